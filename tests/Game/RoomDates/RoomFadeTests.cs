using Hexmoor.Game.Tests.Foundation;
using RoomDate;

namespace Hexmoor.Game.Tests.RoomDates;

/// <summary>
/// The room's colour fade: a fade the way one already runs is refused with its callback, one the other way ends the running one and
/// calls its callbacks first, and every fade calls back once it is over, even one that had nowhere to go.
/// </summary>
public sealed class RoomFadeTests : FrameworkTest
{
    private readonly RoomDateFadeManager fade;
    private readonly List<string> called = [];

    public RoomFadeTests()
    {
        fade = new SceneObject("Fade").AddComponent<RoomDateFadeManager>();
        fade.m_image = new SceneObject("Cover").AddComponent<Image>();
        fade.m_image.Color = fade.m_color with { A = 0 };
        fade.m_image.Enabled = false;

        // A fade counts the frame that was before it, as a room's always has one.
        Step();
    }

    private float Alpha => fade.m_image!.Color.A;

    [Fact]
    public void AFadeOutOverNoTimeCoversAtOnceAndCallsBackOnTheNextFrame()
    {
        Assert.True(fade.FadeOut(0, () => called.Add("out")));

        Assert.Equal(1, Alpha);
        Assert.True(fade.m_image!.Enabled);
        Assert.Empty(called);
        Step();
        Assert.Equal(["out"], called);
    }

    [Fact]
    public void AFadeTheWayOneRunsIsRefusedAndItsCallbackNeverCalled()
    {
        fade.FadeOut(0.5f, () => called.Add("first"));
        Step(3);

        Assert.False(fade.FadeOut(0.5f, () => called.Add("second")));
        Step(Time.TargetFrameRate * 2);
        Assert.Equal(["first"], called);
        Assert.Equal(1, Alpha);
    }

    [Fact]
    public void AFadeTheOtherWayEndsTheRunningOneAndGoesOnFromWhereItStood()
    {
        fade.FadeOut(1, () => called.Add("out"));
        Step((int)(Time.TargetFrameRate * 0.5f));
        var reached = Alpha;
        Assert.InRange(reached, 0.3f, 0.7f);

        Assert.True(fade.FadeIn(1, () => called.Add("in")));
        Assert.Equal(["out"], called);
        Assert.InRange(Alpha, reached - 0.05f, reached);

        Step(Time.TargetFrameRate + 5);
        Assert.Equal(["out", "in"], called);
        Assert.Equal(0, Alpha);
        Assert.False(fade.m_image!.Enabled, "an uncovered room hides its cover");
    }

    [Fact]
    public void AFadeTowardsTheAlphaItHasFinishesAfterOneFrameAndStillCallsBack()
    {
        Assert.True(fade.FadeIn(2, () => called.Add("in")));
        Assert.Empty(called);

        Step();
        Assert.Equal(["in"], called);
        Assert.True(fade.FadeIn(2, () => called.Add("again")), "the fade is over, so another the same way may start");
    }

    [Fact]
    public void AFadeStoppedWithItsHiddenManagerIsOverThoughItCallsNobody()
    {
        fade.FadeOut(1, () => called.Add("out"));
        Step(3);
        Assert.True(fade.IsFading);

        fade.SceneObject.SetActive(false);
        Step(Time.TargetFrameRate * 2);
        Assert.Empty(called);
        Assert.False(fade.IsFading, "a wait for its callback would wait for ever");
    }
}
