namespace Hexmoor.Server;

/// <summary>A card's enhancement tree: its nodes with what they cost and give, and which of them the player has released.</summary>
internal static class TreeRules
{
    public const int NodesPerCard = 100;

    private const int StartNode = 1;
    private const int Released = 2;
    private const int Unreleasable = 3;

    [Rule]
    public static void GetTree(CardGetTree api, Player player)
    {
        var id = api.post_data.card_id;
        player.Cards.Take(id);
        var tree = api.response_data.card_tree;
        var released = ReleasedOf(player, id);
        tree.card_id = id;
        tree.is_open = 1;
        tree.tree = [.. NodesOf(player, id).Select(row => Node(id, row, released.Contains(row.node_no)))];
        tree.pin_position = NodeId(id, released.LastOrDefault(StartNode));
    }

    /// <summary>The tree's code, as the card's master row names it, the one the client draws; a row without one has its rarity's.</summary>
    public static string TreeCode(Player player, int cardId)
    {
        var row = Catalog.Of(player.World).Card(cardId).Row;
        return row.tree_code is { Length: > 0 } code ? code : $"tree_{row.rarity}";
    }

    public static IEnumerable<TreeNodeRow> NodesOf(Player player, int cardId)
    {
        var code = TreeCode(player, cardId);
        return player.World.Table<TreeNodeRow>().Where(row => row.tree_code == code).OrderBy(row => row.node_no);
    }

    public static int NodeId(int cardId, int nodeNo) => (cardId * NodesPerCard) + nodeNo;

    /// <summary>The released node numbers of a card, in the order of their release; the start node first.</summary>
    public static List<int> ReleasedOf(Player player, int cardId)
    {
        var all = player.Get<CardTrees>().Released;
        if (!all.TryGetValue(cardId, out var released))
        {
            all[cardId] = released = [StartNode];
        }

        return released;
    }

    public static CardTree.Tree Node(int cardId, TreeNodeRow row, bool released) => new()
    {
        node_id = NodeId(cardId, row.node_no),
        node_no = row.node_no,
        node_type = row.node_type,
        need_level = row.need_level,
        need_skill_level = row.need_skill_level,
        money = row.money,
        cost = row.cost_item > 0 ? [new CardTree.Tree.Cost { item_id = row.cost_item, need_count = row.cost_count }] : [],
        reward = row.reward_item > 0 ? [new CardTree.Tree.Reward { item_id = row.reward_item, get_count = row.reward_count }] : [],
        collection_id = row.collection_id,
        sin_bonus = row.sin > 0 ? [new CardTree.Tree.SinBonus { sin = row.sin, bonus_count = row.bonus_count }] : [],

        // The client works out which of the others can be released now, from the card, the items and the layout.
        unlock_status = released ? Released : Unreleasable,
        unlock_route_status = released ? Released : Unreleasable,
    };
}
