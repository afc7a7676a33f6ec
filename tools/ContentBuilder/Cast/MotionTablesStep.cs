/*
 * Turns each row of motion_sets.table into rows of the CSV tables of one bundle. Each title found
 * in master_character gets the row's face in one table and its four motion names in another;
 * titles that are null are left out. A third table gets a row only where the key names a
 * MotionType.
 */
using MIRLAK.Network;

namespace Hexmoor.ContentBuilder;

/// <summary>Spreads the motion sets over the cast, as the three tables that the game reads.</summary>
internal sealed class MotionTablesStep : ContentStep
{
    private const string Bundle = "csv/motion_path";

    private static readonly (string Column, string Word)[] Kinds =
        [("face", "表情モーション"), ("gesture", "仕草モーション"), ("posture", "姿勢モーション"), ("arm", "腕")];

    public override void Plan(BuildPlan plan) => plan.ForEach("motion_sets.table", file =>
    {
        var tables = plan.Shared<TextTables>();
        var titles = plan.Shared<MasterSources>().Rows("master_character").Select(row => row.Find("japanese_title")).OfType<string>().ToList();
        void Add(string name, IEnumerable<string> header, IEnumerable<string> cells, TableRow row) =>
            tables.Add(Target.Bundle(Bundle, name + TextTables.Extension), header.Prepend("key"), cells.Prepend(row["key"]), row.At);

        foreach (var row in Table.Read(file).Rows)
        {
            // The result is dropped: the call is here because Find throws at the row's location
            // when a motion name is unknown.
            plan.Shared<Troupe>().Motions.Find(string.Join(' ', Kinds.Select(kind => row[kind.Column])), row.At);
            Add("feical_paths", titles, titles.Select(_ => row["face"]), row);
            // Header and cell are paired in one list, so the two sequences taken from it stay in
            // step.
            var columns = titles.SelectMany(title => Kinds.Select(kind => (Header: title + kind.Word, Cell: row[kind.Column]))).ToList();
            Add("motionset_paths", columns.Select(column => column.Header), columns.Select(column => column.Cell), row);
            if (Enum.IsDefined(typeof(MotionType), row["key"]))
            {
                Add("servertype_paths", ["set"], [row["key"]], row);
            }
        }
    });
}
