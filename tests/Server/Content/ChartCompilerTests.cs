/*
 * Checks the chart compiler against short charts written in the tests and against the content's
 * tutorial chart. The short ones go through the Compile helper with a small two-section tune, and
 * the tests compare the rows or the exception's message. The reading test calls the compiler
 * directly at the song's own tempo, then matches each window's command to its guide text.
 */
using Hexmoor.ContentBuilder;
using Hexmoor.ContentBuilder.Charts;
using Hexmoor.ContentBuilder.Sound;
using static RhythmGame.MusicScoreSO;

namespace Hexmoor.Server.Tests.Content;

public sealed class ChartCompilerTests
{
    /// <summary>A bar lasts two seconds.</summary>
    private static readonly Tune Song = new(120, 4, 0, [new("Intro", 0, 1), new("Verse", 1, 2)], []);

    [Fact]
    public void SignsFallOnTheStepsOfTheirBars()
    {
        // Verse starts at bar 1, so at 2000 ms. Its first bar has four steps of 500 ms: the hold
        // begins at 2000, counts at 2500 and ends on its last dash at 3000. The second bar has
        // eight steps of 250 ms, which puts the O on step 3 at 4750. The other line's O joins the
        // same bar at 2500.
        var rows = Compile("Verse h--.|*..O....", "Verse .O..|.");
        Assert.Equal(
            [
                (2000, NotesType.None, NotesType.BeginLongTap),
                (2500, NotesType.None, NotesType.ComboUp),
                (2500, NotesType.Normal, NotesType.None),
                (3000, NotesType.None, NotesType.EndLongTap),
                (4000, NotesType.MultiTap, NotesType.None),
                (4750, NotesType.Normal, NotesType.None),
            ],
            rows.Select(row => (row.msec, (NotesType)row.topLaneNotesType, (NotesType)row.bottomLaneNotesType)));
    }

    /// <summary>
    /// In the last case the o at 1000 ms falls inside a hold that runs from 0 to 1500 ms.
    /// </summary>
    [Theory]
    [InlineData("has 2 bars", "Verse o...")]
    [InlineData("no section", "Coda o...")]
    [InlineData("do not fall on the beat", "Intro o..")]
    [InlineData("prolongs nothing", "Intro o-..")]
    [InlineData("needs the boss", "Intro !")]
    [InlineData("too soon", "Intro &-.o")]
    [InlineData("too soon", "Intro h---", "Intro ..o.")]
    public void WhatCannotBePlayedIsRefused(string reason, params string[] lines) =>
        Assert.Contains(reason, Assert.ThrowsAny<Exception>(() => Compile(lines)).Message);

    /// <summary>
    /// Each window of the first song's lessons stays up long enough for a slow reader before the next takes its place or it closes:
    /// three words a second in English, twelve characters a second in Japanese.
    /// </summary>
    [Fact]
    public void TheFirstSongsLessonsStayUpLongEnoughToRead()
    {
        var content = BuildOptions.ForThisCheckout().SourceFolder;
        var tempo = File.ReadLines(Path.Combine(content, "music", "songs", "light-the-lamps.tune"))
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).First(words => words is ["tempo", _])[1];
        // The tune needs no sections, because the filter below keeps only the cue lines.
        var tune = new Tune(float.Parse(tempo, System.Globalization.CultureInfo.InvariantCulture), 4, 0, [], []);
        var cues = File.ReadLines(Path.Combine(content, "rhythm", "charts", "tutorial.chart"))
            .Where(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is ["say" or "demo" or "turn" or "end", ..])
            .Select(line => (line, new Location("tutorial.chart", 1)));
        var windows = ChartCompiler.Compile(tune, cues).Where(row => row.tutorialMsgCmd != 0).ToList();
        var texts = GuideLines.Read(content).ToDictionary(line => line.Key, line => (En: line.English, Ja: line.Japanese));

        Assert.True(windows.Count > 10);
        // A window lasts until the next row's time, so the final row serves only as an end.
        foreach (var (window, next) in windows.Zip(windows.Skip(1)))
        {
            var command = (TutorialMessageCommand)window.tutorialMsgCmd;
            if (command == TutorialMessageCommand.FadeOut)
            {
                // A closing has no text to read, but as the next row it still ends the window
                // before it.
                continue;
            }

            var key = "RHYTHMGAME_TUTORIAL_" + (command == TutorialMessageCommand.PrepareManualPlay ? "PLAYERPART" : command.ToString().ToUpperInvariant());
            var (en, ja) = texts[key];
            var up = (next.msec - window.msec) / 1000.0;
            var words = en.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
            var characters = ja.Replace("\\n", "", StringComparison.Ordinal).Count(letter => !char.IsWhiteSpace(letter));
            Assert.True(up >= words / 3.0, $"{key} is up {up:0.00} s for {words} words.");
            Assert.True(up >= characters / 12.0, $"{key} is up {up:0.00} s for {characters} characters.");
        }
    }

    private static List<Param> Compile(params string[] lines) => ChartCompiler.Compile(Song, lines.Select(line => (line, new Location("test.chart", 1))));
}
