/*
 * Checks the shop's ways of buying: store orders paid with money (ShopBuy), trades for held items
 * (ShopTrade), gems turned into stamina or coins (ShopSupply) and the subscription. Orders are
 * JSON texts that Sign signs as the store would, and Try returns the verdict so that refusals can
 * be compared. Each test has its own server, whose clock the tests move to pass days or months.
 * Balances are mostly compared with what was held before, with free and paid gems kept as separate
 * items.
 */
using System.Security.Cryptography;
using System.Text;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class ShopTests : IDisposable
{
    private const int Gems = 1;
    private const int PaidGems = 2;
    private const int Stamina = 5;
    private const int GemPinch = 101;
    private const int GemPurse = 102;
    private const int DailyTea = 201;
    private const int Teapot = 203;
    private const int IntervalBargain = 402;
    private const int PatronsHamper = 405;
    /// <summary>
    /// The signature covers this exact text, so any change to it, even a space, needs a new
    /// signature. The productId ties the order to GemPurse, and the orderId can be honoured once.
    /// </summary>
    private const string Order = """{"orderId":"a1","productId":"gems_65_600","purchaseTime":0}""";

    private readonly TestServer server = new(content: TestWorld.Real);

    public void Dispose() => server.Dispose();

    [Fact]
    public void ASignedOrderIsHonouredOnceAndOnlyForItsProduct()
    {
        var (client, other) = (server.SignIn(), server.SignIn());
        var before = client.Holds(PaidGems);

        Assert.Equal(Refusal.Refused, Buy(client, GemPurse, "forged"));
        // The signature is good but the product belongs to another lineup. Neither refusal uses
        // the order up, since the next line still succeeds with it.
        Assert.Equal(Refusal.Refused, Buy(client, GemPurse + 2, Sign(Order)));
        Assert.Equal(AppStatus.Success, Buy(client, GemPurse, Sign(Order)));
        Assert.Equal(AppStatus.InterruptShop, Buy(client, GemPurse, Sign(Order)));
        // A spent order is known to the whole server, not only to the account that used it, so a
        // second player gets InterruptShop as well.
        Assert.Equal(AppStatus.InterruptShop, Buy(other, GemPurse, Sign(Order)));

        Assert.Equal(before + 65, client.Holds(PaidGems));
        client.Call<UserSetAge>(api => api.post_data.age_id = 1);
        // Once the age is set, 4400 is the last sum allowed and 4401 goes over, so the limit
        // itself still passes.
        Assert.Equal(AppStatus.Success, client.Try<ShopCheck>(api => api.post_data.yen = 4400));
        Assert.Equal(AppStatus.OverPay, client.Try<ShopCheck>(api => api.post_data.yen = 4401));
    }

    /// <summary>
    /// A deleted account's session ends with it: a purchase on it, and every other request of the old session, is refused and charges
    /// nothing; nothing is granted on the account while it waits for its deletion; the transfer that brings it back lets it buy again.
    /// </summary>
    [Fact]
    public void NothingIsBoughtOrGrantedOnADeletedAccount()
    {
        var client = server.SignIn();
        // The code and the password must be settled before the deletion, because the session that
        // could ask for them ends with it.
        var code = client.Login.takeover.list![0].code;
        client.Call<UserUpdateTakeoverPassword>(api => api.post_data.password = "lantern42");
        var paid = client.Holds(PaidGems);
        client.Call<UserDeleteUser>();

        Assert.Equal(AppStatus.SessionExpired, Buy(client, GemPurse, Sign(Order)));
        var counter = 10_000;
        // Every endpoint that needs a session is called with the old one, so a new endpoint is
        // covered without a change here. The counter rises with each request so that none repeats
        // an earlier number. Only answers other than SessionExpired are kept, which names the
        // offending path when the test fails.
        var answered = FeatureIndex.AllRules.Where(rule => rule.NeedsSession).Select(rule =>
        {
            var api = rule.NewEndpoint();
            (api.Post!.player_id, api.Post.session_id, api.Post.request_counter) = (client.PlayerId, client.SessionId, counter++);
            return (api.ApiPath, Verdict: TestClient.VerdictOf(client.Send(api)));
        }).Where(answer => answer.Verdict != AppStatus.SessionExpired).ToArray();
        Assert.Empty(answered);
        // This goes past the requests to the account itself: even server code cannot add gems
        // while the deletion is pending.
        Assert.Throws<Refusal>(() => client.Edit(player => player.Get<Items>().GrantGems(100, paid: true)));

        var device = server.SignIn();
        Assert.Equal(client.PlayerId, device.Call<UserInputTakeoverCode>(api =>
        {
            (api.post_data.takeover_type, api.post_data.takeover_code) = ((int)TakeoverType.TakeoverCode, code);
            (api.post_data.password, api.post_data.term_id) = ("lantern42", device.TermId);
        }).response_data.takeover_user.id);
        // The device signed in before the transfer as another player, so it signs in again to get
        // a session on the account it took over. The order then succeeds, as the refused purchase
        // above did not use it up.
        device.SignIn();
        Assert.Equal(AppStatus.Success, Buy(device, GemPurse, Sign(Order)));
        Assert.Equal(paid + 65, device.Holds(PaidGems));
    }

    [Fact]
    public void GemsBoughtWithMoneyAreThePaidGemsAndAreSpentAfterTheFreeOnes()
    {
        const string PinchOrder = """{"orderId":"a2","productId":"gems_12_120","purchaseTime":0}""";
        var client = server.SignIn();
        var free = client.Holds(Gems);
        Assert.Equal(AppStatus.Success, Buy(client, GemPurse, Sign(Order)));
        Assert.Equal(AppStatus.Success, client.Try<ShopBuy>(api =>
            (api.post_data.lineup_id, api.post_data.signature_items, api.post_data.signature) = (GemPinch, PinchOrder, Sign(PinchOrder))));
        // The purse brings 65 paid gems and the pinch 12 paid and 3 free, hence 77 paid and three
        // more free ones.
        Assert.Equal([(Gems, free + 3, 0), (PaidGems, 0, 77)], Parts(client.Call<UserRecoveryAp>().response_data.item.list!));

        // The supply costs one gem a unit. Asking for ten more than the free gems empties those
        // and takes the ten from the paid ones: 77 - 10 = 67.
        var held = client.Call<ShopSupply>(api => (api.post_data.type, api.post_data.quantity) = (2, free + 3 + 10)).response_data.item.list!;

        Assert.Equal([(Gems, 0, 0), (PaidGems, 0, 67)], Parts(held));

        static (int, int, int)[] Parts(MIRLAK.Network.Response.Item.List[] held) =>
            [.. held.Where(item => item.id is Gems or PaidGems).OrderBy(item => item.id).Select(item => (item.id, item.free_count, item.paid_count))];
    }

    [Fact]
    public void GrantsAndSpendsInAnyOrderTakeFreeGemsFirstAndKeepThePaidOnesApart()
    {
        const string PinchOrder = """{"orderId":"a4","productId":"gems_12_120","purchaseTime":0}""";
        var client = server.SignIn();
        // Granting the difference sets the free gems to exactly 9000 whatever the seed gave, so
        // the sums below can be fixed numbers.
        client.Edit(player => player.Items.Grant(Gems, 9000 - player.Items.Held[Gems].Free));

        // The pinch is twelve gems bought and three given; the bargain is paid for in gems at the shop's own price.
        client.Edit(player => player.Items.SpendGems(300));
        client.Edit(player => player.Items.GrantGems(20));
        Assert.Equal(AppStatus.Success, client.Try<ShopBuy>(api =>
            (api.post_data.lineup_id, api.post_data.signature_items, api.post_data.signature) = (GemPinch, PinchOrder, Sign(PinchOrder))));
        client.Edit(player => player.Items.SpendGems(150));
        Assert.Equal(AppStatus.Success, Trade(client, IntervalBargain, 1));
        client.Edit(player => player.Items.GrantGems(100));
        client.Edit(player => player.Items.SpendGems(25));
        client.Edit(player => player.Items.GrantGems(50));
        // Free gems run 9000 - 300 + 20 + 3 - 150 = 8573, then the bargain takes 15, and + 100 -
        // 25 + 50 gives 8683. The 12 paid ones are untouched throughout.
        Assert.Equal([(Gems, 8683, 0), (PaidGems, 0, 12)], Parts(client));

        // Once the free ones run out, the rest of a price comes from the paid ones, and the answer says so.
        client.Edit(player => player.Items.SpendGems(8690));
        Assert.Equal([(Gems, 0, 0), (PaidGems, 0, 5)], Parts(client));
        Assert.Equal(Refusal.Refused, Trade(client, IntervalBargain, 1));
        Assert.Equal([(Gems, 0, 0), (PaidGems, 0, 5)], Parts(client));

        // UserRecoveryAp is called for the item list in its answer, which gives free and paid
        // counts separately.
        static (int, int, int)[] Parts(TestClient client) =>
            [.. client.Call<UserRecoveryAp>().response_data.item.list!.Where(item => item.id is Gems or PaidGems).OrderBy(item => item.id)
                .Select(item => (item.id, item.free_count, item.paid_count))];
    }

    [Fact]
    public void ALineupSoldWithABonusGivesTheBonusAsGivenGemsAndListsIt()
    {
        const int WelcomeSet = 401;
        const string WelcomeOrder = """{"orderId":"a3","productId":"welcome_set_480","purchaseTime":0}""";
        var client = server.SignIn();
        var (free, paid) = (client.Holds(Gems), client.Holds(PaidGems));
        var listed = client.Call<ShopGetList>().response_data.shop.list!.SelectMany(shop => shop.lineup!).Single(row => row.id == WelcomeSet);

        Assert.Equal((int)ShopBestType.Bonus, listed.best_type);
        // The order of the list matters to this comparison. The 60 gems paid for come first and
        // the 20 given ones last, each under its own item id.
        Assert.Equal([(PaidGems, 60), (6, 3), (601, 2), (Gems, 20)], listed.reward_item!.Select(reward => (reward.item_id, reward.count)));
        Assert.Equal(AppStatus.Success, client.Try<ShopBuy>(api =>
            (api.post_data.lineup_id, api.post_data.signature_items, api.post_data.signature) = (WelcomeSet, WelcomeOrder, Sign(WelcomeOrder))));
        Assert.Equal((free + 20, paid + 60), (client.Holds(Gems), client.Holds(PaidGems)));
    }

    [Fact]
    public void ALineupIsNewOnlyUntilItIsSeenOrBought()
    {
        const int Bargain = 402;
        var client = server.SignIn();
        Assert.Equal((1, 1), (IsNew(client, Bargain), IsNew(client, Teapot)));

        // The two lineups lose the mark by different ways: one is bought without being marked as
        // seen, the other is only reported as seen through ShopSelect.
        client.Call<ShopTrade>(api => (api.post_data.lineup_id, api.post_data.quantity) = (Bargain, 3));
        client.Call<ShopSelect>(api => api.post_data.lineup = [new() { lineup_id = Teapot }]);

        Assert.Equal((0, 0), (IsNew(client, Bargain), IsNew(client, Teapot)));

        // A patron's hamper, bought up, is no longer new either.
        using var veterans = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var patron = veterans.SignIn();
        Assert.Equal(1, IsNew(patron, PatronsHamper));
        Assert.Equal(AppStatus.Success, Trade(patron, PatronsHamper, 1));
        Assert.Equal(0, IsNew(patron, PatronsHamper));

        // The lineups of all shops are joined because the caller knows only the lineup's id;
        // Single fails if it is missing or listed twice.
        static int IsNew(TestClient client, int lineupId) =>
            client.Call<ShopGetList>().response_data.shop.list!.SelectMany(shop => shop.lineup!).Single(row => row.id == lineupId).is_new;
    }

    /// <summary>
    /// Many requests of one device at once, each on a connection of its own, take a trade of one a day once, and spend no more gems than
    /// are held: each sees what the one before it left.
    /// </summary>
    [Fact]
    public async Task RequestsOfOneDeviceAtOnceTakeNoMoreThanIsThere()
    {
        var client = server.SignIn();
        var trades = await AllAtOnce(16, () => Trade(client, DailyTea, 1));
        Assert.Equal(1, trades.Count(verdict => verdict == AppStatus.Success));

        // The balances are read after the trades, so that nothing the tea cost or gave enters the
        // sums below.
        var (gems, stamina) = (client.Holds(Gems), client.Holds(Stamina));
        // A tenth of the gems each makes sixteen requests ask for more than there is. With 100
        // gems, ten requests of 10 succeed and six are refused. With fewer than 20 the quantity is
        // 1, and Math.Min covers the case where all sixteen fit.
        var quantity = Math.Max(1, gems / 10);
        var supplies = await AllAtOnce(16, () => client.Try<ShopSupply>(api => (api.post_data.type, api.post_data.quantity) = (1, quantity)));
        var supplied = supplies.Count(verdict => verdict == AppStatus.Success);
        Assert.Equal(Math.Min(16, gems / quantity), supplied);
        Assert.Equal((gems - (supplied * quantity), stamina + (supplied * quantity * 10)), (client.Holds(Gems), client.Holds(Stamina)));
        // Losing the race must end in an ordinary refusal; any other status would mean that the
        // requests disturbed each other.
        Assert.All([.. trades, .. supplies], verdict => Assert.True(verdict is AppStatus.Success or Refusal.Refused, $"{verdict}"));

        // Each call blocks until its answer, so Task.Run gives each a pool thread; otherwise they
        // would run one after another.
        static async Task<AppStatus[]> AllAtOnce(int count, Func<AppStatus> request) =>
            await Task.WhenAll(Enumerable.Range(0, count).Select(_ => Task.Run(request)));
    }

    /// <summary>A request of a session that a new sign-in has ended is refused however often it is sent again, and buys nothing.</summary>
    [Fact]
    public void ARequestOfAnEndedSessionBuysNothing()
    {
        var client = server.SignIn();
        var gems = client.Holds(Gems);
        var old = client.Prepare<ShopSupply>(api => (api.post_data.type, api.post_data.quantity) = (1, 1));
        client.SignIn();

        // ToArray sends all three before the lines below rewrite the same request object.
        var verdicts = Enumerable.Range(0, 3).Select(_ => TestClient.VerdictOf(client.Send(old))).ToArray();
        old.Post!.session_id = client.SessionId;
        // The request now carries the live session but another player's id, and is refused as
        // well: a session counts only for its own player.
        old.Post.player_id = client.PlayerId + 1;

        Assert.Equal([AppStatus.SessionExpired, AppStatus.SessionExpired, AppStatus.SessionExpired], verdicts);
        Assert.Equal(AppStatus.SessionExpired, TestClient.VerdictOf(client.Send(old)));
        Assert.Equal(gems, client.Holds(Gems));
    }

    /// <summary>
    /// The rows cover a lineup sold for money, quantities of zero, below zero and far too many, one
    /// more than the daily limit of one, and a lineup that does not exist.
    /// </summary>
    [Theory]
    [InlineData(GemPurse, 1)]
    [InlineData(Teapot, 0)]
    [InlineData(Teapot, -1)]
    [InlineData(Teapot, 9999)]
    [InlineData(DailyTea, 2)]
    [InlineData(777_777, 1)]
    public void AnImpossibleTradeIsRefused(int lineup, int quantity) => Assert.Equal(Refusal.Refused, Trade(server.SignIn(), lineup, quantity));

    [Fact]
    public void ADailyLimitStartsAfreshTheNextDay()
    {
        var client = server.SignIn();

        Assert.Equal(AppStatus.Success, Trade(client, DailyTea, 1));
        Assert.Equal(Refusal.Refused, Trade(client, DailyTea, 1));
        // The count stays at 1, so the refused second trade was not counted.
        Assert.Equal(1, client.Call<ShopGetList>().response_data.shop.Get(2)!.Get(DailyTea)!.buy_count);
        server.Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(AppStatus.Success, Trade(client, DailyTea, 1));
    }

    /// <summary>
    /// Three gems give 30 stamina or 1500 coins. The answer must already carry the new total, so
    /// both the stored balance and the returned list are checked.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 10)]
    [InlineData(2, 3, 500)]
    public void GemsBuyStaminaAndCoinsAtTheSetRate(int type, int item, int rate)
    {
        var client = server.SignIn();
        var (gems, before) = (client.Holds(Gems), client.Holds(item));

        var answer = client.Call<ShopSupply>(api => (api.post_data.type, api.post_data.quantity) = (type, 3));

        Assert.Equal(gems - 3, client.Holds(Gems));
        Assert.Equal(before + (3 * rate), client.Holds(item));
        Assert.Contains(answer.response_data.item.list!, held => held.id == item && held.TotalCount == before + (3 * rate));
    }

    /// <summary>
    /// Type 3 is not on offer, and zero or less is no quantity: a negative one would otherwise turn
    /// the price into a gain. The last two ask for more gems than the account can pay.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(1, 0)]
    [InlineData(2, -4)]
    [InlineData(1, 10_000)]
    [InlineData(2, 9999)]
    public void AnImpossibleSupplyIsRefusedAndCostsNothing(int type, int quantity)
    {
        var client = server.SignIn();
        var gems = client.Holds(Gems);

        Assert.Equal(Refusal.Refused, client.Try<ShopSupply>(api => (api.post_data.type, api.post_data.quantity) = (type, quantity)));
        Assert.Equal(gems, client.Holds(Gems));
    }

    [Fact]
    public void TheSubscriptionCanBeBoughtOnlyWhileNoneIsHeldAndThenRunsAMonth()
    {
        // The purchase time comes from the server's clock in milliseconds, not from the machine's,
        // so that the month is counted in the test's own time. The doubled dollar sign lets the
        // single braces of the JSON stand as text.
        var patron = $$"""{"orderId":"p1","productId":"patron_month_960","purchaseTime":{{server.Clock.GetUtcNow().ToUnixTimeMilliseconds()}}}""";
        var client = server.SignIn();
        Assert.Equal(1, PatronLineup(client).is_purchase);

        Assert.Equal(AppStatus.Success, client.Try<ShopSubscriptionBuy>(api =>
            (api.post_data.lineup_id, api.post_data.original_json, api.post_data.signature) = (501, patron, Sign(patron))));
        var lineup = PatronLineup(client);
        Assert.Equal((0, 1), (lineup.is_purchase, lineup.is_ongoing));
    }

    [Fact]
    public void APatronsStaminaComesBackToTheLevelsMaximumAndThePatronsBonus()
    {
        var patron = $$"""{"orderId":"p2","productId":"patron_month_960","purchaseTime":{{server.Clock.GetUtcNow().ToUnixTimeMilliseconds()}}}""";
        var client = server.SignIn();
        // The maximum is read before the purchase, because afterwards it already includes the
        // patron's 20.
        var level = client.Home.user.list![0].max_ap;

        Assert.Equal(AppStatus.Success, client.Try<ShopSubscriptionBuy>(api =>
            (api.post_data.lineup_id, api.post_data.original_json, api.post_data.signature) = (501, patron, Sign(patron))));
        server.Clock.Now += TimeSpan.FromDays(1);

        Assert.Equal((level + 20, level + 20), (client.Home.user.list![0].max_ap, client.Holds(Items.Stamina)));
    }

    [Fact]
    public void ThePatronsHamperComesBackWithTheNextPatronageAndNotBefore()
    {
        var client = server.SignIn();
        // A local function, so that each order is stamped with the clock at the time of the call
        // and has its own id; a repeated id would not be honoured again.
        string Patronage(string id) =>
            $$"""{"orderId":"{{id}}","productId":"patron_month_960","purchaseTime":{{server.Clock.GetUtcNow().ToUnixTimeMilliseconds()}}}""";
        AppStatus Subscribe(string order) => client.Try<ShopSubscriptionBuy>(api =>
            (api.post_data.lineup_id, api.post_data.original_json, api.post_data.signature) = (501, order, Sign(order)));
        int Bought() => client.Call<ShopGetList>().response_data.shop.Get(4)!.Get(PatronsHamper)!.buy_count;

        Assert.Equal(Refusal.Refused, Trade(client, PatronsHamper, 1));
        Assert.Equal(AppStatus.Success, Subscribe(Patronage("h1")));
        Assert.Equal(AppStatus.Success, Trade(client, PatronsHamper, 1));
        server.Clock.Now += TimeSpan.FromDays(29);
        client.SignIn();
        // On day 29 the first patronage still runs, and the refusal comes from the hamper already
        // bought.
        Assert.Equal((1, Refusal.Refused), (Bought(), Trade(client, PatronsHamper, 1)));

        server.Clock.Now += TimeSpan.FromDays(2);
        client.SignIn();
        // After 31 days the patronage is over, but its end alone does not reset the count. Only
        // the second subscription brings it back to 0.
        Assert.Equal((1, Refusal.Refused), (Bought(), Trade(client, PatronsHamper, 1)));
        Assert.Equal(AppStatus.Success, Subscribe(Patronage("h2")));
        Assert.Equal(0, Bought());
        Assert.Equal(AppStatus.Success, Trade(client, PatronsHamper, 1));
        Assert.Equal(1, Bought());
    }

    [Fact]
    public void AFirstPatronageInTheTrialsDaysIsAFreeWeekTakenOnlyOnce()
    {
        var patron = $$"""{"orderId":"t1","productId":"patron_month_960","purchaseTime":{{server.Clock.GetUtcNow().ToUnixTimeMilliseconds()}}}""";
        // Outside the trial's days an account that never subscribed already reads After, so that
        // status does not prove a used trial.
        Assert.Equal(SubscriptionFreeStatus.After, FreeStatus(server.SignIn()));
        server.Clock.Now = GameTime.SeasonStart(server.Clock.GetUtcNow()) + TimeSpan.FromDays(16);
        var client = server.SignIn();
        Assert.Equal(SubscriptionFreeStatus.Before, FreeStatus(client));

        Assert.Equal(AppStatus.Success, client.Try<ShopSubscriptionBuy>(api =>
            (api.post_data.lineup_id, api.post_data.original_json, api.post_data.signature) = (501, patron, Sign(patron))));

        Assert.Equal(SubscriptionFreeStatus.Going, FreeStatus(client));
        // The free week is not counted as money spent. Eight days later it is over, and the status
        // is After and not Before, so it is not offered again.
        Assert.Equal(0, client.Call<ShopGetList>().response_data.shop.pay_sum);
        server.Clock.Now += TimeSpan.FromDays(8);
        Assert.Equal(SubscriptionFreeStatus.After, FreeStatus(client));
    }

    /// <summary>
    /// The status sits on the shop of type Vip, not on its lineup, and Single expects just one such
    /// shop.
    /// </summary>
    private static SubscriptionFreeStatus FreeStatus(TestClient client) => (SubscriptionFreeStatus)client.Call<ShopGetList>().response_data.shop.list!
        .Single(shop => shop.shop_type == (int)ShopType.Vip).subscription_free_status;

    private static MIRLAK.Network.Response.Shop.List.Lineup PatronLineup(TestClient client) =>
        client.Call<ShopGetList>().response_data.shop.list!.Single(shop => shop.shop_type == (int)ShopType.Vip).lineup!.Single(row => row.id == 501);

    /// <summary>
    /// Makes the signature as Base64 of an HMAC-SHA256 over the order's UTF-8 bytes, with the key
    /// read from the build settings. The order must then be sent exactly as it was signed.
    /// </summary>
    private static string Sign(string order) => Convert.ToBase64String(
        HMACSHA256.HashData(Encoding.UTF8.GetBytes(Hexmoor.Engine.BuildSettings.Read("StoreReceiptKey")), Encoding.UTF8.GetBytes(order)));

    /// <summary>
    /// Sends the shared Order whatever the lineup, which lets a test pair it with the wrong
    /// product. Tests with another order call ShopBuy themselves.
    /// </summary>
    private static AppStatus Buy(TestClient client, int lineup, string signature) =>
        client.Try<ShopBuy>(api => (api.post_data.lineup_id, api.post_data.signature_items, api.post_data.signature) = (lineup, Order, signature));

    private static AppStatus Trade(TestClient client, int lineup, int quantity) =>
        client.Try<ShopTrade>(api => (api.post_data.lineup_id, api.post_data.quantity) = (lineup, quantity));
}
