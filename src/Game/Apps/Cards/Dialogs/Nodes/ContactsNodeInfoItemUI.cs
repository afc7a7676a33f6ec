/*
 * Shows one item of a release's cost and passes a tap on it to the owner. Init can be called
 * repeatedly: it makes the icon the first time, and later updates or refills it depending on
 * whether the item changed. DestroyItem drops the icon, so that the next Init makes a new one.
 */
using MIRLAK.Data;
using MIRLAK.Common.Item;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneContacts;

/// <summary>One item that a release costs: the icon with the held and needed counts, and a tap that tells where to get more.</summary>
public sealed class ContactsNodeInfoItemUI : UIBase
{
    [Bound] private Label? getText;
    [Bound] private PushButton? btn;
    [Bound] private Transform? itemRoot;
    [Bound] private SceneObject? itemSPrefab;

    private ItemSUI? item;
    /// <summary>
    /// The item the icon was last filled for. Init overwrites itemId before it compares, so itemId
    /// can't tell whether the item changed.
    /// </summary>
    private int iconItemId;
    private Action<int, int>? onTapAction;
    private int itemId;
    private int needCount;

    public int ItemId => itemId;

    public void Init(int itemId, int needCount, int haveNum, bool bCampaign, Action<int, int>? action, Action<bool>? headerViewAct, bool bMulti)
    {
        (onTapAction, this.itemId, this.needCount) = (action, itemId, needCount);
        SetText(getText, LocalizeManager.Get("CONTACTS_GET_TEXT"));
        SetButtonListener(btn, OnTap);
        if (item == null && itemSPrefab != null && Instantiate<ItemSUI>(itemSPrefab, itemRoot) is { } made)
        {
            item = made;
            SetActive(item, true);
            Fill(item, itemId, needCount, haveNum, headerViewAct);
        }
        else if (item != null && iconItemId == itemId)
        {
            // For the same item only the type and counts are passed on; the header callbacks stay
            // those of the last Fill.
            item.UpdateParam(ItemDataManager.Get(itemId)?.ItemType ?? 0, 0, haveNum, needCount, true);
        }
        else if (item != null)
        {
            Fill(item, itemId, needCount, haveNum, headerViewAct);
        }

        iconItemId = itemId;
        // Both marks are cleared first, since a reused icon may still carry the one set under the
        // other bMulti value.
        item?.SetCampaign(false);
        item?.SetCampaignAll(false);
        if (bMulti)
        {
            item?.SetCampaignAll(bCampaign);
        }
        else
        {
            item?.SetCampaign(bCampaign);
        }
    }

    public void OnTap()
    {
        if (onTapAction == null)
        {
            return;
        }

        SePlayer.PlaySE(SeId.ShowPopup);
        onTapAction(itemId, needCount);
    }

    public void DestroyItem()
    {
        if (item != null)
        {
            Destroy(item.SceneObject);
        }

        item = null;
    }

    private static void Fill(ItemSUI icon, int itemId, int needCount, int haveNum, Action<bool>? headerViewAct)
    {
        icon.Init(itemId, 0, haveNum, needCount, true, false, 9999, "");
        // The header is told false when the item's info view opens and true once it closes.
        icon.OnOpenViewItemInfoAction = () => headerViewAct?.Invoke(false);
        icon.OnCloseViewItemInfoAction = () => headerViewAct?.Invoke(true);
    }
}
