namespace MIRLAK.Shop.UI;

/// <summary>Turns a click into a callback.</summary>
public sealed class PointerClickHandler : Behaviour, IPointerClickHandler
{
    public Action<PointerEvent>? onClick { get; set; }

    public void OnPointerClick(PointerEvent pointer) => onClick?.Invoke(pointer);
}
