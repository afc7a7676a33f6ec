using MIRLAK.Data;

namespace MIRLAK.Gacha.UI;

/// <summary>The large entry of a featured card in a gacha's card list.</summary>
public sealed class PickupCardInfo : UIBase
{
    [Bound] private SceneObject? eventObj;

    private Vector2 _itemSize;
    private Vector2 _nonEventItemSize;

    /// <summary>The size with the event block, read once from the entry's own rectangle.</summary>
    public Vector2 ItemSize => _itemSize == Vector2.Zero && Transform is RectTransform rect ? _itemSize = rect.Rect.Size : _itemSize;

    /// <summary>The size without the event block.</summary>
    public Vector2 NonEventItemSize
    {
        get
        {
            if (_nonEventItemSize == Vector2.Zero)
            {
                var eventHeight = eventObj?.Transform is RectTransform block ? block.Rect.Height : 0;
                _nonEventItemSize = ItemSize with { Y = ItemSize.Y - eventHeight };
            }

            return _nonEventItemSize;
        }
    }

    public void Init(CardDataManager.CharaCardData charaCardData, DateTime time, bool isEvolved, Behaviour host, bool bRevival) =>
        NotBuilt.Yet("Gacha app");

    public void Init(CardDataManager.MemoryCardData memoryCardData, DateTime time, bool isEvolved, Behaviour host, bool bRevival) =>
        NotBuilt.Yet("Gacha app");
}
