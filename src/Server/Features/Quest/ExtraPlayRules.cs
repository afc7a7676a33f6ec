/*
 * Turns a payment into more plays of a limited part or into stamina, and reports how many ads are
 * left today. Each way of paying first takes its price or refuses, and only then hands back a
 * number, which BuyPlays adds to the part's extra plays in QuestProgress. The two ad counters live
 * there too and go back to 0 when that state catches up with a new day.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>More plays of a limited part, and more stamina, for gems, an item or an ad. That an ad was watched is the client's word.</summary>
internal static class ExtraPlayRules
{
    private const int PlaysPerItem = 3;
    private const int MostAtOnce = 99;

    [Rule]
    public static void BuyPlays(QuestResetBattleCount api, Player player)
    {
        // Only a part whose mode has a daily limit can be topped up, and the quantity must be 1 to
        // 99.
        var (request, progress) = (api.post_data, player.Get<QuestProgress>());
        var part = QuestPart.Get(player.World, request.part_id);
        Refusal.Unless(part.Mode.limit_count > 0, $"Part {part.Id} has no limit.");
        Refusal.Unless(request.quantity is >= 1 and <= MostAtOnce, $"Plays cannot be bought {request.quantity} times.");

        var record = progress.Edit(part.Id);
        // Gems buy whole days' worth: quantity 2 on a mode limited to 3 adds 6 plays. Items add 3
        // each, whatever the limit. An ad adds the amount in the settings and does not look at the
        // quantity.
        record.add_play_count += (ResetCostType)request.reset_cost_type switch
        {
            ResetCostType.Hc => PayGems(player, request.quantity) * part.Mode.limit_count,
            ResetCostType.BattleRecovery => PayItems(player, request.quantity) * PlaysPerItem,
            ResetCostType.Ad => WatchAd(player, ref progress.PlayAdsSeen, ServerSettingType.BattleDairyCount, ServerSettingType.PlayCountByAd),
            _ => throw new Refusal($"There is no way of paying {request.reset_cost_type}."),
        };
        api.response_data.part_result.part = Wire.As<PartResult.Part>(record);
    }

    [Rule]
    public static void RecoverStamina(QuestRecoveryApByAd api, Player player) => player.Items.Grant(
        Items.Stamina, WatchAd(player, ref player.Get<QuestProgress>().StaminaAdsSeen, ServerSettingType.AdDailyCount, ServerSettingType.ApCountByAd));

    [Fills]
    public static void Fill(Ad left, Player player)
    {
        // With 5 ads allowed and 2 seen, the client is told 3.
        var progress = player.Get<QuestProgress>();
        left.count = SettingRow.ValueOf(player.World, ServerSettingType.AdDailyCount) - progress.StaminaAdsSeen;
        left.battle_count = SettingRow.ValueOf(player.World, ServerSettingType.BattleDairyCount) - progress.PlayAdsSeen;
    }

    /// <summary>
    /// Counts through the reference, so that stamina ads and play ads share this check but keep
    /// separate counts.
    /// </summary>
    private static int WatchAd(Player player, ref int seen, ServerSettingType dailyLimit, ServerSettingType reward)
    {
        Refusal.Unless(++seen <= SettingRow.ValueOf(player.World, dailyLimit), "Today's ads have all been watched.");
        return SettingRow.ValueOf(player.World, reward);
    }

    private static int PayGems(Player player, int quantity)
    {
        player.Items.SpendGems(quantity * SettingRow.ValueOf(player.World, ServerSettingType.BattleResetHc));
        return quantity;
    }

    /// <summary>
    /// One kind of item has to cover the whole quantity: two of one kind and one of another do not
    /// pay for 3. The first kind in master order that suffices is spent.
    /// </summary>
    private static int PayItems(Player player, int quantity)
    {
        var item = player.Master.master_item.list.FindRow(row => row.item_type == (int)ItemType.BattleRecovery && player.Items.Count(row.item_id) >= quantity);
        player.Items.Spend(item?.item_id ?? throw new Refusal("There are not enough recovery items."), quantity);
        return quantity;
    }
}
