/*
 * Checks making a card out of fragments, by the kind of result and by the coins and fragments
 * left. The constructor gives each test a fresh server and a player with 7 fragments but without
 * the card, so the first request makes the card and a second one finds it owned.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class FragmentTests : IDisposable
{
    private const int Card = 105;
    private const int Piece = 801;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public FragmentTests()
    {
        client = server.SignIn();
        client.Edit(player =>
        {
            // Without this an owned card would turn the first request into a skill raise.
            player.Cards.Owned.Remove(Card);
            player.Items.Grant(Piece, 7);
        });
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void FragmentsMakeTheCardForTheirPriceAndThenRaiseItsSkill()
    {
        var first = client.Call<CardComposeFragment>(api => api.post_data.card_id = Card).response_data;
        Assert.Equal((1, Card), (first.compose_result.result_type, first.compose_result.card_result!.card_id));
        Assert.Contains(first.chara_card.list!, card => card.card_id == Card);

        var second = client.Call<CardComposeFragment>(api => api.post_data.card_id = Card).response_data;
        Assert.Equal(2, second.compose_result.result_type);
        // Both requests together took 400 coins and 6 of the 7 fragments.
        Assert.Equal((1000 - 400, 1), (client.Holds(Items.Coins), client.Holds(Piece)));
    }

    [Fact]
    public void TooFewFragmentsAreRefusedAndSpendNothing()
    {
        // Leaves 2 fragments beside 1000 coins, so only the fragments fall short.
        client.Edit(player => player.Items.Spend(Piece, 5));

        Assert.NotEqual(AppStatus.Success, client.Try<CardComposeFragment>(api => api.post_data.card_id = Card));
        Assert.Equal((1000, 2), (client.Holds(Items.Coins), client.Holds(Piece)));
    }
}
