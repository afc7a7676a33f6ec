using MIRLAK.Common;

namespace Hexmoor.Game.Tests;

public sealed class ToastPlaceTests
{
    private const float Lane = 96, Bar = 72, Screen = 750;

    /// <summary>
    /// Where the newest bar ends, from the top, for a dialog frame spanning top to bottom whose title ends at head (none when all are 0).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 168)] // nothing open: under the header's band
    [InlineData(175, 575, 283, 168)] // a short dialog stays below the lane
    [InlineData(95, 655, 203, 738.5)] // a middling one: centred in the space below its frame
    [InlineData(120, 700, 228, 120)] // too little room below: just above the frame
    [InlineData(74, 700, 182, 74)] // above, with only the screen's margin to spare
    [InlineData(30, 720, 138, 210)] // a large one with no room above or below: over its body, under its title and clear of its buttons
    public void ABarKeepsClearOfTheHeaderAndOfADialogsTitle(float top, float bottom, float head, float expected)
    {
        (float, float, float)? frame = top == 0 && bottom == 0 ? null : (top, bottom, head);
        Assert.Equal(expected, ToastCommon.PlaceBar(Lane, Bar, Screen, frame));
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

    private sealed class ToastProbe : Behaviour;
}
