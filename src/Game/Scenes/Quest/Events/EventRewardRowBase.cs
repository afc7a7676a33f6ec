/*
 * Builds the icons of one reward row and opens the details behind them. Derived rows call the Add
 * methods with a parent to fill. An icon is instantiated from its bound template, switched on and
 * initialised, and a missing template simply leaves that icon out. Opening a detail runs the pause
 * action and closing it runs the resume action, so the two have to stay paired. The sorting order
 * must be set before item, fragment and collectable icons are added, because they copy it as they
 * are built.
 */
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>
/// A row of an event's rewards: its icons of items, fragments, collectables and cards, each of whose details holds the reward dialog's
/// watch of the reward period while it is open.
/// </summary>
public abstract class EventRewardRowBase : UIBase
{
    private const string HomeTag = "home";

    [Bound] protected SceneObject? cardDetailTemplate;
    [Bound] protected SceneObject? itemSTemplate;
    [Bound] protected SceneObject? cardSTemplate;
    [Bound] protected SceneObject? cardPartsSTemplate;

    /// <summary>
    /// Looked up when a detail opens or closes, not when the icon is built, so the owner may assign
    /// this pair after filling the row. Null means there is no watch to hold.
    /// </summary>
    public Action? pauseUpdateEventRewardEndDateTimeAction;
    public Action? resumeUpdateEventRewardEndDateTimeAction;

    protected int sortingOrder;

    /// <summary>A card-fragment item gets a fragment's icon, any other item an item's icon.</summary>
    protected void AddItemIcon(Transform parent, ItemDataManager.ItemData? item, int itemId, int count)
    {
        // A null item compares as unequal here and so takes the item branch, which hands the null
        // on to the icon. A fragment without its template adds nothing and does not fall back to
        // an item icon.
        if (item?.ItemType == (int)ItemType.CardFragment)
        {
            if (cardPartsSTemplate != null && Instantiate<CardPartsSUI>(cardPartsSTemplate, parent) is { } fragment)
            {
                SetActive(fragment, true);
                fragment.SortingOrder = sortingOrder + 1;
                fragment.Init(itemId, () => OpenFragment(itemId), getCount: count, tagName: HomeTag, isMovieStillMark: true);
            }
        }
        else if (itemSTemplate != null && Instantiate<ItemSUI>(itemSTemplate, parent) is { } icon)
        {
            SetActive(icon, true);
            icon.SortingOrder = sortingOrder + 1;
            icon.Init(item, count, tagName: HomeTag);
            WatchDetail(icon);
        }
    }

    protected void AddCollectionIcon(Transform parent, int collectionId)
    {
        if (itemSTemplate != null && Instantiate<ItemSUI>(itemSTemplate, parent) is { } icon)
        {
            SetActive(icon, true);
            icon.SortingOrder = sortingOrder + 1;
            icon.Init(collectionId);
            WatchDetail(icon);
        }
    }

    /// <summary>False when there is no card, template or place for it.</summary>
    protected bool AddCardIcon(Transform? parent, OwnedCardData? card, int count = 0)
    {
        // Checked before anything is switched on, so a false result leaves no icon behind and the
        // caller can drop the place it had prepared.
        if (card is null || cardSTemplate == null || parent is null || Instantiate<CardSUI>(cardSTemplate, parent) is not { } small)
        {
            return false;
        }

        SetActive(small, true);
        if (card is CardDataManager.CharaCardData chara)
        {
            small.Init(chara.charaCard, onClick: () => OpenCardDetail(card), IsNoUser: true, tagName: HomeTag, count: count);
        }
        else if (card is CardDataManager.MemoryCardData memory)
        {
            small.Init(memory.memoryCard, onClick: () => OpenCardDetail(card), IsNoUser: true, tagName: HomeTag, count: count);
        }

        return true;
    }

    /// <summary>The card's details, over the reward dialog; closing them gives the launcher back as it was.</summary>
    protected void OpenCardDetail(OwnedCardData card)
    {
        SePlayer.PlaySE(SeId.Select);
        if (cardDetailTemplate == null || Instantiate<CardInfoModal>(cardDetailTemplate) is not { } dialog)
        {
            return;
        }

        // Zero means the row was given no order, and the dialog keeps its template's own. With 10
        // the dialog is drawn at 11, above the row.
        if (sortingOrder != 0)
        {
            dialog.Canvas.SortingOrder = sortingOrder + 1;
        }

        // The former state is captured rather than assumed, so a launcher that was already off
        // stays off after the dialog closes.
        var launcher = Launcher.Launcher.Enable;
        Launcher.Launcher.Enable = false;
        pauseUpdateEventRewardEndDateTimeAction?.Invoke();
        dialog.Init(card, () =>
        {
            Launcher.Launcher.Enable = launcher;
            resumeUpdateEventRewardEndDateTimeAction?.Invoke();
        }, null, isRewardInfo: true, useTeamDataSin: false);
    }

    private void WatchDetail(ItemSUI icon)
    {
        icon.OnOpenViewItemInfoAction = () => pauseUpdateEventRewardEndDateTimeAction?.Invoke();
        icon.OnCloseViewItemInfoAction = () => resumeUpdateEventRewardEndDateTimeAction?.Invoke();
    }

    private void OpenFragment(int itemId)
    {
        // The detail gets the resume as its close callback, which ends the hold begun here.
        pauseUpdateEventRewardEndDateTimeAction?.Invoke();
        ModalManager.OpenCardPartsDetail(
            CardDataManager.GetCardFragmentByItemId(itemId), () => resumeUpdateEventRewardEndDateTimeAction?.Invoke(), true, sortingOrder + 1);
    }
}
