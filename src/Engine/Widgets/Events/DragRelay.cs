namespace Hexmoor.Engine;

/// <summary>
/// Hands drags to callbacks, which may pass them on to a scroll view. What a callback set by a routine holds when it returns is that
/// routine's while it runs.
/// </summary>
public class DragRelay : Behaviour, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Relayed<PointerEvent> mayBegin;
    private Relayed<PointerEvent> began;
    private Relayed<PointerEvent> moved;
    private Relayed<PointerEvent> ended;

    public Action<PointerEvent>? MayBegin
    {
        get => mayBegin.Callback;
        set => mayBegin = new(value);
    }

    public Action<PointerEvent>? Began
    {
        get => began.Callback;
        set => began = new(value);
    }

    public Action<PointerEvent>? Moved
    {
        get => moved.Callback;
        set => moved = new(value);
    }

    public Action<PointerEvent>? Ended
    {
        get => ended.Callback;
        set => ended = new(value);
    }

    public void OnPotentialDrag(PointerEvent pointer) => mayBegin.Run(pointer);

    public void OnBeginDrag(PointerEvent pointer) => began.Run(pointer);

    public void OnDrag(PointerEvent pointer) => moved.Run(pointer);

    public void OnEndDrag(PointerEvent pointer) => ended.Run(pointer);
}
