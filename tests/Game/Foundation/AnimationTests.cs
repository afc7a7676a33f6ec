/*
 * Checks how clip operations of AnimationBase and AnimationInOut end: by playing out, by being
 * overtaken, by their panel being hidden, or at once. Each test builds a small node tree with the
 * two clips, starts operations directly or inside a routine, and moves time on with Step. The end
 * is then read from the operation, from the callback or the steps a routine noted, and from the
 * panel's x.
 */
using EngineUtil;
using EngineUtil.Animation;

namespace Hexmoor.Game.Tests.Foundation;

public sealed class AnimationTests : FrameworkTest
{
    /// <summary>
    /// The two clips end at different places, SlideOut at x 200 and SlideIn at x 100, so the final
    /// position tells which one won.
    /// </summary>
    private const string Clips = """<Clip name="SlideOut" length="0.2" x="100 200"/><Clip name="SlideIn" length="0.2" x="0 100"/>""";

    [Fact]
    public void OnlyTheLatestOperationFinishes_AndOnlyOnce()
    {
        var panel = Show<AnimationInOut>($"""<Node with="AnimationInOut">{Clips}</Node>""");
        var calls = 0;
        // This operation is overtaken by In on the next line. It must stay unfinished to the end,
        // even after the later SlideOut has played through.
        var dropped = panel.Out();
        var operation = panel.In(() => calls++);
        Step(3);
        Assert.True(operation.KeepWaiting);
        Step(7);
        Assert.Equal(100, panel.RectTransform.AnchoredPosition.X);

        // A further clip on the same panel must not call the callback of In a second time.
        panel.Play("SlideOut");
        Step(10);
        Assert.Equal((1, false), (calls, dropped.bFinished));
    }

    // A panel shown and hidden as the film's controls are: the steps after each wait belong to that request only.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AShowAndAHideThatCrossEndAsTheLastAsked(bool bHideFirst, bool bLastImmediate)
    {
        var panel = Show<AnimationInOut>($"""<Node with="AnimationInOut">{Clips}</Node>""");
        var steps = new List<string>();
        // Notes its word only if the wait comes to its end. The finally block also runs when the
        // routine is stopped at the yield, so an "ended" without a word before it marks a request
        // that was overtaken.
        IEnumerator Going(bool bIn, bool bImmediate)
        {
            try
            {
                yield return bIn ? panel.In(bImmediate: bImmediate) : panel.Out(bImmediate: bImmediate);
                steps.Add(bIn ? "shown" : "hidden");
            }
            finally
            {
                steps.Add("ended");
            }
        }

        // The first request always plays, and four steps leave it halfway when the opposite one
        // arrives.
        var first = panel.StartRoutine(Going(!bHideFirst, false))!;
        Step(4);
        var last = panel.StartRoutine(Going(bHideFirst, bLastImmediate))!;
        Step(30);

        Assert.True(first.IsDone, "the routine of the request that was overtaken still waits");
        Assert.True(last.IsDone);
        // The first "ended" belongs to the overtaken routine, which closes before the last one
        // notes its word, even where the last is immediate.
        Assert.Equal(["ended", bHideFirst ? "shown" : "hidden", "ended"], steps);
        Assert.Equal(bHideFirst ? 100 : 200, panel.RectTransform.AnchoredPosition.X);
    }

    /// <summary>
    /// On an inactive panel a plain Out finishes but leaves x at 0, whereas an immediate one also
    /// sets the end pose of 200.
    /// </summary>
    [Fact]
    public void AHiddenPanelFinishesAtOnce_AndIsPosedOnlyWhenImmediate()
    {
        var panel = Show<AnimationInOut>($"""<Node with="AnimationInOut" active="false">{Clips}</Node>""");
        Assert.True(panel.Out().bFinished);
        Assert.Equal(0, panel.RectTransform.AnchoredPosition.X);
        Assert.True(panel.Out(bImmediate: true).bFinished);
        Assert.Equal(200, panel.RectTransform.AnchoredPosition.X);
    }

    // A dialog's close waits on its out clip; whatever hides the dialog meanwhile, such as the layer under it, stops the clip and ends the wait.
    [Theory]
    [InlineData("Layer/Panel", false)]
    [InlineData("Layer", false)]
    [InlineData("Layer/Panel", true)]
    public void HidingAPanelHalfwayEndsItsClipsWaitAndCallsBack(string hidden, bool bShownAgain)
    {
        var root = Show<BehaviourBase>($"""<Node view="BehaviourBase"><Node name="Layer"><Node name="Panel" with="AnimationInOut">{Clips}</Node></Node></Node>""");
        var panel = root.Transform.Find("Layer/Panel")!.SceneObject.GetComponent<AnimationInOut>()!;
        var steps = new List<string>();
        IEnumerator Closing()
        {
            yield return panel.Out(() => steps.Add("called back"));
            steps.Add("went on");
        }

        // The routine runs on the root, which stays active, so hiding the layer or the panel ends
        // the clip's wait without stopping the routine that waits.
        var closing = root.StartRoutine(Closing())!;
        Step(1);
        root.Transform.Find(hidden)!.SceneObject.SetActive(false);
        // Showing the panel again before the next step must not revive the clip or lose the
        // callback.
        if (bShownAgain)
        {
            root.Transform.Find(hidden)!.SceneObject.SetActive(true);
        }

        Step(2);
        Assert.True(closing.IsDone);
        Assert.Equal(["called back", "went on"], steps);
    }

    // A finish told at the next frame, for a panel hidden halfway, is the panel's own step, as a finish seen in a frame is.
    [Fact]
    public void WhatTheCallbackOfAPanelHiddenHalfwayHoldsGoesBackWithThePanel()
    {
        var root = Show<BehaviourBase>($"""<Node view="BehaviourBase"><Node name="Panel" with="AnimationInOut">{Clips}</Node></Node>""");
        var panel = root.Transform.Find("Panel")!.SceneObject.GetComponent<AnimationInOut>()!;
        // Set to true first, so that the last assertion can only hold if the callback's change was
        // taken back.
        EventSystemInstance.Enabled = true;
        panel.Out(() => EventSystemInstance.Enabled = false);
        Step(1);
        panel.SceneObject.SetActive(false);
        Step(2);
        Assert.False(EventSystemInstance.Enabled);

        // The hold outlasts the hiding and goes back with the panel's destruction, which is
        // checked after a step.
        EngineObject.Destroy(root.SceneObject);
        Step();
        Assert.True(EventSystemInstance.Enabled);
    }

    [Fact]
    public void AWaitThatSettlesGoesOnWhenALaterPlayTakesItsPlace_APlainOneIsStopped()
    {
        var panel = Show<AnimationInOut>($"""<Node with="AnimationInOut">{Clips}</Node>""");
        var steps = new List<string>();
        IEnumerator Going(string name, Wait wait)
        {
            yield return wait;
            steps.Add(name);
        }

        // Waiting on EndedOrReplaced lets the routine go on past its yield when a later play takes
        // over. The plain wait below has its routine stopped there instead; a stopped routine is
        // done as well, so the noted steps tell the two apart.
        var settling = panel.StartRoutine(Going("settling", panel.Out().EndedOrReplaced))!;
        Step(1);
        var plain = panel.StartRoutine(Going("plain", panel.Out()))!;
        Step(1);
        panel.In();
        Step(3);
        Assert.True(settling.IsDone && plain.IsDone);
        Assert.Equal(["settling"], steps);
    }

    [Fact]
    public void AMissingClipFinishesAtOnce()
    {
        var player = Show<AnimationBase>($"""<Node with="AnimationBase">{Clips}</Node>""");
        var called = false;
        // The callback has run by the time Play returns, since called is read right after it
        // without a step.
        Assert.True(player.Play("Pirouette", () => called = true).bFinished && called);
    }
}
