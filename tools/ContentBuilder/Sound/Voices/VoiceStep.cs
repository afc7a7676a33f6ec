/*
 * Turns the .voices tables into voice lines and those into sound sheets. Plan only gathers: it
 * reads rows through Read into the shared VoiceLines, where other steps put theirs too. Finish
 * settles them to one line a cue, passes that list to the subtitles, and plans the sheets and the
 * path table from it. The samples are made inside the callbacks given to AddSheet, each beside a
 * key built from what shapes the sound.
 */
using System.Text.RegularExpressions;
using EngineUtil.CueSound;
using Hexmoor.Engine;

namespace Hexmoor.ContentBuilder.Sound;

/// <summary>Voices the lines of every .voices table and those that other steps add, and lists them in the voice path table.</summary>
internal sealed partial class VoiceStep : ContentStep
{
    private const string TimbresPath = "music/voices/timbres.txt";
    private const string CharacterMark = "{000}";
    private const int Narrator = 0;
    /// <summary>
    /// The word "all" stands for characters 1 to 12, so the narrator is not among them.
    /// </summary>
    private const int CastSize = 12;

    /// <summary>Said at the title, before anything has been downloaded.</summary>
    private const string TitleCallSuffix = "_menu006";

    public override void Plan(BuildPlan plan) => plan.ForEach(".voices", file =>
    {
        foreach (Table table in Table.ReadAll(file))
        {
            // Lines of a table titled "defaults" are marked so that a line for the same cue from
            // elsewhere wins over them.
            foreach (VoiceLine line in table.Rows.SelectMany(row => Read(row, table.Title == "defaults")))
            {
                plan.Shared<VoiceLines>().Add(line);
            }
        }
    });

    public override void Finish(BuildPlan plan)
    {
        // Without a timbre table nothing is planned here, neither subtitles nor the path table.
        if (plan.Sources.Find(TimbresPath) is not { } timbres)
        {
            return;
        }

        // This is a snapshot: a line added after it would be missing from the sheets, the
        // subtitles and the path table.
        List<VoiceLine> lines = plan.Shared<VoiceLines>().Settle();
        plan.Shared<VoiceMessages>().Subtitle(lines);
        var speakers = Table.Read(timbres).Rows
            .ToDictionary(row => row.Int("character"), row => new Lazy<Speaker>(() => new Speaker(Timbre.Read(row))));
        // Table row 0 must exist as soon as a line names a character without a row, or the indexer
        // throws. The Lazy builds a speaker on first use and shares it between sheets.
        Speaker SpeakerOf(VoiceLine line) => (speakers.GetValueOrDefault(line.Character) ?? speakers[Narrator]).Value;
        Cue Record(VoiceLine line, int id) => new(id, line.Cue, WavePacker.Pack(SpeakerOf(line).Say(line.Spoken), Speaker.Rate));
        // The key must hold whatever Record uses. Motion and the text that goes unspoken are left
        // out, as they do not alter the sound.
        CacheKey KeyOf(IEnumerable<VoiceLine> said) => Key(timbres, said.Select(line => $"{line.Sheet} {line.Cue} {line.Character} {line.Spoken}"));

        foreach (VoiceLine line in lines.Where(line => line.Sheet.Name == ""))
        {
            plan.AddSheet(SoundTargets.Voice(line.Cue), line.At, KeyOf([line]), () => [Record(line, 0)]);
        }

        foreach (var sheet in lines.Where(line => line.Sheet.Name != "").GroupBy(line => line.Sheet.Name))
        {
            plan.AddSheet(SoundTargets.Song(sheet.Key), sheet.First().At, KeyOf(sheet), () =>
                [.. sheet.Select(line => Record(line, line.Sheet.CueId))]);
        }

        // Title calls go into the built-in sheet as well as any sheet planned above. Select passes
        // the position as the id, so three calls get 0, 1 and 2 in the order of their cues.
        VoiceLine[] calls = [.. lines.Where(line => line.Cue.EndsWith(TitleCallSuffix, StringComparison.Ordinal))];
        plan.AddSheet(SoundTargets.BuiltIn(SoundFiles.VoiceFolder), timbres.At(), KeyOf(calls), () => [.. calls.Select(Record)]);
        plan.Add(Target.Bundle("csv/voice_path2", "voice_path2.txt"), timbres.At(), PathTable(lines));
    }

    private static IEnumerable<VoiceLine> Read(TableRow row, bool isDefault)
    {
        ScoreLine speakers = ScoreLine.Parse(row["character"], row.At);
        bool isForAll = speakers.Head == "all";
        IEnumerable<int> first = isForAll ? Enumerable.Range(1, CastSize) : [(int)speakers.Number(speakers.Head)];
        foreach (int character in first.Concat(speakers.Words.Select(word => (int)speakers.Number(word))))
        {
            // Character 7 turns "cue_{000}" into "cue_007". A column that is missing gives an
            // empty text, which for "sheet" means a sheet of its own, with no "id" needed.
            string Named(string column) => (row.Find(column) ?? "").Replace(CharacterMark, character.ToString("D3"));
            yield return new VoiceLine(Named("cue"), character, row["en"], row.Find("ja") ?? "", row.At, Named("motion"))
            {
                Sheet = Named("sheet") == "" ? ("", 0) : (Named("sheet"), row.Int("id")),
                IsDefault = isDefault || isForAll,
                IsListed = Named("sheet") == "",
            };
        }
    }

    private static string PathTable(IEnumerable<VoiceLine> lines)
    {
        // A tab or line break within a text would split the row, so each becomes a space.
        static string Cell(string text) => LineBreak().Replace(text, " ");
        return string.Join('\n', lines.Where(line => line.IsListed)
            .Select(line => $"{line.Cue}\t{line.Character}\t{Cell(line.Japanese)}\t{Cell(line.English)}\t{line.Motion}")
            .Prepend("voice_id\tcharacter\tJapanese\tEnglish\tmotion"));
    }

    [GeneratedRegex(@"[\t\r\n]")]
    private static partial Regex LineBreak();
}
