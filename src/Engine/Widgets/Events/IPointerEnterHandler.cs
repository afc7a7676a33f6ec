namespace Hexmoor.Engine;

/// <summary>Told when a pointer comes over the object or anything under it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}
