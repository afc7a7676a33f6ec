/*
 * Builds one master row for each card, in the memory or the character table, and a second row for
 * its passive skill. AddRows chains three sources of cells: the card's own, then Defaults, then
 * Powers. The first cell of a column wins, so a value written in the card's table overrides a
 * computed one. An unknown skill or rarity raises an error at the card's row, which Plan confines
 * to that card through Try.
 */
namespace Hexmoor.ContentBuilder;

/// <summary>Works out each card's master row.</summary>
internal sealed class CardRowsStep : ContentStep
{
    private const double SecondMaskShare = 0.7;
    private const double OtherMaskShare = 0.45;
    private const double MemoryShare = 0.5;

    /// <summary>The power of a character card in its own mask at level 1, by rarity.</summary>
    private static readonly int[] BasePower = [300, 420, 600, 820, 1100];

    private static readonly (string Prefix, double Times)[] Growth = [("param_", 1), ("max_param_", 4), ("all_max_param_", 5)];
    /// <summary>
    /// These cells only steer the sums in Powers and are left out of the master row.
    /// </summary>
    private static readonly string[] OwnColumns = ["mask", "second"];

    public override void Plan(BuildPlan plan)
    {
        foreach (var (order, card) in plan.Shared<CardCatalog>().Cards.Index())
        {
            plan.Try(card.Row.At, () => AddRows(plan.Shared<MasterSources>(), card, order));
        }
    }

    private static void AddRows(MasterSources master, Card card, int order)
    {
        var table = card.IsMemory ? "master_memory_card" : "master_chara_card";
        var passive = card.Row["passive_skill_id"];
        var passiveName = SkillName(master, "passive", "name", passive, card);
        // Empty cells are dropped here so that they cannot win over a default further down the
        // chain.
        var cells = card.Row.Cells
            .Where(cell => cell.Value.Length > 0 && !OwnColumns.Contains(cell.Key))
            .Select(cell => (cell.Key, (object)cell.Value))
            .Concat(Defaults(master, card, order, passiveName))
            .Concat(Powers(card));
        master.Add(table, card.Row.At, [.. cells.DistinctBy(cell => cell.Item1)]);
        master.Add(table + ".passive_skill", card.Row.At, ("^card_id", card.Code), ("no", 1), ("id", passive), ("title", passiveName));
    }

    /// <summary>
    /// A missing row and a row without the column end in the same error. The column is a parameter
    /// because passive skills keep their name in "name" and active ones in "skill_name".
    /// </summary>
    private static string SkillName(MasterSources master, string kind, string column, string id, Card card) =>
        master.Rows($"master_{kind}_skill").FirstOrDefault(row => row.Find($"{kind}_skill_id") == id)?.Find(column)
        ?? throw card.Row.At.Error($"There is no {kind} skill {id}.");

    private static IEnumerable<(string, object)> Defaults(MasterSources master, Card card, int order, string passiveName)
    {
        yield return ("card_code", card.Code);
        if (!card.IsRival)
        {
            // Without it a rival's skill shows the hooded picture of its mask.
            yield return ("skill_card_code", card.Code);
        }

        yield return ("sort_no", order + 1);
        yield return ("tree_code", $"tree_{card.Row["rarity"]}");
        yield return ("release_datetime", "past");
        yield return ("passive_skill_name", passiveName);
        if (!card.IsMemory)
        {
            // A blank or absent active skill falls back to the one whose id equals the character's
            // id.
            var active = card.Row.Find("active_skill_id") is { Length: > 0 } own ? own : card.Row["chara_id"];
            yield return ("active_skill_id", active);
            yield return ("active_skill_name", SkillName(master, "active", "skill_name", active, card));
            yield return ("active_skill_text_id", card.Row["chara_id"]);
        }
    }

    private static IEnumerable<(string, object)> Powers(Card card)
    {
        // ElementAtOrDefault gives 0 for an index outside the array, so a rarity of 0 or 6 arrives
        // at the error below instead of an index exception.
        var power = BasePower.ElementAtOrDefault(card.Row.Int("rarity") - 1) * (card.IsMemory ? MemoryShare : 1);
        if (power == 0)
        {
            throw card.Row.At.Error($"A rarity runs from 1 to {BasePower.Length}.");
        }

        foreach (var mask in card.Masks)
        {
            // The card's own mask is tested first, so it keeps the full share even if "second"
            // names it too.
            var share = mask == card.Mask ? 1 : mask["number"] == card.Row["second"] ? SecondMaskShare : OtherMaskShare;

            // A few per cent either way, so that cards of one rarity do not all tie.
            var quirk = 1 + (card.Row.Int("card_id") * mask.Int("number") % 11 - 5) / 100.0;
            yield return ("type_" + mask["field"], mask == card.Mask ? 1 : 0);
            foreach (var (prefix, times) in Growth)
            {
                // The fraction is cut off only after all the factors are multiplied. Card 2 of
                // rarity 2, a character, has for mask 1, neither its own nor its second, a quirk
                // of 1 + (2 - 5) / 100 = 0.97: 420 * 0.45 * 0.97 = 183.33 gives 183, and four
                // times that gives 733, not 732.
                yield return (prefix + mask["field"], (int)(power * share * quirk * times));
            }
        }
    }
}
