/*
 * Lets the player attach one job item to a job start and tells the owner through OnSetItem and
 * OnRemoveItem. Init hides the whole control until buff items are released, otherwise it resets
 * the choice and fills the view. OnPlus then toggles the choice, or opens the shop when no item is
 * held. UseItemId holds the choice, with 0 for none, and both SetItemNum and SetPlusIcon draw from
 * it, so they have to run after it changes.
 */
using EngineUtil;
using System.Globalization;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneTouch.UI.ItemMenu.Shop;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneJOBS.UI.Modal.ShopDetail;

/// <summary>
/// The buff item of a job start: its picture and how many the player holds, and a button that sets or removes it, or opens the shop
/// of buff items when the player holds none.
/// </summary>
public sealed class BuffItemViewController : UIBase
{
    [Bound] private SceneObject? shopModal;
    [Bound] private Label? textTitle;
    [Bound] private RawImage? imageItem;
    [Bound] private Label? textHaveItem;
    [Bound] private PushButton? buttonPlus;
    [Bound] private SceneObject? goIconPlus;
    [Bound] private SceneObject? goIconMinus;
    [Bound] private SceneObject? goItemFilter;

    /// <summary>
    /// Decides whether the next tap sets or removes the item; it changes together with UseItemId in
    /// OnPlus.
    /// </summary>
    private bool bSet;

    public int UseItemId { get; private set; }

    public Action? OnSetItem { get; set; }

    public Action? OnRemoveItem { get; set; }

    /// <summary>Whether buff items are on sale yet: the master data has one and the release date has come.</summary>
    public static bool IsReleased(out MasterItem.List? first)
    {
        first = ResponseCache.MetaGetData?.GetItems((int)ItemType.Job)?.FirstOrDefault();
        // Needs an item in the master data and a readable release date. The moment of release
        // itself already counts as released.
        return first is not null
            && ServerSettingManager.GetDateTime(ServerSettingType.JobItemRelease, out var release)
            && !(GameTimer.Now < release);
    }

    public void Init()
    {
        // Cleared before the early return, so a hidden control reports no item, and before
        // SetItemNum, so the full count is shown.
        UseItemId = 0;
        if (!IsReleased(out var first) || first is null)
        {
            SetActive(this, false);
            return;
        }

        // Keeps the picture hidden until its texture has arrived; a failed load leaves it hidden.
        SetActive(imageItem, false);
        GeneralImageManager.Load(first.ItemIconPath, texture =>
        {
            if (texture != null && imageItem != null)
            {
                SetTexture(imageItem, texture);
                SetActive(imageItem, true);
            }
        });
        SetText(textTitle, LocalizeManager.Get("JOBS_MODAL_JOBSSETTING_BUFFITEM_TITLE"));
        SetButtonListener(buttonPlus, OnPlus);
        SetItemNum();
        SetPlusIcon();
        SetActive(this, true);
        bSet = false;
    }

    public void SetItemNum()
    {
        // The chosen item is still in the player's stock, so it is taken off for display only:
        // holding 3 with one set shows 2.
        var count = ItemDataManager.TotalCountByItemType(ItemType.Job) - (UseItemId != 0 ? 1 : 0);
        SetText(textHaveItem, count.ToString("#,0", CultureInfo.CurrentCulture));
    }

    public void SetPlusIcon()
    {
        var set = UseItemId != 0;
        SetActive(goIconPlus, !set);
        SetActive(goItemFilter, !set);
        SetActive(goIconMinus, set);
    }

    public void OnPlus()
    {
        // Uses the real total, not the displayed one, so a player whose only item is set sees 0
        // but can still tap to remove it.
        if (ItemDataManager.TotalCountByItemType(ItemType.Job) < 1)
        {
            StartRoutine(OpenShopModal());
            return;
        }

        SePlayer.PlaySE(SeId.DecideSmall);
        Action? action;
        if (bSet)
        {
            (bSet, UseItemId, action) = (false, 0, OnRemoveItem);
        }
        else
        {
            // Takes the first item with a positive count, skipping entries the player has run out
            // of.
            var owned = ItemDataManager.GetsByItemType(ItemType.Job)?.FirstOrDefault(item => item.Data.TotalCount > 0);
            (bSet, UseItemId, action) = (true, owned?.ItemId ?? 0, OnSetItem);
        }

        // State and view are updated before the callback, so a listener reads the new UseItemId.
        SetItemNum();
        SetPlusIcon();
        action?.Invoke();
    }

    public IEnumerator OpenShopModal()
    {
        var lineups = ResponseCache.MetaGetData?.master_shop.GetLineupByItemType(ItemType.Job, false) ?? [];
        // The shop list is requested only if the cached one contains none of these lineups; a
        // missing cache or an empty lineup list also leads to a request.
        if (!(ResponseCache.ShopGetList is { } cached && lineups.Exists(lineup => cached.GetLineup(lineup.lineup_id, true) is not null)))
        {
            LoadingManager.SetSimpleLoading(true);
            yield return new ShopGetList().Send(false);
            LoadingManager.SetSimpleLoading(false);
        }

        if (shopModal == null || Instantiate<ShopModalMenu>(shopModal) is not { } dialog)
        {
            yield break;
        }

        // The shop's close callback refreshes the count first, since a purchase may have changed
        // it, then plays the closing routine.
        dialog.Initialize(() =>
        {
            SetItemNum();
            StartRoutine(CloseShopModal(dialog));
        }, false);
        dialog.Canvas.SortingLayer = SortingLayers.Default;
        SceneJOBS.Instance?.PlaceOverDialogs(dialog.Canvas);
        StartRoutine(dialog.LineItemsJob(lineups, SetItemNum, null, null, null, false));
        StartRoutine(dialog.In());
        SePlayer.PlaySE(SeId.ShowPopup);
    }

    /// <summary>
    /// Input stays off while the dialog leaves, so it cannot be tapped again before it is
    /// destroyed.
    /// </summary>
    public IEnumerator CloseShopModal(ShopModalMenu dialog)
    {
        EventSystemInstance.Enabled = false;
        yield return dialog.Out();
        Destroy(dialog.SceneObject);
        EventSystemInstance.Enabled = true;
    }
}
