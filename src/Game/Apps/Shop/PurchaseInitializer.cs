using System.Diagnostics;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Util.Purchasing;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;

namespace MIRLAK.Shop;

/// <summary>Readies the store, once at a time however many ask. Callers wait while <see cref="IsInitializing"/>.</summary>
public sealed class PurchaseInitializer : BehaviourSingleton<PurchaseInitializer>
{
    private Routine? coInitPurchase;

    // The run's own handle, which is done however the run ends, stopped or thrown out of as well as finished.
    public static bool IsInitializing => Instance.coInitPurchase is { IsDone: false };

    /// <param name="lineups">The lineups that the store sells; null to fetch them first.</param>
    /// <param name="isSimpleLoading">Whether to show the loading overlay meanwhile.</param>
    /// <param name="isTitle">Whether to tell the server, too, if the store's prices are in yen.</param>
    public static void InitPurhcase(Lineup[]? lineups, bool isSimpleLoading, bool isTitle) =>
        Instance.coInitPurchase = IsInitializing ? Instance.coInitPurchase : StartRoutineByInstance(Instance.Run(lineups, isSimpleLoading, isTitle));

    public static bool IsJpy() => PurchaseManager.Products.Exists(product => product.IsPricedInYen);

    public static void Reset()
    {
        StopAllRoutinesByInstance();
        Instance.coInitPurchase = null;
    }

    private static IEnumerator Initialize(Lineup[]? lineups, bool isSimpleLoading, bool isTitle)
    {
        if (lineups is null)
        {
            ShopGetList? list = null;
            yield return ApiManager.ShopGetList(api => list = api, isDisplayModalIfFailed: false, isSimpleLoading);
            if (list?.Status != Status.Success)
            {
                yield break;
            }

            yield return null;
            lineups = list.response_data.shop.GetProductIdLineups();
        }

        var watch = Stopwatch.StartNew();
        var isAnswered = false;
        PurchaseManager.Initialize(lineups, _ => isAnswered = true, isSimpleLoading);
        yield return new WaitUntil(() => isAnswered);
        NetworkManager.AddNetworkLog("PurchaseManager.Initialize", watch.ElapsedMilliseconds);
        if (isTitle)
        {
            yield return ReportCurrency(isSimpleLoading);
        }
    }

    /// <summary>Prices in yen bring the age checks, and with them another shop list.</summary>
    private static IEnumerator ReportCurrency(bool isSimpleLoading)
    {
        var isJpy = IsJpy() ? 1 : 0;
        UserSetConfig.Of(ConfigTypeId.JpyModeSwitch, isJpy).Send(QueueType.LessOnlyAsync);
        var config = ResponseCache.UserLogin?.user_config;
        var wasJpy = config?.Get(ConfigTypeId.JpyModeSwitch) ?? 0;
        config?.Set(ConfigTypeId.JpyModeSwitch, isJpy);
        if (isJpy != wasJpy)
        {
            yield return ApiManager.ShopGetList(null, isDisplayModalIfFailed: false, isSimpleLoading);
        }
    }

    private IEnumerator Run(Lineup[]? lineups, bool isSimpleLoading, bool isTitle)
    {
        yield return Initialize(lineups, isSimpleLoading, isTitle);
    }
}
