/*
 * Checks how MotionAnimator poses a figure from layered states: cross-fades, gestures over a base
 * motion, clip overrides, blend shapes and events. The constructor runs afresh for each test and
 * builds a controller with a motion layer, an adding mouth layer and a gesture layer. Tests
 * usually swap a clip in through Override, start a state with Play, move time with Evaluate, and
 * read the pose back through NeckDegrees or Face. The last test lets the world's own steps drive
 * the animator instead.
 */
using Hexmoor.Engine.Tests.Core;

namespace Hexmoor.Engine.Tests.Models;

public class MotionTests : WorldTest
{
    /// <summary>
    /// These two clips hold no motion of their own. They are the keys under which the tests
    /// override the clips of clip1 and clip2.
    /// </summary>
    private readonly MotionClip key1 = new() { Name = "controllerClip1", Length = 1 };
    private readonly MotionClip key2 = new() { Name = "controllerClip2", Length = 1 };
    private readonly MotionClip vowel = Figures.Turn("lipsync_a", "Hips", 0, shape: Figures.Shape);
    private readonly SceneObject figure;
    private readonly MotionAnimator animator;

    public MotionTests()
    {
        figure = Figures.Model().Create();
        var controller = new MotionController();
        var motions = new MotionLayer("motions");
        motions.States.AddRange([new MotionState("clip1", key1), new MotionState("clip2", key2)]);
        // The mouth layer starts at weight 0, so it shows nothing until a test raises the weight.
        var mouth = new MotionLayer("a") { Adds = true, DefaultWeight = 0 };
        mouth.States.Add(new MotionState("lipsync_a", vowel));
        var gestures = new MotionLayer("gestures");
        gestures.States.AddRange([new MotionState("none", new MotionClip { Name = "none" }),
            new MotionState("nod", Figures.Turn("nod", "Hips/Neck", 30, length: 0.5f)) { Then = "none", ThenSeconds = 0.5f }]);
        controller.Layers.AddRange([motions, mouth, gestures]);
        animator = figure.AddComponent<MotionAnimator>();
        animator.Controller = controller;
    }

    private Transform Neck => figure.Transform.Find("Hips/Neck")!;

    private SkinnedMeshRenderer Face => figure.Transform.Find("head")!.SceneObject.GetComponent<SkinnedMeshRenderer>()!;

    /// <summary>
    /// The neck turns about Z alone, so Z and W are the sine and cosine of half the angle. At 90
    /// degrees both are about 0.707, atan2 gives 45 degrees, and doubling restores 90.
    /// </summary>
    private float NeckDegrees => float.RadiansToDegrees(2 * MathF.Atan2(Neck.LocalRotation.Z, Neck.LocalRotation.W));

    [Fact]
    public void ACrossFadeBlendsFromTheOldStateToTheNewOverItsTime()
    {
        Override(key1, Figures.Turn("bow", "Hips/Neck", 0, length: 4));
        Override(key2, Figures.Turn("turn", "Hips/Neck", 90, length: 1));
        animator.Play("clip1");

        animator.CrossFadeInFixedTime("clip2", 1);
        // The old clip holds 0 degrees and the new one has reached 45, so an even blend gives
        // 22.5.
        animator.Evaluate(0.5f);
        Assert.InRange(NeckDegrees, 20, 25);   // halfway into a clip that is halfway through its turn
        animator.Evaluate(0.5f);
        Assert.Equal(90, NeckDegrees, 1);
        Assert.Equal(("clip2", 1f), (animator.GetCurrentStateInfo(0).Name, animator.GetCurrentStateInfo(0).NormalizedTime));
    }

    [Fact]
    public void AGestureOverTheMotionFadesBackToItWhenItEnds()
    {
        Override(key1, Figures.Turn("hold", "Hips/Neck", 10, length: 0.01f));
        // Starting at normalized time 1 puts the clip at its end, where it holds 10 degrees.
        animator.Play("clip1", 0, 1);
        var gestures = animator.GetLayerIndex("gestures");

        animator.Play("nod", gestures);
        animator.Evaluate(0.5f);
        Assert.Equal(30, NeckDegrees, 1);
        // The nod ended at 0.5 s and its fade to none lasts another 0.5 s. Halfway through, the
        // neck is midway between 30 and the 10 beneath: 20.
        animator.Evaluate(0.25f);
        Assert.Equal(20, NeckDegrees, 1);
        animator.Evaluate(0.5f);
        Assert.Equal((10f, "none"), (NeckDegrees, animator.GetCurrentStateInfo(gestures).Name), new NearlyNamed());
    }

    [Fact]
    public void OverridesSwappedWhilePlayingKeepTheTimeAndSpeedZeroHolds()
    {
        Override(key1, Figures.Turn("one", "Hips/Neck", 40, length: 2));
        animator.Play("clip1", 0, 0.5f);
        // Evaluating by zero seconds poses the figure without moving time: half of 40 degrees is
        // 20.
        animator.Evaluate(0);
        Assert.Equal(20, NeckDegrees, 1);

        Override(key1, Figures.Turn("two", "Hips/Neck", 80, length: 2));
        animator.Speed = 0;
        // At speed 0 a whole second changes no time, yet the pose is taken from the new clip: half
        // of 80 is 40.
        animator.Evaluate(1);
        Assert.Equal((40f, 0.5f), (NeckDegrees, animator.GetCurrentStateInfo(0).NormalizedTime), new NearlyComparer());
    }

    [Fact]
    public void AClipWritesOnlyTheShapesItKeysAndAnAddingLayerScrubsByWeight()
    {
        // The vowel clip doesn't key shape 1, so this 60 must survive the evaluation.
        Face.SetBlendShapeWeight(1, 60);
        var layer = animator.GetLayerIndex("a");
        animator.SetLayerWeight(layer, 1);

        animator.Play("lipsync_a", layer, 0.25f);
        animator.Evaluate(0);

        Assert.Equal((25f, 60f), (Face.GetShownWeight(0), Face.GetShownWeight(1)), new NearlyComparer());
        // The animated weight is kept apart from the set one: 25 is shown while the set weight
        // still reads 0. That is why lowering the layer to 0 brings the shown weight back to 0.
        Assert.Equal(0, Face.GetBlendShapeWeight(0));
        animator.SetLayerWeight(layer, 0);
        animator.Evaluate(0);
        Assert.Equal(0, Face.GetShownWeight(0));
    }

    [Fact]
    public void EventsCallTheirMethodWithTheirTextOnceAndNotWhenSkipped()
    {
        var clip = Figures.Turn("wave", "Hips", 0, length: 1);
        clip.Events.Add(new MotionEvent(0.5f, nameof(Listener.CreateFx), "spark,Hips,0,1,0"));
        Override(key1, clip);
        var listener = figure.AddComponent<Listener>();

        animator.Play("clip1");
        // The steps reach 0.4, 0.8 and 1.2 s, so only the second crosses the event at 0.5. The
        // later Play starts at 0.9, beyond the event, and must not call it for the time it
        // skipped.
        animator.Evaluate(0.4f);
        animator.Evaluate(0.4f);
        animator.Evaluate(0.4f);
        animator.Play("clip1", 0, 0.9f);
        animator.Evaluate(0.05f);

        Assert.Equal(["spark,Hips,0,1,0"], listener.Heard);
    }

    [Fact]
    public void AnimatorsPoseOnceAFrameAfterTheRoutines()
    {
        Override(key1, Figures.Turn("turn", "Hips/Neck", 90, length: 1));
        animator.Play("clip1");

        // Five steps make half a second, so the turn stands at 45. Advancing twice a frame would
        // already have brought it to 90.
        Step(5);

        Assert.Equal(45, NeckDegrees, 1);
    }

    private void Override(MotionClip key, MotionClip clip) => animator.Overrides!.ApplyOverrides([new(key, clip)]);

    private sealed class Listener : Behaviour
    {
        /// <summary>
        /// Keeps the calls in order, repeats included, so an event that fires twice shows up as a
        /// second entry.
        /// </summary>
        public List<string> Heard { get; } = [];

        public void CreateFx(string code) => Heard.Add(code);
    }

    private sealed class NearlyNamed : IEqualityComparer<(float, string)>
    {
        public bool Equals((float, string) x, (float, string) y) => MathF.Abs(x.Item1 - y.Item1) < 0.5f && x.Item2 == y.Item2;

        public int GetHashCode((float, string) obj) => 0;
    }

    private sealed class NearlyComparer : IEqualityComparer<(float, float)>
    {
        /// <summary>
        /// The second value has the tighter limit, 0.01, because it can be a normalized time, where
        /// 0.5 would hide real errors.
        /// </summary>
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 0.5f && MathF.Abs(x.Item2 - y.Item2) < 0.01f;

        public int GetHashCode((float, float) obj) => 0;
    }
}
