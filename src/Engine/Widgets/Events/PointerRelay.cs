namespace Hexmoor.Engine;

/// <summary>
/// Hands presses, clicks and hovering to callbacks. It leaves drags to whatever lies above it. What a callback set by a routine holds
/// when it returns is that routine's while it runs.
/// </summary>
public class PointerRelay : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Relayed<PointerEvent> pressed;
    private Relayed<PointerEvent> released;
    private Relayed<PointerEvent> clicked;
    private Relayed<PointerEvent> entered;
    private Relayed<PointerEvent> exited;

    public Action<PointerEvent>? Pressed
    {
        get => pressed.Callback;
        set => pressed = new(value);
    }

    public Action<PointerEvent>? Released
    {
        get => released.Callback;
        set => released = new(value);
    }

    public Action<PointerEvent>? Clicked
    {
        get => clicked.Callback;
        set => clicked = new(value);
    }

    public Action<PointerEvent>? Entered
    {
        get => entered.Callback;
        set => entered = new(value);
    }

    public Action<PointerEvent>? Exited
    {
        get => exited.Callback;
        set => exited = new(value);
    }

    public void OnPointerDown(PointerEvent pointer) => pressed.Run(pointer);

    public void OnPointerUp(PointerEvent pointer) => released.Run(pointer);

    public void OnPointerClick(PointerEvent pointer) => clicked.Run(pointer);

    public void OnPointerEnter(PointerEvent pointer) => entered.Run(pointer);

    public void OnPointerExit(PointerEvent pointer) => exited.Run(pointer);
}
