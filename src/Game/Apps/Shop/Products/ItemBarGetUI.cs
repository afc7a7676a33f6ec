using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Shop.UI;

/// <summary>One reward of a purchase: its name and how many arrived.</summary>
public sealed class ItemBarGetUI : UIBase
{
    [Bound] private Label? nameText;
    [Bound] private Label? numText;

    /// <summary>The reward's row; <paramref name="listed"/> are the items of every row of the list, this one's among them.</summary>
    public void Init(int itemId, int count, IEnumerable<MasterItem.List>? listed = null)
    {
        if (ItemDataManager.Get(itemId)?.MasterData is not { } master)
        {
            SetText(numText, string.Format(LocalizeManager.Get("SHOP_ITEM_NUM"), count));
            return;
        }

        SetText(nameText, master.title + LineupDescription.PaidSuffix(master, listed));
        SetText(numText, master.item_type == (int)ItemType.GemCard
            ? string.Format(LocalizeManager.Get("SHOP_ITEM_NUM_2", bPlural: count is 0 or > 1), count)
            : string.Format(LocalizeManager.Get("SHOP_ITEM_NUM"), count));
    }

    public void InitForCollection(int collectionId)
    {
        SetText(nameText, ResponseCache.MetaGetData?.GetCollection(collectionId)?.title ?? "");
        SetText(numText, "");
    }
}
