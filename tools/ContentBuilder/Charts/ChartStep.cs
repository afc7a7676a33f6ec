/*
 * Plans one JSON score for each chart in the *.chart files. Compile takes the song from the first
 * line, looks up its tune and its number in master_music, then cuts the rest into charts at the
 * lines that begin with a square bracket. Plan also has each row of master_music_score require its
 * chart. Both sides name the file through TargetOf, so a chart meets its row by the code alone.
 */
using Hexmoor.ContentBuilder.Sound;
using Hexmoor.Engine;
using MIRLAK.AssetBundle;
using RhythmGame;

namespace Hexmoor.ContentBuilder.Charts;

/// <summary>Compiles each <c>*.chart</c> file: the charts of one song, laid on the bars of its tune.</summary>
internal sealed class ChartStep : ContentStep
{
    private const string SongWord = "song ";
    private const string Extension = ".json";

    public override void Plan(BuildPlan plan)
    {
        plan.ForEach(".chart", file => Compile(plan, file));
        foreach (var row in plan.Shared<MasterSources>().Rows("master_music_score"))
        {
            plan.Require(TargetOf(row.Find("music_score_code") ?? ""), row.At);
        }
    }

    private static Target TargetOf(string code) => Target.Bundle(Utility.GetRhythmGameMusicScoreAssetBundleName(code), code + Extension);

    private static void Compile(BuildPlan plan, SourceFile file)
    {
        // Each kept line holds its own location for errors. Trimming also takes the space from a
        // bare "song ", which then fails the test below like a file without a song.
        var lines = file.Lines.Select(line => (Text: line.Text.Trim(), line.At)).Where(line => line.Text is not ("" or ['#', ..])).ToList();
        if (lines is not [var first, ..] || !first.Text.StartsWith(SongWord, StringComparison.Ordinal))
        {
            throw file.At().Error("A chart file starts with the name of its song.");
        }

        var song = first.Text[SongWord.Length..].Trim();
        var tune = plan.Shared<MusicLibrary>().Get(song, first.At).Tune;
        // A row without a music_id fails like a song without a row.
        var musicId = plan.Shared<MasterSources>().Rows("master_music").FirstOrDefault(row => row.Find("music_code") == song)?.Find("music_id")
            ?? throw first.At.Error($"master_music has no song '{song}'.");
        for (var start = 1; start < lines.Count;)
        {
            var (title, at) = lines[start];
            var body = lines.Skip(start + 1).TakeWhile(line => !line.Text.StartsWith('[')).ToList();
            // Checked outside Try, so a malformed heading ends the reading of this file, while the
            // compiling of a chart runs inside Try under its heading's location.
            var code = title is ['[', .. var name, ']'] ? name : throw at.Error("A chart starts with its code in square brackets.");
            plan.Try(at, () =>
            {
                var chart = new MusicScoreSO { name = code, soundID = int.Parse(musicId), version = 1, paramList = ChartCompiler.Compile(tune, body) };
                plan.Add(TargetOf(code), at, Json.Write(chart));
            });
            // Steps over the heading and its body to the next heading, which is where TakeWhile
            // stopped.
            start += 1 + body.Count;
        }
    }
}
