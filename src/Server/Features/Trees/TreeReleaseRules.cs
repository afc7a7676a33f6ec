namespace Hexmoor.Server;

/// <summary>
/// Releases one node of a card's tree, or a far node with the nodes on its way (listed nearest the released part first): each needs the
/// nodes before it, the card's level and skill level; together they cost their coins and items, and each gives what its kind gives.
/// </summary>
internal static class TreeReleaseRules
{
    private const int FullRate = 100;
    private const int RankCapRise = 10;

    private enum Kind
    {
        Enhance = 2,
        Reward = 3,
        Rank = 4,
        Blooming = 5,
        Item = 7,
    }

    [Rule]
    public static void OpenNode(CardOpenNode api, Player player)
    {
        var ids = api.post_data.node_id != 0 ? [api.post_data.node_id] : api.post_data.node.Select(node => node.id).ToList();
        Refusal.Unless(ids.Count > 0, "No node was named.");
        var cardId = ids[0] / TreeRules.NodesPerCard;
        Refusal.Unless(ids.All(id => id / TreeRules.NodesPerCard == cardId) && ids.Distinct().Count() == ids.Count, "The nodes are not of one card.");
        var card = player.Cards.Take(cardId);
        var rows = TreeRules.NodesOf(player, cardId).ToDictionary(row => row.node_no);
        var released = TreeRules.ReleasedOf(player, cardId);
        var opened = new List<TreeNodeRow>();
        foreach (var id in ids)
        {
            var no = id % TreeRules.NodesPerCard;
            Refusal.Unless(rows.TryGetValue(no, out var row), $"Card {cardId} has no node {no}.");
            Refusal.Unless(!released.Contains(no) && !opened.Contains(row!), $"Node {id} is released already.");
            Refusal.Unless(row!.Predecessors.All(pre => released.Contains(pre) || opened.Exists(done => done.node_no == pre)), $"Node {id} needs the nodes before it.");
            Refusal.Unless(card.Level >= row.need_level && card.StageLevel >= row.need_skill_level, $"Card {cardId} is not ready for node {id}.");
            opened.Add(row);
        }

        var rate = CoinRate(player, cardId);
        var itemRate = ItemRate(player, cardId);
        player.Items.Spend(Items.Coins, opened.Sum(row => Price(row.money, rate)));
        foreach (var cost in opened.Where(row => row.cost_item > 0).GroupBy(row => row.cost_item))
        {
            player.Items.Spend(cost.Key, cost.Sum(row => Price(row.cost_count, itemRate)));
        }

        foreach (var row in opened)
        {
            Give(player, card, row);
            released.Add(row.node_no);
        }

        card.UnlockProgress = Progress(released.Count, rows.Count);

        var tree = api.response_data.card_tree;
        (tree.card_id, tree.is_open, tree.pin_position) = (cardId, 1, TreeRules.NodeId(cardId, released[^1]));
        tree.tree = [.. TreeRules.NodesOf(player, cardId).Where(opened.Contains).Select(row => TreeRules.Node(cardId, row, released: true))];
    }

    /// <summary>The share of the tree released, in whole percent rounded down; the start node, released from the first, is not counted.</summary>
    public static int Progress(int released, int nodes) => nodes > 1 ? (released - 1) * 100 / (nodes - 1) : 0;

    /// <summary>The coins of a node, as the client shows them: the birthday's share while it runs, rounded up.</summary>
    public static int Price(int money, int rate) => rate == FullRate ? money : (int)Math.Ceiling(money * (long)rate / 100.0);

    /// <summary>One rule for the tree, its dialogs and here: the birthday's share while it runs, otherwise the card's last coin campaign.</summary>
    private static int CoinRate(Player player, int cardId) =>
        ArrivalRules.IsBirthdayRunning(player)
            ? SettingRow.ValueOf(player.World, ServerSettingType.NodeCostDiscountByBirthday)
            : CardCampaign.Running(player, cardId).LastOrDefault(row => row.campaign_type == CampaignType.CardTreeGold)?.campaign_rate ?? FullRate;

    /// <summary>Each node's items at the card's first item campaign, rounded up.</summary>
    private static int ItemRate(Player player, int cardId) =>
        CardCampaign.Running(player, cardId).FirstOrDefault(row => row.campaign_type == CampaignType.CardTreeItem)?.campaign_rate ?? FullRate;

    private static void Give(Player player, OwnedCard card, TreeNodeRow row)
    {
        switch ((Kind)row.node_type)
        {
            case Kind.Enhance when row.sin > 0:
                card.Bonus[(SinsType)row.sin] = card.Bonus.GetValueOrDefault((SinsType)row.sin) + row.bonus_count;
                break;
            case Kind.Rank:
                card.Rank++;
                card.MaxLevel += RankCapRise;
                break;
            case Kind.Blooming:
                card.MaxImage++;
                break;
        }

        if (row.reward_item > 0 && (Kind)row.node_type is Kind.Reward or Kind.Item or Kind.Rank)
        {
            player.Items.Grant(row.reward_item, row.reward_count);
        }

        if (row.collection_id > 0)
        {
            player.Collections.Grant(row.collection_id);
        }
    }
}
