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

    private static List<Param> Compile(params string[] lines) => ChartCompiler.Compile(Song, lines.Select(line => (line, new Location("test.chart", 1))));
}
