using System.Numerics;
using Common.Modal;
using MIRLAK.Common;

namespace Hexmoor.Game.Tests;

public sealed class ToastPlaceTests
{
    private const float Lane = 96, Bar = 72, Screen = 750, Wide = 1334, Message = 470;

    /// <summary>
    /// Where the newest bar ends, from the top, for a dialog frame spanning top to bottom whose title ends at head and whose buttons
    /// start at foot (none when all are 0; a foot of 0 is a frame without a row of buttons).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 168)] // nothing open: under the header's band
    [InlineData(175, 575, 283, 0, 168)] // a short dialog stays below the lane
    [InlineData(95, 655, 203, 0, 738.5)] // a middling one: centred in the space below its frame
    [InlineData(120, 700, 228, 0, 120)] // too little room below: just above the frame
    [InlineData(74, 700, 182, 0, 74)] // above, with only the screen's margin to spare
    [InlineData(30, 720, 138, 0, 210)] // a large one with no room above or below: over its body, under its title and clear of its buttons
    [InlineData(30, 720, 138, 620, 210)] // the same with its buttons far below the title
    [InlineData(30, 720, 600, 608, 600)] // a picture down to the buttons in place of a title: over the picture's lower end
    [InlineData(30, 720, 60, 100, 100)] // a first row lower than the bar, and the buttons close under it: just above the buttons
    public void ABarKeepsClearOfTheHeaderAndOfADialogsTitleAndButtons(float top, float bottom, float head, float foot, float expected)
    {
        DialogFrame.Edges? frame = top == 0 && bottom == 0 ? null : new(top, bottom, head, 200, Wide - 200, foot == 0 ? float.PositiveInfinity : foot);
        Assert.Equal((expected, 0f), ToastCommon.PlaceBar(Lane, new Vector2(Message, Bar), new Vector2(Wide, Screen), frame));
    }

    /// <summary>
    /// Where a bar of that width ends and how far right of the middle it stands, for a frame from left to right that reaches from
    /// under the header halfway down, like the map's event folder: the chips and buttons further down stay uncovered.
    /// </summary>
    [Theory]
    [InlineData(28, 468, Message, 168, 234)] // a folder at the left edge: along the lane, in the middle of the room right of it
    [InlineData(866, 1306, Message, 168, -234)] // one at the right edge: in the room left of it
    [InlineData(28, 400, Message, 168, 0)] // one that stops short of the bar: the bar keeps its place
    [InlineData(28, 600, 678, 168, 300)] // room for the bar beside it, with its margins and no more
    [InlineData(28, 600, 679, 650, 0)] // too little room beside it: below it, as for any dialog
    [InlineData(467, 867, 200, 650, 0)] // a narrow dialog in the middle: below it, though the bar would fit beside it
    public void ABarStandsBesideAFrameThatKeepsToOneSide(float left, float right, float width, float end, float shift)
    {
        var frame = new DialogFrame.Edges(100, 478, 100, left, right);
        Assert.Equal((end, shift), ToastCommon.PlaceBar(Lane, new Vector2(width, Bar), new Vector2(Wide, Screen), frame));
    }

    /// <summary>
    /// A panel of a screen that sends bars only beside it, such as an event page's hunt panel at the right under the header: a bar
    /// that fits beside it stands there, and one too wide keeps to the lane rather than going below it over the screen's buttons.
    /// </summary>
    [Theory]
    [InlineData(Message, 168, -264)] // beside it, in the room on its left
    [InlineData(1040, 168, 0)] // too wide for that room: in the lane, where it stood without the panel
    public void ABarBesideAScreensPanelOrInItsLane(float width, float end, float shift)
    {
        var frame = new DialogFrame.Edges(108, 438, 108, 806, 1306, BesideOnly: true);
        Assert.Equal((end, shift), ToastCommon.PlaceBar(Lane, new Vector2(width, Bar), new Vector2(Wide, Screen), frame));
    }

    /// <summary>
    /// Where the newest bar ends over a dialog that fills the screen from top to bottom, whose body holds buttons ("top-bottom left-right"
    /// each): past them, clear of its row of buttons at 620, or just under its title when no room is left before that row.
    /// </summary>
    [Theory]
    [InlineData("", 210)] // nothing to press in the body: just under the title
    [InlineData("170-290 300-1000", 370)] // a row of goods: below it
    [InlineData("170-290 300-1000,335-375 340-960", 455)] // goods and their prices: below both
    [InlineData("150-560 300-1000", 210)] // a list down to the buttons: no room past it, so under the title as before
    [InlineData("150-560 1000-1100", 210)] // a button beside the bar's place is not in its way
    public void ABarOverADialogsBodyKeepsClearOfItsButtons(string buttons, float expected)
    {
        var frame = new DialogFrame.Edges(30, 720, 138, 200, Wide - 200, 620, Areas(buttons));
        Assert.Equal((expected, 0f), ToastCommon.PlaceBar(Lane, new Vector2(Message, Bar), new Vector2(Wide, Screen), frame));
    }

    /// <summary>
    /// Where a bar ends and how far right of the middle it stands below a frame like the home's app drawer, whose screen keeps buttons
    /// that take presses beside it ("top-bottom left-right" each), like the dock's icons under the drawer: the bar keeps off them.
    /// </summary>
    [Theory]
    [InlineData(Message, "", 691, 0)] // nothing beside the frame: centred below it
    [InlineData(Message, "600-715 655-1240,600-732 1248-1304", 691, -343.5)] // the dock at the lower right: in the room left of it
    [InlineData(Message, "600-715 20-180", 691, 0)] // a button beside the bar's place is not in its way
    [InlineData(Message, "440-540 655-1240", 691, 0)] // nor is one above the band the bar stands in
    [InlineData(600, "600-715 655-1240", 84, 0)] // too wide for the room beside the dock: above the frame
    public void ABarBelowAFrameKeepsOffTheButtonsBesideIt(float width, string buttons, float end, float shift)
    {
        var frame = new DialogFrame.Edges(84, 560, 84, 267, 1305, Around: Areas(buttons));
        Assert.Equal((end, shift), ToastCommon.PlaceBar(Lane, new Vector2(width, Bar), new Vector2(Wide, Screen), frame));
    }

    /// <summary>How far a toast of the given band stands lower for the toasts shown before it ("top-bottom" each, none when empty).</summary>
    [Theory]
    [InlineData(96, 84, "", 0)] // alone: in its own place
    [InlineData(96, 84, "96-168", 80)] // a message shown first: the notice stands below it, with the gap between
    [InlineData(96, 72, "96-180", 92)] // a notice shown first: the message stands below it
    [InlineData(96, 72, "500-572", 0)] // the earlier toast moved beside a dialog: out of the way
    [InlineData(96, 72, "96-180 176-248", 160)] // two earlier toasts in a row: below both
    [InlineData(24, 144, "96-180", 164)] // a column of two bars, the older risen above the lane: all of it below the notice
    public void ALaterToastStandsBelowTheEarlierOnes(float top, float height, string earlier, float expected)
    {
        var bands = earlier.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(band => band.Split('-')).Select(edge => (float.Parse(edge[0]), float.Parse(edge[1])));
        Assert.Equal(expected, ToastLane.Below(top, height, bands));
    }

    [Fact]
    public void AToastMovesBackUpWhenTheOneBeforeItHasGone()
    {
        object first = new(), second = new();
        ToastLane.Claim(first, 96, 168);
        Assert.Equal(80, ToastLane.Drop(second, 96, 84));
        ToastLane.Claim(second, 176, 260);
        Assert.Equal(0, ToastLane.Drop(first, 96, 72)); // the first never moves for the one after it

        ToastLane.Release(first);
        Assert.Equal(0, ToastLane.Drop(second, 96, 84));
        ToastLane.Release(second);
    }

    [Fact]
    public void AskingHowFarAToastStandsLowerAllocatesNothing()
    {
        object first = new(), second = new(), third = new();
        ToastLane.Claim(first, 96, 168);
        ToastLane.Claim(second, 176, 260);
        ToastLane.Drop(third, 96, 84);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var drops = (ToastLane.Drop(third, 96, 84), ToastLane.Drop(second, 96, 84), ToastLane.Drop(first, 96, 72));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        ToastLane.Release(first);
        ToastLane.Release(second);

        Assert.Equal((0L, 172f, 80f, 0f), (allocated, drops.Item1, drops.Item2, drops.Item3));
    }

    [Fact]
    public void AToastThatIsHiddenOrDestroyedHoldsNoBandAndTheLaneStartsEmptyWithTheEngine()
    {
        FrameLoop.Reset();
        var hidden = new SceneObject("Hidden").AddComponent<ToastProbe>();
        var destroyed = new SceneObject("Destroyed").AddComponent<ToastProbe>();
        object later = new(), left = new();
        ToastLane.Claim(hidden, 96, 168);
        ToastLane.Claim(destroyed, 96, 168);
        Assert.Equal(80, ToastLane.Drop(later, 96, 84));

        hidden.SceneObject.SetActive(false);
        EngineObject.DestroyImmediate(destroyed.SceneObject);
        Assert.Equal(0, ToastLane.Drop(later, 96, 84));

        ToastLane.Claim(left, 96, 168);
        FrameLoop.Reset();
        Assert.Equal(0, ToastLane.Drop(later, 96, 84));
    }

    /// <summary>A reward's message ends in a line break; the bar shows its words without an empty line under them.</summary>
    [Theory]
    [InlineData("Received: Crowns ×5,000\n", "Received: Crowns ×5,000")]
    [InlineData("Two\nlines\r\n", "Two\nlines")]
    [InlineData("As it is", "As it is")]
    public void ABarDropsTheLineBreaksAtTheEndOfItsText(string text, string shown) => Assert.Equal(shown, ToastCommon.Shown(text));

    private sealed class ToastProbe : Behaviour;

    /// <summary>The areas of buttons written "top-bottom left-right", separated by commas.</summary>
    private static List<DialogFrame.Area> Areas(string buttons) =>
        buttons.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(area => area.Split(' ', '-').Select(float.Parse).ToArray())
            .Select(edge => new DialogFrame.Area(edge[0], edge[1], edge[2], edge[3])).ToList();
}
