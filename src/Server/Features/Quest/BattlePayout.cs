using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>Pays the wins of one part.</summary>
internal sealed class BattlePayout(Player player, QuestPart part)
{
    public const int DropBoostItem = 603;
    public const int MoneyBoostItem = 604;

    private const int BoostFactor = 2;
    private const int NormalDrop = 1;
    private const int RareDrop = 2;

    private readonly StageReward pay = Array.Find(player.World.Table<StageReward>(), row => row.id == part.Id) ?? new StageReward();

    /// <summary>
    /// The items that the stage may drop, then the fragments, then what every win brings of the birthday parties and the hunts that
    /// run: all that a win can pay but its coins, in the order in which the win lists them.
    /// </summary>
    public IEnumerable<BattleStage.Reward.List> Drops =>
    [
        .. StageDrops,
        .. CelebrationRules.Finds(player).Select(find => find.ItemId)
            .Concat(HuntRules.Points(player, part.Quest.quest_id).Where(points => points.Count > 0).Select(points => points.ItemId))
            .Distinct()
            .Select((item, index) => new BattleStage.Reward.List
            {
                type = NormalDrop,
                no = StageDrops.Count(drop => drop.type == NormalDrop) + index + 1,
                item_id = item,
            }),
    ];

    private IEnumerable<BattleStage.Reward.List> StageDrops =>
    [
        .. part.RequiredStage.reward.Rows().Select(Wire.As<BattleStage.Reward.List>),
        .. part.Row.fragment.Rows()
            .Where(fragment => !part.RequiredStage.reward.AnyRow(reward => reward.item_id == fragment.id))
            .Select((fragment, index) => new BattleStage.Reward.List { type = RareDrop, no = index + 1, item_id = fragment.id }),
    ];

    public BattleResult.List Pay(int star, IReadOnlyCollection<int> usedItems, IEnumerable<int> cardIds)
    {
        var dropCount = Raised(1, CampaignType.ItemDrop) * (usedItems.Contains(DropBoostItem) ? BoostFactor : 1);
        var result = new BattleResult.List
        {
            star = star,
            hunt_boost_rate = QuestCampaign.NormalRate,
            reward_money = Raised(pay.money, CampaignType.Money) * (usedItems.Contains(MoneyBoostItem) ? BoostFactor : 1),
            reward_rp = Raised(pay.rank_points, CampaignType.Exp),
            reward_exp = Raised(pay.card_experience, CampaignType.Exp),
            reward =
            [
                .. StageDrops.Where(_ => player.Call.Random.Next(100) < pay.drop_chance).Select(drop => new BattleResult.List.Reward { id = drop.item_id, count = dropCount }),

                // A party's item is found in every win, not by chance.
                .. CelebrationRules.Finds(player).Select(find => new BattleResult.List.Reward { id = find.ItemId, count = find.Count + find.Extra, special_drop_count = find.Extra }),
            ],
            fullcombo = [],
            rank = [],
        };

        player.Items.Grant(Items.Coins, result.reward_money);
        Array.ForEach(result.reward, drop => player.Items.Grant(drop.id, drop.count));

        // The coins are paid apart, and a hunt's points by the hunt as it hears of the win, but a win's list of gains shows them among its
        // rewards, the coins first, so that the result names all it paid.
        result.reward = result.reward_money > 0 ? [new() { id = Items.Coins, count = result.reward_money }, .. result.reward] : result.reward;
        var hunts = HuntRules.Points(player, part.Quest.quest_id).Where(points => points.Count > 0).ToList();
        result.reward = [.. result.reward, .. hunts.Select(points => new BattleResult.List.Reward { id = points.ItemId, count = points.Count })];

        // One percentage stands for all of a result's points, and the result marks every hunt's points with it: the lowest claims no
        // raise for points that came unraised beside raised ones.
        result.hunt_boost_rate = hunts.Count > 0 ? hunts.Min(points => points.Rate) : result.hunt_boost_rate;
        player.Rank.AddPoints(result.reward_rp);
        foreach (var cardId in cardIds)
        {
            player.Cards.AddExperience(cardId, result.reward_exp);
        }

        return result;
    }

    /// <summary>The first full combo and the first top rank each pay once.</summary>
    public void PayFirsts(BattleResult.List result, Quest.List.Chapter.Mode.Part before, bool isFullCombo)
    {
        if (isFullCombo && before.is_fullcombo == 0)
        {
            result.fullcombo = [.. part.Row.fullcombo.Rows().Select(Wire.As<BattleResult.List.Fullcombo>)];
            Array.ForEach(result.fullcombo, prize => player.Items.Grant(prize.item_id, prize.count));
        }

        if (result.star == (int)BattleStar.S && before.star < result.star)
        {
            result.rank = [.. part.Row.rank.Rows().Select(Wire.As<BattleResult.List.Rank>)];
            Array.ForEach(result.rank, prize => player.Items.Grant(prize.item_id, prize.count));
        }
    }

    public void Describe(BattleResult record, BattleResult.List[] wins)
    {
        record.id = part.Id;
        record.code = part.Row.part_code;
        record.list = wins;
        record.campaign = [.. QuestCampaign.Running(player, part).Select(Wire.As<BattleResult.Campaign>)];
        record.tips = wins.Length > 0 ? [] : [.. player.World.Table<BattleTip>().Select(Wire.As<BattleResult.Tips>)];
    }

    private int Raised(int amount, CampaignType type) =>
        amount * (QuestCampaign.Running(player, part).FirstOrDefault(row => row.campaign_type == type)?.campaign_rate ?? QuestCampaign.NormalRate)
        / QuestCampaign.NormalRate;
}
