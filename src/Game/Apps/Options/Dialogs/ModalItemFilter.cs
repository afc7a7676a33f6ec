using MIRLAK.Modal;

namespace MIRLAK.Option.Modal;

/// <summary>Filters the item list.</summary>
public sealed class ModalItemFilter : ModalBase
{
    public Action? OnClose { get; set; }

    public void Init(ItemFilterInfo itemFilterInfo) => NotBuilt.Yet(nameof(ModalItemFilter));

    /// <summary>Which attributes and categories the list shows; slot 0 of each stands for all of them.</summary>
    public sealed class ItemFilterInfo
    {
        public bool[] m_Sin = [];
        public bool[] m_Category = [];
        public string[] m_CategoryName = [];
    }
}
