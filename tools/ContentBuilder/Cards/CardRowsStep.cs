namespace Hexmoor.ContentBuilder;

/// <summary>Works out each card's master row.</summary>
internal sealed class CardRowsStep : ContentStep
{
    private const int MemorySkills = 100;
    private const double SecondMaskShare = 0.7;
    private const double OtherMaskShare = 0.45;
    private const double MemoryShare = 0.5;

    /// <summary>The power of a character card in its own mask at level 1, by rarity.</summary>
    private static readonly int[] BasePower = [300, 420, 600, 820, 1100];

    private static readonly (string Prefix, double Times)[] Growth = [("param_", 1), ("max_param_", 4), ("all_max_param_", 5)];
    private static readonly string[] OwnColumns = ["mask", "second"];

    public override void Plan(BuildPlan plan)
    {
        foreach (var (order, card) in plan.Shared<CardCatalog>().Cards.Index())
        {
            plan.Try(card.Row.At, () =>
            {
                var written = card.Row.Cells.Where(cell => cell.Value.Length > 0 && !OwnColumns.Contains(cell.Key));
                var cells = written.Select(cell => (cell.Key, (object)cell.Value)).Concat(Defaults(card, order)).Concat(Powers(card));
                var table = card.IsMemory ? "master_memory_card" : "master_chara_card";
                plan.Shared<MasterSources>().Add(table, card.Row.At, [.. cells.DistinctBy(cell => cell.Item1)]);
            });
        }
    }

    private static IEnumerable<(string, object)> Defaults(Card card, int order)
    {
        yield return ("card_code", card.Code);
        yield return ("skill_card_code", card.Code);
        yield return ("sort_no", order + 1);
        yield return ("tree_code", $"tree_{card.Row["rarity"]}");
        yield return ("release_datetime", "past");
        yield return ("passive_skill_id", card.Row.Int("mask") + (card.IsMemory ? MemorySkills : 0));
        yield return ("passive_skill_name", card.Mask["passive_skill_name"]);
        if (!card.IsMemory)
        {
            yield return ("active_skill_id", card.Row["mask"]);
            yield return ("active_skill_name", card.Mask["active_skill_name"]);
            yield return ("active_skill_text_id", card.Row["chara_id"]);
        }
    }

    private static IEnumerable<(string, object)> Powers(Card card)
    {
        var power = BasePower.ElementAtOrDefault(card.Row.Int("rarity") - 1) * (card.IsMemory ? MemoryShare : 1);
        if (power == 0)
        {
            throw card.Row.At.Error($"A rarity runs from 1 to {BasePower.Length}.");
        }

        foreach (var mask in card.Masks)
        {
            var share = mask == card.Mask ? 1 : mask["number"] == card.Row["second"] ? SecondMaskShare : OtherMaskShare;

            // A few per cent either way, so that cards of one rarity do not all tie.
            var quirk = 1 + (card.Row.Int("card_id") * mask.Int("number") % 11 - 5) / 100.0;
            yield return ("type_" + mask["field"], mask == card.Mask ? 1 : 0);
            foreach (var (prefix, times) in Growth)
            {
                yield return (prefix + mask["field"], (int)(power * share * quirk * times));
            }
        }
    }
}
