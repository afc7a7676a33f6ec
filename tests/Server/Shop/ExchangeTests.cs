/*
 * Checks the exchange stalls through ShopTrade and the answers that list shops, cards and
 * holdings. xUnit builds the class anew for each test, so each one has a server of its own, on
 * which it signs in a veteran account. The tests judge a trade by the difference it makes to the
 * stubs or posies held, so a balance has to be read before the trade it is compared with.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class ExchangeTests : IDisposable
{
    private const int Stubs = 7001;
    private const int Posies = 7002;
    private const int EncoreStall = 9801;
    private const int TamsinCard = 980101;
    private const int Queen = 980201;
    private const int Tea = 980104;

    private readonly TestServer server = new(new AccountSeed(AccountKind.Veteran), TestWorld.Real);

    public void Dispose() => server.Dispose();

    [Fact]
    public void TheStallsAreListedWithTheirPeriodAndRulesButNotAmongTheStoresShops()
    {
        var client = server.SignIn();
        var stalls = client.Call<ShopGetEventTradeList>().response_data.shop.list!;
        Assert.Equal([9801, 9802, 9803], stalls.Select(shop => shop.id));
        Assert.All(stalls, shop => Assert.Equal((int)ShopType.EventTrade, shop.shop_type));
        Assert.All(stalls, shop => Assert.NotEqual("", shop.close));
        Assert.Equal([1, 2], stalls[0].text!.Select(page => page.page));
        Assert.DoesNotContain(client.Call<ShopGetList>().response_data.shop.list!, shop => shop.id == EncoreStall);
    }

    [Fact]
    public void ATradeChargesTheRepurchasePriceOfEachBuyAndCountsIt()
    {
        var client = server.SignIn();
        var posies = client.Holds(Posies);
        // The price depends on how many were bought before: 200 for the first, 250 for the next
        // two, 320 for the fourth. The loop ends at the first price that the balance cannot cover,
        // so the seeded posies decide how many steps are checked.
        foreach (var price in new[] { 200, 250, 250, 320 })
        {
            if (posies < price)
            {
                break;
            }

            client.Call<ShopTrade>(api => (api.post_data.lineup_id, api.post_data.quantity) = (Queen, 1));
            posies -= price;
            Assert.Equal(posies, client.Holds(Posies));
        }

        var stubs = client.Holds(Stubs);
        // Seven teas cost 14 stubs, two apiece, and buy_count rises by the quantity, not by one
        // per request.
        client.Call<ShopTrade>(api => (api.post_data.lineup_id, api.post_data.quantity) = (Tea, 7));
        Assert.Equal(stubs - 14, client.Holds(Stubs));
        var listed = client.Call<ShopGetEventTradeList>().response_data.shop.list!.Single(shop => shop.id == EncoreStall).Get(Tea)!;
        Assert.Equal(7, listed.buy_count);
    }

    [Fact]
    public void ACardAtItsTopSkillIsNotSoldAgainAndARefusalTakesNothing()
    {
        var client = server.SignIn();
        // The empty loop trades until an answer other than Success, ten trades at most, so that
        // the card stands at its top before the balance is read.
        for (var trade = 0; trade < 10 && client.Try<ShopTrade>(api => (api.post_data.lineup_id, api.post_data.quantity) = (TamsinCard, 1)) == AppStatus.Success; trade++)
        {
        }

        var stubs = client.Holds(Stubs);
        Assert.Equal(Refusal.Refused, client.Try<ShopTrade>(api => (api.post_data.lineup_id, api.post_data.quantity) = (TamsinCard, 1)));
        Assert.Equal(stubs, client.Holds(Stubs));
        Assert.Equal(5, client.Call<CardGet>(api => api.post_data.page_no = 1).response_data.chara_card.list!.Single(card => card.card_id == 10025).skill_level);
    }

    [Fact]
    public void ACardTradedSeveralAtOnceRaisesItsSkillByAsManyAndNoFurtherThanTheTop()
    {
        var client = server.SignIn();
        var stubs = client.Holds(Stubs);
        var answer = client.Call<ShopTrade>(api => (api.post_data.lineup_id, api.post_data.quantity) = (TamsinCard, 2)).response_data;
        // Two copies lead to skill 3, so the veteran already holds the card at skill 1; 80 stubs
        // make 40 a copy.
        Assert.Equal(3, SkillLevel(client));
        Assert.Equal(stubs - 80, client.Holds(Stubs));
        Assert.Equal(10025, answer.card_result!.card_id);

        // Three more on top of 3 would pass the top of 5, so the whole trade is refused instead of
        // being cut down to the two that fit.
        Assert.Equal(Refusal.Refused, client.Try<ShopTrade>(api => (api.post_data.lineup_id, api.post_data.quantity) = (TamsinCard, 3)));
        Assert.Equal((stubs - 80, 3), (client.Holds(Stubs), SkillLevel(client)));
        Assert.Equal(AppStatus.Success, client.Try<ShopTrade>(api => (api.post_data.lineup_id, api.post_data.quantity) = (TamsinCard, 2)));
        Assert.Equal(5, SkillLevel(client));

        static int SkillLevel(TestClient client) =>
            client.Call<CardGet>(api => api.post_data.page_no = 1).response_data.chara_card.list!.Single(card => card.card_id == 10025).skill_level;
    }
}
