namespace Hexmoor.Engine;

/// <summary>Told of a press on the object, or on a descendant that has no such handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
