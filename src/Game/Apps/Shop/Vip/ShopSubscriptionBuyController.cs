using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Network.Api;
using MIRLAK.Util.Purchasing;
using SceneManager = EngineUtil.Scene.SceneManager;

namespace MIRLAK.Shop;

/// <summary>Buys the subscription from a button of the patrons' page or of the plan dialog, and readies the shop for what it changed.</summary>
public sealed class ShopSubscriptionBuyController : Singleton<ShopSubscriptionBuyController>
{
    /// <summary>The purchase's run, which whoever waits on it yields; it is done however it ends. Null when there is nothing to buy.</summary>
    public static Routine? Buy(int lineupId, Action? onFinish)
    {
        if (lineupId < 0)
        {
            onFinish?.Invoke();
            return null;
        }

        return SceneManager.StartRoutineByInstance(BuyProc(lineupId, onFinish));
    }

    public static IEnumerator BuyProc(int lineupId, Action? onFinish)
    {
        ShopSubscriptionBuy.ResponseData? response = null;
        LoadingManager.SetSimpleLoading(true, false, true, false);
        var finished = false;
        if (PurchaseManager.StartSubscriptionPurchase(lineupId, (_, answer) => (response, finished) = (answer, true)))
        {
            yield return new WaitUntil(() => finished);
        }

        LoadingManager.SetSimpleLoading(false, false, true, false);
        if (response is not null)
        {
            PurchaseInitializer.InitPurhcase(null, true, false);
            yield return new WaitWhile(() => PurchaseInitializer.IsInitializing);
            SceneLoginBonus.SceneLoginBonus.ResetLastLoginBonusTime();
        }

        if (SceneManager.CurrentSceneId == SceneId.SceneShop)
        {
            SceneShop.SceneShop.OnUpdateImportantVisibleByShopScene?.Invoke();
        }

        onFinish?.Invoke();
    }
}
