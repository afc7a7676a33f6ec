using MIRLAK.Common.Item;
using MIRLAK.Network;

namespace MIRLAK.SceneMission;

/// <summary>A collection entry among the rewards: its icon and name.</summary>
public sealed class MissionCardListNormalInfoUI : UIBase
{
    [Bound] private ItemSUI? itemS;
    [Bound] private UI.EmojiText? textName;

    public void InitByCollectionId(int collectionId)
    {
        itemS?.Init(collectionId);
        SetText(textName, ResponseCache.MetaGetData?.GetCollection(collectionId)?.title ?? "");
    }
}
