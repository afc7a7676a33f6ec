namespace Hexmoor.Engine;

/// <summary>Hands drags to callbacks, which may pass them on to a scroll view.</summary>
public class DragRelay : Relay, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Action<PointerEvent>? MayBegin { get => Callback(); set => SetCallback(value); }

    public Action<PointerEvent>? Began { get => Callback(); set => SetCallback(value); }

    public Action<PointerEvent>? Moved { get => Callback(); set => SetCallback(value); }

    public Action<PointerEvent>? Ended { get => Callback(); set => SetCallback(value); }
}
