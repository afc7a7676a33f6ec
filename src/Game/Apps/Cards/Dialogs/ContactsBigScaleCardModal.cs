namespace MIRLAK.SceneContacts;

/// <summary>A card's picture over the whole screen.</summary>
public sealed class ContactsBigScaleCardModal : UIBase
{
    public void Init(Action? endAction, bool isRewardInfo) => NotBuilt.Yet("Card app");

    public void Set(BigScaleData data) => NotBuilt.Yet("Card app");

    /// <summary>Which picture to show.</summary>
    public sealed class BigScaleData
    {
        public int cardId;
        public bool IsChara;
        public int imageId;
        public int sortingOrder;
        public Action? imageChange;
    }
}
