/*
 * Runs scene changes, routines, fades, curtains and screen turns on scenes declared in a string,
 * and checks the state they leave behind. A test asks the static managers for something, lets Step
 * run some frames, then compares flags, cameras or a list of recorded events. Asserts placed
 * before a Step check what the call does at once. The static constructor has to register the
 * scenes before a test loads them. The coroutines and nested types at the end play the game code
 * that waits, fails or records its own end.
 */
using System.Collections;
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Util.Sequence;
using UI;

namespace Hexmoor.Game.Tests.Foundation;

public sealed class SceneFlowTests : FrameworkTest
{
    /// <summary>
    /// The numbers have to equal the index attributes in the library below, because tests compare
    /// Scene.Index with the cast id.
    /// </summary>
    private const SceneId First = (SceneId)900;
    private const SceneId Second = (SceneId)901;

    /// <summary>
    /// Runs once, before the first test instance is made, so the scenes are registered a single
    /// time however many tests load them.
    /// </summary>
    static SceneFlowTests() => Templates.Add("""
        <Library>
          <Scene name="FirstTestScene" index="900"><SceneCameras/></Scene>
          <Scene name="SecondTestScene" index="901"><SceneCameras/></Scene>
          <Scene name="room900_00"/>
          <Scene name="room900_01"/>
        </Library>
        """);

    [Fact]
    public void LoadsQueue_AndAnAddedSceneTakesTheCamerasUntilItIsUnloaded()
    {
        // Input starts switched off, so the true expected of EventSystem.Enabled after the loads
        // shows that loading turned it on again.
        AsStep(() => EventSystemInstance.Enabled = false);
        SceneManager.LoadAsync(First);
        // Asked for before any frame has run, this load waits behind the first: CurrentSceneId is
        // First right after both calls and becomes Second within the eight frames.
        SceneManager.LoadAsync(Second, bAdditive: true, bActive: true);
        Assert.Equal(First, SceneManager.CurrentSceneId);
        Step(8);

        var below = SceneManager.GetCurrentCamera((int)Layer.UI, (int)First)!;
        Assert.Equal((Second, false, true), (SceneManager.CurrentSceneId, below.Enabled, EventSystem.Enabled));
        Assert.Equal((int)Second, Fade.Canvas!.Camera!.SceneObject.Scene.Index);

        SceneManager.UnloadAsync(Second);
        Step(3);
        Assert.Equal((First, true, false), (SceneManager.CurrentSceneId, below.Enabled, SceneManager.IsLoaded(Second)));
        // The fade's canvas must not keep the camera of the unloaded scene; it ends with the one
        // camera stacked on First's UI camera.
        Assert.Same(Assert.Single(below.Stack), Fade.Canvas.Camera);
    }

    /// <summary>
    /// The id is settled in the call itself, before a frame runs. room900_01 stands as room000_01,
    /// with the ending kept, while Scenes.Active still has the name that was asked for.
    /// SecondTestScene is no room and gets its own index, 901.
    /// </summary>
    [Theory]
    [InlineData("room900_01", SceneId.room000_01)]
    [InlineData("room900_00", SceneId.room000_00)]
    [InlineData("SecondTestScene", Second)]
    public void ASceneLoadedByNameStandsAsTheRoomOfItsTimeOfDayOrAsItself(string name, SceneId id)
    {
        SceneManager.LoadAsync(name);
        Assert.Equal(id, SceneManager.CurrentSceneId);
        Step(4);
        Assert.Equal((id, name), (SceneManager.CurrentSceneId, Scenes.Active.Name));
    }

    [Fact]
    public void TheCameraBlurSwitchesOnceEachWay_AndTheFlagKeptFromBeforeSaysWhichCamerasGoOffAtOnce()
    {
        var target = new SceneObject("Target").AddComponent<Camera>();
        target.SceneObject.AddComponent<CameraBlurTarget>();
        var marked = new SceneObject("Marked").AddComponent<Camera>();
        marked.SceneObject.AddComponent<ImageEffects.BlurOptimized>();
        var blur = CameraBlur.Instance!;
        var volume = blur.GetComponent<FilterVolume>()!;

        blur.SetEnable(immidiate: true, findCamera: true);
        Assert.Equal((true, true, true, 1f), (blur.IsEnable, target.PostProcessing, marked.PostProcessing, volume.Weight));
        // Switched by hand to expose a repeated SetEnable: the blur is already on, so the call
        // must leave the cameras alone.
        marked.PostProcessing = false;
        blur.SetEnable(immidiate: true, findCamera: true);
        Assert.False(marked.PostProcessing);

        // Put back by hand, since otherwise the false expected after SetDisable would already
        // hold.
        marked.PostProcessing = true;
        blur.SetDisable(immidiate: true, findCamera: false);
        Assert.Equal((false, false, false, 0f), (blur.IsEnable, target.PostProcessing, marked.PostProcessing, volume.Weight));

        blur.SetEnable(findCamera: true);
        Step(30);
        Assert.Equal(1f, volume.Weight);
        // Without immidiate both cameras keep post-processing while the weight falls from 1 to 0,
        // and a second SetDisable with the other flag does not cut that short. They are off once
        // the 30 frames are over.
        blur.SetDisable(findCamera: false);
        blur.SetDisable(findCamera: true);
        Assert.True(target.PostProcessing && marked.PostProcessing);
        Step(30);
        Assert.Equal((0f, false, false), (volume.Weight, target.PostProcessing, marked.PostProcessing));
    }

    [Fact]
    public void LeavingASceneStopsTheRoutinesStartedForIt_ButNotThoseMeantToOutliveIt()
    {
        SceneManager.Load(First);
        Step(4);
        var (forFirst, across) = (SceneManager.StartRoutineByInstance(Forever())!, SceneManager.StartRoutineAcrossScenes(Forever())!);
        SceneManager.LoadAsync(Second, bAdditive: true, bActive: true);
        Step(4);
        // Started while Second is current but without a camera, it still belongs to First and
        // survives Second's unload. The next one is given Second's camera and ends with that
        // scene.
        var underFirst = SceneManager.StartRoutineByInstance(Forever())!;
        var forAdded = SceneManager.StartRoutineByInstance(Forever(), SceneManager.GetCurrentCamera((int)Layer.UI, (int)Second)!)!;

        SceneManager.UnloadAsync(Second);
        Step(3);
        Assert.Equal((false, false, true), (forFirst.IsDone, underFirst.IsDone, forAdded.IsDone));

        SceneManager.Load(Second);
        Step(4);
        Assert.Equal((true, true, false), (forFirst.IsDone, underFirst.IsDone, across.IsDone));
    }

    [Fact]
    public void ARoutineOfALeftSceneEndsWhileTheScenesObjectsAreWhole()
    {
        SceneManager.Load(First);
        Step(4);
        List<string> trace = [];
        var probe = new SceneObject("Probe").AddComponent<DisableProbe>();
        probe.Trace = trace;
        // Stopping the routine runs its finally block, and that must come before the scene's
        // objects are disabled, because cleanup code may still use them. Both events go into one
        // list, so a reversed order fails the test.
        SceneManager.StartRoutineByInstance(ForeverThenLook(probe, trace));

        SceneManager.Load(Second);
        Step(4);
        Assert.Equal(["finally sees the probe: True", "disable"], trace);
    }

    [Fact]
    public void AFailingUnloadStepIsReported_AndTheLoadGoesOn()
    {
        new SceneObject().AddComponent<FailingScene>();
        SceneManager.Load(First);
        Step(4);

        Assert.Single(TakeErrors());
        Assert.True(SceneManager.IsLoaded(First));
        Assert.False(SceneManager.IsLoading);
    }

    [Fact]
    public void EverySceneIdEitherHasItsSceneOrIsToldAsNotBuilt_AndLeavesTheGameWhereItWas()
    {
        SceneManager.Load(First);
        Step(4);

        // Every scene of the game is in it today, so an id and a name that no scene holds stand for one that is not.
        var missing = new List<Action> { () => SceneManager.LoadAsync(SceneId.Max + 1), () => SceneManager.LoadAsync("NoSuchScene") };
        // A built id must find the scene of its name at its own numeric value; an id that is not
        // built joins the loads that must fail.
        foreach (var id in Enum.GetValues<SceneId>().Where(id => id < SceneId.Max))
        {
            if (SceneManager.IsBuilt(id))
            {
                Assert.Equal((int)id, Scenes.IndexOf(id.ToString()));
            }
            else
            {
                missing.Add(() => SceneManager.LoadAsync(id));
            }
        }

        foreach (var load in missing)
        {
            // Both flags are set opposite to what is expected below, so the check shows that a
            // refused load turns input on again and ends the simple loading view.
            AsStep(() => EventSystemInstance.Enabled = false);
            AsStep(() => LoadingManager.SetSimpleLoading(true));
            load();
            Step(3);
            Assert.Equal((First, (int)First, true, false, false),
                (SceneManager.CurrentSceneId, Scenes.Active.Index, EventSystem.Enabled, LoadingManager.IsViewSimple, SceneManager.IsLoading));
        }

        Assert.True(ToastCommonManager.IsToastNow);
    }

    [Fact]
    public void InputIsOnWhileEitherFlagIs()
    {
        EventSystemInstance.EnabledForNetwork = true;
        AsStep(() => EventSystemInstance.Enabled = false);
        Assert.True(EventSystem.Enabled);
        EventSystemInstance.EnabledForNetwork = false;
        Assert.False(EventSystem.Enabled);
    }

    [Fact]
    public void AStepThatHandsOverAtOnceIsStopped_AndItsSuccessorCanBe()
    {
        List<string> events = [];
        var flow = new Flow();
        flow.Start(events);
        Step();
        // No step is registered under 7, yet the number becomes the current one and step 1 is
        // stopped: it leaves its exit line and ticks no more.
        flow.Execute(7);
        Step(2);

        Assert.Equal(["exit 0", "1 after 0", "1 ticks", "exit 1"], events);
        Assert.Equal(7, flow.CurrentSequence);
    }

    [Fact]
    public void AFadeRefusesItsOwnDirection_ReplacesTheOther_AndCanBeChained()
    {
        List<string> events = [];
        Assert.True(FadeManager.FadeIn(1, () => events.Add("dropped")));
        // The opposite direction takes over from the running FadeIn, whose callback is dropped. A
        // second FadeOut during this one returns false and its callback is not kept either. The
        // callback of the fade that ends may start a new one, here of zero length.
        AsStep(() => Assert.True(FadeManager.FadeOut(0.1f, () => FadeManager.FadeIn(0, () => events.Add("chained")))));
        AsStep(() => Assert.False(FadeManager.FadeOut(0.1f, () => events.Add("refused"))));
        Step(10);

        Assert.Equal(["chained"], events);
        Assert.False(FadeManager.IsExec || FadeManager.IsFadeOut);
    }

    [Fact]
    public void AFadeStoppedWithItsObjectIsOver_AndRefusesNothingAfter()
    {
        AsStep(() => Assert.True(FadeManager.FadeOut(5)));
        FadeManager.Instance!.SceneObject.SetActive(false);
        // Checked without a Step, as switching the object off ends the fade at once. Were it still
        // counted as running, the later FadeOut would be refused as a repeat of its own direction.
        Assert.False(FadeManager.IsExec);

        FadeManager.Instance.SceneObject.SetActive(true);
        AsStep(() => Assert.True(FadeManager.FadeOut(0.1f)));
        Step(5);
        Assert.True(FadeManager.IsFadeOut && !FadeManager.IsExec);
    }

    // The cover is the flow's that put it up: stopped, or gone with its host, that flow leaves no black screen behind it, unless
    // another flow has faded since.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AColourFadesCoverLiftsWithTheFlowThatPutItUp(bool hostDestroyed, bool anotherFadesSince)
    {
        var host = new SceneObject("Covering").AddComponent<Covering>();
        var flow = host.StartRoutine(CoverThenWait())!;
        Step(2);
        Assert.True(FadeManager.IsFadeOut);
        if (anotherFadesSince)
        {
            // Runs on the scene manager and not on the host, so it goes on when the host's flow
            // stops, and its cover must stay.
            SceneManager.StartRoutineByInstance(CoverThenWait());
            Step(2);
        }

        if (hostDestroyed)
        {
            EngineObject.Destroy(host.SceneObject);
        }
        else
        {
            host.StopRoutine(flow);
        }

        Step(3);
        Assert.Equal(anotherFadesSince, FadeManager.IsFadeOut);
    }

    [Fact]
    public void CurtainsCloseTwiceWhileTimeStandsStill()
    {
        Templates.Instantiate("UI/MaskFade");
        // At scale 0 no scaled time passes, so the curtain can finish within 20 frames only on
        // unscaled time. The second round starts from a closed curtain and must run again all the
        // same.
        Time.Scale = 0;
        for (var round = 0; round < 2; round++)
        {
            MaskFade.FadeOut();
            Step(5);
            Assert.True(MaskFade.IsExec);
            Step(15);
            Assert.True(MaskFade.IsFadeOut && !MaskFade.IsExec);
        }
    }

    // A curtain asked for while another moves takes its place, and whoever waits for the one replaced is told as the new one ends.
    [Fact]
    public void ACurtainReplacedHalfWayStillTellsWhoWaitsForIt()
    {
        Templates.Instantiate("UI/MaskFade");
        var told = new List<string>();
        MaskFade.FadeOut(() => told.Add("out"));
        Step(5);
        // Unlike FadeManager, which drops the callback of a fade it replaces, MaskFade keeps it
        // and calls it before that of the new curtain.
        MaskFade.FadeIn(() => told.Add("in"));
        Step(30);

        Assert.Equal(["out", "in"], told);
        Assert.False(MaskFade.IsExec || MaskFade.IsFadeOut);
    }

    [Fact]
    public void AnInterruptedTurnStillGivesTheTapEffectBack()
    {
        Assert.False(ScreenManager.ChangeRotate(portrait: false));
        ScreenManager.ChangeRotate(portrait: true);
        // With no Step in between, this turn meets the first one unfinished.
        ScreenManager.ChangeRotate(portrait: true);
        Assert.False(TapEffectManager.Enable);
        Step(3);

        Assert.True(ScreenManager.IsPoartrait && TapEffectManager.Enable && !ScreenManager.IsProcessingUpdateSafeArea);
        Screen.Reset();
    }

    private static IEnumerator CoverThenWait()
    {
        FadeManager.FadeOut(0);
        // Does not end by itself, so the cover stays until the flow is stopped or its host is
        // destroyed.
        yield return Forever();
    }

    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator ForeverThenLook(Component probe, List<string> trace)
    {
        try
        {
            while (true)
            {
                yield return null;
            }
        }
        finally
        {
            // The engine's comparison counts a destroyed object as null, so a routine ended too
            // late would record False here.
            trace.Add($"finally sees the probe: {probe != null}");
        }
    }

    private sealed class DisableProbe : Behaviour
    {
        public List<string>? Trace { get; set; }

        protected override void OnDisable() => Trace?.Add("disable");
    }

    private sealed class FailingScene : SceneBase
    {
        /// <summary>
        /// Not an iterator, so the exception leaves the call itself, before there is an enumerator
        /// to step through.
        /// </summary>
        public override IEnumerator WillUnload() => throw new InvalidOperationException("The trapdoor is stuck.");
    }

    private sealed class Flow : SequenceManagerBase<List<string>>
    {
        public Flow()
        {
            seqs[0] = () => new FlowStep(0);
            seqs[1] = () => new FlowStep(1);
        }
    }

    private sealed class FlowStep(int id) : SequenceBase<List<string>>
    {
        public override IEnumerator Execute()
        {
            if (id == 0)
            {
                // Called before the first yield, so step 0 is replaced while its own Execute is
                // still running. The loop below must be cut off at that yield, or "0 ticks" would
                // turn up among the events.
                NextSeq(1);
            }
            else
            {
                scene.Add($"{id} after {option.prevSeq}");
            }

            while (true)
            {
                yield return null;
                scene.Add($"{id} ticks");
            }
        }

        public override void Exit() => scene.Add($"exit {id}");
    }

    private sealed class Covering : Behaviour;
}
