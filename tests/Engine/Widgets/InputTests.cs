using System.Globalization;

namespace Hexmoor.Engine.Tests.Widgets;

public sealed class InputTests : WidgetTest
{
    [Fact]
    public void PressAndReleaseInOneFrameAreSeenInTurnEvenWhileWidgetsAreOff()
    {
        Show("<Shape name='A' with='PushButton'/>");
        TraceClicks("A");
        EventSystem.Enabled = false;
        Input.Post(InputEvent.PointerDown(Middle("A")));
        Input.Post(InputEvent.PointerUp(Middle("A")));
        for (var frame = 0; frame < 3; frame++)
        {
            Step();
            Trace.Add($"{Input.FindTouch(0)?.Phase}");
        }

        Assert.Equal("Began Ended ", TakeTrace());
    }

    [Fact]
    public void BoundKeysAreFingersOfTheirOwn()
    {
        Show("<Shape repeat='F,J' name='{it}' with='PushButton' KeyFinger.key='{it}' x='{i*200}' size='100'/>");
        TraceClicks("F", "J");
        Send(InputEvent.KeyDown(Key.F), InputEvent.KeyDown(Key.J), InputEvent.KeyDown(Key.F, repeat: true));
        Assert.Equal(2, Input.Touches.DistinctBy(touch => touch.FingerId).Count());

        Send(InputEvent.KeyUp(Key.F));
        Assert.Equal(SelectionState.Pressed, Get<PushButton>("J").State);
        Send(InputEvent.KeyUp(Key.J));
        Assert.Equal("F J", TakeTrace());
    }

    [Fact]
    public void TheWheelPinchesWithBothFingersAndLetsGo()
    {
        Show("<Shape name='A' with='PushButton WheelPinch'/>");
        TraceClicks("A");
        Send(InputEvent.PointerMove(Middle("A")), InputEvent.Wheel(Vector2.UnitY));
        Step();
        Assert.Equal([-1, 1], Input.Touches.Select(touch => Math.Sign(touch.DeltaPosition.X)));

        Step(10);
        Assert.Equal((0, ""), (Input.TouchCount, TakeTrace()));
    }

    [Fact]
    public void TheWheelOverAListScrollsItAndPinchesNothingBehind()
    {
        Show("<Shape name='A' with='WheelPinch' size='600'/>"
            + "<ScrollView name='List' with='HitArea RectMask' size='200,300' x='200' content='@Content'>"
            + "<Node name='Content' anchor='0,1,1,1' pivot='0.5,1' height='1200'/></ScrollView>");
        var content = Get<RectTransform>("Content");
        var before = content.AnchoredPosition;

        Send(InputEvent.PointerMove(Middle("List")), InputEvent.Wheel(-Vector2.UnitY));
        Step();

        Assert.Equal(0, Input.TouchCount);
        Assert.NotEqual(before, content.AnchoredPosition);

        Send(InputEvent.PointerMove(Middle("List") - new Vector2(300, 0)), InputEvent.Wheel(Vector2.UnitY));
        Assert.Equal(2, Input.TouchCount);
    }

    [Theory]
    [InlineData("<Shape/>", false)]
    [InlineData("<Shape color='clear'/>", false)]
    [InlineData("<Shape raycastTarget='false'/><Label text='over'/>", true)]
    [InlineData("<Shape CanvasGroup.blocksRaycasts='false'/>", true)]
    [InlineData("<Shape scale='0'/>", true)]
    [InlineData("<RectMask size='10' x='300'><Shape size='2000'/></RectMask>", true)]
    [InlineData("<Canvas overrideSorting='true' sortingOrder='-1'><Shape/></Canvas>", true)]
    [InlineData("<Canvas overrideSorting='true' sortingLayer='Modal' sortingOrder='-1'><Shape/></Canvas>", false)]
    [InlineData("<Canvas CanvasRaycaster.enabled='false'><Shape/></Canvas>", true)]
    [InlineData("<CutoutCover holes='@A'/>", true)]
    public void APressGoesToWhatLiesOnTop(string cover, bool reachesButton)
    {
        Show($"<Shape name='A' with='PushButton' size='100'/>{cover}");
        TraceClicks("A");
        Assert.Equal(reachesButton, WidgetQuery.PressPoint(Get<PushButton>("A").SceneObject) is not null);
        Tap("A");
        Assert.Equal(reachesButton ? "A" : "", TakeTrace());
    }

    [Fact]
    public void WhatCoveredOneGraphicHidesTheNextOnlyWhereItLiesAndNoLongerOnceItGoes()
    {
        Show("<Shape name='A' size='100' x='-300'/><Shape name='B' size='100' x='300'/>"
            + "<Canvas name='Cover' overrideSorting='true' sortingOrder='5'><Shape size='200' x='-300'/></Canvas>");
        bool[] Seen() => [WidgetQuery.IsSeen(Get<Shape>("A")), WidgetQuery.IsSeen(Get<Shape>("B"))];

        Assert.Equal([false, true], Seen());
        Assert.Equal([false, true], Seen());

        Get<RectTransform>("Cover").SceneObject.SetActive(false);
        Step();
        Assert.Equal([true, true], Seen());
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void WhatLiesInACoversHoleIsSeenWhetherOrNotPressesPassTheHole(string holesPassPresses, bool reachesButton)
    {
        Show($"<Shape name='A' with='PushButton' size='100' x='-300'/><Shape name='B' size='100' x='300'/>"
            + $"<CutoutCover holes='@A' holesPassPresses='{holesPassPresses}'/>");

        Assert.True(WidgetQuery.IsSeen(Get<Shape>("A")));
        Assert.False(WidgetQuery.IsSeen(Get<Shape>("B")));
        Assert.Equal(reachesButton, WidgetQuery.PressPoint(Get<PushButton>("A").SceneObject) is not null);
    }

    [Fact]
    public void EachOfManyButtonsTakesAPressOnItsMarginAndOnePutFirstOutOfTheirOrderToo()
    {
        Show("<Node><Shape name='Odd' with='PushButton' size='40' x='620' y='200'/>"
            + "<Shape repeat='12' name='B{i}' with='PushButton' size='40' x='{i*100-550}' hitMargin='20'/><Node repeat='3'/></Node>");
        string[] names = [.. Enumerable.Range(0, 12).Select(i => $"B{i}"), "Odd"];
        TraceClicks(names);
        var unit = (Middle("B1") - Middle("B0")) / 100;
        foreach (var name in names)
        {
            // Inside the margin, beyond the rectangle.
            var point = Middle(name) + (unit * 35);
            Send(InputEvent.PointerDown(name == "Odd" ? Middle(name) : point), InputEvent.PointerUp(name == "Odd" ? Middle(name) : point));
        }

        Assert.Equal(string.Join(' ', names), TakeTrace());
    }

    [Fact]
    public void PressesFollowACanvasOntoItsCamera()
    {
        Show("<Shape name='A' with='PushButton' size='60' right='0' top='0'/>");
        var (before, canvas) = (Middle("A"), Get<Shape>("A").Canvas!);
        canvas.Camera = new SceneObject().AddComponent<Camera>();
        TraceClicks("A");
        Tap("A");

        Assert.Equal("A", TakeTrace());
        Assert.Equal(0, Vector2.Distance(before, Middle("A")), 0.1f);
        Assert.Equal(10, canvas.RectTransform.Height * canvas.Transform.LossyScale.Y, 0.001f);
    }

    [Fact]
    public void AnObjectThatIsDraggedKeepsItsClickAndGetsItBeforeTheEnd()
    {
        Show("<Shape name='A' with='PushButton DragRelay'/>");
        TraceClicks("A");
        Get<DragRelay>("A").Ended = _ => Trace.Add("end");
        Pull("A", new Vector2(50, 0));
        LetGo();
        Assert.Equal("A end", TakeTrace());
    }

    // A threshold that a screen set for itself is gone once the game starts again: a short drag is a drag again.
    [Fact]
    public void AScreensOwnDragThresholdEndsWithItsGame()
    {
        EventSystem.PixelDragThreshold = 35;
        FrameLoop.Reset();
        Show("<Shape name='A' with='PushButton DragRelay'/>");
        var begun = false;
        Get<DragRelay>("A").Began = _ => begun = true;
        Send(InputEvent.PointerDown(Middle("A")), InputEvent.PointerMove(Middle("A") + new Vector2(24, 0)));

        Assert.True(begun);
        LetGo();
    }

    [Fact]
    public void SwitchingInputOffDropsThePress()
    {
        Show("<Shape name='A' with='PushButton'/>");
        TraceClicks("A");
        Send(InputEvent.PointerDown(Middle("A")));
        EventSystem.Enabled = false;
        Step();
        EventSystem.Enabled = true;
        LetGo();

        Assert.Equal("", TakeTrace());
        Assert.NotEqual(SelectionState.Pressed, Get<PushButton>("A").State);
    }

    [Fact]
    public void AStillPointerIsOverWhatMovesUnderItAndIsNotTestedAgainForAGlowThatBreathes()
    {
        Show("<Shape name='A' with='PushButton' size='100' x='-300'/><Shape name='Glow' raycastTarget='false' size='100' x='300'/>"
            + "<Shape name='B' with='PushButton' raycastTarget='false' size='100' x='300'/>"
            + "<Node name='Row' y='-200'><Shape name='C' with='PushButton' size='100'/></Node>");
        var (a, b, c) = (Get<PushButton>("A"), Get<PushButton>("B"), Get<PushButton>("C"));
        var still = Middle("Glow");
        Send(InputEvent.PointerMove(still));
        Assert.Equal(SelectionState.Normal, a.State);

        // Moving what nothing lands on leaves the last answer standing.
        var version = Hierarchy.HitVersion;
        for (var frame = 0; frame < 3; frame++)
        {
            Get<RectTransform>("Glow").LocalScale = new Vector3(1 + (frame * 0.02f));
            Step();
        }

        Assert.Equal(version, Hierarchy.HitVersion);

        // A button that comes under the pointer, or grows under it, is over it; one that leaves, or shrinks away, no longer.
        a.RectTransform.AnchoredPosition = new Vector2(300, 0);
        Step();
        Assert.Equal(SelectionState.Highlighted, a.State);
        a.RectTransform.AnchoredPosition = new Vector2(-300, 0);
        Step();
        Assert.Equal(SelectionState.Normal, a.State);
        a.RectTransform.LocalScale = new Vector3(13, 1, 1);
        Step();
        Assert.Equal(SelectionState.Highlighted, a.State);
        a.RectTransform.LocalScale = Vector3.One;
        Step();
        Assert.Equal(SelectionState.Normal, a.State);

        // What the pointer is over goes with its parent, and stays while others move beside it.
        Send(InputEvent.PointerMove(still = Middle("C")));
        Assert.Equal(SelectionState.Highlighted, c.State);
        a.RectTransform.AnchoredPosition = new Vector2(-250, 0);
        Step();
        Assert.Equal(SelectionState.Highlighted, c.State);
        Get<RectTransform>("Row").AnchoredPosition = new Vector2(0, 200);
        Step();
        Assert.Equal(SelectionState.Normal, c.State);
        Send(InputEvent.PointerMove(Middle("B")));

        // A graphic that starts to take presses is found under the still pointer at once.
        b.GetComponent<Shape>()!.RaycastTarget = true;
        Step();
        Assert.Equal(SelectionState.Highlighted, b.State);
    }

    /// <summary>The pointer held and swung to and fro between x 600 and 600 + reach, a frame at each end.</summary>
    [Theory]
    [InlineData(60, 0.03f, true)] // swung fast beside a figure
    [InlineData(150, 0.1f, true)]
    [InlineData(60, 0.25f, false)] // a slow rub over a head
    [InlineData(120, 0.3f, false)]
    [InlineData(30, 0.02f, false)] // a tremor, too short to swing
    public void OnlyAFastSwingShakesTheMouseNotASlowRub(float reach, float secondsEachWay, bool shakes)
    {
        var shaken = false;
        Input.Post(InputEvent.PointerDown(new Vector2(600, 400)));
        FrameLoop.Step(secondsEachWay);
        for (var swing = 1; swing <= 8; swing++)
        {
            Input.Post(InputEvent.PointerMove(new Vector2(swing % 2 == 1 ? 600 + reach : 600, 400)));
            FrameLoop.Step(secondsEachWay);
            shaken |= Input.Acceleration != new Vector3(0, -1, 0);
        }

        Input.Post(InputEvent.PointerUp(new Vector2(600, 400)));
        FrameLoop.Step(secondsEachWay);
        Assert.Equal(shakes, shaken);
    }
    /// <summary>
    /// A release and the next press, delivered by the window system that far apart and that far off, drained by frames one after
    /// another as a game held up by work drains them.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0, true)] // a double click
    [InlineData(0.3, 0, false)] // two presses, though drained a frame apart
    [InlineData(0.1, 40, false)] // quick, but somewhere else
    public void APressRepeatsTheLastClickByWhenTheSystemDeliveredBoth(double apart, float off, bool repeats)
    {
        var (at, point) = (Input.EventClock(), new Vector2(600, 400));
        Input.Post(InputEvent.PointerDown(point) with { At = at - 1 });
        Input.Post(InputEvent.PointerUp(point) with { At = at });
        Input.Post(InputEvent.PointerDown(point + new Vector2(off, 0)) with { At = at + apart });
        Step(3);

        Assert.Equal((true, repeats), (Input.MouseHeld, Input.MousePressRepeats));
    }

    [Fact]
    public void AnEventPostedWithoutATimeIsTimedAsItIsPosted()
    {
        var point = new Vector2(600, 400);
        Send(InputEvent.PointerDown(point), InputEvent.PointerUp(point));
        Assert.True(Input.PressWouldRepeat(point));

        Step(3);
        Assert.False(Input.PressWouldRepeat(point));
    }

    /// <summary>
    /// Wheel events, in runs of "COUNTxDELTA@SECONDS" (each that long after the one before), and the turns that they make in all. A mouse's
    /// notches are whole; a touchpad sends a stream of small deltas, one a frame or so, that coasts on after the fingers lift.
    /// </summary>
    [Theory]
    [InlineData("3x1@0.05", 3)] // a mouse's wheel, rolled quickly
    [InlineData("2x-1@0.5", -2)]
    [InlineData("40x0.2@0.016", 1)] // one swipe, far as it goes
    [InlineData("4x0.2@0.016", 0)] // a brush that never adds up to a notch
    [InlineData("10x0.3@0.016 1x0.3@0.5 10x0.3@0.016", 2)] // two swipes with a pause between
    [InlineData("10x0.3@0.016 10x-0.3@0.016", 0)] // a swipe and straight back the other way
    [InlineData("10x0.3@0.016 1x1@0.05", 2)] // a notch of a mouse straight after a swipe
    public void AMouseTurnsANotchATurnAndATouchpadsSwipeOnceAtMost(string runs, int turns)
    {
        var at = Input.EventClock();
        foreach (var run in runs.Split(' '))
        {
            var count = int.Parse(run[..run.IndexOf('x')], CultureInfo.InvariantCulture);
            var delta = float.Parse(run[(run.IndexOf('x') + 1)..run.IndexOf('@')], CultureInfo.InvariantCulture);
            var gap = double.Parse(run[(run.IndexOf('@') + 1)..], CultureInfo.InvariantCulture);
            for (var i = 0; i < count; i++)
            {
                at += gap;
                Input.Post(InputEvent.Wheel(new Vector2(0, delta)) with { At = at });
            }
        }

        var turned = 0f;
        for (var frame = 0; frame < 3; frame++)
        {
            Step();
            turned += Input.WheelTurns.Y;
        }

        Assert.Equal(turns, turned);
    }
}
