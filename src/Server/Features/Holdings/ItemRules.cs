/*
 * Gives a new account its starting stock and copies the player's holdings into the records of an
 * answer. On AccountCreated, Seed grants through Items by item type, and Withhold later empties
 * the one item that the seed wants absent. The Fill methods grant and spend nothing themselves;
 * they read the same Items state.
 */
namespace Hexmoor.Server;

/// <summary>Starting stock, and the records that tell of items and stamina.</summary>
internal static class ItemRules
{
    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        var catalog = Catalog.Of(player.World);
        foreach (var stock in SampleAccount.Of(player.World, created.Seed.Kind).stock)
        {
            var items = catalog.ItemsOfType(stock.item_type).ToList();
            // All gem items form one purse, so the stock goes in once: granting 500 to each of two
            // gem items would count as 1000.
            if (stock.item_type == ItemType.GemCard && items.Count > 0)
            {
                player.Items.GrantGems(stock.count);
                continue;
            }

            foreach (var item in items.Where(item => stock.item_type != ItemType.Virtual || item == Items.Coins))
            {
                player.Items.Grant(item, stock.count);
            }
        }
    }

    /// <summary>Runs after every other seeding, which may have granted the item.</summary>
    [Hears(Order = 9)]
    public static void Withhold(AccountCreated created, Player player)
    {
        // Count adds up the whole purse, so withholding a gem or coin item empties every kind of
        // that currency.
        if (created.Seed.WithoutItem > 0 && player.Items.Count(created.Seed.WithoutItem) is var held and > 0)
        {
            player.Items.Spend(created.Seed.WithoutItem, (int)held);
        }
    }

    [Rule]
    public static void Recover(UserRecoveryAp api, Player player)
    {
        // Stamina catches up whenever the items are looked at, which the answer does.
    }

    [Fills]
    public static void Fill(ApiResponseBase.ServerTime times, Player player) => times.full_time = player.Items.StaminaFullAt.ToWire();

    [Fills]
    public static void Fill(Item items, Player player) =>
        items.list = [.. player.Items.Held.Select(held =>
            new Item.List { id = held.Key, free_count = held.Value.Free, paid_count = held.Value.Paid })];

    /// <summary>
    /// A fragment never held is left out, while one that was used up stays with have_num 0.
    /// </summary>
    [Fills]
    public static void Fill(Fragment fragments, Player player) => fragments.list =
    [
        .. from row in player.Master.master_fragment.list!
           let held = player.Items.Held.GetValueOrDefault(row.item_id)
           where held is not null
           select new Fragment.List { item_id = row.item_id, have_num = held.Total, get_no = held.No, get_datetime = held.Since.ToWire() },
    ];
}
