namespace Hexmoor.Engine;

/// <summary>Told of each movement of a drag. The nearest such object above the press gets the whole drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
