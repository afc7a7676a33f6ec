/*
 * Raises Clicked on a pointer click, but only while the button is active, enabled and
 * interactable.
 */
namespace Hexmoor.Engine;

/// <summary>A control that reports clicks.</summary>
public class PushButton : Selectable, IPointerClickHandler
{
    public Signal Clicked { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsActiveAndEnabled && IsInteractable)
        {
            Clicked.Invoke();
        }
    }
}
