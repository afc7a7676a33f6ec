/*
 * Checks the small debugging aids: the stopwatch's text report, the log view, and the toggle,
 * drop-down and button widgets. The stopwatch and the log view are static, while the widgets are
 * built from one-line node trees. Callbacks write into a list, which shows both whether and in
 * which order they ran.
 */
using Hexmoor.Game.Tests.Foundation;
using Test;

namespace Hexmoor.Game.Tests.Debug;

public sealed class DebugWidgetTests : FrameworkTest
{
    [Fact]
    public void AStopwatchReportKeepsItsOrder_AndIgnoresEmptyAndUnknownKeys()
    {
        // The timings are static, so entries left by an earlier test would otherwise appear in
        // this report.
        DebugStopWatch.Reset();
        DebugStopWatch.Start("load");
        DebugStopWatch.Start("");
        DebugStopWatch.Start(null);
        DebugStopWatch.Start("a");
        DebugStopWatch.Stop("missing");
        // Starting a known key again adds no second line and leaves it in first place: the
        // heading, load and a make three lines.
        DebugStopWatch.Start("load");

        var report = Assert.Single(DebugStopWatch.Print());
        var lines = report.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("DebugTimes:", lines[0]);
        Assert.StartsWith("load ", lines[1]);
        // Keys are padded to the longest one: "load" has four characters and a space, so "a" gets
        // four spaces.
        Assert.StartsWith("a    ", lines[2]);
        Assert.Equal(3, lines.Length);
    }

    [Fact]
    public void ALongReportIsCutBeforeTheLineThatWouldPassAThousandCharacters()
    {
        DebugStopWatch.Reset();
        var keys = "abcd".Select(letter => new string(letter, 300)).ToArray();
        foreach (var key in keys)
        {
            DebugStopWatch.Start(key);
            DebugStopWatch.Stop(key);
        }

        // Three lines of some 300 characters fit under the heading; the fourth would pass 1,000 and begins a piece without one.
        var pieces = DebugStopWatch.Print();
        Assert.Equal(2, pieces.Count);
        Assert.Equal(4, pieces[0].Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.StartsWith(keys[3] + " ", pieces[1]);
        Assert.True(pieces.All(piece => piece.Length <= 1000));
    }

    [Fact]
    public void TheLogViewStaysOff()
    {
        // The setter takes the value without complaint, yet the property still reads false below.
        DebugLogView.Enable = true;
        DebugLogView.Print("line");
        DebugLogView.Clear();
        Step();
        Assert.False(DebugLogView.Enable);
        Assert.False(DebugLogView.IsExistInstance);
    }

    [Fact]
    public void InitialValuesCallNothing_LaterChangesDo_AndButtonsWithoutActionGreyOut()
    {
        var toggle = Show<DebugToggle>("""<Node view="Test.DebugToggle"><Toggle field="toggle"/><Label field="label"/></Node>""");
        var drop = Show<DebugDropdown>("""<Node view="Test.DebugDropdown"><Label field="text"/><DropDown field="drop"/></Node>""");
        var button = Show<DebugButton>("""<Node view="Test.DebugButton"><Label field="text"/><Button field="button"/></Node>""");
        var calls = new List<string>();

        toggle.Set("switch", on => calls.Add($"toggle {on}"), initialValue: true);
        drop.Set("list", ["a", "b", "c"], index => calls.Add($"drop {index}"), selectId: 1);
        button.Set("press", null);
        Assert.Empty(calls);

        // Changing the controls themselves, as a user would, does reach the callbacks; the initial
        // values set above did not.
        toggle._Toggle!.IsOn = false;
        drop.drop!.Value = 2;
        Assert.Equal(["toggle False", "drop 2"], calls);
        Assert.False(button.button!.Interactable);
    }
}
