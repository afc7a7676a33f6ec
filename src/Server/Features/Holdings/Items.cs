namespace Hexmoor.Server;

/// <summary>Everything counted: gems, coins, stamina, tickets, materials and card fragments.</summary>
public sealed class Items : PlayerState
{
    public const int Coins = 3;

    /// <summary>What a card becomes that the player already has at the top skill level.</summary>
    public const int DuplicateReward = 4;

    public const int Stamina = 5;

    /// <summary>No single grant or price comes near this, so a larger count is a faulty or forged one.</summary>
    private const int MaxQuantity = 100_000_000;

    private const int MaxHeld = 999_999_999;

    /// <summary>Items that were used up stay, with a count of 0, because the client keeps whatever an answer leaves out.</summary>
    public Dictionary<int, Holding> Held = [];

    /// <summary>When the stamina point that is now coming back began to.</summary>
    public DateTimeOffset RecoveryStart;

    /// <summary>Now, if the stamina is full.</summary>
    public DateTimeOffset StaminaFullAt => MissingStamina > 0 ? RecoveryStart + (RecoveryInterval * MissingStamina) : Player.Now;

    private Catalog Catalog => Catalog.Of(Player.World);

    private int MissingStamina => Player.Rank.MaxStamina - (Held.GetValueOrDefault(Stamina)?.Total ?? 0);

    private TimeSpan RecoveryInterval => TimeSpan.FromSeconds(Math.Max(1, SettingRow.ValueOf(Player.World, ServerSettingType.ApRecoverySec)));

    /// <summary>How many the player can pay with. All kinds of gems count as one, and so do all kinds of coins.</summary>
    public long Count(int itemId) => Purse(itemId).Sum(id => (long)Held[id].Total);

    /// <param name="itemId">The item.</param>
    /// <param name="count">How many; stamina may go beyond its maximum.</param>
    /// <param name="paid">Whether they were bought with money. A currency's own row says it for its item: the free gems of a pack
    /// bought in the store stay free, and gems bought with money are the paid gems' item.</param>
    public void Grant(int itemId, int count, bool paid = false)
    {
        Catalog.TypeOfItem(itemId);
        RequireQuantity(count);
        var holding = HoldingOf(itemId);
        var added = Math.Min(count, MaxHeld - holding.Total);
        (IsPaidCurrency(itemId) ?? paid ? ref holding.Paid : ref holding.Free) += added;
        Player.Announce(new Granted(itemId, added));
    }

    /// <summary>Takes free ones before paid ones, and refuses the request if there are too few.</summary>
    public void Spend(int itemId, int count, bool paidOnly = false)
    {
        RequireQuantity(count);
        var purse = Purse(itemId).Select(id => Held[id]).ToList();
        Refusal.Unless(purse.Sum(holding => (long)(paidOnly ? holding.Paid : holding.Total)) >= count, $"Not enough of item {itemId}.");

        var owed = count;
        foreach (var holding in paidOnly ? [] : purse)
        {
            Take(ref holding.Free, ref owed);
        }

        foreach (var holding in purse)
        {
            Take(ref holding.Paid, ref owed);
        }

        Player.Announce(new Spent(itemId, count));
    }

    public void GrantGems(int count, bool paid = false) => Grant(GemItem(paid), count, paid);

    public void SpendGems(int count) => Spend(GemItem(paid: false), count);

    public void FillStamina() => HoldingOf(Stamina).Free += Math.Max(0, MissingStamina);

    protected override void CatchUp()
    {
        var regained = (int)Math.Clamp(Math.Floor((Player.Now - RecoveryStart) / RecoveryInterval), 0, Math.Max(0, MissingStamina));
        HoldingOf(Stamina).Free += regained;
        RecoveryStart = MissingStamina > 0 ? RecoveryStart + (RecoveryInterval * regained) : Player.Now;
    }

    private static void RequireQuantity(int count) => Refusal.Unless(count is >= 0 and <= MaxQuantity, $"{count} is no quantity.");

    private static void Take(ref int held, ref int owed)
    {
        var taken = Math.Min(held, owed);
        held -= taken;
        owed -= taken;
    }

    private bool? IsPaidCurrency(int itemId) =>
        (Player.Master.master_debit_card.list.FindRow(row => row.item_id == itemId)?.is_paid
            ?? Player.Master.master_coin.list.FindRow(row => row.item_id == itemId)?.is_paid) is { } flag
            ? flag == 1
            : null;

    /// <summary>The item of the paid gems, or of the free ones.</summary>
    public int GemItem(bool paid) =>
        Array.Find(Player.Master.master_debit_card.list!, gem => gem.is_paid == paid.ToFlag())?.item_id
            ?? Catalog.ItemsOfType(ItemType.GemCard).First();

    private IEnumerable<int> Purse(int itemId)
    {
        var type = Catalog.TypeOfItem(itemId);
        return (type is ItemType.GemCard or ItemType.Virtual ? Catalog.ItemsOfType(type) : [itemId]).Where(Held.ContainsKey);
    }

    private Holding HoldingOf(int itemId)
    {
        Held.TryAdd(itemId, new Holding { No = Held.Count + 1, Since = Player.Now });
        return Held[itemId];
    }

    public sealed class Holding
    {
        public int Free;
        public int Paid;

        /// <summary>Its place in the order in which the player came by items.</summary>
        public int No;

        public DateTimeOffset Since;

        public int Total => Free + Paid;
    }

    public sealed record Granted(int ItemId, int Count);

    public sealed record Spent(int ItemId, int Count);
}
