using MIRLAK.Data;

namespace MIRLAK.Gacha.UI;

/// <summary>The compact entry of a card or an item in a gacha's card list.</summary>
public sealed class NormalCardInfo : UIBase
{
    private Vector2 _itemSize;

    /// <summary>The size of every entry, read once from the entry's own rectangle.</summary>
    public Vector2 ItemSize => _itemSize == Vector2.Zero && Transform is RectTransform rect ? _itemSize = rect.Rect.Size : _itemSize;

    public void Init(CardDataManager.CharaCardData charaCardData, DateTime time, bool bRevival) => NotBuilt.Yet("Gacha app");

    public void Init(CardDataManager.MemoryCardData memoryCardData, DateTime time, bool bRevival) => NotBuilt.Yet("Gacha app");

    public void InitByItem(ItemDataManager.ItemData itemData, SceneObject? itemSTemplate) => NotBuilt.Yet("Gacha app");

    public void InitByFragment(ItemDataManager.ItemData itemData, SceneObject? cardPartsSTemplate) => NotBuilt.Yet("Gacha app");
}
