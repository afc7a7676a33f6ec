/*
 * Plan turns each table titled with a target, known by its colon, into rows of the shared
 * TextTables, and Finish writes them out. Emitting waits until then so that rows which other steps
 * add to the same target while planning join one table.
 */
namespace Hexmoor.ContentBuilder;

/// <summary>Writes each table of a *.table file whose title is a target as tab-separated text.</summary>
internal sealed class TextTablesStep : ContentStep
{
    public override void Plan(BuildPlan plan) => plan.ForEach(".table", file =>
    {
        foreach (var table in Table.ReadAll(file).Where(table => table.Title.Contains(':')))
        {
            var target = Target.Parse(table.Title, TextTables.Extension, table.At);
            var header = table.Options switch
            {
                "" => table.Columns,
                "no-header" => null,
                _ => throw table.At.Error($"Unknown option '{table.Options}'; there is only no-header."),
            };
            foreach (var row in table.Rows)
            {
                plan.Shared<TextTables>().Add(target, header, row.Cells.Select(cell => cell.Value), row.At);
            }
        }
    });

    public override void Finish(BuildPlan plan) => plan.Shared<TextTables>().Emit();
}
