namespace Hexmoor.Server;

/// <summary>Purchases made in the phone's store. Each signed order is honoured once, for one player.</summary>
internal static class StoreRules
{
    private static readonly (CustomeRevenue Milestone, int Yen)[] Milestones =
    [
        (CustomeRevenue.CustomeRevenue500, 500),
        (CustomeRevenue.CustomeRevenue1000, 1000),
        (CustomeRevenue.CustomeRevenue2000, 2000),
        (CustomeRevenue.CustomeRevenue5000, 5000),
        (CustomeRevenue.CustomeRevenue10000, 10000),
    ];

    [Rule]
    public static void Buy(ShopBuy api, Player player)
    {
        var lineup = ShopRules.Find(player, api.post_data.lineup_id);
        Refusal.Unless(lineup.subscription_type == 0, "The lineup is a subscription.");
        var order = StoreOrder.Verify(api.post_data.signature_items, api.post_data.signature, lineup.product_id);
        api.response_data.shop_result = Honour(order, lineup, player);
    }

    [Rule]
    public static void Subscribe(ShopSubscriptionBuy api, Player player)
    {
        var lineup = ShopRules.Find(player, api.post_data.lineup_id);
        Refusal.Unless(lineup.subscription_type > 0, "The lineup is no subscription.");
        var order = StoreOrder.Verify(api.post_data.original_json, api.post_data.signature, lineup.product_id);
        if (order.FindOwner(player.Call) is { } owner && owner != player.Id)
        {
            throw new Refusal("The subscription is another player's.", AppStatus.InterruptSubscription);
        }

        // A first patronage while a free trial is offered is that trial: nothing is paid, and it lasts the trial's days.
        var trial = PatronTrial.StatusOf(player) == SubscriptionFreeStatus.Before ? PatronTrial.Offered(player) : null;
        api.response_data.shop_result = Honour(order, lineup, player, isFree: trial is not null);
        var purchases = player.Get<Purchases>();
        var start = purchases.VipUntil > order.Time ? purchases.VipUntil.Value : order.Time;
        // A patronage taken up afresh gives back the patrons' lineups that come back with it; one that lengthens the running one does not.
        purchases.TermStart = start == order.Time ? order.Time : purchases.TermStart;
        purchases.VipUntil = start.AddDays(trial?.days ?? (lineup.subscription_type == (int)SubscriptionType.Week ? 7 : 30));
        if (trial is not null)
        {
            (purchases.TrialUntil, purchases.TrialTaken) = (purchases.VipUntil, true);
        }
    }

    [Rule]
    public static void SetReceipt(ShopSetReceipt api, Player player)
    {
        // The stand-in store renews nothing, so a receipt holds no news; the user record is the whole answer.
    }

    /// <summary>The request carries no signature, so it can only confirm a subscription that the player was already given.</summary>
    [Rule]
    public static void Restore(ShopSubscriptionRestore api, Player player)
    {
        if (StoreOrder.Read(api.post_data.receipt)?.FindOwner(player.Call) != player.Id || !player.Get<Purchases>().IsVip)
        {
            throw new Refusal("The player has no such subscription.", AppStatus.RestoreInvalid);
        }

        api.response_data.subscription_result.status = 1;
    }

    [Fills]
    public static void Fill(User user, Player player)
    {
        var (row, purchases) = (user.list![0], player.Get<Purchases>());
        row.is_purchase = (purchases.Payments.Count > 0).ToFlag();
        row.is_vip = purchases.IsVip.ToFlag();
        row.vip_expires_datetime = purchases.IsVip ? purchases.VipUntil!.Value.ToWire() : "";
    }

    private static ShopResult Honour(StoreOrder order, MasterShop.List.Lineup lineup, Player player, bool isFree = false)
    {
        if (order.FindOwner(player.Call) is not null)
        {
            throw new Refusal("The order has been honoured before.", AppStatus.InterruptShop);
        }

        var purchases = player.Get<Purchases>();
        var before = purchases.Payments.Sum(payment => payment.Yen);
        order.Claim(player);
        purchases.Deliver(lineup, isFree);
        var paid = isFree ? 0 : Purchases.YenPriceOf(lineup);
        var passed = Milestones.Where(step => before < step.Yen && step.Yen <= before + paid);
        return new ShopResult
        {
            custome_revenue_list = [.. passed.Select(step => new ShopResult.CustomeRevenueList { custome_revenue = (int)step.Milestone })],
        };
    }
}
