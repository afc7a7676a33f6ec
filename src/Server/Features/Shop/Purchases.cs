using Lineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace Hexmoor.Server;

/// <summary>What a player has bought and paid. Any feature's lineups are sold through <see cref="Trade"/>.</summary>
public sealed class Purchases : PlayerState
{
    public Dictionary<int, Tally> Counts = [];
    public HashSet<int> Seen = [];
    public List<Payment> Payments = [];
    public DateTimeOffset? VipUntil;

    /// <summary>The end of the free trial, while the patronage is one; the trial is taken only once.</summary>
    public DateTimeOffset? TrialUntil;
    public bool TrialTaken;

    /// <summary>When the patronage now held began; a patrons' lineup that comes back with each patronage counts from here.</summary>
    public DateTimeOffset? TermStart;

    public bool IsVip => VipUntil > Player.Now;

    public int YenThisMonth => Payments.Where(payment => payment.Time >= ShopOffer.MonthStart(Player.Now)).Sum(payment => payment.Yen);

    /// <summary>A product's id ends in its price, which is also where the stand-in store reads it.</summary>
    public static int YenPriceOf(Lineup lineup) => int.TryParse(lineup.product_id.Split('_')[^1], out var yen) ? yen : 0;

    /// <summary>How many count toward the lineup's limit now.</summary>
    public int CountOf(int lineupId) =>
        Counts.GetValueOrDefault(lineupId) is { } tally
        && tally.Last >= ShopOffer.Of(Player.World, lineupId).CountingSpan(Player.Now).Start
        && !(tally.Last < TermStart && Player.Master.GetLineupMaster(lineupId)?.is_vip_reset == 1)
            ? tally.Count
            : 0;

    /// <summary>Sells a lineup for items or for nothing. Answers the card that it gave, if any.</summary>
    public CardResult? Trade(Lineup lineup, int quantity)
    {
        const int MostAtOnce = 9999;
        var bought = CountOf(lineup.lineup_id);
        Refusal.Unless(lineup.product_id == "", "The lineup is sold by the store.");
        Refusal.Unless(quantity is >= 1 and <= MostAtOnce, $"{quantity} is no quantity.");
        Refusal.Unless(quantity == 1 || lineup.reward_collection is null or [], "The lineup is sold singly.");
        Refusal.Unless(lineup.card_id == 0 || quantity == 1 || quantity <= Player.Cards.SkillLevelsToGo(lineup.card_id), "The card has no skill levels left to raise.");
        Refusal.Unless(lineup.is_vip == 0 || IsVip, "The lineup is for subscribers.");
        Refusal.Unless(lineup.limit_count <= 0 || bought + quantity <= lineup.limit_count, "The lineup's limit has been reached.");
        Refusal.Unless(!(lineup.reward_collection ?? []).Any(reward => Player.Collections.Has(reward.collection_id)), "It is already owned.");
        if (!ShopOffer.Of(Player.World, lineup.lineup_id).IsOpen(Player.Now))
        {
            throw new Refusal("The lineup is not on sale.", AppStatus.ShopRefresh);
        }

        if (lineup.cost_type != (int)ShopCostType.Free)
        {
            Player.Items.Spend(lineup.cost_item_id, Capped(Enumerable.Range(bought, quantity).Sum(count => (long)PriceAfter(lineup, count))));
        }

        return HandOver(lineup, quantity);
    }

    /// <summary>
    /// Hands over what the store has been paid for, or, for a free trial, what it gives without payment. The money is gone, so neither a
    /// limit nor a closing date refuses it.
    /// </summary>
    public void Deliver(Lineup lineup, bool isFree = false)
    {
        if (!isFree)
        {
            Payments.Add(new Payment(Player.Now, YenPriceOf(lineup)));
        }

        HandOver(lineup, 1);
    }

    /// <summary>
    /// What one of a lineup gives: its reward items and, when it is sold with a bonus, the bonus's amount more of its first item. A bonus
    /// of gems is given gems, never paid ones, since nobody paid for it. The shop lists a lineup with these rewards, so what its cell
    /// and its purchase dialogs name is what the player gets.
    /// </summary>
    public List<(int ItemId, int Count)> RewardsOf(Lineup lineup)
    {
        var rewards = (lineup.reward_item ?? []).Select(reward => (reward.item_id, reward.count)).ToList();
        if (lineup.best_type != (int)ShopBestType.Bonus || lineup.best_value <= 0 || rewards.Count == 0)
        {
            return rewards;
        }

        var first = rewards[0].item_id;
        var bonus = Catalog.Of(Player.World).TypeOfItem(first) == ItemType.GemCard ? Player.Items.GemItem(paid: false) : first;
        var same = rewards.FindIndex(reward => reward.item_id == bonus);
        if (same < 0)
        {
            rewards.Add((bonus, lineup.best_value));
        }
        else
        {
            rewards[same] = (bonus, rewards[same].count + lineup.best_value);
        }

        return rewards;
    }

    private static int Capped(long amount) => (int)Math.Min(amount, int.MaxValue);

    private static int PriceAfter(Lineup lineup, int bought) =>
        (lineup.repurchase_cost ?? []).Where(step => step.buy_count <= bought).MaxBy(step => step.buy_count)?.cost_count ?? lineup.cost_count;

    private CardResult? HandOver(Lineup lineup, int quantity)
    {
        Counts[lineup.lineup_id] = new Tally(CountOf(lineup.lineup_id) + quantity, Player.Now);
        foreach (var (itemId, count) in RewardsOf(lineup))
        {
            Player.Items.Grant(itemId, Capped((long)count * quantity), paid: lineup.product_id != "");
        }

        Array.ForEach(lineup.reward_collection ?? [], reward => Player.Collections.Grant(reward.collection_id));
        Player.Announce(new Bought(lineup.lineup_id, quantity));
        if (lineup.card_id <= 0)
        {
            return null;
        }

        // Each one of a card after the first raises its skill; the answer tells the last, and that the card is new if it was.
        var first = Player.Cards.Grant(lineup.card_id, Math.Max(1, lineup.card_lv));
        var last = first;
        for (var more = 1; more < quantity; more++)
        {
            last = Player.Cards.Grant(lineup.card_id, Math.Max(1, lineup.card_lv));
        }

        last.result_type = first.result_type == Cards.GainedNew ? first.result_type : last.result_type;
        return last;
    }

    public sealed record Tally(int Count, DateTimeOffset Last);

    public sealed record Payment(DateTimeOffset Time, int Yen);

    public sealed record Bought(int LineupId, int Quantity);
}
