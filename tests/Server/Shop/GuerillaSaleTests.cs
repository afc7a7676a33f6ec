/*
 * Checks that raising a player's rank earns a sale and that the pending sales are handed over
 * once. The tests move the rank through Edit and read the result through Carried, which consumes
 * what it returns, so the order of its calls matters.
 */
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class GuerillaSaleTests : IDisposable
{
    private const int CurtainCall = 6301;

    private readonly TestServer server = new(content: TestWorld.Real);

    public void Dispose() => server.Dispose();

    [Fact]
    public void ALevelUpEarnsItsSaleOnceAtItsRankAndTheNextBattleCarriesItOnce()
    {
        var client = server.SignIn();
        client.Edit(player => player.Rank.RaiseTo(6));
        Assert.Empty(Carried(client));

        client.Edit(player => player.Rank.RaiseTo(7));
        Assert.Equal([CurtainCall], Carried(client));
        Assert.Empty(Carried(client));

        // Rank 7 earned the sale, so going on to 9 must not earn it again.
        client.Edit(player => player.Rank.RaiseTo(9));
        Assert.Empty(Carried(client));
    }

    [Fact]
    public void NoSaleIsEarnedDuringTheGuidedOpening()
    {
        using var opening = new TestServer(new AccountSeed(AccountKind.New), TestWorld.Real);
        var client = opening.SignIn();
        // The jump to 9 passes rank 7, yet a new account earns nothing.
        client.Edit(player => player.Rank.RaiseTo(9));
        Assert.Empty(Carried(client));
    }

    // What the next answer that can carry sales would carry; taking it empties the list, as that answer does.
    private static int[] Carried(TestClient client)
    {
        var sales = Array.Empty<int>();
        client.Edit(player => sales = [.. player.Get<GuerillaOffers>().TakePending()]);
        return sales;
    }
}
