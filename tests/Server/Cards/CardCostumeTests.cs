using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class CardCostumeTests
{
    private const int PrinceOfLanterns = 10032;
    private const int PrinceCostume = 40012;

    private const int QueenOfTheLongNight = 10034;
    private const int QueensMovieStill = 90021;
    private const int CamelliaAria = 10035;
    private const int AriasMovieStill = 90031;

    [Fact]
    public void EveryCostumeAndMovieStillThatNamesACardIsGivenByANodeOfThatCardsTree()
    {
        // The wardrobe's way to such a costume, and the camera button of a card whose still is not held, lead to the card's tree, to the
        // node that gives it: a costume or a still that no node gives would stay locked for good.
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        client.Edit(player =>
        {
            var looks = player.Master.master_collection.list!
                .Where(row => row.card_id > 0
                    && row.collection_type is (int)CollectionType.Costume or (int)CollectionType.RhythmGameCostume or (int)CollectionType.MovieStill)
                .ToList();
            Assert.Contains(looks, row => row.collection_id == PrinceCostume && row.card_id == PrinceOfLanterns && row.card_type == 1);
            Assert.Contains(looks, row => row.collection_id == QueensMovieStill && row.card_id == QueenOfTheLongNight);
            Assert.Contains(looks, row => row.collection_id == AriasMovieStill && row.card_id == CamelliaAria);
            foreach (var look in looks)
            {
                Assert.Contains(look.collection_id, TreeRules.NodesOf(player, look.card_id).Select(node => node.collection_id));
            }
        });
    }

    [Fact]
    public void ReleasingTheCostumesNodeOnAHeldCardPutsItInTheWardrobe()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        Assert.Equal(0, RowansCostume(client).is_get);

        ReleaseTheWayTo(client, PrinceOfLanterns, PrinceCostume);

        Assert.Equal(1, RowansCostume(client).is_get);
    }

    /// <summary>A player who draws one of these cards earns its moving still on its tree, and the card's camera button then plays it.</summary>
    [Theory]
    [InlineData(QueenOfTheLongNight, 2, QueensMovieStill)]
    [InlineData(CamelliaAria, 3, AriasMovieStill)]
    public void ReleasingTheMovieStillsNodeOnAHeldCardGivesThePlayerTheStill(int cardId, int characterId, int still)
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        Assert.NotEqual(1, MovieStill(client, characterId, still)?.is_get ?? 0);

        ReleaseTheWayTo(client, cardId, still);

        Assert.Equal(1, MovieStill(client, characterId, still)?.is_get);
    }

    private static MIRLAK.Network.Response.Collection.List.CostumeList RowansCostume(TestClient client) =>
        client.Call<CharacterGetCollection>(api => api.post_data.vidivozu_type = 1).response_data.collection.list!
            .Single(entry => entry.id == 1).costume_list!.Single(costume => costume.id == PrinceCostume);

    private static MIRLAK.Network.Response.Collection.List.MovieStillList? MovieStill(TestClient client, int characterId, int still) =>
        client.Call<CharacterGetCollection>(api => api.post_data.vidivozu_type = 1).response_data.collection.list!
            .Single(entry => entry.id == characterId).movie_still_list?.SingleOrDefault(entry => entry.id == still);

    /// <summary>Gives the player the card, grown enough, and what the way costs, and releases the way to the node that gives the collection.</summary>
    private static void ReleaseTheWayTo(TestClient client, int cardId, int collectionId)
    {
        var way = new List<int>();
        client.Edit(player =>
        {
            if (!player.Cards.Owned.ContainsKey(cardId))
            {
                player.Cards.Grant(cardId);
            }

            var card = player.Cards.Take(cardId);
            (card.Level, card.MaxLevel, card.StageSkillLevel) = (20, 20, 3);
            var rows = TreeRules.NodesOf(player, cardId).ToDictionary(row => row.node_no);
            way.AddRange(Way(player, cardId, rows.Values.Single(row => row.collection_id == collectionId).node_no)
                .Select(no => TreeRules.NodeId(cardId, no)));
            player.Items.Grant(Items.Coins, 1_000_000);
            foreach (var row in rows.Values.Where(row => row.cost_item > 0))
            {
                player.Items.Grant(row.cost_item, row.cost_count);
            }
        });

        client.Call<CardOpenNode>(api => api.post_data.node = [.. way.Select(id => new CardOpenNode.Node { id = id })]);
    }

    /// <summary>The unreleased nodes from the released part of the tree out to the given one, nearest first.</summary>
    private static List<int> Way(Player player, int cardId, int nodeNo)
    {
        var rows = TreeRules.NodesOf(player, cardId).ToDictionary(row => row.node_no);
        var released = TreeRules.ReleasedOf(player, cardId);
        var way = new List<int>();
        void Visit(int no)
        {
            if (released.Contains(no) || way.Contains(no))
            {
                return;
            }

            foreach (var pre in rows[no].Predecessors)
            {
                Visit(pre);
            }

            way.Add(no);
        }

        Visit(nodeNo);
        return way;
    }
}
