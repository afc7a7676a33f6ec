using System.Collections;
using System.Text.RegularExpressions;
using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common.Loading;
using MIRLAK.SceneHome.App;
using MIRLAK.SplashScreen;
using UI;

namespace Hexmoor.Game.Tests.Common;

/// <summary>
/// Input turned off, the loading overlay and the tap blocker are each held by the flow that set them last, and go back when that flow
/// ends by any road, unless another has set them since.
/// </summary>
public sealed class HeldScreenTests : FrameworkTest
{
    private const SceneId First = (SceneId)910;
    private const SceneId Second = (SceneId)911;

    private readonly Host host;
    private bool goOn;

    static HeldScreenTests() => Templates.Add("""
        <Library>
          <Scene name="FirstHeldScene" index="910"><SceneCameras/></Scene>
          <Scene name="SecondHeldScene" index="911"><SceneCameras/></Scene>
          <Template path="Test/HeldClip" with="AnimationInOut">
            <Clip name="In" length="0.5" scale="0 1"/>
            <Clip name="Out" length="0.5" scale="1 0"/>
          </Template>
        </Library>
        """);

    public HeldScreenTests()
    {
        host = new SceneObject("Host").AddComponent<Host>();
        EventSystemInstance.Enabled = true;
        LoadingManager.IsSplash = false;
        LoadingManager.SetSimpleLoading(false);
    }

    // "splash": the splash's flag keeps the overlay up after a request to hide it.
    public static TheoryData<string> Holds => ["input", "overlay", "tap blocker", "splash", "all three"];

    /// <summary>Whether input is off, and whether the overlay is up, seen or only as the tap blocker.</summary>
    private static (bool InputOff, bool Overlay, bool TapBlocker) Held =>
        (!EventSystemInstance.Enabled, LoadingManager.IsViewSimpleLoading, LoadingManager.IsViewSimple && !LoadingManager.IsViewSimpleLoading);

    private static (bool, bool, bool) Free => (false, false, false);

    public override void Dispose()
    {
        EventSystemInstance.Enabled = true;
        LoadingManager.IsSplash = false;
        LoadingManager.SetSimpleLoading(false);
        AppSceneManager.IsLoading = false;
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Holds))]
    public void AFlowStoppedMidWayGivesBackWhatItHolds(string what)
    {
        var flow = host.StartRoutine(Holding(what, Forever()));
        Step(2);
        Assert.Equal(Expected(what), Held);

        host.StopRoutine(flow);
        Step();

        Assert.Equal(Free, Held);
    }

    [Theory]
    [MemberData(nameof(Holds))]
    public void AFlowThatThrowsGivesBackWhatItHolds(string what)
    {
        host.StartRoutine(Throwing(what));
        Assert.Equal(Expected(what), Held);

        Step(3);

        Assert.Equal(Free, Held);
        Assert.Contains(TakeErrors(), error => error.Contains("thrown mid-way", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("input", true)] // the clip's own host runs the flow
    [InlineData("tap blocker", true)]
    [InlineData("splash", true)]
    [InlineData("all three", true)]
    [InlineData("input", false)] // another host runs it, and the flow waits on the clip of a destroyed object
    [InlineData("tap blocker", false)]
    [InlineData("splash", false)]
    [InlineData("all three", false)]
    public void AHostDestroyedMidClipGivesBackWhatItsFlowHolds(string what, bool onTheClipsHost)
    {
        var clip = Templates.Instantiate<AnimationInOut>("Test/HeldClip");
        Behaviour runner = onTheClipsHost ? clip : host;
        runner.StartRoutine(Holding(what, Play(clip)));
        Step(5);
        Assert.Equal(Expected(what), Held);

        EngineObject.Destroy(clip.SceneObject);
        Step(2);

        Assert.Equal(Free, Held);
    }

    [Theory]
    [MemberData(nameof(Holds))]
    public void TwoFlowsOverlappingLeaveNothingHeldWhicheverEndsFirst(string what)
    {
        foreach (var firstEndsFirst in new[] { true, false })
        {
            var first = host.StartRoutine(Holding(what, Forever()));
            var other = new SceneObject("Other").AddComponent<Host>();
            var second = other.StartRoutine(Holding(what, Forever()));
            Step();

            // The last call wins: the first's claim went with the second's set.
            if (firstEndsFirst)
            {
                host.StopRoutine(first);
                Step();
                Assert.Equal(Expected(what), Held);
                EngineObject.Destroy(other.SceneObject);
            }
            else
            {
                other.StopRoutine(second);
                Step();
                Assert.Equal(Free, Held);
                host.StopRoutine(first);
            }

            Step();
            Assert.Equal(Free, Held);
        }
    }

    [Fact]
    public void AFlowThatSetsItBackItselfKeepsThatMeaning()
    {
        // A flow that turns input off and another that turns it on afterwards: the last call wins, and an ending changes nothing.
        var first = host.StartRoutine(Holding("all three", Forever()));
        EventSystemInstance.Enabled = true;
        LoadingManager.SetSimpleLoading(false);
        host.StopRoutine(first);
        Assert.Equal(Free, Held);

        // Set from outside any flow, each is a fault that names its setter, and stays until the next call.
        EventSystemInstance.Enabled = false;
        LoadingManager.SetSimpleLoading(true);
        Step(3);
        Assert.Equal((true, true, false), Held);
        Assert.Equal(
            ["Input off", "The loading overlay"],
            TakeErrors().Select(error => Assert.Single(Regex.Matches(error, "^(.+) was taken outside any flow, at HeldScreenTests[.]")).Groups[1].Value));
    }

    [Fact]
    public void TheSplashsFlagKeepsTheOverlayUpInOrderAndGoesWithItsFlowUnlessAnotherShowsIt()
    {
        var splash = host.StartRoutine(Holding("splash", Forever()));
        LoadingManager.SetSimpleLoading(false);
        Assert.True(LoadingManager.IsViewSimpleLoading);

        // Another flow shows the overlay over it: when the splash's flow goes, that flow's overlay stays until it hides it.
        var other = new SceneObject("Other").AddComponent<Host>();
        other.StartRoutine(Holding("overlay", Forever()));
        host.StopRoutine(splash);
        Step();
        Assert.Equal((false, true), (LoadingManager.IsSplash, LoadingManager.IsViewSimpleLoading));
        EngineObject.Destroy(other.SceneObject);
        Step();
        Assert.Equal(Free, Held);
    }

    [Fact]
    public void AnAppsOpeningThatThrowsOrIsStoppedLeavesTheHomeNothingToWaitFor()
    {
        // The home and its header wait while an app is being opened or closed.
        host.StartRoutine(Opening(throws: true));
        Assert.True(AppSceneManager.IsLoading);
        Step(2);
        Assert.False(AppSceneManager.IsLoading);
        Assert.Contains(TakeErrors(), error => error.Contains("thrown mid-way", StringComparison.Ordinal));

        // A return that began while the opening ran holds it now: the opening's going leaves it set.
        var opening = host.StartRoutine(Opening(throws: false));
        var other = new SceneObject("Other").AddComponent<Host>();
        var closing = other.StartRoutine(Opening(throws: false));
        host.StopRoutine(opening);
        Step();
        Assert.True(AppSceneManager.IsLoading);
        other.StopRoutine(closing);
        Step();
        Assert.False(AppSceneManager.IsLoading);

        static IEnumerator Opening(bool throws)
        {
            AppSceneManager.IsLoading = true;
            yield return null;
            if (throws)
            {
                throw new InvalidOperationException("thrown mid-way");
            }

            yield return Forever();
        }
    }

    [Fact]
    public void ACoverPassedOnToAnOpeningOutlivesTheScreenThatAskedForIt()
    {
        // A dialog keeps a still of the screen up for the app that it opens, and goes before that app's opening takes it down.
        var dialog = new SceneObject("Dialog").AddComponent<Host>();
        dialog.StartRoutine(Holding("splash", Forever()));
        var opening = host.StartRoutine(Forever());
        LoadingManager.PassCoverTo(opening);
        EngineObject.Destroy(dialog.SceneObject);
        Step(2);
        Assert.Equal((true, true), (LoadingManager.IsSplash, LoadingManager.IsViewSimpleLoading));

        host.StopRoutine(opening);
        Step();
        Assert.Equal((false, Free), (LoadingManager.IsSplash, Held));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOpeningStoppedBetweenTheSplashsHalvesTakesItsStillDown(bool throws)
    {
        var opening = host.StartRoutine(Opening(fadesOut: false, throws));
        Step(4);
        Assert.Equal((true, true), (LoadingManager.IsSplash, LoadingManager.IsScreenCapVisible));

        // The still is the splash's, but it stands for the opening that asked for it.
        if (throws)
        {
            goOn = true;
        }
        else
        {
            host.StopRoutine(opening);
        }

        Step(2);
        Assert.Equal((false, Free), (LoadingManager.IsSplash, Held));
        if (throws)
        {
            Assert.Contains(TakeErrors(), error => error.Contains("thrown mid-way", StringComparison.Ordinal));
        }

        // Played through, the fade-out takes down what a request to hide left up.
        goOn = false;
        host.StartRoutine(Opening(fadesOut: true, throws: false));
        Step(4);
        Assert.True(LoadingManager.IsViewSimpleLoading);
        goOn = true;
        Step(4);
        Assert.Equal((false, Free), (LoadingManager.IsSplash, Held));
    }

    [Theory]
    [MemberData(nameof(Holds))]
    public void AScreenHeldAcrossASceneChangeIsTheNextScenesToTakeDown(string what)
    {
        SceneManager.Load(First);
        Step(4);
        SceneManager.DidChangeScene += AddRoot;
        try
        {
            // The flow of the first scene holds the screen and asks for the second, which ends it.
            var flow = SceneManager.StartRoutineByInstance(Holding(what, LoadThenWait(Second)))!;
            Step(6);
            Assert.True(flow.IsDone);
            var root = Assert.IsType<NextScene>(Assert.Single(SceneManager.CurrentScenes));

            // The load turns input on; what else the first scene's flow held waits for the next scene, which takes it down.
            Assert.Equal(Expected(what) with { InputOff = false }, Held);
            root.StartRoutine(TakingDown());
            Step(2);
            Assert.Equal(Free, Held);

            // A next scene without a root would never take it down: the load gives it back as it ends.
            SceneManager.DidChangeScene -= AddRoot;
            SceneManager.StartRoutineByInstance(Holding(what, LoadThenWait(First)));
            Step(6);
            Assert.Equal(Free, Held);
        }
        finally
        {
            SceneManager.DidChangeScene -= AddRoot;
        }
    }

    // Every load waits for the one before it: one that is stopped half-way must not keep the next waiting for ever.
    [Fact]
    public void ALoadStoppedHalfWayHoldsUpNoLaterLoad()
    {
        SceneManager.Load(First);
        Assert.True(SceneManager.IsLoading);
        SceneManager.StopAllRoutinesByInstance();
        Assert.False(SceneManager.IsLoading);

        SceneManager.Load(Second);
        Step(6);
        Assert.Equal((false, Second), (SceneManager.IsLoading, SceneManager.CurrentSceneId));
    }

    [Fact]
    public void AScreenHeldForFiveSecondsIsLoggedWithItsHolderAndTheMethodThatHeldIt()
    {
        List<string> warnings = [];
        void Note(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
            {
                warnings.Add(entry.Message);
            }
        }

        Log.Written += Note;
        try
        {
            var start = Time.UnscaledPrecise;
            host.StartRoutine(Holding("input", Forever()));
            StepUntil(start + 4.9);
            Assert.Empty(warnings);
            StepUntil(start + 6);
        }
        finally
        {
            Log.Written -= Note;
        }

        var line = Assert.Single(warnings);
        Assert.StartsWith("Input off held for 5.0 s by the routine Host: HeldScreenTests.Holding > HeldScreenTests.Forever", line);
        Assert.EndsWith("set at HeldScreenTests.Hold", line);
        Assert.StartsWith("Input off held for 6.0 s", Assert.Single(HeldSwitch.HeldNow).Describe());
    }

    private static void StepUntil(double time)
    {
        while (Time.UnscaledPrecise < time - 1e-6)
        {
            Step();
        }
    }

    private static void AddRoot()
    {
        if (SceneManager.CurrentScenes.Count == 0)
        {
            new SceneObject("Root").AddComponent<NextScene>();
        }
    }

    private static (bool InputOff, bool Overlay, bool TapBlocker) Expected(string what) => what switch
    {
        "input" => (true, false, false),
        "overlay" => (false, true, false),
        "tap blocker" => (false, false, true),
        "splash" => (false, true, false),
        _ => (true, false, true),
    };

    private static IEnumerator Holding(string what, IEnumerator then)
    {
        Hold(what);
        yield return then;
        EventSystemInstance.Enabled = true;
        LoadingManager.IsSplash = false;
        LoadingManager.SetSimpleLoading(false);
    }

    private static void Hold(string what)
    {
        if (what is "input" or "all three")
        {
            EventSystemInstance.Enabled = false;
        }

        if (what is "overlay" or "all three")
        {
            LoadingManager.SetSimpleLoading(true);
        }

        if (what is "tap blocker" or "all three")
        {
            LoadingManager.BlockTouch();
        }

        if (what is "splash")
        {
            LoadingManager.IsSplash = true;
            LoadingManager.SetSimpleLoading(true);
            LoadingManager.SetSimpleLoading(false);
        }
    }

    private IEnumerator Opening(bool fadesOut, bool throws)
    {
        var covered = false;
        SplashScreenManager.FadeInScreen(SplashScreenManager.TextureType.NONE, () => covered = true);
        yield return new WaitUntil(() => covered);
        LoadingManager.SetSimpleLoading(false);
        yield return new WaitUntil(() => goOn);
        if (throws)
        {
            throw new InvalidOperationException("thrown mid-way");
        }

        if (fadesOut)
        {
            var done = false;
            SplashScreenManager.FadeOutScreen(() => done = true);
            yield return new WaitUntil(() => done);
        }

        yield return Forever();
    }

    private static IEnumerator Play(AnimationInOut clip)
    {
        yield return clip.In();
    }

    private static IEnumerator Throwing(string what)
    {
        Hold(what);
        yield return null;
        throw new InvalidOperationException("thrown mid-way");
    }

    private static IEnumerator LoadThenWait(SceneId id)
    {
        yield return null;
        SceneManager.Load(id);
        yield return Forever();
    }

    private static IEnumerator TakingDown()
    {
        yield return null;
        LoadingManager.IsSplash = false;
        LoadingManager.SetSimpleLoading(false);
    }

    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private sealed class Host : Behaviour;

    private sealed class NextScene : SceneBase;
}
