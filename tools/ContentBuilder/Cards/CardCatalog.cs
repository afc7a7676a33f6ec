namespace Hexmoor.ContentBuilder;

/// <summary>The cards of every cards.table, each with its mask and its rows of the art.table beside it.</summary>
internal sealed class CardCatalog
{
    internal CardCatalog(BuildPlan plan)
    {
        foreach (var file in plan.Sources.Ending("/cards.table"))
        {
            var art = Table.Read(plan.Sources.Resolve("art.table", file, file.At())).Rows.ToLookup(row => row["id"]);
            var masks = Table.Read(plan.Sources.Resolve("cards/masks.table", file, file.At())).Rows;
            foreach (var table in Table.ReadAll(file))
            {
                Cards.AddRange(table.Rows.Select(row => new Card(file, table.Title == "memory", row, masks, [.. art[row["card_id"]]], table.Title == "rival")));
            }
        }
    }

    public List<Card> Cards { get; } = [];
}
