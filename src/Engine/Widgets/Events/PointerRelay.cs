namespace Hexmoor.Engine;

/// <summary>Hands presses, clicks and hovering to callbacks. It leaves drags to whatever lies above it.</summary>
public class PointerRelay : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public Action<PointerEvent>? Pressed { get; set; }

    public Action<PointerEvent>? Released { get; set; }

    public Action<PointerEvent>? Clicked { get; set; }

    public Action<PointerEvent>? Entered { get; set; }

    public Action<PointerEvent>? Exited { get; set; }

    public void OnPointerDown(PointerEvent pointer) => Pressed?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => Released?.Invoke(pointer);

    public void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke(pointer);

    public void OnPointerEnter(PointerEvent pointer) => Entered?.Invoke(pointer);

    public void OnPointerExit(PointerEvent pointer) => Exited?.Invoke(pointer);
}
