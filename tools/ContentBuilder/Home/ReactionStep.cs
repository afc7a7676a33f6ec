using Hexmoor.ContentBuilder.Sound;

namespace Hexmoor.ContentBuilder.Home;

/// <summary>
/// Turns <c>.reactions</c> files into the home character's tables and voices. A table titled <c>[3]</c> holds that character's lines,
/// and one titled <c>[3 code]</c> those of the still with that collection code.
/// </summary>
internal sealed class ReactionStep : ContentStep
{
    private static readonly string[] Header = ["trigger", "condition", "bond", "voice", "Japanese", "English"];

    public override void Plan(BuildPlan plan) => plan.ForEach(".reactions", file =>
    {
        foreach (var table in Table.ReadAll(file))
        {
            var title = table.Title.Split(' ');
            if (!int.TryParse(title[0], out var character))
            {
                throw table.At.Error("A table of reactions is titled with its character's number.");
            }

            var still = title.ElementAtOrDefault(1);
            var target = Target.Bundle($"csv/home/ch{character:000}", still is null ? $"m_{file.Name}_conditions" : $"st_{still}");
            foreach (var (index, row) in table.Rows.Index())
            {
                var cue = $"VO{character:000}_{still ?? "home"}{index + 1:000}";
                plan.Shared<VoiceLines>().Add(new VoiceLine(cue, character, row["en"], row["ja"], row.At, row.Find("motion") ?? "") { IsListed = still is null });
                plan.Shared<TextTables>().Add(target, Header, [row["on"], row["when"], row["bond"], cue, row["ja"], row["en"]], row.At);
            }
        }
    });
}
