namespace Hexmoor.Server;

/// <summary>The one-time sales that a moment of play has earned and the next answer that can carry them will offer.</summary>
public sealed class GuerillaOffers : PlayerState
{
    public List<int> Pending = [];
    public HashSet<int> Offered = [];
    public Dictionary<SaleType, int> Moments = [];

    /// <summary>The sales earned since the last answer that carried any, which are then no longer pending.</summary>
    public List<int> TakePending()
    {
        var taken = Pending.ToList();
        Pending.Clear();
        return taken;
    }
}

/// <summary>When a one-time sale is earned: at the rank a level-up reaches, or at the how-manieth moment of its kind. A sale without a row is never offered.</summary>
[ServerTable("guerilla_offer")]
public sealed class GuerillaOffer
{
    public int sale_id;
    public int rank;
    public int moment = 1;
}

/// <summary>
/// A level-up, a lost battle, a battle that leaves the player short of stamina and a draw each earn the sales of their kind, once
/// each; none during the guided opening, and none whose products are all bought out.
/// </summary>
internal static class GuerillaSaleRules
{
    /// <summary>Below this much stamina a won battle offers the stamina sales.</summary>
    private const int LowStamina = 10;

    [Hears]
    public static void LevelledUp(Rank.Raised raised, Player player) => Earn(player, SaleType.GuerillaLvup, raised.To);

    [Hears]
    public static void Lost(BattleLost lost, Player player) => Earn(player, SaleType.GuerillaLose);

    [Hears]
    public static void Won(BattleWon won, Player player)
    {
        if (player.Items.Count(Items.Stamina) < LowStamina)
        {
            Earn(player, SaleType.GuerillaAp);
        }
    }

    [Hears]
    public static void Drew(GachaRules.GachaDrawn drawn, Player player) => Earn(player, SaleType.GuerillaGacha);

    [Fills]
    public static void Fill(GuerillaSale sale, Player player)
    {
        sale.list = [.. player.Get<GuerillaOffers>().TakePending().Select(id => new GuerillaSale.List { sale_id = id })];
    }

    private static void Earn(Player player, SaleType type, int rank = 0)
    {
        if (player.Get<TutorialProgress>().OpeningStep != TutorialProgress.End)
        {
            return;
        }

        var offers = player.Get<GuerillaOffers>();
        var moment = offers.Moments[type] = offers.Moments.GetValueOrDefault(type) + 1;
        var purchases = player.Get<Purchases>();
        foreach (var sale in player.Master.master_sale.list ?? [])
        {
            var when = Array.Find(player.World.Table<GuerillaOffer>(), row => row.sale_id == sale.sale_id);
            if (sale.sale_type == (int)type && when is not null && rank >= when.rank && moment >= when.moment
                && !offers.Offered.Contains(sale.sale_id) && sale.lineup is [_, ..] lineups
                && lineups.Any(row => player.Master.GetLineupMaster(row.lineup_id) is { } lineup
                    && (lineup.limit_count <= 0 || purchases.CountOf(lineup.lineup_id) < lineup.limit_count)))
            {
                offers.Offered.Add(sale.sale_id);
                offers.Pending.Add(sale.sale_id);
            }
        }
    }
}
