using System.Numerics;
using MIRLAK.Tutorial;

namespace Hexmoor.Game.Tests;

/// <summary>The guide's window keeps off what is lit, the hands and what the step names, by one rule for every step.</summary>
public sealed class GuidePlacementTests
{
    private static readonly Rect Screen = new(28, 28, 1278, 694);

    /// <summary>A window of the template's size at the bottom anchor.</summary>
    private static readonly Rect AtBottom = new(317, 28, 700, 168);

    public static TheoryData<string, Rect[], Rect> Cases => new()
    {
        // Nothing in the way: the anchor holds.
        { "clear", [new Rect(28, 600, 200, 100)], AtBottom },

        // Up its own column to the top edge, not just past the lit thing, where it would lie over what stands beside it.
        { "up the column", [new Rect(500, 100, 120, 120)], AtBottom with { Y = 722 - 168 } },

        // Its column is blocked from top to bottom: along the bottom edge, the nearest side.
        { "along the edge", [new Rect(900, 0, 100, 750)], AtBottom with { X = 197 } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void StandsAtTheFirstClearPlaceOfTheRule(string name, Rect[] avoid, Rect expected)
    {
        var place = GuidePlacement.Find(AtBottom, Screen, avoid, 8);
        Assert.True(place == expected, $"{name}: {place}, expected {expected}");
        Assert.DoesNotContain(avoid, rect => rect.Overlaps(place));
    }

    [Fact]
    public void NarrowsOnlyWhenNoPlaceOfItsOwnSizeIsClear()
    {
        // A band across the middle and a wide column leave room only beside them, narrower than the window.
        var avoid = new[] { new Rect(0, 300, 1334, 150), new Rect(600, 0, 734, 750) };
        var place = GuidePlacement.Find(AtBottom, Screen, avoid, 8);
        Assert.DoesNotContain(avoid, rect => rect.Overlaps(place));
        Assert.True(place.Width < AtBottom.Width && place.Height > AtBottom.Height, $"{place}");
        Assert.True(place.X >= Screen.X && place.XMax <= Screen.XMax && place.Y >= Screen.Y && place.YMax <= Screen.YMax, $"{place}");
    }

    [Fact]
    public void ANarrowerWindowIsShapedToItsWords()
    {
        // Only a narrower window has room. Shaped to its words, it is as wide as their widest line and as tall as their lines, never
        // lower than its own height nor taller than it may grow: a short sentence in a narrow column leaves no paper empty beside it
        // or below it, and more lines than its own height holds make it taller.
        var avoid = new[] { new Rect(0, 300, 1334, 150), new Rect(600, 0, 734, 750) };
        foreach (var (wordsHeight, expected) in new[] { (120f, AtBottom.Height), (230, 230), (400, AtBottom.Height * 1.5f) })
        {
            var place = GuidePlacement.Find(AtBottom, Screen, avoid, 8, fitted: width => new Vector2(width - 37, wordsHeight));
            Assert.DoesNotContain(avoid, rect => rect.Overlaps(place));
            Assert.Equal(expected, place.Height, 0.01f);
            Assert.True(Narrowings.Any(share => Math.Abs(place.Width - ((AtBottom.Width * share) - 37)) < 0.01f), $"{wordsHeight}: {place}");
        }

        // Where its own size is clear, its own size holds, whatever its words need.
        Assert.Equal(AtBottom, GuidePlacement.Find(AtBottom, Screen, [], 8, fitted: width => new Vector2(width - 37, 120)));
    }

    private static readonly float[] Narrowings = [0.8f, 0.66f, 0.6f, 0.55f];

    [Fact]
    public void LeavesTheScreensLinesInSightWhereItCanButNeverForWhatItMustKeepOff()
    {
        // A button under the anchor, a line under the top of its column: it goes where neither is, beside them.
        var button = new Rect(600, 60, 140, 60);
        var line = new Rect(400, 640, 500, 30);
        var place = GuidePlacement.Find(AtBottom, Screen, [], 8, shown: [button, line]);
        Assert.False(place.Overlaps(button) || place.Overlaps(line), $"{place}");
        Assert.Equal(AtBottom.Size, place.Size);

        // Where the only places clear of the lit thing lie over the lines, it lies over them rather than over what is lit.
        var lit = new Rect(0, 0, 1334, 400);
        var over = GuidePlacement.Find(AtBottom, Screen, [lit], 8, shown: [new Rect(0, 400, 1334, 350)]);
        Assert.False(over.Overlaps(lit), $"{over}");

        // Nothing shown under the anchor: it holds.
        Assert.Equal(AtBottom, GuidePlacement.Find(AtBottom, Screen, [], 8, shown: [line]));
    }

    [Fact]
    public void LiesOverAPictureThatTakesAPressRatherThanOverTheLinesBesideIt()
    {
        // A lit band across the middle leaves room below, over a row of small lines, and above, over a card's large picture that
        // opens when pressed: hidden, each line is lost, while the picture is one thing of which most still shows.
        var lit = new Rect(0, 200, 1334, 200);
        var lines = new[] { 100f, 400, 700, 1000, 1250 }.Select(x => new Rect(x, 100, 40, 20)).ToArray();
        var picture = new Rect(28, 400, 1278, 322);
        var place = GuidePlacement.Find(AtBottom, Screen, [lit], 8, shown: lines, controls: [picture]);
        Assert.False(place.Overlaps(lit), $"{place}");
        Assert.DoesNotContain(lines, line => line.Overlaps(place));
    }

    /// <summary>
    /// A tree of nodes that the step names, one of them lit, leaves only a column at the left clear: the window stands there while its
    /// words take three lines in it. Where they would take seven, it takes a width where they take two and stands over as few of the
    /// named nodes as it can, but never over the lit one.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(7, false)]
    public void StandsOverWhatTheStepOnlyNamesRatherThanSqueezeItsWords(int linesInTheColumn, bool inTheColumn)
    {
        var lit = new Rect(900, 500, 120, 120);
        var nodes = new[] { 450f, 650, 900, 1150 }.SelectMany(x => new[] { 100f, 300, 500 }.Select(y => new Rect(x, y, 120, 120)))
            .Where(node => node != lit).ToArray();
        var place = GuidePlacement.Find(AtBottom, Screen, [lit], 8, lineCount: width => width < AtBottom.Width * 0.7f ? linesInTheColumn : 2,
            fitted: width => new Vector2(width, 168), named: nodes);
        Assert.False(place.Overlaps(lit), $"{place}");
        Assert.Equal(inTheColumn, place.XMax <= 450);
        Assert.Equal(inTheColumn, !nodes.Any(node => node.Overlaps(place)));
        if (!inTheColumn)
        {
            Assert.True(place.Width >= AtBottom.Width * 0.7f, $"{place}");
            Assert.True(nodes.Count(node => node.Overlaps(place)) <= 2, $"{place}");
        }
    }

    /// <summary>
    /// The same tree, for a short sentence that the window's own width sets on one line: the column would fold it in two, so the window
    /// keeps a width that holds it on one line and stands over a named node or two instead, never over the lit one.
    /// </summary>
    [Fact]
    public void KeepsAShortSentenceOnOneLineOverWhatTheStepOnlyNames()
    {
        var lit = new Rect(900, 500, 120, 120);
        var nodes = new[] { 450f, 650, 900, 1150 }.SelectMany(x => new[] { 100f, 300, 500 }.Select(y => new Rect(x, y, 120, 120)))
            .Where(node => node != lit).ToArray();
        var place = GuidePlacement.Find(AtBottom, Screen, [lit], 8, lineCount: width => width < AtBottom.Width * 0.7f ? 2 : 1,
            fitted: width => new Vector2(width, 168), named: nodes);
        Assert.False(place.Overlaps(lit), $"{place}");
        Assert.True(place.Width >= AtBottom.Width * 0.7f, $"{place}");
    }

    /// <summary>
    /// A window narrowed to stand beside what is lit is as wide as its words need where that is clear: a short sentence that takes one
    /// line at three quarters of the window's width takes that width, rather than a fixed narrower share that breaks it in two.
    /// </summary>
    [Fact]
    public void ANarrowedWindowTakesTheWidthThatItsWordsNeed()
    {
        // Lit from the left edge along the bottom: to the right a window of 75% of its width still fits, and none wider.
        var lit = new Rect(0, 0, 760, 300);
        var place = GuidePlacement.Find(AtBottom, Screen with { Height = 300 }, [lit], 8, lineCount: width => width < AtBottom.Width * 0.75f ? 2 : 1,
            fitted: width => new Vector2(width, 168));
        Assert.False(place.Overlaps(lit), $"{place}");
        Assert.InRange(place.Width, (AtBottom.Width * 0.75f) - 1, (AtBottom.Width * 0.75f) + 1);
    }

    [Fact]
    public void KeepsItsWidthWhereANarrowerWindowWouldBreakItsWordsIntoManyLines()
    {
        // The top is lit; below it three columns of lines leave gaps wide enough only for a narrower window, which hides none. It is
        // taken while its words take as many lines as in the window of its own size, not where they would take more: then the window
        // of its own size, over a column, reads better. A short sentence that its own width sets on one line stays on one line.
        var lit = new Rect(0, 400, 1334, 350);
        var columns = new[] { 100f, 600, 1100 }.Select(x => new Rect(x, 28, 40, 372)).ToArray();
        foreach (var (own, words, narrows) in new[] { (3, 3, true), (3, 5, false), (2, 3, false), (1, 3, false), (1, 2, false), (1, 1, true), (2, 2, true) })
        {
            var place = GuidePlacement.Find(AtBottom, Screen, [lit], 8, shown: columns, lineCount: width => width < AtBottom.Width ? words : own);
            Assert.False(place.Overlaps(lit), $"{own}, {words}: {place}");
            Assert.True(narrows == place.Width < AtBottom.Width, $"{own}, {words}: {place}");
            Assert.True(narrows == !columns.Any(column => column.Overlaps(place)), $"{own}, {words}: {place}");
        }

        // Where nothing of its own size is clear, the narrow one is taken however many lines its words take.
        var avoid = new[] { new Rect(0, 300, 1334, 150), new Rect(600, 0, 734, 750) };
        var narrow = GuidePlacement.Find(AtBottom, Screen, avoid, 8, lineCount: _ => 5);
        Assert.True(narrow.Width < AtBottom.Width, $"{narrow}");
        Assert.DoesNotContain(avoid, rect => rect.Overlaps(narrow));
    }

    [Fact]
    public void NarrowsOnlyToAShapeWhoseWordsReadWholeWhileAnotherHasAClearPlace()
    {
        // Nothing of its own size is clear; of the narrower shapes the widest one would cut a word, so a narrower one that reads
        // whole is taken. Where none reads whole, a narrow one is still better than lying over what is lit.
        var avoid = new[] { new Rect(0, 300, 1334, 150), new Rect(600, 0, 734, 750) };
        var cut = GuidePlacement.Find(AtBottom, Screen, avoid, 8, readsWhole: width => width < AtBottom.Width * 0.7f);
        Assert.True(cut.Width < AtBottom.Width * 0.7f, $"{cut}");
        Assert.DoesNotContain(avoid, rect => rect.Overlaps(cut));
        var none = GuidePlacement.Find(AtBottom, Screen, avoid, 8, readsWhole: _ => false);
        Assert.True(none.Width < AtBottom.Width, $"{none}");
        Assert.DoesNotContain(avoid, rect => rect.Overlaps(none));
    }

    [Fact]
    public void TakesTheWidestShapeThatHidesLessThanALineMoreThanTheNarrowest()
    {
        // Below the top, all is lit. Along the top, columns of lines leave gaps too narrow for the window's own size, which hides a
        // line, each with a button in its top left corner: the taller window of two thirds hides a part of one, a narrower one
        // nothing. The part of a button is less than a line, so the window of two thirds is taken, whose words take fewer lines.
        var lit = new Rect(0, 300, 1334, 450);
        var lines = new[] { 40f, 560, 1080 }.Select(x => new Rect(x, 28, 20, 260)).ToArray();
        var buttons = new[] { 60f, 580 }.Select(x => new Rect(x, 28, 60, 72)).ToArray();
        var place = GuidePlacement.Find(AtBottom, Screen, [lit], 8, shown: lines, controls: buttons);
        Assert.False(place.Overlaps(lit), $"{place}");
        Assert.DoesNotContain(lines, line => line.Overlaps(place));
        Assert.Equal(AtBottom.Width * 0.66f, place.Width, 0.5f);
    }

    [Fact]
    public void StaysWhereItStoodWhileThatIsClear()
    {
        // The hand's reach moves a little each frame; the window that stepped aside does not wander with it.
        var stood = AtBottom with { X = 600 };
        var hand = new Rect(400, 60, 100, 100);
        Assert.Equal(stood, GuidePlacement.Find(AtBottom, Screen, [hand], 8, stood));
        Assert.NotEqual(stood, GuidePlacement.Find(AtBottom, Screen, [hand, new Rect(900, 100, 50, 50)], 8, stood));

        // A dialog opened under it, whose lines it now hides, while elsewhere hides none: it moves.
        var lines = new[] { new Rect(700, 60, 100, 20), new Rect(900, 60, 50, 20) };
        var moved = GuidePlacement.Find(AtBottom, Screen, [hand], 8, stood, shown: lines);
        Assert.DoesNotContain(lines, line => line.Overlaps(moved));

        // A narrow place kept from the last words is left for the next words where it would fold a sentence that the window of its own
        // width, which has a clear place, sets on one line; it is kept for words that it sets in as few lines as that window.
        var narrow = new Rect(900, 28, 400, 250);
        Assert.Equal(narrow, GuidePlacement.Find(AtBottom, Screen, [hand], 8, narrow, lineCount: width => width < AtBottom.Width ? 2 : 2));
        Assert.Equal(AtBottom.Size, GuidePlacement.Find(AtBottom, Screen, [hand], 8, narrow, lineCount: width => width < AtBottom.Width ? 2 : 1).Size);
        Assert.Equal(AtBottom.Size, GuidePlacement.Find(AtBottom, Screen, [hand], 8, narrow, lineCount: width => width < AtBottom.Width ? 3 : 1).Size);
    }

    [Fact]
    public void HidesTheLeastWhenNowhereIsClear()
    {
        var everywhere = new Rect(0, 0, 1334, 750);
        var lit = new Rect(28, 28, 700, 300);
        var place = GuidePlacement.Find(AtBottom, Screen, [everywhere, lit], 8);
        Assert.False(place.Overlaps(lit), $"{place}");
    }

    [Fact]
    public void MemorySearchesOnlyWhenWhatItStandsByChanges()
    {
        // Crowded: no place is clear, so the place found is one that the next frame cannot keep by sight alone.
        var crowded = new[] { new Rect(0, 0, 1334, 750), new Rect(28, 28, 700, 300) };
        var memory = new GuidePlacement.Memory();
        var first = memory.Find(AtBottom, Screen, crowded, 8);
        Assert.Equal(first, memory.Find(AtBottom, Screen, [.. crowded], 8, first == AtBottom ? null : first));
        Assert.Equal(first, memory.Find(AtBottom, Screen, crowded, 8));
        Assert.Equal(1, memory.Searches);
        Assert.Equal(GuidePlacement.Find(AtBottom, Screen, crowded, 8), first);

        // A moved rect, another window size or another screen is searched afresh.
        var moved = memory.Find(AtBottom, Screen, [crowded[0], new Rect(28, 400, 700, 300)], 8, first);
        memory.Find(AtBottom with { Width = 600 }, Screen, crowded, 8);
        memory.Find(AtBottom, Screen with { Width = 1000 }, crowded, 8);
        Assert.Equal(4, memory.Searches);
        Assert.Equal(GuidePlacement.Find(AtBottom, Screen, [crowded[0], new Rect(28, 400, 700, 300)], 8, first), moved);
    }
}
