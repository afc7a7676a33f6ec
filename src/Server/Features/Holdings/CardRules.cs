/*
 * Deals a new account its cards, answers the requests for card pages, new marks and pictures, and
 * builds the card records. The request methods write no card rows themselves: they call Take on
 * the player's cards, which refuses a card not held and adds it to Touched. The two Fill methods
 * then turn the touched cards into rows, one for each card type, so a card changed without Take
 * would be missing from the answer. Row and LevelRow both go through ParameterAt, which keeps a
 * card's present parameters and those at another level on one formula.
 */
namespace Hexmoor.Server;

/// <summary>The card list, its new marks and pictures, and the card records.</summary>
internal static class CardRules
{
    private const int CardsPerPage = 200;

    [Hears(Order = -1)]
    public static void Seed(AccountCreated created, Player player)
    {
        var sample = SampleAccount.Of(player.World, created.Seed.Kind);
        // The sort by rarity carries over into each group, so the cards that pass by index below
        // are the lowest in rarity. It also settles the order in which Grant numbers the cards.
        // Rival cards are left out because no player may hold them.
        foreach (var cards in Catalog.Of(player.World).Cards.Where(card => !card.IsRival).OrderBy(card => card.Row.rarity).GroupBy(card => card.Type))
        {
            // Whatever its kind, an account can field a full team.
            foreach (var card in cards.Where((card, index) => index < Teams.Slots || card.Row.rarity <= sample.card_rarity))
            {
                // Growth is a percentage of the level cap, rounded down: a card of rarity 3 has a
                // cap of 30, and a growth of 25 gives level 7. A result of 0 is still dealt at
                // level 1, since Grant clamps the level.
                player.Cards.Grant(card.Row.card_id, card.LevelCap * sample.card_growth / 100);
                player.Cards.Take(card.Row.card_id).IsNew = false;
            }
        }
    }

    [Rule]
    public static void GetPage(CardGet api, Player player)
    {
        // Sorting by No keeps a card on a steady page between requests. With 450 cards there are
        // three pages, of 200, 200 and 50. A player without cards gets one empty page instead of
        // none, so that page 1 is valid and max_page_no is at least 1.
        var pages = player.Cards.Owned.Values.OrderBy(card => card.No).Chunk(CardsPerPage).DefaultIfEmpty([]).ToList();
        var page = api.post_data.page_no;
        Refusal.Unless(page >= 1 && page <= pages.Count, $"There is no page {page}.");
        api.response_data.card_page = new CardPage { current = page, max_page_no = pages.Count };
        foreach (var card in pages[page - 1])
        {
            // Called only for its effect: Take marks the card as touched, and Fill then sends its
            // row with this page.
            player.Cards.Take(card.CardId);
        }
    }

    /// <summary>
    /// Clears the new mark of the cards named. Take refuses one that is not held and also sends the
    /// changed row back; a missing list changes nothing.
    /// </summary>
    [Rule]
    public static void Select(CardSelect api, Player player)
    {
        foreach (var card in api.post_data.card ?? [])
        {
            player.Cards.Take(card.id).IsNew = false;
        }
    }

    [Rule]
    public static void SetImage(CardSetImage api, Player player)
    {
        // Take comes first because the range check below needs the held card's own MaxImage.
        // Picture numbers run from 0 to MaxImage inclusive.
        var (card, image) = (player.Cards.Take(api.post_data.card_id), api.post_data.image_no);
        Refusal.Unless(image >= 0 && image <= card.MaxImage, $"The card has no picture {image}.");
        card.Image = image;
    }

    [Fills(Order = -1)]
    public static void Fill(CharaCard cards, Player player) => cards.list = Rows(player, CardType.Character);

    /// <summary>
    /// Memory cards go through the same row builder as character cards, since the catalog reads
    /// both through one master row type; only the finished rows are converted.
    /// </summary>
    [Fills(Order = -1)]
    public static void Fill(MemoryCard cards, Player player) => cards.list = Wire.As<MemoryCard.List[]>(Rows(player, CardType.Memory));

    /// <summary>
    /// Touched cards that the catalog doesn't know are skipped here, because Catalog.Card would
    /// refuse them and fail the whole answer.
    /// </summary>
    private static CharaCard.List[] Rows(Player player, CardType type)
    {
        var catalog = Catalog.Of(player.World);
        return
        [
            .. player.Cards.Touched
                .Where(card => catalog.HasCard(card.CardId) && catalog.Card(card.CardId).Type == type)
                .Select(card => Row(card, catalog.Card(card.CardId), player)),
        ];
    }

    private static CharaCard.List Row(OwnedCard card, Catalog.CardKind kind, Player player)
    {
        var master = kind.Row;
        int Parameter(SinsType sin, int least, int most) => ParameterAt(card, kind, player, card.Level, sin, least, most);

        // The card stores total experience, while exp and next_need_exp are relative to its level.
        // If level 1 needs 100 and level 2 needs 150, a card at level 2 with a total of 180 shows
        // exp 80 and 70 still to go.
        return new CharaCard.List
        {
            id = card.No,
            card_id = card.CardId,
            card_code = master.card_code,
            level = card.Level,
            max_level = card.MaxLevel,
            exp = card.Experience - player.Cards.ExperienceAt(card.Level),
            next_need_exp = player.Cards.ExperienceAt(card.Level + 1) - card.Experience,
            rank = card.Rank,
            param_glutony = Parameter(SinsType.glutony, master.param_glutony, master.max_param_glutony),
            param_lust = Parameter(SinsType.lust, master.param_lust, master.max_param_lust),
            param_greed = Parameter(SinsType.greed, master.param_greed, master.max_param_greed),
            param_wrath = Parameter(SinsType.wrath, master.param_wrath, master.max_param_wrath),
            param_sloth = Parameter(SinsType.sloth, master.param_sloth, master.max_param_sloth),
            param_pride = Parameter(SinsType.pride, master.param_pride, master.max_param_pride),
            param_envy = Parameter(SinsType.envy, master.param_envy, master.max_param_envy),
            skill_level = card.SkillLevel,
            unlock_progress = card.UnlockProgress,
            exceed_rest_num = ExceedRules.RestOf(player, card),
            max_image_no = card.MaxImage,
            image_no = card.Image,
            new_flag = card.IsNew.ToFlag(),
            get_no = card.No,
            get_datetime = card.Since.ToWire(),
            passive_skill = [.. master.passive_skill!.Select(slot => new CharaCard.List.PassiveSkill { no = slot.no, lv = card.StageLevel })],
            kp_reward = KarmaRewards(player, card.CardId),
        };
    }

    /// <summary>The nodes of the card's tree that give karma, with whether each is released and the skill level it needs.</summary>
    private static CharaCard.List.KpReward[] KarmaRewards(Player player, int cardId)
    {
        var karma = Catalog.Of(player.World).ItemsOfType(ItemType.Karma).ToHashSet();
        // A card with no entry has had no node released, so all its karma nodes are listed as
        // locked.
        var released = player.Get<CardTrees>().Released.GetValueOrDefault(cardId) ?? [];
        return
        [
            .. TreeRules.NodesOf(player, cardId).Where(row => karma.Contains(row.reward_item)).Select(row => new CharaCard.List.KpReward
            {
                id = TreeRules.NodeId(cardId, row.node_no),
                is_unlock = released.Contains(row.node_no).ToFlag(),
                skill_lv = row.need_skill_level,
            }),
        ];
    }

    /// <summary>The card's seven parameters as they will be at a level.</summary>
    internal static CardLv.List LevelRow(OwnedCard card, Catalog.CardKind kind, Player player, int level)
    {
        var master = kind.Row;
        // Uses the level asked for in place of the card's own, while the card's bonuses stay as
        // they are now.
        int Parameter(SinsType sin, int least, int most) => ParameterAt(card, kind, player, level, sin, least, most);
        return new CardLv.List
        {
            lv = level,
            param_glutony = Parameter(SinsType.glutony, master.param_glutony, master.max_param_glutony),
            param_lust = Parameter(SinsType.lust, master.param_lust, master.max_param_lust),
            param_greed = Parameter(SinsType.greed, master.param_greed, master.max_param_greed),
            param_wrath = Parameter(SinsType.wrath, master.param_wrath, master.max_param_wrath),
            param_sloth = Parameter(SinsType.sloth, master.param_sloth, master.max_param_sloth),
            param_pride = Parameter(SinsType.pride, master.param_pride, master.max_param_pride),
            param_envy = Parameter(SinsType.envy, master.param_envy, master.max_param_envy),
        };
    }

    /// <summary>
    /// The bonus is added after the level formula, so it counts in full at every level and is not
    /// scaled or rounded with it.
    /// </summary>
    private static int ParameterAt(OwnedCard card, Catalog.CardKind kind, Player player, int level, SinsType sin, int least, int most) =>
        AtLevel(least, most, level, kind.LevelCap, player.Master.master_card_lv.normal_parameter_cap) + card.Bonus.GetValueOrDefault(sin);

    /// <summary>Must agree, to the last rounding, with what the client works out for its previews.</summary>
    private static int AtLevel(int least, int most, int level, int cap, int percentAtCap)
    {
        // With least 100, most 500, cap 50 and 80 percent, the gain is 320 up to the cap and 80
        // beyond it. Each step is floored before it is multiplied: 320 / 49 gives 6, so level 50
        // stands at 100 + 49 * 6 = 394. Level 51 counts the whole 320 and one step of 80 / 50,
        // floored to 1, which makes 421. Flooring the product instead, or using double, could
        // change the results.
        var gainToCap = percentAtCap / 100f * (most - least);
        var gainBeyond = (100 - percentAtCap) / 100f * (most - least);
        return level <= cap
            ? least + ((level - 1) * (int)MathF.Floor(gainToCap / (cap - 1)))
            : least + (int)MathF.Floor(gainToCap) + ((level - cap) * (int)MathF.Floor(gainBeyond / cap));
    }
}
