namespace Hexmoor.Engine;

/// <summary>Hands drags to callbacks, which may pass them on to a scroll view.</summary>
public class DragRelay : Behaviour, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Action<PointerEvent>? MayBegin { get; set; }

    public Action<PointerEvent>? Began { get; set; }

    public Action<PointerEvent>? Moved { get; set; }

    public Action<PointerEvent>? Ended { get; set; }

    public void OnPotentialDrag(PointerEvent pointer) => MayBegin?.Invoke(pointer);

    public void OnBeginDrag(PointerEvent pointer) => Began?.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => Moved?.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => Ended?.Invoke(pointer);
}
