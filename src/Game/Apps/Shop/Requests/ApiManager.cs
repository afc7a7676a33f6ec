/*
 * Builds each shop request, sends it, and hands the finished request object to the caller's
 * callback, so the caller reads the status itself. Most requests go through SendBehindOverlay,
 * which keeps the loading overlay up while they run. The methods are routines: nothing is sent
 * until one is run, and a caller that yields on it resumes after the callback.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Util.Purchasing;
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.Shop;

/// <summary>One routine for each of the shop's requests. Callbacks run whatever the outcome.</summary>
public static class ApiManager
{
    private const int SupplyAp = 1;
    private const int SupplyCoin = 2;

    public static IEnumerator ShopGetList(ShopGetListResultCallback? callback, bool isDisplayModalIfFailed, bool isSimpleLoading)
    {
        var api = new ShopGetList
        {
            IsDisplayModalIfFailed = isDisplayModalIfFailed,
            post_data = { receipt = PurchaseManager.GetLatestSubscriptionReceipt() },
        };
        // Without simple loading the request is sent directly, leaving any overlay the caller has
        // already put up untouched.
        yield return isSimpleLoading ? SendBehindOverlay(api) : api.Send(false);
        callback?.Invoke(api);
    }

    public static IEnumerator ShopTrade(int lineupId, ShopTradeResultCallback? callback, int quantity)
    {
        // Built before sending, so the text holds the purchase count cached before this trade.
        var debugText = DescribeLimit(lineupId, ResponseCache.ShopGetList?.GetLineup(lineupId, bCheckDisplay: false));
        var api = new ShopTrade { post_data = { lineup_id = lineupId, quantity = quantity, debug_text = debugText } };
        yield return SendBehindOverlay(api);
        Analytics.PurchaseItem(lineupId);
        callback?.Invoke(api);
    }

    public static IEnumerator ShopSupplyAp(int quantity, ShopSupplyResultCallback? callback)
    {
        // ShopSupply invokes the callback itself, so the analytics event here follows it, whereas
        // ShopTrade records its event first.
        yield return ShopSupply(SupplyAp, quantity, callback);
        Analytics.PurchaseAP(quantity);
    }

    public static IEnumerator ShopSupplyCoin(int quantity, ShopSupplyResultCallback? callback)
    {
        yield return ShopSupply(SupplyCoin, quantity, callback);
        Analytics.PurchaseGold(quantity);
    }

    public static IEnumerator ShopSupply(int type, int quantity, ShopSupplyResultCallback? callback)
    {
        var api = new ShopSupply { post_data = { type = type, quantity = quantity } };
        yield return SendBehindOverlay(api);
        callback?.Invoke(api);
    }

    /// <summary>Reports products as seen. Without any ids nothing is sent, and the callback does not run.</summary>
    public static IEnumerator ShopSelect(int[]? lineupIds, ShopSelectCallback? callback)
    {
        // Only real lineups are reported; with none of them there is nothing to send.
        ShopSelect.Lineup[] seen = [.. (lineupIds ?? []).Where(id => id > 0).Select(id => new ShopSelect.Lineup { lineup_id = id })];
        // Null counts as an empty list, and ids below 1 are dropped: 0, -1 and 12 send just 12,
        // while 0 and -1 send nothing.
        if (seen.Length == 0)
        {
            yield break;
        }

        var api = new ShopSelect { post_data = { lineup = seen } };
        yield return api.Send(false);
        callback?.Invoke(api);
    }

    public static IEnumerator UserSetAge(int type) => SendBehindOverlay(new UserSetAge { post_data = { age_id = type } });

    /// <summary>Runs <paramref name="overAct"/> if the price would break the player's monthly limit.</summary>
    public static IEnumerator ShopCheck(int yen, Action? overAct)
    {
        var api = new ShopCheck { post_data = { yen = yen } };
        yield return SendBehindOverlay(api);
        // The caller learns only of an exceeded limit; with any other verdict, the routine ends
        // without a call.
        if (api.Verdict == AppStatus.OverPay)
        {
            overAct?.Invoke();
        }
    }

    /// <summary>What the client believes of a product's limit, for the server's log.</summary>
    internal static string DescribeLimit(int lineupId, Network.Response.Shop.List.Lineup? lineup)
    {
        // A lineup or limit that is not found is written as the word null, for example
        // "lineupId=5, limitCount=null, buyCount=2".
        var limit = ResponseCache.MetaGetData?.GetLineupMaster(lineupId)?.limit_count;
        return $"lineupId={lineupId}, limitCount={limit?.ToString() ?? "null"}, buyCount={lineup?.buy_count.ToString() ?? "null"}";
    }

    private static IEnumerator SendBehindOverlay(Base api)
    {
        // The overlay goes up before the first yield and comes down once the send has ended,
        // before the caller's callback runs.
        LoadingManager.SetSimpleLoading(true);
        yield return api.Send(false);
        LoadingManager.SetSimpleLoading(false);
    }
}
