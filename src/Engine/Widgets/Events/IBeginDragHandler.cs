namespace Hexmoor.Engine;

/// <summary>Told when a press has moved far enough to be a drag. The object also needs an <see cref="IDragHandler"/>.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
