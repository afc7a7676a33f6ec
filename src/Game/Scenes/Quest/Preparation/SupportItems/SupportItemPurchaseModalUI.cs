/*
 * Lists the shop's support item offers and keeps them current while the player buys. Initialize
 * takes candidates from the cached master data, matches them with the cached shop list through
 * CollectOffers, sorts them with Order and creates one row for each. The shop list therefore has
 * to be fetched before Initialize runs, or no offer is found. During a trade the row's events lock
 * and unlock the modal, and a finished trade refreshes the rows before the caller hears of it.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using ShopLineup = MIRLAK.Network.Response.Shop.List.Lineup;
using Support = MIRLAK.SceneQuest.SupportItemInfo.SupportItemInfo;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The shop's offers of support items: the common one first, then the chosen performer's, then the rest.</summary>
public sealed class SupportItemPurchaseModalUI : UIBase
{
    private const int CommonCharacter = -1;

    [Bound] private Canvas? canvas;
    [Bound] private CanvasGroup? canvasGroup;
    [Bound] private CyalumeInPurchaseUI rowTemplate = null!;
    [Bound] private Transform rowGroup = null!;
    [Bound] private PushButton backGroundButton = null!;
    [Bound] private PushButton closeButton = null!;
    [Bound] private Label closeButtonText = null!;
    [Bound] private Label titleText = null!;
    [Bound] private PushButton shopButton = null!;
    [Bound] private Label shopButtonText = null!;
    [Bound] private ModalControl.ModalControl? modalControl;
    [Bound] private SceneObject? emptyText;

    private readonly List<CyalumeInPurchaseUI> rows = [];
    /// <summary>
    /// Set once the closing animation is about to start, so a second close request ends at once.
    /// </summary>
    private bool isClosing;

    /// <summary>Each shop lineup once, with the first master lineup through which it was found, in master order.</summary>
    public static List<(ShopLineup Lineup, MasterShop.List.Lineup Master)> CollectOffers(
        IEnumerable<MasterShop.List.Lineup> candidates, Func<int, ShopLineup?> findShown)
    {
        var offers = new List<(ShopLineup, MasterShop.List.Lineup)>();
        foreach (var candidate in candidates)
        {
            // Candidates without a shown lineup are dropped. If masters 10 and 11 lead to the same
            // lineup and 12 to another, the result holds 10 and 12.
            if (findShown(candidate.lineup_id) is { } shown && !offers.Exists(offer => offer.Item1 == shown))
            {
                offers.Add((shown, candidate));
            }
        }

        return offers;
    }

    /// <summary>The common item's offers, then the character item's, then those of neither; an offer that gives no item has no place.</summary>
    public static List<(ShopLineup Lineup, MasterShop.List.Lineup Master)> Order(
        List<(ShopLineup Lineup, MasterShop.List.Lineup Master)> offers, int commonItem, int characterItem)
    {
        // The first reward alone decides the group, so further rewards of an offer do not affect
        // its place.
        int? First((ShopLineup Lineup, MasterShop.List.Lineup Master) offer) => offer.Master.reward_item?.FirstOrDefault()?.item_id;
        // With common item 5 and character item 7, offers giving 9, 7, nothing and 5 come out as
        // 5, 7, 9. Within a group the incoming order is kept.
        return
        [
            .. offers.Where(offer => First(offer) == commonItem),
            .. offers.Where(offer => First(offer) == characterItem),
            .. offers.Where(offer => First(offer) is { } item && item != commonItem && item != characterItem),
        ];
    }

    public IEnumerator Initialize(Action<MasterShop.List.Lineup>? updateHaveNumEvent)
    {
        BackButtonManager.SetBackAction(Close);
        SetButtonListener(backGroundButton, Close);
        SetButtonListener(closeButton, Close);
        SetButtonListener(shopButton, OnShopButton);
        var candidates = ResponseCache.MetaGetData?.GetTradeLineupsByItemType(ItemType.Cheering, false) ?? [];
        // Without a cached shop list each lookup gives null, so the modal shows its empty text.
        var offers = CollectOffers(candidates, id => ResponseCache.ShopGetList?.GetLineup(id, bCheckDisplay: true));
        var supportItems = ResponseCache.MetaGetData?.master_support_item.list ?? [];
        // Falls back to 0 when no master row matches, as does the character's item below.
        var common = Array.Find(supportItems, row => row.character_id == CommonCharacter)?.item_id ?? 0;
        var character = Array.Find(supportItems, row => row.character_id == Support.SelectCharaID)?.item_id ?? 0;
        var ordered = Order(offers, common, character);
        SetActive(emptyText, ordered.Count == 0);
        foreach (var (lineup, master) in ordered)
        {
            var row = Instantiate<CyalumeInPurchaseUI>(rowTemplate.SceneObject, rowGroup)!;
            // Rows are drawn one sorting step above the modal's canvas. Purchases go through
            // OnPurchased because buying one offer can change what the other rows show.
            row.Initialize(lineup, master, bought => OnPurchased(bought, updateHaveNumEvent), canvas != null ? canvas.SortingOrder + 1 : 0);
            // Locks the modal's canvas group rather than the tapped row, so that another row under
            // it cannot start a second trade meanwhile.
            row.beforePurchaseEvent = () => SetAllInteractable(false);
            row.afterPurchaseEvent = () => SetAllInteractable(true);
            SetActive(row, true);
            rows.Add(row);
        }

        // Nothing is awaited here, but as an iterator the method does its work when the returned
        // routine is run, not when it is called.
        yield break;
    }

    public IEnumerator In()
    {
        // Without a modal control this yields null, so there is no animation to wait for.
        yield return modalControl?.In();
    }

    public IEnumerator Out()
    {
        if (isClosing)
        {
            yield break;
        }

        QuestSoundSystem.PlaySE(SeId.Select);
        QuestSoundSystem.PlaySE(SeId.ShowPopup);
        if (modalControl == null)
        {
            yield break;
        }

        isClosing = true;
        // Turns input off for the whole event system, not just this modal, so it must be turned on
        // again once the animation has finished.
        EventSystemInstance.Enabled = false;
        yield return modalControl.Finish();
        EventSystemInstance.Enabled = true;
    }

    public void UpdateHaveNum() => rows.ForEach(row => row.UpdateHaveNum());

    public void SetAllInteractable(bool interactable)
    {
        if (canvasGroup != null)
        {
            canvasGroup.Interactable = interactable;
        }
    }

    public void OnShopButton()
    {
        QuestSoundSystem.PlaySE(SeId.Select);
        SceneShop.SceneShop.PlayShopScene(ShopType.Item, ItemType.Cheering);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButtonText.Text = LocalizeManager.Get("QUEST_MODAL_CLOSE");
        titleText.Text = LocalizeManager.Get("QUEST_SUPPORTITEM_PURCHASE_MODAL_TITLE");
        shopButtonText.Text = LocalizeManager.Get("QUEST_SUPPORTITEM_PURCHASE_MODAL_SHOP_BUTTON");
    }

    protected override void OnDestroy()
    {
        // Must name the same method that Initialize registered, or the back button would keep
        // calling a destroyed modal.
        BackButtonManager.DelItemBackAction(Close);
        base.OnDestroy();
    }

    private void Close() => StartRoutine(Out());

    private void OnPurchased(MasterShop.List.Lineup bought, Action<MasterShop.List.Lineup>? updateHaveNumEvent)
    {
        // Rows are refreshed first, so the caller's callback runs with the modal already showing
        // the new state.
        UpdateHaveNum();
        updateHaveNumEvent?.Invoke(bought);
    }
}
