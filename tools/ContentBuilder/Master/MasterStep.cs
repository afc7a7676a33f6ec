/*
 * Builds one set of tables for each language in parallel from a single list of rows, and adds them
 * to the plan as JSON.
 */
namespace Hexmoor.ContentBuilder;

/// <summary>Merges all rows into the master data and the server's own tables, once for each language.</summary>
internal sealed class MasterStep : ContentStep
{
    public override void Finish(BuildPlan plan)
    {
        var source = new Location("content/**/*.master");
        // Fewer dots come first, so "master_quest" rows exist before "master_quest.chapter" rows
        // look for them. The sort is stable and keeps All's order within a depth.
        var rows = plan.Shared<MasterSources>().All.OrderBy(row => row.Path.Count('.')).ToList();
        Parallel.ForEach(Enum.GetValues<Language>(), language =>
        {
            var tables = new TableAssembler(language);
            foreach (var row in rows)
            {
                plan.Try(row.At, () => tables.Add(row));
            }

            // Waits for all rows, since an id may point to one added later.
            new IdChecker(plan, tables).Check();
            plan.Add(Target.Server($"{language}/master.json"), source, Json.WriteUtf8(tables.Master()));
            foreach (var name in Server.ServerTableAttribute.RowTypes.Keys)
            {
                plan.Add(Target.Server($"{language}/{name}.json"), source, Json.WriteUtf8(tables.Rows(name)));
            }
        });
    }
}
