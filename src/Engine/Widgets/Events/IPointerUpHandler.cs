namespace Hexmoor.Engine;

/// <summary>Told when a press that began on the object ends, or turns into the drag of another object.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
