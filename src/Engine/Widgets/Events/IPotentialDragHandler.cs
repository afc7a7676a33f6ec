namespace Hexmoor.Engine;

/// <summary>Told at the press, before any movement, on the object that would get the drag.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEvent pointer);
}
