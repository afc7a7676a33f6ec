namespace Hexmoor.Server;

/// <summary>The gachas on offer, and the draws: a draw is paid once, and gives one or ten prizes in order.</summary>
internal static class GachaRules
{
    [Rule]
    public static void List(GachaGetList api, Player player)
    {
        // The gacha record is filled in every answer that has one.
    }

    [Rule]
    public static void View(GachaView api, Player player)
    {
        Refusal.Unless(Offered(player).Any(entry => entry.Gacha.gacha_id == api.post_data.gacha_id), $"There is no gacha {api.post_data.gacha_id}.");
        player.Get<Draws>().Seen.Add(api.post_data.gacha_id);
    }

    [Rule]
    public static void Buy(GachaBuy api, Player player)
    {
        var (gacha, offer) = Offered(player).FirstOrDefault(entry => entry.Gacha.GetMode(api.post_data.mode_id) is not null);
        Refusal.Unless(gacha is not null && IsOpen(player, offer), $"No gacha on offer has mode {api.post_data.mode_id}.");
        Refusal.Unless(offer.birthday_draws == 0 || BirthdayDraws(player, gacha) < offer.birthday_draws, $"Gacha {gacha.gacha_id} has no birthday draw left.");
        var mode = ModeOf(player, gacha.GetMode(api.post_data.mode_id)!);
        Refusal.Unless(mode.IsOpen, $"Mode {api.post_data.mode_id} cannot be drawn now.");
        Refusal.Unless(api.post_data.lot_id == 0 || gacha.GetLot(api.post_data.lot_id) is not null, $"Gacha {gacha.gacha_id} has no lot {api.post_data.lot_id}.");
        Refusal.Unless(
            gacha.gacha_type != (int)GachaType.Select || api.post_data.lot_id != 0, $"Select gacha {gacha.gacha_id} draws only the prize that the player chose.");
        Pay(player, mode);

        var draws = player.Get<Draws>();
        var use = draws.Use(mode.Master.mode_id);
        if (IsFromEarlierBirthday(player, gacha, use))
        {
            (use.Count, use.Presses) = (0, 0);
        }

        var countBefore = draws.Modes.Where(entry => gacha.GetMode(entry.Key) is not null).Sum(entry => entry.Value.Count);
        (use.Count, use.Presses, use.LastAt) = (use.Count + mode.Prizes, use.Presses + 1, player.Now);

        var lots = Picked(player, gacha, mode, api.post_data.lot_id);
        api.response_data.gacha_result.lot = [.. lots.Select((lot, index) => Give(player, gacha, mode, lot, index + 1))];
        api.response_data.gacha_result.count_reward = [.. CountRewards(player, gacha, countBefore, countBefore + mode.Prizes)];
        GiveTokens(player, gacha, mode);
        player.Announce(new GachaDrawn(gacha.gacha_id, mode.Master.mode_id, mode.Prizes));
    }

    [Fills]
    public static void Fill(Gacha gacha, Player player)
    {
        var draws = player.Get<Draws>();
        gacha.list =
        [
            .. Offered(player).GroupBy(entry => entry.Gacha.gacha_type).OrderBy(group => group.Key).Select(group => new Gacha.List
            {
                type = group.Key,
                type_gacha = [.. group.Select(entry => Describe(player, entry.Gacha, entry.Offer, draws))],
            }),
        ];
        gacha.history =
        [
            .. draws.History.Select(drawn => new Gacha.History
            {
                date = drawn.At.ToWire(),
                sort_no = drawn.No,
                gacha_id = drawn.GachaId,
                mode_id = drawn.ModeId,
                lot_id = drawn.LotId,
                result_type = drawn.ResultType,
            }),
        ];
    }

    /// <summary>Every gacha that has an offer, closed or not: the client keeps each one it was told of, so a closed one is sent hidden.</summary>
    private static IEnumerable<(MasterGacha.List Gacha, GachaOffer Offer)> Offered(Player player) =>
        from gacha in player.Master.master_gacha.list ?? []
        let offer = Array.Find(player.World.Table<GachaOffer>(), row => row.gacha_id == gacha.gacha_id)
        where offer is not null
        select (gacha, offer);

    /// <summary>The guided opening's lesson gacha is retired once the opening is over: the player has no more use for it.</summary>
    private static bool IsLessonOver(Player player, MasterGacha.List gacha) =>
        gacha.gacha_type == (int)GachaType.Tutorial && player.Get<TutorialProgress>().OpeningStep >= TutorialProgress.End;

    private static DrawMode ModeOf(Player player, MasterGacha.List.Mode master) =>
        new(master, GachaModeOffer.Of(player.World, master.mode_id), UseOf(player, master), player.Now);

    /// <summary>The player's birthday audition: its gacha, the draws made on it in this birthday week and the draws it allows.</summary>
    internal static (int Id, int Count, int Max) Birthday(Player player) =>
        Offered(player).FirstOrDefault(entry => entry.Offer.birthday_draws > 0) is ({ } gacha, { } offer)
            ? (gacha.gacha_id, BirthdayDraws(player, gacha), offer.birthday_draws)
            : (0, 0, 0);

    /// <summary>A birthday audition is offered only in the player's birthday week.</summary>
    private static bool IsOpen(Player player, GachaOffer offer) =>
        offer.IsOpen(player.Now) && (offer.birthday_draws == 0 || ArrivalRules.BirthdayStart(player) is not null);

    private static int BirthdayDraws(Player player, MasterGacha.List gacha) =>
        (gacha.mode ?? []).Sum(mode => UseOf(player, mode).Presses);

    /// <summary>A mode's uses; a birthday audition's start afresh in each birthday week.</summary>
    private static Draws.ModeUse UseOf(Player player, MasterGacha.List.Mode master)
    {
        var use = player.Get<Draws>().Use(master.mode_id);
        var gacha = Array.Find(player.Master.master_gacha.list ?? [], row => row.GetMode(master.mode_id) is not null);
        return gacha is not null && IsFromEarlierBirthday(player, gacha, use) ? new() : use;
    }

    private static bool IsFromEarlierBirthday(Player player, MasterGacha.List gacha, Draws.ModeUse use) =>
        use.Presses > 0 && Offered(player).Any(entry => entry.Gacha.gacha_id == gacha.gacha_id && entry.Offer.birthday_draws > 0)
        && !(ArrivalRules.BirthdayStart(player) <= use.LastAt);

    private static Gacha.List.TypeGacha Describe(Player player, MasterGacha.List gacha, GachaOffer offer, Draws draws)
    {
        var lottery = new Lottery(gacha, Catalog.Of(player.World));
        var modes = (gacha.mode ?? []).Select(mode => ModeOf(player, mode)).ToList();
        return new()
        {
            id = gacha.gacha_id,
            sort_no = offer.sort_no,
            is_display = (IsOpen(player, offer) && !IsLessonOver(player, gacha)).ToFlag(),
            badge_type = offer.badge_type,
            is_revival = offer.is_revival,
            text_period_color = offer.text_period_color,
            select_shop_lineup_close = offer.select_shop_lineup_close,
            background = offer.background,
            is_new = (!draws.Seen.Contains(gacha.gacha_id)).ToFlag(),
            end = offer.close,
            appeal_card = offer.appeal_card.list is { Length: > 0 } featured ? new() { list = featured, target_access = new() { target = RouteRules.Targets(player) } } : null,
            mode = [.. modes.Select(mode => mode.Describe())],
            lot = [.. lottery.Rates(GachaModeFilterType.None).Select(rate => new Gacha.List.TypeGacha.Lot { id = rate.Lot.lot_id, rate = (float)rate.Percent })],
            rarity_lot =
            [
                .. lottery.Rates(GachaModeFilterType.None).GroupBy(rate => lottery.RarityOf(rate.Lot)).OrderBy(group => group.Key)
                    .Select(group => new Gacha.List.TypeGacha.RarityLot { rarity = group.Key, rate = (float)Math.Round(group.Sum(rate => rate.Percent), 3) }),
            ],
            mode_lot =
            [
                .. modes.Select(mode => new Gacha.List.TypeGacha.ModeLot
                {
                    mode_id = mode.Master.mode_id,
                    lot =
                    [
                        .. lottery.Rates((GachaModeFilterType)mode.Master.gacha_mode_filter_type)
                            .Select(rate => new Gacha.List.TypeGacha.ModeLot.Lot { id = rate.Lot.lot_id, rate = (float)rate.Percent }),
                    ],
                }),
            ],
        };
    }

    private static void Pay(Player player, DrawMode mode)
    {
        if (mode.IsFree)
        {
            return;
        }

        var price = mode.Price ?? throw new Refusal($"Mode {mode.Master.mode_id} has no price.");
        player.Items.Spend(price.item_id, price.need_count);
    }

    /// <summary>
    /// A select gacha's picked lot is the one prize of its draw; the lesson's draw casts cards that the player does not hold, nor the
    /// starter card that the company has promised and not yet handed over, so that the gift still comes as a card of its own.
    /// </summary>
    private static List<MasterGacha.List.Lot> Picked(Player player, MasterGacha.List gacha, DrawMode mode, int lotId)
    {
        if (lotId != 0)
        {
            return [.. Enumerable.Repeat(gacha.GetLot(lotId)!, mode.Prizes)];
        }

        var lottery = new Lottery(gacha, Catalog.Of(player.World));
        if (gacha.gacha_type != (int)GachaType.Tutorial)
        {
            return lottery.Draw(mode, player.Call.Random);
        }

        var held = player.Cards.Owned.Keys.ToHashSet();
        if (player.Get<TutorialProgress>() is { HasStarterCard: false, StarterCard: > 0 and var promised })
        {
            held.Add(promised);
        }

        return lottery.DrawUnheld(mode, player.Call.Random, held);
    }

    private static GachaResult.Lot Give(Player player, MasterGacha.List gacha, DrawMode mode, MasterGacha.List.Lot lot, int lotNo)
    {
        var prize = new GachaResult.Lot { lot_no = lotNo, lot_id = lot.lot_id, lot_type = lot.lot_type, item_id = lot.item_id, get_count = lot.get_count };
        if (lot.lot_type == (int)GachaLotType.Card)
        {
            var result = player.Cards.Grant(lot.card_id, Math.Max(1, lot.card_lv));
            (prize.card_id, prize.card_type, prize.card_lv, prize.result_type, prize.card_result) =
                (result.card_id, result.card_type, result.card_lv, result.result_type, result);
            (prize.item_id, prize.get_count) = (0, 0);
        }
        else
        {
            player.Items.Grant(lot.item_id, Math.Max(1, lot.get_count));
        }

        player.Get<Draws>().Remember(new(0, player.Now, gacha.gacha_id, mode.Master.mode_id, lot.lot_id, prize.result_type));
        return prize;
    }

    /// <summary>
    /// A gacha that belongs to an exchange shop hands out that shop's token with every prize drawn: its own item and count
    /// (`shop_item_id`, `shop_item_count`) when the gacha names them, otherwise one of the token that its stall on the banner counts,
    /// the price of the shop's first lineup, so that a ten-draw brings ten.
    /// </summary>
    private static void GiveTokens(Player player, MasterGacha.List gacha, DrawMode mode)
    {
        var shop = gacha.shop_id > 0 ? player.Master.master_shop.list.FindRow(row => row.shop_id == gacha.shop_id) : null;
        var token = gacha.shop_item_id > 0 ? gacha.shop_item_id : shop?.lineup.Rows().MinBy(lineup => lineup.lineup_id)?.cost_item_id ?? 0;
        if (shop is not null && token > 0)
        {
            player.Items.Grant(token, mode.Prizes * Math.Max(1, gacha.shop_item_count));
        }
    }

    private static IEnumerable<GachaResult.CountReward> CountRewards(Player player, MasterGacha.List gacha, int before, int after)
    {
        foreach (var reward in (gacha.count_reward ?? []).Where(reward => reward.need_count > before && reward.need_count <= after))
        {
            var given = new GachaResult.CountReward { item_id = reward.item_id, get_count = reward.get_count, collection_id = reward.collection_id };
            if (reward.card_id > 0)
            {
                given.card_result = player.Cards.Grant(reward.card_id, Math.Max(1, reward.card_lv));
            }
            else if (reward.collection_id > 0)
            {
                player.Collections.Grant(reward.collection_id);
            }
            else
            {
                player.Items.Grant(reward.item_id, Math.Max(1, reward.get_count));
            }

            yield return given;
        }
    }

    /// <summary>Announced after a draw: which gacha, which mode, how many prizes.</summary>
    public sealed record GachaDrawn(int GachaId, int ModeId, int Prizes);
}
