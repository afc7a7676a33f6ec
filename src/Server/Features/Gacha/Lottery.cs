namespace Hexmoor.Server;

/// <summary>Draws prizes from a gacha's lots, each by its weight, within what a ticket or a ten-draw's promise allows.</summary>
internal sealed class Lottery(MasterGacha.List gacha, Catalog catalog)
{
    private const int SR = (int)Rarity.SR;
    private const int SSR = (int)Rarity.SSR;
    private const int UR = (int)Rarity.UR;

    /// <summary>The lots that a draw can give, with their weights in a total.</summary>
    public IReadOnlyList<MasterGacha.List.Lot> Lots { get; } = [.. (gacha.lot ?? []).Where(lot => lot.weight > 0)];

    /// <summary>A lot's rarity: its card's, or the lowest for an item.</summary>
    public int RarityOf(MasterGacha.List.Lot lot) =>
        lot.lot_type == (int)GachaLotType.Card && catalog.HasCard(lot.card_id) ? catalog.Card(lot.card_id).Row.rarity : (int)Rarity.N;

    /// <summary>Whether a lot is a card of the top rarity that shows as UR+.</summary>
    public bool IsURPlus(MasterGacha.List.Lot lot) =>
        lot.lot_type == (int)GachaLotType.Card && catalog.HasCard(lot.card_id) && catalog.Card(lot.card_id).Row.IsURPlus;

    public List<MasterGacha.List.Lot> Draw(DrawMode mode, Random random)
    {
        var allowed = Allowed((GachaModeFilterType)mode.Master.gacha_mode_filter_type);
        Refusal.Unless(allowed.Count > 0, $"Gacha {gacha.gacha_id} has nothing to give.");
        var prizes = Enumerable.Range(0, mode.Prizes).Select(_ => Pick(allowed, random)).ToList();
        if (mode.Prizes > 1 && PromisedRarity() is { } promised && !prizes.Exists(lot => RarityOf(lot) >= promised))
        {
            var better = allowed.Where(lot => RarityOf(lot) >= promised).ToList();
            prizes[^1] = better.Count > 0 ? Pick(better, random) : prizes[^1];
        }

        return prizes;
    }

    /// <summary>Each lot's chance, in percent.</summary>
    public IEnumerable<(MasterGacha.List.Lot Lot, double Percent)> Rates(GachaModeFilterType filter)
    {
        var allowed = Allowed(filter);
        double total = allowed.Sum(lot => (long)lot.weight);
        return allowed.Select(lot => (lot, total > 0 ? Math.Round(lot.weight * 100 / total, 3) : 0));
    }

    private List<MasterGacha.List.Lot> Allowed(GachaModeFilterType filter) => [.. Lots.Where(lot => filter switch
    {
        GachaModeFilterType.SSR => RarityOf(lot) >= SSR,
        GachaModeFilterType.UR => RarityOf(lot) >= UR && !IsURPlus(lot),
        GachaModeFilterType.URPlus => IsURPlus(lot),
        _ => true,
    })];

    private int? PromisedRarity() => gacha.multipul_filter_type switch
    {
        1 => SR,
        2 => SSR,
        3 => UR,
        _ => null,
    };

    /// <summary>
    /// A draw in which no card comes twice, nor a card that is held already, while the lots leave enough others: a first audition
    /// casts newcomers, so that none of its cards reads as a skill raised for a card that the player never drew.
    /// </summary>
    public List<MasterGacha.List.Lot> DrawUnheld(DrawMode mode, Random random, IReadOnlySet<int> held)
    {
        var allowed = Allowed((GachaModeFilterType)mode.Master.gacha_mode_filter_type);
        Refusal.Unless(allowed.Count > 0, $"Gacha {gacha.gacha_id} has nothing to give.");
        var unheld = allowed.Where(lot => lot.lot_type != (int)GachaLotType.Card || !held.Contains(lot.card_id)).ToList();
        var left = unheld.Count >= mode.Prizes ? unheld : [.. allowed];
        var prizes = new List<MasterGacha.List.Lot>();
        for (var prize = 0; prize < mode.Prizes; prize++)
        {
            var lot = Pick(left.Count > 0 ? left : allowed, random);
            prizes.Add(lot);
            left.RemoveAll(other => IsSameCard(other, lot));
        }

        if (mode.Prizes > 1 && PromisedRarity() is { } promised && !prizes.Exists(lot => RarityOf(lot) >= promised))
        {
            var better = left.Where(lot => RarityOf(lot) >= promised).ToList();
            better = better.Count > 0 ? better : [.. allowed.Where(lot => RarityOf(lot) >= promised)];
            prizes[^1] = better.Count > 0 ? Pick(better, random) : prizes[^1];
        }

        return prizes;
    }

    private static bool IsSameCard(MasterGacha.List.Lot one, MasterGacha.List.Lot other) =>
        one.lot_id == other.lot_id || (one.lot_type == (int)GachaLotType.Card && other.lot_type == (int)GachaLotType.Card && one.card_id == other.card_id);

    private static MasterGacha.List.Lot Pick(List<MasterGacha.List.Lot> lots, Random random)
    {
        var roll = random.NextInt64(lots.Sum(lot => (long)lot.weight));
        foreach (var lot in lots)
        {
            roll -= lot.weight;
            if (roll < 0)
            {
                return lot;
            }
        }

        return lots[^1];
    }
}
