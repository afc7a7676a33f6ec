namespace Hexmoor.Server;

/// <summary>Levels bought with coins and skill levels bought with items, and what the next levels would bring.</summary>
internal static class CardGrowthRules
{
    private const int FullPrice = 100;
    private const int SkillItemRarity = 4;
    private const int TopRarity = 5;

    [Rule]
    public static void GetLevels(CardGetLvInfo api, Player player)
    {
        var id = api.post_data.card_id;
        Refusal.Unless(player.Cards.Owned.TryGetValue(id, out var card), $"The player has no card {id}.");
        var kind = Catalog.Of(player.World).Card(id);
        api.response_data.card_lv.list =
            [.. Enumerable.Range(card!.Level, card.MaxLevel - card.Level + 1).Select(level => CardRules.LevelRow(card, kind, player, level))];
    }

    [Rule]
    public static void RaiseLevel(CardUpLv api, Player player)
    {
        var (id, levels) = (api.post_data.card_id, api.post_data.lv_count);
        var card = player.Cards.Take(id);
        Refusal.Unless(levels >= 1 && levels <= card.MaxLevel - card.Level, $"Card {id} cannot gain {levels} levels.");
        var experience = player.Cards.ExperienceAt(card.Level + levels) - card.Experience;
        player.Items.Spend(Items.Coins, LevelPrice(player, id, experience));
        player.Cards.AddExperience(id, experience);
    }

    [Rule]
    public static void RaiseSkill(CardUpSkillLv api, Player player)
    {
        var (id, levels) = (api.post_data.card_id, api.post_data.quantity);
        var card = player.Cards.Take(id);
        var row = Catalog.Of(player.World).Card(id).Row;

        // Skill items raise the stage skills alone, where the card has them: its spotlight skill rises with duplicates.
        var staged = row.passive_skill is { Length: > 0 };
        var from = staged ? card.StageLevel : card.SkillLevel;
        Refusal.Unless(levels >= 1 && from + levels <= Cards.TopSkillLevel, $"Card {id} cannot gain {levels} skill levels.");
        var (item, perLevel) = (SkillItem(player, row), SkillItemsPerLevel(player.World, row));
        Refusal.Unless(item > 0 && perLevel > 0, $"The skill of card {id} is not raised with items.");
        player.Items.Spend(item, perLevel * levels);
        if (staged)
        {
            card.StageSkillLevel = from + levels;
        }
        else
        {
            card.SkillLevel += levels;
        }
    }

    /// <summary>
    /// What the client shows for the same experience: a hundredth of the experience times the rate, at the share that the level-up
    /// discount leaves, rounded up.
    /// </summary>
    public static int LevelPrice(Player player, int cardId, int experience)
    {
        var full = (long)experience * SettingRow.ValueOf(player.World, ServerSettingType.ExpUpSc) / 100;
        var rate = LevelRate(player, cardId);
        var price = rate == FullPrice ? full : (long)Math.Ceiling(rate * full / 100.0);
        return (int)Math.Clamp(price, 0, int.MaxValue);
    }

    /// <summary>
    /// The share of a level's coins that is charged, as the level-up dialog works it out once the discount has been released: the
    /// birthday's share while it runs, when that is lower than the full price, for the coin campaigns are the birthday's then; otherwise
    /// the lowest coin campaign running for the card.
    /// </summary>
    public static int LevelRate(Player player, int cardId)
    {
        var release = GameTime.Parse(Array.Find(player.World.Table<SettingRow>(), row => row.id == ServerSettingType.LvUpCampaignRelease)?.date);
        if (release is not { } since || player.Now.ToOffset(GameTime.Zone).Date < since.ToOffset(GameTime.Zone).Date)
        {
            return FullPrice;
        }

        if (ArrivalRules.IsBirthdayRunning(player))
        {
            return Math.Min(FullPrice, SettingRow.ValueOf(player.World, ServerSettingType.LvUpCostDiscountByBirthday));
        }

        return CardCampaign.Running(player, cardId)
            .Where(row => row.campaign_type == CampaignType.CardTreeGold)
            .Select(row => row.campaign_rate)
            .Append(FullPrice)
            .Min();
    }

    /// <summary>The item that raises the skill of a card of this rarity; the animated top cards have their own. 0 for none.</summary>
    public static int SkillItem(Player player, MasterCharaCard.List card) =>
        player.Master.master_skill_lv_up_item.list.FindRow(row => row.rarity == card.rarity && (row.is_anime == 1) == (card.is_anime == 1))?.item_id ?? 0;

    public static int SkillItemsPerLevel(World world, MasterCharaCard.List card) => card.rarity switch
    {
        SkillItemRarity => SettingRow.ValueOf(world, ServerSettingType.SkillLvItemCostSSR),
        TopRarity when card.is_anime == 1 => SettingRow.ValueOf(world, ServerSettingType.SkillLvItemCostURPuls),
        TopRarity => SettingRow.ValueOf(world, ServerSettingType.SkillLvItemCostUR),
        _ => 0,
    };
}
