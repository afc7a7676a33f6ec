using MIRLAK.Modal;

namespace MIRLAK.Option.Modal;

/// <summary>Filters the item list.</summary>
public sealed class ModalItemFilter : ModalBase
{
    public Action? OnClose { get; set; }

    public void Init(ItemFilterInfo itemFilterInfo) => NotBuilt.Yet(nameof(ModalItemFilter));

    public sealed class ItemFilterInfo;
}
