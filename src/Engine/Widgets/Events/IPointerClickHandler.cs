namespace Hexmoor.Engine;

/// <summary>Told when a press ends on the object on which it began.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
