using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class CardCostumeTests
{
    private const int PrinceOfLanterns = 10032;
    private const int PrinceCostume = 40012;

    [Fact]
    public void EveryCostumeThatNamesACardIsGivenByANodeOfThatCardsTree()
    {
        // The wardrobe's way to such a costume leads to the card's tree: a costume that no node gives would stay locked for good.
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        client.Edit(player =>
        {
            var costumes = player.Master.master_collection.list!
                .Where(row => row.card_id > 0 && row.collection_type is (int)CollectionType.Costume or (int)CollectionType.RhythmGameCostume)
                .ToList();
            Assert.Contains(costumes, row => row.collection_id == PrinceCostume && row.card_id == PrinceOfLanterns && row.card_type == 1);
            foreach (var costume in costumes)
            {
                Assert.Contains(costume.collection_id, TreeRules.NodesOf(player, costume.card_id).Select(node => node.collection_id));
            }
        });
    }

    [Fact]
    public void ReleasingTheCostumesNodeOnAHeldCardPutsItInTheWardrobe()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        Assert.Equal(0, RowansCostume(client).is_get);
        var way = new List<int>();
        client.Edit(player =>
        {
            var card = player.Cards.Take(PrinceOfLanterns);
            (card.Level, card.MaxLevel, card.StageSkillLevel) = (20, 20, 3);
            var rows = TreeRules.NodesOf(player, PrinceOfLanterns).ToDictionary(row => row.node_no);
            way.AddRange(Way(player, rows.Values.Single(row => row.collection_id == PrinceCostume).node_no)
                .Select(no => TreeRules.NodeId(PrinceOfLanterns, no)));
            player.Items.Grant(Items.Coins, 1_000_000);
            foreach (var row in rows.Values.Where(row => row.cost_item > 0))
            {
                player.Items.Grant(row.cost_item, row.cost_count);
            }
        });

        client.Call<CardOpenNode>(api => api.post_data.node = [.. way.Select(id => new CardOpenNode.Node { id = id })]);

        Assert.Equal(1, RowansCostume(client).is_get);
    }

    private static MIRLAK.Network.Response.Collection.List.CostumeList RowansCostume(TestClient client) =>
        client.Call<CharacterGetCollection>(api => api.post_data.vidivozu_type = 1).response_data.collection.list!
            .Single(entry => entry.id == 1).costume_list!.Single(costume => costume.id == PrinceCostume);

    /// <summary>The unreleased nodes from the released part of the tree out to the given one, nearest first.</summary>
    private static List<int> Way(Player player, int nodeNo)
    {
        var rows = TreeRules.NodesOf(player, PrinceOfLanterns).ToDictionary(row => row.node_no);
        var released = TreeRules.ReleasedOf(player, PrinceOfLanterns);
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
