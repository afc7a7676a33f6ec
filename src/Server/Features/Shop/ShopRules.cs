using Lineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace Hexmoor.Server;

/// <summary>Lists and sells every lineup of <c>master_shop</c>, whichever feature's content holds it.</summary>
internal static class ShopRules
{
    private const int SupplyStamina = 1;
    private const int SupplyCoins = 2;
    private const int MostGemsSuppliedAtOnce = 9999;

    [Rule]
    public static void List(ShopGetList api, Player player) =>
        (api.response_data.shop.list, api.response_data.shop.banner) = (OpenShops(player), Banners(player));

    [Rule]
    public static void Select(ShopSelect api, Player player)
    {
        player.Get<Purchases>().Seen.UnionWith((api.post_data.lineup ?? []).Select(seen => Find(player, seen.lineup_id).lineup_id));
        (api.response_data.shop.list, api.response_data.shop.banner) = (OpenShops(player), Banners(player));
    }

    [Rule]
    public static void Trade(ShopTrade api, Player player)
    {
        var lineup = Find(player, api.post_data.lineup_id);
        ExchangeRules.RefuseToppedCard(lineup, player);
        api.response_data.card_result = player.Get<Purchases>().Trade(lineup, api.post_data.quantity) ?? new();
    }

    /// <summary>The quantity is the number of gems.</summary>
    [Rule]
    public static void Supply(ShopSupply api, Player player)
    {
        var gems = api.post_data.quantity;
        var (item, rate) = api.post_data.type switch
        {
            SupplyStamina => (Items.Stamina, ServerSettingType.ApRecoveryHc),
            SupplyCoins => (Items.Coins, ServerSettingType.ScRecoveryHc),
            var other => throw new Refusal($"There is no supply {other}."),
        };
        Refusal.Unless(gems is >= 1 and <= MostGemsSuppliedAtOnce, $"{gems} is no quantity.");
        player.Items.SpendGems(gems);
        player.Items.Grant(item, gems * SettingRow.ValueOf(player.World, rate));
    }

    [Rule]
    public static void Check(ShopCheck api, Player player)
    {
        var limit = Array.Find(player.Master.master_age.list!, age => age.age_id == player.Get<Profile>().AgeId)?.limited_pay ?? 0;
        if (limit > 0 && (long)player.Get<Purchases>().YenThisMonth + api.post_data.yen > limit)
        {
            throw new Refusal("The month's limit would be broken.", AppStatus.OverPay);
        }
    }

    [Fills]
    public static void Fill(Shop shop, Player player) => shop.pay_sum = player.Get<Purchases>().YenThisMonth;

    public static Lineup Find(Player player, int lineupId) =>
        player.Master.GetLineupMaster(lineupId) ?? throw new Refusal($"There is no lineup {lineupId}.");

    /// <summary>The player's state of a shop, with the lineups that are on sale.</summary>
    public static Shop.List Describe(MasterShop.List shop, Player player) => new()
    {
        id = shop.shop_id,
        sort_no = shop.shop_id,
        shop_type = shop.shop_type,
        subscription_free_status = (int)(shop.shop_type == (int)ShopType.Vip ? PatronTrial.StatusOf(player) : SubscriptionFreeStatus.After),
        lineup =
        [
            .. from lineup in shop.lineup ?? []
               let offer = ShopOffer.Of(player.World, lineup.lineup_id)
               where offer.IsOpen(player.Now)
               select Describe(lineup, offer, player),
        ],
    };

    /// <summary>Every banner of the special tab; the client leaves out those whose lineup is not on sale.</summary>
    private static Shop.Banner[] Banners(Player player) =>
        [.. player.Master.master_banner.list.Rows().Select(row => new Shop.Banner { banner_id = row.bannar_id })];

    // The events' stalls have a list of their own.
    private static Shop.List[] OpenShops(Player player) =>
        [.. player.Master.master_shop.list!.Where(shop => shop.shop_type != (int)ShopType.EventTrade).Select(shop => Describe(shop, player))];

    private static Shop.List.Lineup Describe(Lineup lineup, ShopOffer offer, Player player)
    {
        var purchases = player.Get<Purchases>();
        var state = Wire.As<Shop.List.Lineup>(lineup);
        (state.id, state.sort_no, state.event_id) = (lineup.lineup_id, lineup.lineup_id, offer.event_id);
        (state.release, state.close, state.yen_price) = (offer.release, offer.close, Purchases.YenPriceOf(lineup));
        state.reward_item = [.. purchases.RewardsOf(lineup).Select(reward => new Shop.List.Lineup.RewardItem { item_id = reward.ItemId, count = reward.Count })];
        // A collection already owned counts as bought, however it was got, so a lineup of one shows as sold out.
        var owned = (lineup.reward_collection ?? []).Any(reward => player.Collections.Has(reward.collection_id));
        state.buy_count = owned ? Math.Max(1, purchases.CountOf(lineup.lineup_id)) : purchases.CountOf(lineup.lineup_id);
        state.is_display = 1;
        // What has been bought was seen, whether or not the shop said so: no sold-out cell is new.
        state.is_new = (!purchases.Seen.Contains(lineup.lineup_id) && state.buy_count == 0).ToFlag();
        // A subscription can be bought while the player holds none; any other lineup tells whether it has been bought.
        state.is_purchase = (lineup.subscription_type > 0 ? !purchases.IsVip : purchases.Counts.ContainsKey(lineup.lineup_id)).ToFlag();
        state.is_ongoing = (lineup.subscription_type > 0 && purchases.IsVip).ToFlag();
        (state.is_reset_week_day, state.reset_week_day) = offer.reset == ShopOffer.Period.Weekly ? (1, (int)DayOfWeek.Monday) : default;
        (state.is_reset_day, state.reset_day) = offer.reset == ShopOffer.Period.Monthly ? (1, 1) : default;
        state.reset_datetime = offer.CountingSpan(player.Now).End?.ToWire() ?? "";
        return state;
    }
}
