/*
 * Checks which rises in rank earn a sale and that an earned sale is handed over once. The tests
 * raise the rank through Edit and read the outcome with Carried, which fills a fresh record by
 * GuerillaSaleRules.Fill. Reading is itself a step: the first read after a sale is earned gives it
 * and the next gives nothing, so the number and order of the reads matter.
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

        // From 7 to 9 nothing more comes, so the sale belongs to reaching rank 7 and not to every
        // later rise.
        client.Edit(player => player.Rank.RaiseTo(9));
        Assert.Empty(Carried(client));
    }

    [Fact]
    public void NoSaleIsEarnedDuringTheGuidedOpening()
    {
        using var opening = new TestServer(new AccountSeed(AccountKind.New), TestWorld.Real);
        var client = opening.SignIn();
        client.Edit(player => player.Rank.RaiseTo(9));
        Assert.Empty(Carried(client));
    }

    // The quick battle's answer carries the sales whatever its part; a refused request carries none, so a filler is read directly.
    private static int[] Carried(TestClient client)
    {
        var sales = Array.Empty<int>();
        client.Edit(player =>
        {
            var record = new MIRLAK.Network.Response.GuerillaSale();
            GuerillaSaleRules.Fill(record, player);
            sales = [.. record.list!.Select(sale => sale.sale_id)];
        });
        return sales;
    }
}
