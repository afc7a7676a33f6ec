/*
 * Covers shared interface parts: a tab row's selection rules, sideways swipes on a scroll list,
 * and the loading overlay with its tap blocker and progress text. The overlay's state is static,
 * so it would pass from one test to the next if Dispose did not clear it. The blocker test runs
 * its flows on Probe behaviours, which play the button or screen whose end should take the blocker
 * away.
 */
using System.Numerics;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Common.Tab;

namespace Hexmoor.Game.Tests.Common;

/// <summary>The tab row, the scroll view that knows a swipe, and the overlay's own rules.</summary>
public sealed class TabsAndOverlayTests : FrameworkTest
{
    public override void Dispose()
    {
        // The splash flag keeps the overlay up when loading is switched off, so it has to be
        // cleared before the next call.
        LoadingManager.IsSplash = false;
        LoadingManager.SetSimpleLoading(false);
        base.Dispose();
    }

    [Fact]
    public void ASelectedTabCannotBeSelectedAgainAndOnlyASelectionIsReported()
    {
        var row = Show<TabViewController>("""
            <TabRow><RowTab key="EXHIBIT_ACT_1" isOn="true"/><RowTab key="EXHIBIT_ACT_2"/><RowTab key="COMMON_LOADING"/></TabRow>
            """);
        List<int> selected = [];
        row.OnSelect = selected.Add;

        // The second call repeats the selection and must not be reported. Indexes 7 and 5 lie
        // outside the three tabs and must be passed over without an exception. The mute asked for
        // here must not stay on the toggle.
        row.SetSelect(2, bMuteSe: true);
        row.SetSelect(2);
        row.SetSelect(7);
        row.SetTabText(5, "Nobody");
        Assert.Equal((true, false, false, true), (row.Toggles[2]!.IsOn, row.Toggles[2]!.IsMuteSe, row.Toggles[2]!.Toggle!.Interactable,
            row.Toggles[0]!.Toggle!.Interactable));

        // Switches a tab on without a selection, so the reported list still holds only the 2.
        row.SetOn(1, flag: true, bImmediate: true);
        Assert.Equal([2], selected);
    }

    [Theory]
    [InlineData(200, 10, "Right")]
    [InlineData(-200, -10, "Left")]
    [InlineData(60, 0, "")]
    [InlineData(150, 260, "")]
    public void ASidewaysDragIsOneSwipeADragAndTheRestOfItDoesNotScroll(float x, float y, string expected)
    {
        var list = Show<SwipeScrollRect>("""<ScrollList with="SwipeScrollRect"><Node height="4000"/><Node height="4000"/></ScrollList>""");
        List<string> swipes = [];
        list.OnSwipe = way => swipes.Add(way.ToString());

        // Two equal drags show that a swipe is reported once in each drag and that the first does
        // not use up the second. A sideways move of 60, or one of 150 with 260 along the other
        // axis, must report nothing.
        Drag(new Vector2(x, y));
        Drag(new Vector2(x, y));

        Assert.Equal(expected == "" ? [] : [expected, expected], swipes);
    }

    [Fact]
    public void TheOverlayHasNoCountTheSplashKeepsItUpAndTheTapBlockerAloneShowsNothing()
    {
        AsStep(() =>
        {
            // Two calls on and one off: an overlay that counted its calls would still be up.
            LoadingManager.SetSimpleLoading(true);
            LoadingManager.SetSimpleLoading(true);
            LoadingManager.SetSimpleLoading(false);
            Assert.False(LoadingManager.IsViewSimple);

            LoadingManager.IsSplash = true;
            LoadingManager.SetSimpleLoading(false);
            Assert.True(LoadingManager.IsViewSimpleLoading);
            LoadingManager.IsSplash = false;

            LoadingManager.BlockTouch();
            Assert.Equal((true, false), (LoadingManager.IsViewSimple, LoadingManager.IsViewSimpleLoading));
            LoadingManager.UnblockTouch();
            Assert.False(LoadingManager.IsViewSimple);
        });
    }

    // The tap blocker lasts as long as the flow that put it up: a routine's, however it ends, a handler's call, or the screen that it
    // was handed to; the bare blocker shows nothing.
    [Fact]
    public void TheTapBlockerGoesBackWithTheFlowThatPutItUpUnlessItIsHandedOn()
    {
        (string Road, Func<SceneObject, IEnumerator> Body, Action<SceneObject, Routine?> End)[] roads =
        [
            ("returns early, before it would lift the blocker", _ => Blocking(early: true), (_, _) => { }),
            ("runs to its end", _ => Blocking(early: false), (_, _) => { }),
            ("is stopped", _ => Blocking(early: false), (host, routine) => host.GetComponent<Probe>()!.StopRoutine(routine)),
            ("loses its screen", _ => Blocking(early: false), (host, _) => EngineObject.Destroy(host)),
        ];
        foreach (var (road, body, end) in roads)
        {
            var host = new SceneObject(road);
            var probe = host.AddComponent<Probe>();
            var routine = probe.StartRoutine(body(host));
            // No frame is stepped before this check, so the routine must have run to its first
            // yield inside StartRoutine. The road's text names the failing case.
            Assert.True((LoadingManager.IsViewSimple, LoadingManager.IsViewSimpleLoading) == (true, false), road);
            end(host, routine);
            // The steps have to outlast the 0.2 second wait in Blocking, so that the road that
            // runs to its end gets to lift the blocker itself.
            Step(30);
            Assert.False(LoadingManager.IsViewSimple, road);
        }

        // A press that puts it up for its own call, and one that hands it to the screen that lifts it, or that goes.
        var button = new SceneObject("button").AddComponent<Probe>();
        var screen = new SceneObject("screen").AddComponent<Probe>();
        // Nothing here lifts the blocker, so it must go when the call run as the button returns.
        Flow.RunAs(button, () => LoadingManager.BlockTouch());
        Assert.False(LoadingManager.IsViewSimple);
        // Handed to the screen, the blocker outlives the button's call and two frames, and goes
        // when the screen is destroyed.
        Flow.RunAs(button, () => LoadingManager.BlockTouch().HandTo(screen));
        Step(2);
        Assert.True(LoadingManager.IsViewSimple);
        EngineObject.DestroyImmediate(screen.SceneObject);
        Assert.False(LoadingManager.IsViewSimple);
    }

    [Fact]
    public void TheProgressPanelCountsInWholePercentsAndAnEmptyMaximumCountsAsNone()
    {
        AsStep(() => LoadingManager.SetSimpleLoading(true, bProgress: true));
        LoadingManager.SetProgressCurrent(1);
        LoadingManager.SetProgressMax(3);
        // The text is 33% although 0 is passed as the current value, so it has to come from the
        // stored 1 of 3.
        Assert.Equal("33%", LoadingManager.GetProgress(0, LoadingManager.MaxProgress));
        Assert.Equal("67%", Percent(2, 3));
        Assert.Equal("25%", Percent(50, 200));
        Assert.Equal("0%", Percent(5, 0));
        Assert.True(LoadingManager.IsProgress);

        // Stores the pair before reading the text. 2 of 3 is 66.7 and rounds up to 67%, while a
        // maximum of 0 must give 0% instead of a division by zero.
        static string Percent(int current, int max)
        {
            LoadingManager.SetProgressPercentage(current, max);
            return LoadingManager.GetProgress(current, max);
        }
    }

    /// <summary>
    /// Puts the blocker up before the first yield. With early set, it ends without lifting it,
    /// which leaves that to the end of the routine; otherwise it lifts it after the wait, unless it
    /// is stopped or loses its host first.
    /// </summary>
    private static IEnumerator Blocking(bool early)
    {
        LoadingManager.BlockTouch();
        yield return null;
        if (early)
        {
            yield break;
        }

        yield return new WaitForSeconds(0.2f);
        LoadingManager.UnblockTouch();
    }

    private sealed class Probe : Behaviour
    {
    }
}
