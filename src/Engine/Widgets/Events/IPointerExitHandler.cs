namespace Hexmoor.Engine;

/// <summary>Told when a pointer is no longer over the object or anything under it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}
