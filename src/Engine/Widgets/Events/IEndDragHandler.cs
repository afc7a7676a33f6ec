namespace Hexmoor.Engine;

/// <summary>Told when a drag ends, after any click.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
