namespace Hexmoor.Engine;

/// <summary>Hands presses, clicks and hovering to callbacks. It leaves drags to whatever lies above it.</summary>
public class PointerRelay : Relay, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public Action<PointerEvent>? Pressed { get => Callback(); set => SetCallback(value); }

    public Action<PointerEvent>? Released { get => Callback(); set => SetCallback(value); }

    public Action<PointerEvent>? Clicked { get => Callback(); set => SetCallback(value); }

    public Action<PointerEvent>? Entered { get => Callback(); set => SetCallback(value); }

    public Action<PointerEvent>? Exited { get => Callback(); set => SetCallback(value); }
}
