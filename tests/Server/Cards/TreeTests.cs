/*
 * Checks the tree of nodes that a card grows on and the steps that raise its level cap, by status,
 * position, reward and price. The constructor gives each test a fresh server and a client that
 * owns card 104; the tests on TestWorld.Real start a second server for cards found there. Node and
 * step ids are the card's id times 100 plus a number, so 10402 is the second node of card 104.
 * Nodes are released with CardOpenNode, in order from the start node, and the pin follows the
 * latest one. Refusals are checked together with the coins, which must not move.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

public sealed class TreeTests : IDisposable
{
    private const int Card = 104;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public TreeTests()
    {
        client = server.SignIn();
        client.Edit(player => player.Cards.Grant(Card));
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void AnOwnedCardsTreeIsOpenWithItsStartReleasedAndIdsOfItsOwn()
    {
        var tree = client.Call<CardGetTree>(api => api.post_data.card_id = Card).response_data.card_tree;

        Assert.Equal((1, Card), (tree.is_open, tree.card_id));
        Assert.Equal([Card * 100 + 1, Card * 100 + 2, Card * 100 + 3], tree.tree!.Select(node => node.node_id));
        // Status 2 is a released node and 3 one still closed: only the start is released at first.
        Assert.Equal([2, 3, 3], tree.tree!.Select(node => node.unlock_status));
        Assert.Equal(Card * 100 + 1, tree.pin_position);
    }

    [Fact]
    public void AFarNodeIsReleasedWithTheNodesOnItsWayAndGivesWhatItsKindGives()
    {
        var answer = client.Call<CardOpenNode>(api => api.post_data.node = [new() { id = Card * 100 + 2 }, new() { id = Card * 100 + 3 }]).response_data;

        // The answer lists just the nodes this request released; the start node isn't among them.
        // The whole tree is fetched again further down.
        Assert.Equal([Card * 100 + 2, Card * 100 + 3], answer.card_tree.tree!.Select(node => node.node_id));
        Assert.All(answer.card_tree.tree!, node => Assert.Equal(2, node.unlock_status));
        Assert.Equal(Card * 100 + 3, answer.card_tree.pin_position);
        var card = answer.chara_card.list!.Single(row => row.card_id == Card);
        // Progress leaves out the start node: two of two nodes give 100, and the next test sees 50
        // after one.
        Assert.Equal((2, 100), (card.rank, card.unlock_progress));
        // Node 2 costs 300, as the next test shows, so 200 of the 500 are for node 3.
        Assert.Equal(1000 - 500, client.Holds(Items.Coins));
        var tree = client.Call<CardGetTree>(api => api.post_data.card_id = Card).response_data.card_tree;
        Assert.Equal([2, 2, 2], tree.tree!.Select(node => node.unlock_status));
    }

    [Fact]
    public void ANodeWithoutTheOnesBeforeItOrReleasedTwiceIsRefusedAndChangesNothing()
    {
        // Node 3 is asked for alone while node 2 is closed, and node 1 is released from the start;
        // both requests must fail without a charge.
        Assert.NotEqual(AppStatus.Success, client.Try<CardOpenNode>(api => api.post_data.node_id = Card * 100 + 3));
        Assert.NotEqual(AppStatus.Success, client.Try<CardOpenNode>(api => api.post_data.node_id = Card * 100 + 1));
        Assert.Equal(1000, client.Holds(Items.Coins));
        var released = client.Call<CardOpenNode>(api => api.post_data.node_id = Card * 100 + 2).response_data;
        Assert.Equal(50, released.chara_card.list!.Single(row => row.card_id == Card).unlock_progress);
        Assert.NotEqual(AppStatus.Success, client.Try<CardOpenNode>(api => api.post_data.node_id = Card * 100 + 2));
        Assert.Equal(1000 - 300, client.Holds(Items.Coins));
    }

    [Fact]
    public void ACardWhoseRowNamesATreeGrowsOnThatTreeRatherThanItsRaritys()
    {
        const int named = 105;
        client.Edit(player => player.Cards.Grant(named));
        var tree = client.Call<CardGetTree>(api => api.post_data.card_id = named).response_data.card_tree;

        // The tree comes from the card's own row, yet its node ids are still built from the card's
        // id and not from the tree's.
        Assert.Equal([named * 100 + 1, named * 100 + 2, named * 100 + 3], tree.tree!.Select(node => node.node_id));
        Assert.Equal(named * 100 + 2, client.Call<CardOpenNode>(api => api.post_data.node_id = named * 100 + 2).response_data.card_tree.pin_position);
    }

    [Fact]
    public void ACardThePlayerLacksHasNoTree() =>
        Assert.NotEqual(AppStatus.Success, client.Try<CardGetTree>(api => api.post_data.card_id = 99999));

    [Fact]
    public void ALevelLimitBreaksOnlyAtTheCapWithEveryRankAndRaisesTheCapForItsPrice()
    {
        // Refused for now, since the card has neither the level nor the rank; the Edit below
        // supplies both.
        Assert.NotEqual(AppStatus.Success, client.Try<CardUnlockExceed>(api => api.post_data.exceed_id = Card * 100 + 1));
        client.Edit(player =>
        {
            (player.Cards.Take(Card).Rank, player.Cards.Take(Card).MaxLevel) = (3, 50);
            player.Cards.AddExperience(Card, player.Cards.ExperienceAt(50));
        });

        var before = client.Call<CardGetExceed>(api => api.post_data.card_id = Card).response_data.card_exceed;
        Assert.Equal(Card * 100 + 1, before.pin_position);
        // Each entry gives the level needed, the cap it leads to and its status: 1 can be taken
        // now, 3 is still closed. The second step starts at the cap that the first one gives.
        Assert.Equal([(50, 60, 1), (60, 70, 3)], before.exceed!.Select(step => (step.need_level, step.max_level, step.unlock_status)));

        var answer = client.Call<CardUnlockExceed>(api => api.post_data.exceed_id = Card * 100 + 1).response_data;
        // The cap rises from 50 to 60, and one of the two steps is left.
        Assert.Equal((60, 1), answer.chara_card.list!.Select(card => (card.max_level, card.exceed_rest_num)).Single());
        Assert.Equal(1000 - 100, client.Holds(Items.Coins));
        Assert.Equal(Card * 100 + 2, answer.card_exceed.pin_position);

        // The same step again, and the next one without its skill level, are refused.
        Assert.NotEqual(AppStatus.Success, client.Try<CardUnlockExceed>(api => api.post_data.exceed_id = Card * 100 + 1));
        Assert.NotEqual(AppStatus.Success, client.Try<CardUnlockExceed>(api => api.post_data.exceed_id = Card * 100 + 2));
        Assert.Equal(1000 - 100, client.Holds(Items.Coins));
    }

    [Fact]
    public void ACoinCampaignHalvesTheNodesOfItsRarityWhileItRuns()
    {
        server.Clock.Now = GameTime.SeasonStart(server.Clock.GetUtcNow()) + TimeSpan.FromDays(20.5);

        // Single also proves that no other campaign is reported for this card at that time.
        var campaign = client.Call<CardGetTree>(api => api.post_data.card_id = Card).response_data.campaign.list!.Single();
        Assert.Equal((5, 50, 3), (campaign.campaign_type, campaign.campaign_rate, campaign.target_rarity!.Single().rarity));
        client.Call<CardOpenNode>(api => api.post_data.node_id = Card * 100 + 2);
        // Node 2 costs 300 at full price; the campaign's rate of 50 makes it 150.
        Assert.Equal(1000 - 150, client.Holds(Items.Coins));
    }

    [Fact]
    public void ACardRowListsTheKarmaNodesOfItsTreeWithTheSkillLevelEachNeedsAndWhetherItIsReleased()
    {
        const int isolde = 10017;
        const int finale = 10025;
        using var world = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var player = world.SignIn();
        player.Edit(state =>
        {
            state.Cards.Grant(isolde);
            state.Cards.Grant(finale);
        });

        // Fetches the list anew on each call, so a row read after an Edit shows the changed state.
        CharaCard.List Row(int card) =>
            player.Call<CardGet>(api => api.post_data.page_no = 1).response_data.chara_card.list!.Single(row => row.card_id == card);
        Assert.Equal([(isolde * 100 + 11, 0, 3)], Row(isolde).kp_reward!.Select(reward => (reward.id, reward.is_unlock, reward.skill_lv)));
        // A card whose tree has no such node gets an empty list, not a missing one.
        Assert.Empty(Row(finale).kp_reward!);

        // Writes the released nodes directly, without prices or order checks. The set holds plain
        // node numbers, so 11 stands for the reward's id 1001711.
        player.Edit(state => state.Get<CardTrees>().Released[isolde] = [1, 2, 3, 4, 5, 7, 11]);
        Assert.Equal(1, Row(isolde).kp_reward!.Single().is_unlock);
    }

    /// <summary>
    /// The second value is the number of tonics that the nodes take, written as one price per node:
    /// 2 and 3 at full price, and 1 and 2 when halved one by one, with 3 rounded up to 2.
    /// </summary>
    [Theory]
    [InlineData(10031, 1 + 2)]
    [InlineData(10032, 2 + 3)]
    public void AnItemCampaignOfPlainTopCardsHalvesEachNodesItemsOnTheirWayButNotAnAnimatedCardsAndTheRankGivesItsTonics(int card, int tonicsTaken)
    {
        const int tonic = 601;
        using var world = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var player = world.SignIn();
        world.Clock.Now = GameTime.SeasonStart(world.Clock.GetUtcNow()) + TimeSpan.FromDays(5);
        player.Edit(state =>
        {
            state.Cards.Grant(card);
            state.Cards.Take(card).Level = 40;
            // Nodes 1 and 2 count as released, so the request below can go on from node 3 and pay
            // for nodes 3 to 6 only.
            state.Get<CardTrees>().Released[card] = [1, 2];
        });
        // Read just before the request, so whatever the account already held drops out of the
        // comparison.
        var held = player.Holds(tonic);

        player.Call<CardOpenNode>(api => api.post_data.node = [.. new[] { 3, 4, 5, 6 }.Select(no => new CardOpenNode.Node { id = card * 100 + no })]);

        // The rank gives 3 tonics back in the same request: card 10031 ends where it began (-3 +
        // 3), and card 10032 ends 2 lower (-5 + 3).
        Assert.Equal(held - tonicsTaken + 3, player.Holds(tonic));
    }
}
