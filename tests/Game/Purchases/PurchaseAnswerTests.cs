using Hexmoor.Platform;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Util.Purchasing;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;

namespace Hexmoor.Game.Tests.Purchases;

/// <summary>
/// The shop, the patrons' page and the store's readying wait for the purchase manager's answer with the overlay up: each caller is
/// answered once however its purchase, its report or its run ends, and what was paid for stays open in the store.
/// </summary>
public sealed class PurchaseAnswerTests : Network.NetworkTest
{
    private const int PackId = 101;

    private static readonly Lineup Pack = new()
    {
        id = PackId,
        is_display = 1,
        product_id = $"gems_{PackId}_120",
        reward_item = [new() { item_id = 1, count = 120 }],
    };

    private readonly List<int> answers = [];

    public PurchaseAnswerTests()
    {
        PhoneServices.Purchases = new PayingStore();
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_shop.list =
        [
            new MasterShop.List { shop_id = 10, lineup = [new MasterShop.List.Lineup { lineup_id = PackId, lineup_title = "Pack" }] },
        ];
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    [Fact]
    public void ACallerWhosePlaceAnotherTakesIsAnsweredWithNothing()
    {
        Ready();
        Assert.True(PurchaseManager.StartPurchase(PackId, (lineup, _) => answers.Add(lineup)));
        Assert.True(PurchaseManager.StartPurchase(PackId, null));
        Assert.Equal([PurchaseManager.NoLineup], answers);
    }

    // A caller may start its next purchase from the answer that its place was taken: that one takes the place in turn, and the
    // caller that took it is answered, so that none is left waiting.
    [Fact]
    public void APurchaseStartedFromTheAnswerOfOneReplacedLeavesNoCallerWaiting()
    {
        Ready();
        var heard = new List<string>();
        Assert.True(PurchaseManager.StartPurchase(PackId, (lineup, _) =>
        {
            heard.Add($"first {lineup}");
            PurchaseManager.StartPurchase(PackId, (next, _) => heard.Add($"third {next}"));
        }));
        Assert.True(PurchaseManager.StartPurchase(PackId, (lineup, _) => heard.Add($"second {lineup}")));
        StepUntil(() => heard.Count == 3);

        Assert.Equal(["first -1", "second -1", $"third {PackId}"], heard);
    }

    // The manager's routines are stopped as a restart stops them: the report is cut short while it waits for the server.
    [Fact]
    public void AReportCutShortAnswersWithNothingAndLeavesThePurchaseOpen()
    {
        Ready();
        Assert.True(PurchaseManager.StartPurchase(PackId, (lineup, response) => answers.Add(response is null ? lineup : 0)));
        FrameLoop.Step();
        FrameLoop.Step();
        Assert.Empty(answers);

        PurchaseManager.StopAllRoutinesByInstance();
        Assert.Equal([PurchaseManager.NoLineup], answers);
        Assert.True(PurchaseManager.IsPending(PackId));
    }

    [Fact]
    public void AReadyingCutShortAndOneThatAnotherReplacesAnswerTheirCallers()
    {
        var readied = 0;
        Server.Answer(Network.ScriptedServer.Silence);
        PurchaseManager.Initialize([Pack], _ => readied++, false);
        StepUntil(() => Server.Calls.Length > 0);

        Assert.Equal(0, readied);
        PurchaseManager.StopAllRoutinesByInstance();
        Assert.Equal(1, readied);
        Assert.False(PurchaseManager.IsInitialized);

        PurchaseManager.Initialize([Pack], _ => readied++, false);
        PurchaseManager.Initialize([Pack], _ => readied++, false);
        Assert.Equal(2, readied);
    }

    private static void StepUntil(Func<bool> done)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            FrameLoop.Step(0.05f);
            Thread.Sleep(1);
        }
    }

    private static void Ready()
    {
        PurchaseManager.Initialize([Pack], null, false);
        StepUntil(() => PurchaseManager.IsInitialized);

        Assert.True(PurchaseManager.IsInitialized);
    }

    /// <summary>The phone's store, where the player pays at once.</summary>
    private sealed class PayingStore : IPurchaseService
    {
        private readonly LocalStore store = new();
        private IPurchaseListener? listener;

        public IEnumerable<StoreProduct> Products => store.Products;

        public void Initialize(IEnumerable<ProductDefinition> products, IPurchaseListener listener)
        {
            this.listener = listener;
            store.Initialize(products, listener);
        }

        public void Fetch(IEnumerable<ProductDefinition> products, Action<ServiceError?> done) => store.Fetch(products, done);

        public void Purchase(StoreProduct product) => FrameLoop.Post(() => listener!.ProcessPurchase(product));

        public void Confirm(StoreProduct product) => store.Confirm(product);

        public void RestoreTransactions(Action<bool> done) => store.RestoreTransactions(done);

        public SubscriptionInfo? ReadSubscription(StoreProduct product) => store.ReadSubscription(product);
    }
}
