/*
 * Shows one shop offer and carries out its purchase. Initialize copies the price, lineup id and
 * reward from the master data; OnButton then compares the price with the gems owned and either
 * starts the shortage flow or the trade. TradeCyalume sends the request, refetches the shop list
 * on success and reports back through the callbacks, with beforePurchaseEvent and
 * afterPurchaseEvent enclosing the whole exchange.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Shop;
using MIRLAK.Shop.UI;
using MIRLAK.Util.Sound;
using ShopLineup = MIRLAK.Network.Response.Shop.List.Lineup;

namespace MIRLAK.SceneQuest.UI;

/// <summary>A support item offered by the shop, paid in gems.</summary>
public sealed class CyalumeInPurchaseUI : UIBase
{
    [Bound] private ProductUI? productUI;
    [Bound] private SceneObject? charaObj;
    [Bound] private Label? buyItemName;

    private int lineupID;
    private int consumeNum;
    private int buyNum;
    private string itemTitle = "";
    private Action<MasterShop.List.Lineup>? updateHaveNumEvent;

    public Action? beforePurchaseEvent { get; set; }

    public Action? afterPurchaseEvent { get; set; }

    /// <summary>
    /// Read from productUI, so it is null until a product view exists; TradeCyalume then skips the
    /// update callback.
    /// </summary>
    public MasterShop.List.Lineup? TargetLineupMaster => productUI != null ? productUI.LineupMaster : null;

    public void Initialize(ShopLineup lineup, MasterShop.List.Lineup lineupMaster, Action<MasterShop.List.Lineup>? updateHaveNumEvent, int sortingOrder)
    {
        if (productUI == null)
        {
            return;
        }

        productUI.Init(lineup, lineupMaster, OnButton, isActiveCharaImage: true);
        productUI.SortingOrder = sortingOrder;
        var firstReward = lineupMaster.reward_item?.FirstOrDefault();
        // An offer without a reward keeps the previous number, as the title below does.
        buyNum = firstReward?.count ?? buyNum;
        (lineupID, consumeNum) = (lineupMaster.lineup_id, lineupMaster.cost_count);
        // Passing null keeps a callback set by an earlier call instead of clearing it.
        this.updateHaveNumEvent = updateHaveNumEvent ?? this.updateHaveNumEvent;
        if (firstReward is not null)
        {
            itemTitle = ItemDataManager.Get_NoUser(firstReward.item_id).MasterData?.title ?? "";
            SetText(buyItemName, itemTitle);
        }

        var supportItems = ResponseCache.MetaGetData?.master_support_item.list ?? [];
        // One reward listed among the master support items is enough to show the character and
        // turn both particle effects off.
        if (supportItems.Length > 0 && lineupMaster.reward_item.AnyRow(reward => supportItems.Any(row => row.item_id == reward.item_id)))
        {
            SetActive(charaObj, true);
            productUI.EnableParticleS = productUI.EnableParticleL = false;
        }
    }

    public void UpdateHaveNum() => productUI?.UpdateInfo();

    public void OnButton()
    {
        // The shortfall, not the price, goes to the shortage flow: a cost of 50 with 30 owned
        // gives 20, while 50 owned gives 0 and the trade goes ahead.
        var difference = consumeNum - ItemDataManager.TotalCountByItemType(ItemType.GemCard);
        if (difference > 0)
        {
            SupplyItem(difference);
            return;
        }

        // Raised before the routine starts, so the owner can block input before the request is
        // sent.
        beforePurchaseEvent?.Invoke();
        StartRoutine(TradeCyalume());
    }

    public IEnumerator TradeCyalume()
    {
        SePlayer.PlaySE(SeId.DecideBuy);
        // Stays null if the request ends without calling back, which counts as no success below.
        Status? status = null;
        yield return Shop.ApiManager.ShopTrade(lineupID, api => status = api.Status, 1);

        // A purchase counts against the lineup's limit and may raise its next price: the offer shows what the shop now holds.
        if (status == Status.Success)
        {
            yield return Shop.ApiManager.ShopGetList(null, true, true);
        }

        if (TargetLineupMaster is { } bought)
        {
            // Comes after the refetch, so listeners that redraw read the new list; it is also
            // called after a refused trade.
            updateHaveNumEvent?.Invoke(bought);
        }

        // A refused trade gave nothing, so it must not say that something was received.
        if (status == Status.Success)
        {
            ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("COMMON_SHOP_GET_MESSAGE"), itemTitle, buyNum));
        }

        // Reached on success and refusal alike, since the owner relies on it to allow input again.
        afterPurchaseEvent?.Invoke();
    }

    public void SupplyItem(int difference) =>
        StartRoutine(ShopShortageController.ShortageProc(difference, (int)ItemType.GemCard, null, null, null, true, null, false));
}
