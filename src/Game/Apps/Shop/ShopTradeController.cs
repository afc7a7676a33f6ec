using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.Shop;

/// <summary>Buys a lineup with the game's own currencies, and says in a toast what was received. One trade runs at a time.</summary>
public static class ShopTradeController
{
    private static Routine? coTradeProc;

    public static void Trade(MasterShop.List.Lineup master, Action? onFinish, bool isShopVisible, Action<bool>? onPurchaseFinished = null)
    {
        Cleanup();
        coTradeProc = SceneManager.StartRoutineAcrossScenes(TradeProc(master, onFinish, isShopVisible, onPurchaseFinished));
    }

    /// <summary>Asks with <paramref name="dialog"/> first when a confirmation is required, then trades.</summary>
    public static void Trade(
        Modal.ModalBuy? dialog, MasterShop.List.Lineup master, Action? onFinish, bool isShopVisible, bool isConfirmModalVisible,
        Action<bool>? onPurchaseFinished = null) => NotBuilt.Yet("Trades");

    /// <summary>Asks with <paramref name="dialog"/> first when a confirmation is required, then trades the set.</summary>
    public static void TradeSet(
        Modal.ModalBuySet? dialog, MasterShop.List.Lineup master, Action? onFinish, bool isShopVisible, bool isConfirmModalVisible,
        Action<bool>? onPurchaseFinished = null) => NotBuilt.Yet("Trades");

    public static void Cleanup() => SceneManager.StopRoutineByInstance(coTradeProc);

    private static IEnumerator TradeProc(MasterShop.List.Lineup master, Action? onFinish, bool isShopVisible, Action<bool>? onPurchaseFinished)
    {
        var affordable = ItemDataManager.IsEnough(master.cost_item_id, master.cost_count);
        SePlayer.PlaySE(affordable ? SeId.DecideBuy : SeId.Select);
        yield return affordable ? Exchange(master, onPurchaseFinished) : ShortageProc(master, isShopVisible);
        onFinish?.Invoke();
    }

    private static IEnumerator Exchange(MasterShop.List.Lineup master, Action<bool>? onPurchaseFinished)
    {
        var before = master.reward_item.Rows().Select(reward => (Id: reward.item_id, Count: ItemDataManager.TotalCountByItemId(reward.item_id))).ToList();
        var succeeded = false;
        yield return ApiManager.ShopTrade(master.lineup_id, trade => succeeded = trade.Status == Status.Success, 1);
        onPurchaseFinished?.Invoke(succeeded);
        yield return ApiManager.ShopGetList(null, true, true);
        if (succeeded)
        {
            SaleDataManager.NoticeEventLimitedSale(master.lineup_id);
            var received = string.Format(LocalizeManager.Get("SHOP_GET_MESSAGE"), master.lineup_title);
            ToastCommonManager.SetToastCommon(string.Join('\n', [received, .. before.Select(item => Change(item.Id, item.Count))]));
        }
    }

    private static string Change(int itemId, int before)
    {
        var after = ItemDataManager.TotalCountByItemId(itemId);
        var isGem = ItemDataManager.Get_NoUser(itemId).ItemType == (int)ItemType.GemCard;
        return string.Format(LocalizeManager.Get(isGem ? "SHOP_GET_REWARD_NUM_2" : "SHOP_GET_REWARD_NUM", isGem && after != 1), before, after);
    }

    private static IEnumerator ShortageProc(MasterShop.List.Lineup master, bool isShopVisible)
    {
        var cost = ItemDataManager.Get_NoUser(master.cost_item_id);
        if (cost.ItemType == (int)ItemType.GemCard)
        {
            yield return ShopShortageController.ShortageProc(
                ItemDataManager.GetShortageCount(master.cost_item_id, master.cost_count), (int)ItemType.GemCard, null, null,
                () => SceneShop.SceneShop.PlayShopScene(ShopType.GemCard, false), isShopVisible, null, false);
        }
        else if (cost.MasterData is { } item)
        {
            ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("SHOP_SHORTAGE_NOTICE"), item.title));
        }
    }
}
