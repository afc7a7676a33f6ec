using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Network;
using MIRLAK.Shop;

namespace Hexmoor.Game.Tests;

/// <summary>
/// Every wait on a condition, written as a <see cref="WaitUntil"/>, a <see cref="WaitWhile"/> or by hand as a loop of a routine that
/// yields (see <see cref="Loops"/>), must be able to end when what it waits on can no longer answer. A wait is judged so by what its condition reads, itself or
/// through the game's own properties: a clock or a count of its own, an object whose going the engine reports (a null check, a clip's,
/// a tween's or a sound's play, a routine's or a job's end, a scene's unload), the player's own hand, the network's queue, whose
/// requests end in an answer, a failure, a time-out or, dropped, as nothing happened (held to it by the network's own tests), a busy flag that every routine raising it lowers in a finally block (or a handle that it puts down there), where that routine ends by itself or lowers it on each round of a loop that lasts as long as its host, or a flag
/// that only a loader's callbacks set to the value that ends the wait on every road through them, where the loader answers every
/// request (with null or a failure too). One that names the object it is about is stopped when that is destroyed or hidden, which
/// counts only where that object goes with the screen: one reached from something static (a manager, the kept scene's singleton)
/// names nothing but what it owns itself; where that object is its routine's own host (<c>this</c>, or <c>x ?? this</c>), whose going stops the
/// routine anyway, the wait is judged on its condition as an unnamed one is, unless that is the dialog's answer to the player, one
/// flag of the dialog that only the callbacks it hands out set to the value that ends the wait (see <see cref="IsItsHostsAnswer"/>), and one whose object is null is reported and stopped at once, and so is one on a held switch, which is given back when the flow or the object holding it ends. A condition joined by "or"
/// or "and" is judged term by term: each term that on its own keeps the wait going must be able to end, as must one of the rest,
/// unless the first term ends the wait on its own and can (see <see cref="Judge"/>). Any other waits on a flag or
/// a state that only something else sets, which may never come; those that the game had when this check was written, or when it
/// came to judge every loop of a routine or a wait named after its own host, are listed beside it, and the list only shrinks: its count is held.
/// </summary>
public sealed partial class WaitConditionTests
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    private const string Current = "<>2__current";
    private const string State = "<>1__state";

    /// <summary>How many waits the list held when this was last lowered; lower it as lines come off.</summary>
    private const int MostListed = 10;

    private static readonly Assembly Engine = typeof(EngineObject).Assembly;
    private static readonly string ListPath = Beside();

    // How many lines the list holds: lowered as lines go, never raised.
    private const int Listed = 10;

    [Fact]
    public void EveryWaitOnAConditionCanEnd_OrIsAmongThoseListed()
    {
        var listed = File.ReadAllLines(ListPath).Where(line => line != "" && !line.StartsWith('#')).ToHashSet();
        Assert.True(listed.Count <= Listed, $"WaitsOnFlags.txt has {listed.Count} lines where it had {Listed}: the list only shrinks; wait on what sets the flag instead.");
        Assert.True(listed.Count == Listed, $"WaitsOnFlags.txt is down to {listed.Count} lines: lower {nameof(Listed)} to match, so that it cannot grow back.");
        var found = Waits().Where(wait => Judge(wait) is null).Select(wait => wait.Key).ToHashSet();

        var added = found.Except(listed).Order().ToList();
        var gone = listed.Except(found).Order().ToList();

        // The list only shrinks: a line written into it to let a new wait pass fails here too.
        Assert.True(listed.Count <= MostListed, $"WaitsOnFlags.txt lists {listed.Count} waits, more than the {MostListed} it may: mend the wait rather than list it.");
        Assert.True(added.Count == 0, "These wait on a flag that may never be set; wait on what sets it, or name what it is about:\n" + string.Join("\n", added));
        Assert.True(gone.Count == 0, "These no longer wait on a flag: take them off the list in WaitsOnFlags.txt:\n" + string.Join("\n", gone));
    }

    // What the engine reports of a sound's mixer and of a scene ends a wait only where it is a clock or a scene's unload: whether the
    // mixer has a device, or what a scene holds, may never change.
    [Fact]
    public void TheMixerAndAScene_EndAWaitOnlyByTheirClockAndTheirUnload()
    {
        var tween = new VolumeTween();
        Func<bool>[] canEnd = [() => tween.IsActive, () => Mixer.Time < 5, () => Scenes.GetByIndex(1).IsValid];
        Func<bool>[] mayNot = [() => Mixer.HasDevice, () => Scenes.GetByIndex(1).Roots.Count > 0, () => Scenes.GetByIndex(1).Name == "Home"];

        string? Judged(Func<bool> condition) =>
            Judge(new ConditionWait("here", condition.Method, Il.Read(condition.Method), IsNamed: false, condition.Method, EndsWhen: true));
        Assert.All(canEnd, condition => Assert.NotNull(Judged(condition)));
        Assert.All(mayNot, condition => Assert.Null(Judged(condition)));
    }

    // A flag that nothing in the game sets.
    private static bool Never { get; set; }

    // Of a condition joined by "or" or "and", each term that can keep the wait going must be able to end, and of the rest one must.
    [Theory]
    [InlineData("while clock or flag", false)]
    [InlineData("while flag or clock", false)]
    [InlineData("while clock and flag", true)]
    [InlineData("while flag and clock", true)]
    [InlineData("until clock and flag", false)]
    [InlineData("until clock or flag", true)]
    [InlineData("until flag or clock", true)]
    [InlineData("until gone or flag and clock", true)]
    [InlineData("while (flag or clock) and clock", true)]
    public void AConditionOfSeveralTerms_CanEndOnlyIfEachThatKeepsItGoingCan(string condition, bool canEnd)
    {
        var soon = Mixer.Time + 1;
        var scene = new SceneObject("here");
        Func<bool> asked = condition switch
        {
            "while clock or flag" or "until clock or flag" => () => Mixer.Time < soon || Never,
            "while flag or clock" or "until flag or clock" => () => Never || Mixer.Time < soon,
            "while clock and flag" or "until clock and flag" => () => Mixer.Time < soon && Never,
            "while flag and clock" => () => Never && Mixer.Time < soon,
            "until gone or flag and clock" => () => scene == null || (Never && Mixer.Time > soon),
            _ => () => (Never || Mixer.Time < soon) && Mixer.Time < soon + 1,
        };

        var wait = new ConditionWait("here", asked.Method, Il.Read(asked.Method), IsNamed: false, asked.Method, EndsWhen: condition.StartsWith("until"));
        Assert.Equal(canEnd, Judge(wait) is not null);
    }

    // A wait that names its routine's own host is lost only with the host, which stops the routine anyway: while the host stays up it
    // waits on its condition, which must end as an unnamed one's must, unless it is the answer of the dialog to the player. One that
    // names what holds the host (reached by climbing out of it) is judged so too.
    [Theory]
    [InlineData(nameof(HostModal.OnItsButton), true)]
    [InlineData(nameof(HostModal.UntilNotOpenOnItsBackKey), true)]
    [InlineData(nameof(HostModal.OnAnotherObject), true)]
    [InlineData(nameof(HostModal.OnWhatItsOwnStepSets), false)]
    [InlineData(nameof(HostModal.OnWhatItsStepSetsNamingItsScreen), false)]
    [InlineData(nameof(HostModal.OnAClockOrItself), false)]
    [InlineData(nameof(HostModal.OnAButtonThatItsStepPressesToo), false)]
    [InlineData(nameof(HostModal.OnWhatItsStepSetsNamingAKeptObject), false)]
    [InlineData(nameof(HostModal.OnAKeptObjectsOwnState), true)]
    public void AWaitNamingItsOwnHost_IsJudgedOnItsCondition_UnlessItIsTheDialogsAnswer(string routine, bool canEnd)
    {
        var machine = typeof(HostModal).GetMethod(routine)!.GetCustomAttribute<IteratorStateMachineAttribute>()!.StateMachineType;
        var step = machine.GetMethod(nameof(IEnumerator.MoveNext), Declared)!;
        var wait = Assert.Single(Conditions(machine, step, Il.Read(step)));
        Assert.Equal(canEnd, Judge(wait) is not null);
    }

    private sealed class HostModal : Behaviour
    {
        private readonly Signal press = new();
        private bool answered, built, open = true, decided;
        private Func<int>? clock;

        public IEnumerator OnItsButton()
        {
            press.AddListener(() => answered = true);
            yield return new WaitUntil(() => answered, this);
        }

        public IEnumerator UntilNotOpenOnItsBackKey()
        {
            press.AddListener(Back);
            yield return new WaitWhile(() => open, this);
        }

        public IEnumerator OnAnotherObject(SceneObject other)
        {
            yield return new WaitUntil(() => built, other);
        }

        public IEnumerator OnWhatItsOwnStepSets()
        {
            Build();
            yield return new WaitUntil(() => built, this);
        }

        // The screen holding the dialog outlives it: naming that loses nothing if the fill throws before its flag.
        public IEnumerator OnWhatItsStepSetsNamingItsScreen()
        {
            Build();
            yield return new WaitUntil(() => built, Transform.Parent!.SceneObject);
        }

        public IEnumerator OnAClockOrItself(Func<int> given)
        {
            clock = given;
            yield return new WaitWhile(() => clock() < 3, clock.Target as EngineObject ?? this);
        }

        public IEnumerator OnAButtonThatItsStepPressesToo()
        {
            press.AddListener(() => decided = true);
            decided = true;
            yield return new WaitUntil(() => decided, this);
        }

        // An object of the kept scene outlives the dialog whose step would set the flag.
        public IEnumerator OnWhatItsStepSetsNamingAKeptObject()
        {
            Build();
            yield return new WaitUntil(() => built, Kept.Instance!);
        }

        public IEnumerator OnAKeptObjectsOwnState()
        {
            yield return new WaitWhile(() => Kept.Instance!.Speaking, Kept.Instance!);
        }

        private void Build() => built = true;

        private void Back() => open = false;
    }

    private sealed class Kept : Behaviour
    {
        public static Kept? Instance { get; set; }

        public bool Speaking { get; set; }
    }

    [Theory]
    [InlineData("a download put down as its routine ends", true)]
    [InlineData("a serving put down only once its endless loop is left", false)]
    public void AWaitOnWhatARoutinePutsDownAsItEnds_CanEndOnlyIfTheRoutineDoes(string what, bool canEnd)
    {
        Func<bool> asked = what.StartsWith("a download") ? () => downloading != null : () => serving != null;

        var wait = new ConditionWait("here", asked.Method, Il.Read(asked.Method), IsNamed: false, asked.Method);
        Assert.Equal(canEnd, Judge(wait) is not null);
    }

    // Of a loop of a routine, whatever its body does, a way out must be one that the loop can reach however what it cannot move stands:
    // a count, a time or a list of its own, an object that may go or a clock. A loop with no way out, or whose ways out only end its
    // routine, may stand only where nobody waits on that routine and it holds nothing.
    [Theory]
    [InlineData(nameof(CountsItsFrames), true)]
    [InlineData(nameof(AddsUpATime), true)]
    [InlineData(nameof(StepsAnIterator), true)]
    [InlineData(nameof(DrainsAListOfItsOwn), true)]
    [InlineData(nameof(LastsAsLongAsItsObject), true)]
    [InlineData(nameof(BreaksOnAClockOrAFlag), true)]
    [InlineData(nameof(SetsItsFlagOnAClock), true)]
    [InlineData(nameof(RunsForEver), true)]
    [InlineData(nameof(OnlyEndsItsRoutine), true)]
    [InlineData(nameof(AsksThePlayerEachRound), true)]
    [InlineData(nameof(MovesACursorOn), true)]
    [InlineData(nameof(CountsDownByItsOwnStep), true)]
    [InlineData(nameof(WaitsOutTheServings), true)]
    [InlineData(nameof(WaitsOutTheJobs), true)]
    [InlineData(nameof(PlaysWhileItsPlayerLasts), true)]
    [InlineData(nameof(WaitsOutADownloadPutDownWhenItsRoutineEnds), true)]
    [InlineData(nameof(WaitsInARoutineOnEachRoundsDialog), true)]
    [InlineData(nameof(WaitsOutAListServedOnEachRound), true)]
    [InlineData(nameof(WaitsForAStartedRoutineOrItsFlag), true)]
    [InlineData(nameof(CountsItsTriesAfterEachWork), true)]
    [InlineData(nameof(CountsOnlyOnRoundsThatItSteers), true)]
    [InlineData(nameof(WorksWhileAFlagStands), false)]
    [InlineData(nameof(BreaksOnAFlag), false)]
    [InlineData(nameof(EndsOnAFlag), false)]
    [InlineData(nameof(BreaksOnAClockAndAFlag), false)]
    [InlineData(nameof(CopiesAFlag), false)]
    [InlineData(nameof(SetsItsFlagOnAFlag), false)]
    [InlineData(nameof(RunsForEverWhileWaitedOn), false)]
    [InlineData(nameof(RunsForEverHolding), false)]
    [InlineData(nameof(RunsForEverHoldingOnEachRound), false)]
    [InlineData(nameof(DrainsAListOnlyOnAFlag), false)]
    [InlineData(nameof(CountsDownByAStepOnlyOnAFlag), false)]
    [InlineData(nameof(CountsOnlyWhileAFlagStands), false)]
    [InlineData(nameof(AddsUpATimeOnlyWhileAFlagStands), false)]
    [InlineData(nameof(MovesACursorOnlyOnAFlag), false)]
    [InlineData(nameof(OnlyEndsARoutineWaitedOn), false)]
    [InlineData(nameof(OnlyEndsARoutineQueuedForAWaiter), false)]
    [InlineData(nameof(WaitsOutAServingThatLastsWithItsHost), false)]
    [InlineData(nameof(WaitsOutAListServedForEver), false)]
    [InlineData(nameof(AsksThePlayerOnlySometimes), false)]
    [InlineData(nameof(WaitsForAStartedRoutinesFlag), false)]
    [InlineData(nameof(WaitsOutAListThatOthersFill), false)]
    [InlineData(nameof(AsksThePlayerOnce), false)]
    [InlineData(nameof(AsksThePlayerEachRoundWhateverTheAnswer), false)]
    [InlineData(nameof(AsksThePlayerEachRoundWhoseEveryAnswerGoesRound), false)]
    [InlineData(nameof(RetriesInARoutineWhateverTheAnswer), false)]
    [InlineData(nameof(WaitsInARoutineOnADialogOpenedOnce), false)]
    public void ALoopThatDoesWorkAsItYields_CanEndOnlyByAWayOutThatItCanReach(string routine, bool canEnd)
    {
        var machine = typeof(WaitConditionTests).GetMethod(routine, Declared)!.GetCustomAttribute<IteratorStateMachineAttribute>()!.StateMachineType;
        var step = machine.GetMethod(nameof(IEnumerator.MoveNext), Declared)!;
        var loops = Loops(machine, step, Il.Read(step)).ToList();

        Assert.NotEmpty(loops);
        Assert.Equal(canEnd, loops.All(loop => Judge(loop) is not null));
    }

    // A helper that loops on the condition it is given is judged at each caller, on what the caller gives it.
    [Fact]
    public void AHelperLoopingOnAGivenCondition_IsJudgedAtItsCaller_OnTheCallersFlag()
    {
        var machine = typeof(WaitConditionTests).GetMethod(nameof(Until), Declared)!.GetCustomAttribute<IteratorStateMachineAttribute>()!.StateMachineType;
        var step = machine.GetMethod(nameof(IEnumerator.MoveNext), Declared)!;
        var loop = Assert.Single(Loops(machine, step, Il.Read(step)));

        var given = Assert.Single(GivenConditions(typeof(WaitConditionTests).Assembly, loop));
        Assert.EndsWith($"{nameof(WaitsOnAFlagThroughAHelper)}: {nameof(WaitConditionTests)}.{nameof(Never)}", given.Key);
        Assert.Null(Judge(given));
    }

    // A yielded task of a completion source waits as a flag does: on whoever completes it.
    [Theory]
    [InlineData(nameof(WaitsOnATaskItsFillCompletes), false)]
    [InlineData(nameof(WaitsOnATaskCompletedInAFinally), true)]
    public void AWaitOnACompletionSourcesTask_CanEndOnlyIfWhatCompletesItAlwaysDoes(string routine, bool canEnd)
    {
        var machine = typeof(WaitConditionTests).GetMethod(routine, Declared)!.GetCustomAttribute<IteratorStateMachineAttribute>()!.StateMachineType;
        var step = machine.GetMethod(nameof(IEnumerator.MoveNext), Declared)!;
        var wait = Assert.Single(Completions(step, Il.Read(step)));
        Assert.Equal(canEnd, Judge(wait) is not null);
    }

    // The loader calls back with null for a missing picture: a callback that ends the wait only on a picture waits for ever then.
    [Theory]
    [InlineData(nameof(WaitsOnAFlagThatTheLoaderSetsHoweverItEnds), true)]
    [InlineData(nameof(WaitsOnAFlagThatTheLoaderSetsOnAPictureOnly), false)]
    [InlineData(nameof(WaitsOnAFlagThatTheLoaderLowers), false)]
    [InlineData(nameof(WaitsOnATaskThatTheLoaderCompletesHoweverItEnds), true)]
    [InlineData(nameof(WaitsOnATaskThatTheLoaderCompletesOnAPictureOnly), false)]
    public void AWaitOnWhatALoadersCallbackSets_CanEndOnlyIfEveryRoadThroughTheCallbackSetsIt(string routine, bool canEnd)
    {
        var machine = typeof(WaitConditionTests).GetMethod(routine, Declared)!.GetCustomAttribute<IteratorStateMachineAttribute>()!.StateMachineType;
        var step = machine.GetMethod(nameof(IEnumerator.MoveNext), Declared)!;
        var code = Il.Read(step);
        var wait = Assert.Single(Conditions(machine, step, code).Concat(Completions(step, code)));
        Assert.Equal(canEnd, Judge(wait) is not null);
    }

    private static IEnumerator WaitsOnAFlagThatTheLoaderSetsHoweverItEnds(string path)
    {
        var shown = false;
        GeneralImageManager.Load(path, texture =>
        {
            if (texture != null)
            {
                frames++;
            }

            shown = true;
        });
        yield return new WaitUntil(() => shown);
    }

    private static IEnumerator WaitsOnAFlagThatTheLoaderSetsOnAPictureOnly(string path)
    {
        var shown = false;
        GeneralImageManager.Load(path, texture =>
        {
            if (texture != null)
            {
                shown = true;
            }
        });
        yield return new WaitUntil(() => shown);
    }

    private static IEnumerator WaitsOnAFlagThatTheLoaderLowers(string path)
    {
        var loading = true;
        GeneralImageManager.Load(path, _ => loading = true);
        yield return new WaitWhile(() => loading);
    }

    private static IEnumerator WaitsOnATaskThatTheLoaderCompletesHoweverItEnds(string path)
    {
        var loaded = new TaskCompletionSource<bool>();
        GeneralImageManager.Load(path, texture => loaded.TrySetResult(texture != null));
        yield return loaded.Task;
    }

    private static IEnumerator WaitsOnATaskThatTheLoaderCompletesOnAPictureOnly(string path)
    {
        var loaded = new TaskCompletionSource<bool>();
        GeneralImageManager.Load(path, texture =>
        {
            if (texture != null)
            {
                loaded.TrySetResult(true);
            }
        });
        yield return loaded.Task;
    }

    private static IEnumerator WaitsOnATaskItsFillCompletes()
    {
        var filled = new TaskCompletionSource();
        Fill(filled);
        yield return filled.Task;

        static void Fill(TaskCompletionSource done)
        {
            Filled.Add(1);
            done.SetResult();
        }
    }

    private static IEnumerator WaitsOnATaskCompletedInAFinally()
    {
        var ended = new TaskCompletionSource();
        void Work()
        {
            try
            {
                Filled.Add(1);
            }
            finally
            {
                ended.TrySetResult();
            }
        }

        Work();
        yield return ended.Task;
    }

    private static IEnumerator Until(Func<bool> done)
    {
        while (!done())
        {
            yield return null;
        }
    }

    private static IEnumerator WaitsOnAFlagThroughAHelper()
    {
        yield return Until(() => Never);
    }

    private static int frames;
    private static readonly HeldSwitch Holding = new("A test's hold", () => { });

    private static IEnumerator CountsItsFrames()
    {
        for (var frame = 0; frame < 3; frame++)
        {
            frames++;
            yield return null;
        }
    }

    private static IEnumerator AddsUpATime()
    {
        for (var time = 0f; time < 1; time += Time.Delta)
        {
            frames++;
            yield return null;
        }
    }

    private static IEnumerator StepsAnIterator(List<int> items)
    {
        foreach (var item in items)
        {
            frames += item;
            yield return null;
        }
    }

    private static IEnumerator DrainsAListOfItsOwn(Queue<int> items)
    {
        while (items.Count > 0)
        {
            frames += items.Dequeue();
            yield return null;
        }
    }

    private static IEnumerator LastsAsLongAsItsObject(SceneObject scene)
    {
        while (scene != null)
        {
            frames++;
            yield return null;
        }
    }

    private static IEnumerator BreaksOnAClockOrAFlag(float until)
    {
        while (true)
        {
            if (Mixer.Time > until || Never)
            {
                break;
            }

            frames++;
            yield return null;
        }
    }

    private static IEnumerator SetsItsFlagOnAClock(float until)
    {
        var done = false;
        while (!done)
        {
            frames++;
            if (Mixer.Time > until)
            {
                done = true;
            }

            yield return null;
        }
    }

    // Started and let go: it runs until its host goes.
    private static IEnumerator RunsForEver()
    {
        while (true)
        {
            frames++;
            yield return null;
        }
    }

    private sealed class Script
    {
        private readonly int[] lines = [1, 2, 3];

        public int Place { get; set; }

        public int? Line => Place < lines.Length ? lines[Place] : null;
    }

    private static IEnumerator MovesACursorOn(Script script)
    {
        while (script.Line is { } line)
        {
            frames += line;
            script.Place++;
            yield return null;
        }

        frames = 0;
    }

    private static readonly List<int> Serving = [];
    private static readonly List<int> Filled = [];

    // Each serving stands in the list only while its routine runs.
    internal static IEnumerator Serves(int item)
    {
        Serving.Add(item);
        try
        {
            yield return null;
        }
        finally
        {
            Serving.Remove(item);
        }
    }

    private static IEnumerator WaitsOutTheServings()
    {
        while (Serving.Count > 0)
        {
            frames++;
            yield return null;
        }

        frames = 0;
    }

    private sealed class Stage(SceneObject? player)
    {
        public SceneObject? Player => player != null ? player : null;
    }

    private static IEnumerator PlaysWhileItsPlayerLasts(Stage stage)
    {
        while (stage.Player is { } player)
        {
            frames += player.Name.Length;
            yield return null;
        }

        frames = 0;
    }

    private static readonly Dictionary<int, AsyncJob> Jobs = [];

    // Each job stands in the list until it ends, however it ends.
    internal static void Run(int key)
    {
        var job = AsyncJob.NextFrame();
        Jobs[key] = job;
        job.WhenDone(() => Jobs.Remove(key));
    }

    private static IEnumerator WaitsOutTheJobs()
    {
        while (Jobs.Values.FirstOrDefault() is { } job)
        {
            frames++;
            yield return job;
        }

        frames = 0;
    }

    private static Countdown? downloading;

    // The download stands only while the routine that started it runs.
    internal static IEnumerator Downloads()
    {
        downloading = new Countdown();
        try
        {
            yield return null;
        }
        finally
        {
            downloading = null;
        }
    }

    private static IEnumerator WaitsOutADownloadPutDownWhenItsRoutineEnds()
    {
        while (downloading is { left: > 0 })
        {
            frames++;
            yield return null;
        }

        frames = 0;
    }

    internal static void Fill(int item) => Filled.Add(item);

    private static IEnumerator WaitsOutAListThatOthersFill()
    {
        while (Filled.Count > 0)
        {
            frames++;
            yield return null;
        }

        frames = 0;
    }

    private sealed class Countdown
    {
        public float left = 3;

        public void Tick() => left = Math.Max(left - Time.Delta, 0);
    }

    private static IEnumerator CountsDownByItsOwnStep(Countdown countdown)
    {
        while (countdown.left > 0)
        {
            countdown.Tick();
            yield return null;
        }

        frames = 0;
    }

    private static IEnumerator WaitsInARoutineOnEachRoundsDialog(Func<RetryModal> open)
    {
        while (true)
        {
            var dialog = open();
            yield return Closed(dialog);
            if (!dialog.Retry)
            {
                break;
            }
        }

        frames = 0;
    }

    private static IEnumerator RetriesInARoutineWhateverTheAnswer(Func<RetryModal> open)
    {
        while (!Never)
        {
            yield return Closed(open());
        }

        frames = 0;
    }

    private static IEnumerator Closed(RetryModal dialog)
    {
        yield return new WaitWhile(() => dialog != null);
    }

    private static IEnumerator Answers(Action answer)
    {
        yield return null;
        answer();
    }

    // The routine that would raise the flag may be stopped first; its handle ends however it ends.
    private static IEnumerator WaitsForAStartedRoutineOrItsFlag(Behaviour host)
    {
        var waiting = true;
        var answering = host.StartRoutine(Answers(() => waiting = false));
        while (waiting && answering is { IsDone: false })
        {
            frames++;
            yield return null;
        }

        frames = 0;
    }

    private static IEnumerator WaitsForAStartedRoutinesFlag(Behaviour host)
    {
        var waiting = true;
        host.StartRoutine(Answers(() => waiting = false));
        while (waiting)
        {
            frames++;
            yield return null;
        }

        frames = 0;
    }

    private sealed class RetryModal : Behaviour
    {
        public bool Retry { get; set; }
    }

    // Each round shows the player a dialog and waits for its answer, which says whether to go round again.
    private static IEnumerator AsksThePlayerEachRound(Func<Action, RetryModal> open)
    {
        var again = true;
        while (again)
        {
            again = false;
            var dialog = open(() => again = true);
            yield return new WaitWhile(() => dialog != null);
        }

        frames = 0;
    }

    // Every answer says to go round again.
    private static IEnumerator AsksThePlayerEachRoundWhoseEveryAnswerGoesRound(Func<Action, RetryModal> open)
    {
        var again = true;
        while (again)
        {
            var dialog = open(() => again = true);
            yield return new WaitWhile(() => dialog != null);
        }

        frames = 0;
    }

    // Every answer goes round again: a retry with no other button.
    private static IEnumerator AsksThePlayerEachRoundWhateverTheAnswer(Func<RetryModal> open)
    {
        while (!Never)
        {
            var dialog = open();
            yield return new WaitWhile(() => dialog != null);
        }

        frames = 0;
    }

    // The dialog is opened once: after the player's answer the loop goes round without asking anything.
    private static IEnumerator AsksThePlayerOnce(Func<RetryModal> open)
    {
        var dialog = open();
        while (dialog.Retry)
        {
            yield return new WaitWhile(() => dialog != null);
        }

        frames = 0;
    }

    private static IEnumerator WaitsInARoutineOnADialogOpenedOnce(Func<RetryModal> open)
    {
        var dialog = open();
        while (dialog.Retry)
        {
            yield return Closed(dialog);
        }

        frames = 0;
    }

    private static IEnumerator AsksThePlayerOnlySometimes(Func<RetryModal> open)
    {
        while (!Never)
        {
            if (frames++ % 2 == 0)
            {
                var dialog = open();
                yield return new WaitWhile(() => dialog != null);
                if (!dialog.Retry)
                {
                    break;
                }
            }

            yield return null;
        }

        frames = 0;
    }

    // Started and let go: its end changes nothing.
    private static IEnumerator OnlyEndsItsRoutine()
    {
        while (!Never)
        {
            frames++;
            yield return null;
        }
    }

    private static IEnumerator OnlyEndsARoutineWaitedOn()
    {
        while (!Never)
        {
            frames++;
            yield return null;
        }
    }

    internal static void Start(Behaviour host)
    {
        host.StartRoutine(RunsForEver());
        host.StartRoutine(OnlyEndsItsRoutine());
    }

    internal static IEnumerator WaitsOnOneThatOnlyEndsItsRoutine(Behaviour host)
    {
        var running = host.StartRoutine(OnlyEndsARoutineWaitedOn());
        yield return new WaitUntil(() => running is { IsDone: true });
    }

    private static IEnumerator WorksWhileAFlagStands()
    {
        while (!Never)
        {
            frames++;
            yield return null;
        }

        frames = 0;
    }

    private static IEnumerator BreaksOnAFlag()
    {
        while (true)
        {
            frames++;
            if (Never)
            {
                break;
            }

            yield return null;
        }

        frames = 0;
    }

    private static IEnumerator EndsOnAFlag()
    {
        for (; ; )
        {
            if (Never)
            {
                frames = 0;
                yield break;
            }

            frames++;
            yield return null;
        }
    }

    private static IEnumerator BreaksOnAClockAndAFlag(float until)
    {
        while (true)
        {
            if (Mixer.Time > until && Never)
            {
                break;
            }

            frames++;
            yield return null;
        }

        frames = 0;
    }

    private static IEnumerator CopiesAFlag()
    {
        var done = false;
        while (!done)
        {
            frames++;
            done = Never;
            yield return null;
        }

        frames = 0;
    }

    private static IEnumerator SetsItsFlagOnAFlag()
    {
        var done = false;
        while (!done)
        {
            frames++;
            if (Never)
            {
                done = true;
            }

            yield return null;
        }

        frames = 0;
    }

    private static IEnumerator RunsForEverWhileWaitedOn()
    {
        while (true)
        {
            frames++;
            yield return null;
        }
    }

    internal static IEnumerator WaitsOnOneThatRunsForEver()
    {
        yield return RunsForEverWhileWaitedOn();
    }

    private static IEnumerator OnlyEndsARoutineQueuedForAWaiter()
    {
        while (!Never)
        {
            frames++;
            yield return null;
        }
    }

    private static readonly Queue<IEnumerator> Queued = [];

    internal static void Queue() => Queued.Enqueue(OnlyEndsARoutineQueuedForAWaiter());

    internal static IEnumerator WaitsOnWhatIsQueued()
    {
        while (Queued.Count > 0)
        {
            yield return Queued.Dequeue();
        }
    }

    private static Countdown? serving;

    internal static IEnumerator ServesForEver()
    {
        serving = new Countdown();
        try
        {
            while (true)
            {
                frames++;
                yield return null;
            }
        }
        finally
        {
            serving = null;
        }
    }

    internal static void StartServing(Behaviour host) => host.StartRoutine(ServesForEver());

    private static IEnumerator WaitsOutAServingThatLastsWithItsHost()
    {
        while (serving is { left: > 0 })
        {
            frames++;
            yield return null;
        }

        frames = 0;
    }

    private static readonly List<int> ServedForEver = [];

    // It puts down what it holds as it ends, but it never ends while its host lasts.
    internal static IEnumerator ServesAListForEver(int item)
    {
        ServedForEver.Add(item);
        try
        {
            while (true)
            {
                frames++;
                yield return null;
            }
        }
        finally
        {
            ServedForEver.Remove(item);
        }
    }

    private static readonly List<int> ServedEachRound = [];

    // It never ends while its host lasts, but takes what it serves off again on each round.
    internal static IEnumerator ServesOnEachRound()
    {
        while (true)
        {
            ServedEachRound.Add(1);
            try
            {
                yield return null;
            }
            finally
            {
                ServedEachRound.Remove(1);
            }

            yield return null;
        }
    }

    internal static void StartServingForEver(Behaviour host)
    {
        host.StartRoutine(ServesAListForEver(1));
        host.StartRoutine(ServesOnEachRound());
    }

    private static IEnumerator WaitsOutAListServedOnEachRound()
    {
        while (ServedEachRound.Count > 0)
        {
            frames++;
            yield return null;
        }

        frames = 0;
    }

    private static IEnumerator WaitsOutAListServedForEver()
    {
        while (ServedForEver.Count > 0)
        {
            frames++;
            yield return null;
        }

        frames = 0;
    }

    private static IEnumerator DrainsAListOnlyOnAFlag(Queue<int> items)
    {
        while (items.Count > 0)
        {
            if (Never)
            {
                frames += items.Dequeue();
            }

            yield return null;
        }

        frames = 0;
    }

    private static IEnumerator CountsDownByAStepOnlyOnAFlag(Countdown countdown)
    {
        while (countdown.left > 0)
        {
            if (Never)
            {
                countdown.Tick();
            }

            yield return null;
        }

        frames = 0;
    }

    // The rounds that step the work pass by the count, but the work's own steps lead on to it.
    private static IEnumerator CountsItsTriesAfterEachWork(IEnumerator work)
    {
        for (var attempt = 0; ; attempt++)
        {
            while (work.MoveNext())
            {
                yield return null;
            }

            if (attempt > 2)
            {
                break;
            }
        }

        frames = 0;
    }

    // The rounds that pass by the count wait on a clock, which runs out.
    private static IEnumerator CountsOnlyOnRoundsThatItSteers(float until)
    {
        for (var frame = 0; frame < 3;)
        {
            if (Mixer.Time > until)
            {
                frame++;
            }

            yield return null;
        }

        frames = 0;
    }

    private static IEnumerator CountsOnlyWhileAFlagStands()
    {
        for (var frame = 0; frame < 3;)
        {
            if (Never)
            {
                frame++;
            }

            yield return null;
        }

        frames = 0;
    }

    private static IEnumerator AddsUpATimeOnlyWhileAFlagStands()
    {
        var time = 0f;
        while (time < 1)
        {
            if (!Never)
            {
                yield return null;
                continue;
            }

            time += Time.Delta;
            yield return null;
        }

        frames = 0;
    }

    private static IEnumerator MovesACursorOnlyOnAFlag(Script script)
    {
        while (script.Line is { } line)
        {
            frames += line;
            if (Never)
            {
                script.Place++;
            }

            yield return null;
        }

        frames = 0;
    }

    private static IEnumerator RunsForEverHoldingOnEachRound()
    {
        while (true)
        {
            frames++;
            Holding.Set(true);
            yield return null;
        }
    }

    private static IEnumerator RunsForEverHolding()
    {
        Holding.Set(true);
        while (true)
        {
            frames++;
            yield return null;
        }
    }

    /// <summary>A wait: where it is, the condition's instructions and the method that they belong to, and whether it names an object.</summary>
    internal sealed record ConditionWait(string Where, MethodBase Method, List<Instruction> Condition, bool IsNamed, MethodInfo Owner, bool? EndsWhen = null)
    {
        public List<MemberInfo> Reads { get; } = [.. Condition.Select(instruction => Il.Member(Method, instruction)).OfType<MemberInfo>()];

        /// <summary>What it reads, with what the game's own properties that it reads read in turn.</summary>
        public List<MemberInfo> Meant => [.. Reads.Concat(Reads.SelectMany(read => ReadThrough(read, 2)))];

        /// <summary>The routine's own host, where the wait names that (see <see cref="NamedHost"/>).</summary>
        public Type? Host { get; init; }

        /// <summary>A loop of a routine, judged as a whole where it is read (see <see cref="Loops"/>).</summary>
        public bool IsLoop { get; init; }

        /// <summary>Why a loop can end, or null if nothing says that it can.</summary>
        public string? Verdict { get; init; }

        /// <summary>What the key says of a loop that reads nothing to end on.</summary>
        public string? Label { get; init; }

        public string Key => $"{Where}: {Label ?? string.Join(", ", (IsLoop ? Meant : Reads).Select(Name).Where(name => name != "").Distinct().Order())}";
    }

    internal static IEnumerable<ConditionWait> Waits()
    {
        var game = Assembly.Load("Hexmoor.Game");
        foreach (var type in game.GetTypes())
        {
            foreach (var method in type.GetMethods(Declared).Where(method => method.GetMethodBody() is not null))
            {
                var code = Il.Read(method);
                foreach (var wait in Loops(type, method, code).Concat(Conditions(type, method, code)).Concat(Completions(method, code)))
                {
                    // A helper that loops until the condition it is given holds waits on what each caller gives it.
                    foreach (var given in wait.IsLoop && wait.Verdict is null && GivenConditions(game, wait) is [_, ..] asked ? asked : [wait])
                    {
                        yield return given;
                    }
                }
            }
        }
    }

    private static readonly string[] Completes = ["SetResult", "TrySetResult", "SetException", "TrySetException", "SetCanceled", "TrySetCanceled"];

    /// <summary>
    /// Each <c>yield return source.Task</c> of a <see cref="TaskCompletionSource"/> that the routine holds: it waits as a flag does, on
    /// whoever completes the source. It can end where a finally block completes it, or where only callbacks given to a taker that
    /// always calls them do; one completed by a step (a fill's last line, say) waits for ever once that step throws.
    /// </summary>
    private static IEnumerable<ConditionWait> Completions(MethodInfo method, List<Instruction> code)
    {
        for (var at = 1; at + 1 < code.Count; at++)
        {
            if (code[at].Code != OpCodes.Callvirt || Il.Member(method, code[at]) is not MethodInfo { Name: "get_Task" } got || !IsCompletionSource(got.DeclaringType)
                || Il.Member(method, code[at + 1]) is not FieldInfo { Name: Current })
            {
                continue;
            }

            // A source kept in a local of the step is completed there or by whatever it is handed to, unseen here, so only a finally
            // block of the step's own counts for it.
            var source = Il.Member(method, code[at - 1]) as FieldInfo;
            var completers = (from type in source is null ? [method.DeclaringType!] : source.DeclaringType!.Assembly.GetTypes()
                              from completer in type.GetMethods(Declared)
                              where completer.GetMethodBody() is not null && (source is not null || completer == method)
                              let steps = Il.Read(completer)
                              where source is null || steps.Any(step => Il.Member(completer, step) == source)
                              from step in steps
                              where (step.Code == OpCodes.Call || step.Code == OpCodes.Callvirt) && Il.Member(completer, step) is MethodInfo { Name: var name } done
                                  && Completes.Contains(name) && IsCompletionSource(done.DeclaringType)
                              select (Method: (MethodBase)completer, step.Offset)).ToList();
            var verdict = completers.Count == 0 ? null
                : completers.Any(completer => InFinally(completer.Method, completer.Offset)) ? "a task that a finally block completes however the work ends"
                : completers.Select(completer => completer.Method).Distinct().All(completer => HandedTo(method, completer) is { } taker && AlwaysAnswer.Contains(taker)
                    && EveryRoad.Passes(completer, (steps, at) => Completed(completer, steps[at]))) ? "a task completed on every road of a callback that its taker always calls, on a failure too"
                : null;
            yield return new ConditionWait(Where(method.DeclaringType!, method), method, [], IsNamed: false, method) { IsLoop = true, Verdict = verdict, Label = source is null ? got.DeclaringType!.Name.Split('`')[0] : Name(source) };
        }

        static bool Completed(MethodBase completer, Instruction step) => (step.Code == OpCodes.Call || step.Code == OpCodes.Callvirt)
            && Il.Member(completer, step) is MethodInfo { Name: var name } done && Completes.Contains(name) && IsCompletionSource(done.DeclaringType);

        static bool IsCompletionSource(Type? type) => type == typeof(TaskCompletionSource) || type is { IsGenericType: true } && type.GetGenericTypeDefinition() == typeof(TaskCompletionSource<>);
    }

    /// <summary>
    /// Where a loop of a routine such as <c>Until(Func&lt;bool&gt; done)</c> reads nothing but the condition it is given, each call of
    /// the routine with the lambda that it hands in, as a wait of the caller's on that lambda.
    /// </summary>
    private static List<ConditionWait> GivenConditions(Assembly game, ConditionWait loop)
    {
        var machine = loop.Owner.DeclaringType;
        if (!loop.Reads.Any(read => read is MethodInfo { Name: nameof(Action.Invoke) } invoked && invoked.DeclaringType == typeof(Func<bool>))
            || machine?.DeclaringType?.GetMethods(Declared).FirstOrDefault(kickoff => kickoff.GetCustomAttribute<IteratorStateMachineAttribute>()?.StateMachineType == machine) is not { } helper
            || !helper.GetParameters().Any(parameter => parameter.ParameterType == typeof(Func<bool>)))
        {
            return [];
        }

        return [.. from type in game.GetTypes()
                   from caller in type.GetMethods(Declared)
                   where caller.GetMethodBody() is not null
                   let code = Il.Read(caller)
                   from at in Enumerable.Range(0, code.Count)
                   where (code[at].Code == OpCodes.Call || code[at].Code == OpCodes.Callvirt) && Il.Member(caller, code[at]) == helper
                   let lambda = code[..at].LastOrDefault(instruction => instruction.Code == OpCodes.Ldftn)
                   where lambda is not null && Il.Member(caller, lambda) is MethodInfo
                   let condition = (MethodInfo)Il.Member(caller, lambda)!
                   select new ConditionWait(Where(type, caller), condition, Il.Read(condition), IsNamed: false, caller)];
    }

    /// <summary>Each <c>new WaitUntil(condition, about)</c> or <c>new WaitWhile(...)</c>, with the lambda that is its condition.</summary>
    private static IEnumerable<ConditionWait> Conditions(Type type, MethodInfo method, List<Instruction> code)
    {
        for (var at = 2; at < code.Count; at++)
        {
            if (code[at].Code != OpCodes.Newobj || Il.Member(method, code[at]) is not ConstructorInfo made
                || (made.DeclaringType != typeof(WaitUntil) && made.DeclaringType != typeof(WaitWhile)))
            {
                continue;
            }

            // The description is a constant string; before it comes the object that the wait is about. The engine reports one that is
            // null as the wait begins and gives the wait up, so any object but a written null names one.
            var isNamed = made.GetParameters().Any(parameter => parameter.ParameterType == typeof(EngineObject)) && code[at - 2].Code != OpCodes.Ldnull;
            var host = isNamed ? NamedHost(type, method, code, at - 2) : null;

            // A wait named after another object is lost with that object; it can still last for ever where the object outlives
            // what sets the condition, as a screen reached by climbing from a dialog that its own fill answers. It counts as named
            // only where it names an object that is not reached by climbing out of the one it starts from.
            if (isNamed && host is null && ClimbsOut(method, code, at - 2))
            {
                isNamed = false;
            }

            var lambda = code[..at].LastOrDefault(instruction => instruction.Code == OpCodes.Ldftn);
            if (lambda is not null && Il.Member(method, lambda) is MethodInfo condition)
            {
                var read = Il.Read(condition);

                // One reached from something static, a manager or the kept scene's singleton, outlives every screen, and with it the
                // screen whose steps or callbacks would answer the wait: naming it loses nothing, unless what the wait asks is that
                // object's own, such as whether the voice that a kept source plays still plays.
                if (isNamed && host is null && ReachedFromStatic(method, code, at - 2) is [_, ..] kept
                    && !new ConditionWait("", condition, read, false, method).Meant.Any(member => member.DeclaringType is { } owner && kept.Any(owner.IsAssignableFrom)))
                {
                    isNamed = false;
                }

                yield return new ConditionWait(Where(type, method), condition, read, isNamed && host is null, method, EndsWhen: made.DeclaringType == typeof(WaitUntil)) { Host = host };
            }
        }
    }

    /// <summary>
    /// The routine's own host where the object that a wait names is it: <c>this</c> in a method of its own, the host that an iterator
    /// or a closure keeps, or either as the fallback of <c>x ?? this</c>. A wait so named is lost only when the routine's own view
    /// goes, which stops the routine anyway; while the view stays up it waits on its condition alone.
    /// </summary>
    private static Type? NamedHost(Type type, MethodInfo method, List<Instruction> code, int last)
    {
        // In x ?? this the host is the last load too, after the null left of it is popped. An optimised iterator keeps its host in a
        // local that it stores once, as it begins.
        Type? Kept(int at) => at > 0 && code[at].Code == OpCodes.Ldfld && code[at - 1].Code == OpCodes.Ldarg_0
            && Il.Member(method, code[at]) is FieldInfo { Name: "<>4__this", FieldType: var kept } ? kept : null;
        if (code[last].Code == OpCodes.Ldarg_0)
        {
            return type.Name.StartsWith('<') || method.IsStatic ? null : type;
        }

        if (Local(code[last], "ldloc") is not { } local)
        {
            return Kept(last);
        }

        var stores = Enumerable.Range(1, code.Count - 1).Where(at => Local(code[at], "stloc") == local).ToList();
        return stores is [var only] ? Kept(only - 1) : null;
    }

    // Members that lead from an object to one that holds it, which lasts longer than what it holds.
    private static readonly HashSet<string> Outward = ["get_Parent", "get_Root", "get_Scene", "GetComponentInParent", "get_Canvas", "get_RootCanvas"];

    /// <summary>
    /// Whether the object that a wait names is reached through a chain of loads (fields, getters) that climbs from the object it starts
    /// from to one holding it: the holder outlives the one whose steps or callbacks answer the wait, so naming it loses nothing.
    /// </summary>
    private static bool ClimbsOut(MethodInfo method, List<Instruction> code, int last)
    {
        for (var at = last; at >= 0; at--)
        {
            var member = Il.Member(method, code[at]);
            var isLoad = code[at].Code == OpCodes.Ldfld && member is FieldInfo
                || (code[at].Code == OpCodes.Call || code[at].Code == OpCodes.Callvirt) && member is MethodInfo { IsStatic: false } called && called.GetParameters().Length == 0;
            if (!isLoad)
            {
                return false;
            }

            if (Outward.Contains(member!.Name))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Where the object that a wait names is reached through a chain of loads (fields, getters) that starts from a static field or
    /// a static getter, such as <c>BootStrap.Instance</c> or <c>Manager.Instance.View</c>: the type that holds the static member and
    /// the named object's own type. Empty where the chain starts from anything else.
    /// </summary>
    private static List<Type> ReachedFromStatic(MethodInfo method, List<Instruction> code, int last)
    {
        var named = Il.Member(method, code[last]) switch
        {
            FieldInfo field => field.FieldType,
            MethodInfo getter => getter.ReturnType,
            _ => null,
        };
        for (var at = last; at >= 0 && named is not null; at--)
        {
            var member = Il.Member(method, code[at]);
            if (code[at].Code == OpCodes.Ldsfld || (code[at].Code == OpCodes.Call && member is MethodInfo { IsStatic: true } getter && getter.GetParameters().Length == 0))
            {
                return [member!.DeclaringType!, named];
            }

            var isLoad = code[at].Code == OpCodes.Ldfld && member is FieldInfo
                || (code[at].Code == OpCodes.Call || code[at].Code == OpCodes.Callvirt) && member is MethodInfo { IsStatic: false } called && called.GetParameters().Length == 0;
            if (!isLoad)
            {
                break;
            }
        }

        return [];
    }

    // The local variable that an instruction loads or stores, by the prefix of its code's name.
    private static int? Local(Instruction instruction, string prefix) => instruction.Code.Name is { } name && name.StartsWith(prefix, StringComparison.Ordinal)
        ? name.Length == prefix.Length + 2 && char.IsDigit(name[^1]) ? name[^1] - '0' : name == prefix || name == prefix + ".s" ? instruction.Token : null
        : null;

    /// <summary>
    /// A wait that names its own dialog on the dialog's answer to the player: its condition is one flag of the dialog, yes or no, that
    /// only the callbacks that the dialog hands out (its buttons, its back key) set to the value that ends the wait. The player can
    /// always give it while the dialog stays up, and the dialog's going loses the wait. A flag that the dialog's own steps set may
    /// never be set.
    /// </summary>
    private static bool IsItsHostsAnswer(ConditionWait wait)
    {
        if (wait.Host is not { } host || !IsDialog(host) || wait.EndsWhen is not { } until)
        {
            return false;
        }

        var code = wait.Condition.Where(instruction => Il.Member(wait.Method, instruction) is not FieldInfo { Name: "<>4__this" } && instruction.Code != OpCodes.Ldarg_0 && instruction.Code != OpCodes.Ret).ToList();
        var negated = code is [_, { Code.Name: "ldc.i4.0" }, { Code.Name: "ceq" }];
        if ((code.Count != 1 && !negated) || Flag(Il.Member(wait.Method, code[0])!) is not { FieldType: var type } flag || type != typeof(bool)
            || !flag.DeclaringType!.IsAssignableFrom(host))
        {
            return false;
        }

        var ending = until != negated;
        var kin = Related(host).ToList();
        var writes = FlagWritesIn(host.Assembly)[flag].Where(write => !IsTrivialSetter(write.Writer, flag)).ToList();
        return writes.Any(write => write.Value == ending) && writes.All(write => write.Value == !ending
            || write.Value == ending && write.Writer.Name != nameof(IEnumerator.MoveNext) && kin.Contains(write.Writer.DeclaringType!)
                && kin.SelectMany(type => type.GetMethods(Declared)).Where(method => method.GetMethodBody() is not null)
                    .Any(method => Il.Read(method).Any(instruction => instruction.Code == OpCodes.Ldftn && Il.Member(method, instruction) == write.Writer)));

        // The dialog's type, those it derives from, and the closures that the compiler makes for them.
        static IEnumerable<Type> Related(Type type)
        {
            for (var at = type; at is not null && at != typeof(object); at = at.BaseType)
            {
                foreach (var kind in at.GetNestedTypes(Declared).Where(nested => nested.Name.StartsWith('<')).Prepend(at))
                {
                    yield return kind;
                }
            }
        }
    }

    private static bool IsDialog(Type? type) =>
        type is not null && type.IsAssignableTo(typeof(EngineObject)) && (type.Name.Contains("Modal") || type.Name.Contains("Dialog") || IsDialog(type.BaseType));

    /// <summary>
    /// Why the wait can end, or null if nothing says that it can. A condition joined by "or" or "and" is judged term by term, as
    /// the compiler splits it, at each branch that decides the result early: a term that on its own keeps the wait going (a term
    /// of an "or" in a <see cref="WaitWhile"/>, of an "and" in a <see cref="WaitUntil"/>, or one whose branch leads anywhere
    /// else) must be able to end, and of the rest (the last term and those that on their own end
    /// the wait) one must, unless the first, which is always asked, ends it on its own and can. So <c>WaitWhile(() => clip.IsPlaying || flag)</c> waits as long as the flag stands, whatever the clip does.
    /// </summary>
    internal static string? Judge(ConditionWait wait)
    {
        if (wait.IsLoop)
        {
            return wait.Verdict;
        }

        if (wait.IsNamed)
        {
            return "names what it is about";
        }

        if (IsItsHostsAnswer(wait))
        {
            return "the answer of the dialog that it names to the player, given only by the dialog's own callbacks";
        }

        if (JudgeTerm(wait) is not { } whole)
        {
            return null;
        }

        var terms = Terms(wait).Where(term => term.Wait.Reads.Count > 0).ToList();
        if (terms.Count < 2)
        {
            return whole;
        }

        // The first term is always asked: where it ends the wait on its own, that it can is enough.
        var judged = terms.Select(term => (term.Keeps, Why: JudgeTerm(term.Wait))).ToList();
        if (judged[0] is { Keeps: false, Why: { } first })
        {
            return first;
        }

        var rest = judged.Where(term => term.Keeps != true).ToList();
        return judged.Any(term => term.Keeps == true && term.Why is null) || (rest.Count > 0 && rest.All(term => term.Why is null))
            ? null
            : string.Join("; ", judged.Select(term => term.Why).OfType<string>().Distinct());
    }

    /// <summary>
    /// The terms of a condition, cut at each branch and return: whether each on its own keeps the wait going (true), ends it (false),
    /// or is the last, whose value is the result (null).
    /// </summary>
    private static IEnumerable<(ConditionWait Wait, bool? Keeps)> Terms(ConditionWait wait)
    {
        var code = wait.Condition;
        var from = 0;
        for (var at = 0; at < code.Count; at++)
        {
            var instruction = code[at];
            bool? ends = null;
            if (instruction.Code.FlowControl == FlowControl.Cond_Branch && instruction.Targets is [var target])
            {
                if (code.FindIndex(next => next.Offset == target) is var to and >= 0 && to + 1 < code.Count && code[to + 1].Code == OpCodes.Ret
                    && (code[to].Code == OpCodes.Ldc_I4_0 || code[to].Code == OpCodes.Ldc_I4_1))
                {
                    ends = (code[to].Code == OpCodes.Ldc_I4_1) == wait.EndsWhen;
                }
            }

            // Any other branch, such as a part of a term, stays inside its term.
            var last = at == code.Count - 1 || code.Skip(at + 1).All(rest => Il.Member(wait.Method, rest) is null);
            if (ends is null && instruction.Code != OpCodes.Ret && !last)
            {
                continue;
            }

            yield return (new ConditionWait(wait.Where, wait.Method, code[from..(at + 1)], wait.IsNamed, wait.Owner, wait.EndsWhen), last ? null : ends is { } on ? !on : null);
            from = at + 1;
            if (last)
            {
                yield break;
            }
        }
    }

    private static string? JudgeTerm(ConditionWait wait)
    {

        if (wait.Meant.Any(IsClock) || wait.Condition.Any(instruction => instruction.Code == OpCodes.Stfld && Il.Member(wait.Method, instruction) is FieldInfo { Name: not State }))
        {
            return "bounded by a clock or a count of its own";
        }

        // while (steps.MoveNext()) yield return null; does the work of the loop in its condition, a step a frame, and ends with it.
        if (wait.Reads.Any(IsStep) && wait.Reads.All(read => IsStep(read) || read is FieldInfo { FieldType: var type } && (type == typeof(IEnumerator) || Name(read) == "")))
        {
            return "steps an iterator a step a frame: the loop's work, not a wait";
        }

        if (wait.Meant.Any(AsksAfterAnObject))
        {
            return "asks after an object whose going the engine reports";
        }

        if (wait.Meant.Any(read => read is MethodInfo { Name: "get_IsHeld" } && read.DeclaringType == typeof(HeldSwitch)))
        {
            return "a hold that is given back when the flow or the object that holds it ends";
        }

        if (wait.Meant.Any(read => read.DeclaringType?.Name == nameof(Input) && read.DeclaringType.Assembly == Engine || read.DeclaringType == typeof(WholeInput.MultiInputSystem)))
        {
            return "the player's own hand";
        }

        if (wait.Reads.OfType<FieldInfo>().Any(flag => SetOnlyByAnswers(wait, flag)))
        {
            return "a flag set by a callback that its taker always calls, on a failure too";
        }

        if (wait.Meant.Any(read => SpanFlags.Contains(read) || IsLoweredByEveryRaiser(read)))
        {
            return "a flag that its owner takes down however the work that it spans ends";
        }

        if (wait.Meant.OfType<FieldInfo>().Any(IsPutDownByItsRoutine))
        {
            return "a handle that the routine holding it puts down however it ends";
        }

        if (wait.Meant.Any(read => read.DeclaringType == typeof(NetworkManager)))
        {
            // UnansweredTests keeps every way out of a queue an end that wakes the waiters.
            return "the network's queue, whose requests end in an answer, a failure, a time-out or, dropped, as nothing happened";
        }

        return null;
    }

    // Takers of a callback that answer every request, on a failure and when the request is forgotten too.
    private static readonly HashSet<MethodBase> AlwaysAnswer =
    [
        .. typeof(GeneralImageManager).GetMethods().Where(method => method.Name is nameof(GeneralImageManager.Load) or nameof(GeneralImageManager.Download)),
        typeof(MIRLAK.Localize.LocalizeManager).GetMethod(nameof(MIRLAK.Localize.LocalizeManager.Load))!,
        typeof(RhythmGame.Common.AssetLoader).GetMethod(nameof(RhythmGame.Common.AssetLoader.LoadPlayerCharacter))!,
        typeof(RhythmGame.Common.AssetLoader).GetMethod(nameof(RhythmGame.Common.AssetLoader.LoadBattleStartCutInTexture))!,
        typeof(MIRLAK.Common.CardLoader).GetMethod(nameof(MIRLAK.Common.CardLoader.LoadCardSTextureWithCallback))!,
        typeof(MIRLAK.SceneQuest.Coma.ComaIconImageLoader).GetMethod(nameof(MIRLAK.SceneQuest.Coma.ComaIconImageLoader.LoadTexture))!,
        typeof(MIRLAK.SceneQuest.AssetLoader).GetMethod(nameof(MIRLAK.SceneQuest.AssetLoader.LoadBattleCostumeTexture))!,
        .. typeof(MIRLAK.SceneHome.UI.AppIconCreator).GetMethods().Where(method => method.Name == nameof(MIRLAK.SceneHome.UI.AppIconCreator.SetTexture)),
        typeof(MIRLAK.Util.Ad.Placement.RewardedAdManager).GetMethod(nameof(MIRLAK.Util.Ad.Placement.RewardedAdManager.WhenLoaded))!,
        .. typeof(MIRLAK.SceneTouch.UI.TouchUI).GetMethods().Where(method => method.Name == nameof(MIRLAK.SceneTouch.UI.TouchUI.CreateReturnPresentItem)),
        .. typeof(MIRLAK.Util.Purchasing.PurchaseManager).GetMethods().Where(method => method.Name is nameof(MIRLAK.Util.Purchasing.PurchaseManager.Initialize)
            or nameof(MIRLAK.Util.Purchasing.PurchaseManager.StartPurchase) or nameof(MIRLAK.Util.Purchasing.PurchaseManager.StartSubscriptionPurchase)
            or nameof(MIRLAK.Util.Purchasing.PurchaseManager.CloseTransaction) or nameof(MIRLAK.Util.Purchasing.PurchaseManager.CloseTransactionSubscription)
            or nameof(MIRLAK.Util.Purchasing.PurchaseManager.Restore)),

        // The phone's sign-in sheet answers once, with an account or with none, cancelled or failed too.
        typeof(Hexmoor.Platform.ISocialSignIn).GetMethod(nameof(Hexmoor.Platform.ISocialSignIn.LogIn))!,

        // The phone's consent: its update and its forms answer once, however they end.
        .. typeof(Hexmoor.Platform.IConsent).GetMethods(),

        // The phone's permission sheet answers once, refused where it goes unanswered; an ad answers once it ends, however it ends.
        typeof(EngineUtil.Android.AndroidPermission).GetMethod(nameof(EngineUtil.Android.AndroidPermission.RequestPermission))!,
        typeof(Hexmoor.Platform.IRewardedAds).GetMethod(nameof(Hexmoor.Platform.IRewardedAds.Show))!,

        // The ad service's start and the attribution's session, which the phone's services end with an answer, started or not.
        typeof(MIRLAK.Util.Ad.Placement.RewardedAdManager).GetMethod(nameof(MIRLAK.Util.Ad.Placement.RewardedAdManager.Init))!,
        typeof(Hexmoor.Platform.IAttribution).GetMethod(nameof(Hexmoor.Platform.IAttribution.Start))!,

        // The crash reporter calls back once it is ready, with the reason where it cannot work.
        typeof(Hexmoor.Platform.ICrashReporter).GetMethod(nameof(Hexmoor.Platform.ICrashReporter.Start))!,
        .. typeof(MIRLAK.SceneHome.UI.AppMenuManager).GetMethods().Where(method => method.Name is nameof(MIRLAK.SceneHome.UI.AppMenuManager.MoveAppIcon)
            or nameof(MIRLAK.SceneHome.UI.AppMenuManager.MoveAppToCurrentListMenu)),
        .. typeof(MIRLAK.SplashScreen.SplashScreenManager).GetMethods().Where(method => method.Name is nameof(MIRLAK.SplashScreen.SplashScreenManager.FadeInScreen)
            or nameof(MIRLAK.SplashScreen.SplashScreenManager.FadeOutScreen)),
    ];

    // A flag of the routine's own that only callbacks set, each given to a taker that always calls it.
    private static bool SetOnlyByAnswers(ConditionWait wait, FieldInfo flag)
    {
        var closure = flag.DeclaringType;
        if (closure is null || !closure.Name.StartsWith('<'))
        {
            return false;
        }

        // A lambda made inside a loop's own scope lives beside the closure whose flag it sets.
        var setters = (closure.DeclaringType?.GetNestedTypes(Declared).Where(type => type.Name.StartsWith("<>c__DisplayClass", StringComparison.Ordinal)) ?? [closure]).SelectMany(type => type.GetMethods(Declared)).Where(method => method != wait.Method && method.GetMethodBody() is not null
            && Il.Read(method).Any(instruction => instruction.Code == OpCodes.Stfld && Il.Member(method, instruction) == flag)).ToList();
        // The taker calls back on a failure too, with null or a refusal: a setter that some road through it steps round leaves the
        // flag as it stood, and the wait waiting.
        var ending = EndingValue(wait, flag);
        return setters.Count > 0 && setters.All(setter => HandedTo(wait.Owner, setter) is { } taker && AlwaysAnswer.Contains(taker)
            && EveryRoad.Passes(setter, (code, at) => at > 0 && code[at].Code == OpCodes.Stfld && Il.Member(setter, code[at]) == flag
                && (flag.FieldType != typeof(bool) || Stored(code, at) is { } stored && (ending is null || stored == ending))));
    }

    // The constant that a store writes, through the copies that a chained assignment such as a = b = true stores first.
    private static bool? Stored(List<Instruction> code, int at)
    {
        var from = at - 1;
        while (from >= 2 && (code[from].Code == OpCodes.Stsfld || code[from].Code == OpCodes.Stfld || code[from].Code == OpCodes.Call || code[from].Code == OpCodes.Callvirt)
            && code[from - 1].Code == OpCodes.Dup)
        {
            from -= 2;
        }

        return code[from].Code == OpCodes.Ldc_I4_1 ? true : code[from].Code == OpCodes.Ldc_I4_0 ? false : null;
    }

    // The value of a flag that ends a wait whose condition is that flag alone, or its negation; null where the condition says more.
    private static bool? EndingValue(ConditionWait wait, FieldInfo flag)
    {
        var code = wait.Condition.Where(instruction => Il.Member(wait.Method, instruction) is not FieldInfo { Name: "<>4__this" }
            && instruction.Code != OpCodes.Ldarg_0 && instruction.Code != OpCodes.Ret).ToList();
        var negated = code is [_, { Code.Name: "ldc.i4.0" }, { Code.Name: "ceq" }];
        return wait.EndsWhen is { } until && (code.Count == 1 || negated) && Il.Member(wait.Method, code[0]) == flag ? until != negated : null;
    }

    // The method that a lambda is given to: the first call after it is made that takes a delegate.
    private static MethodBase? HandedTo(MethodInfo method, MethodBase lambda)
    {
        var code = Il.Read(method);
        var made = code.FindIndex(instruction => instruction.Code == OpCodes.Ldftn && Il.Member(method, instruction) == lambda);
        return made < 0 ? null : code.Skip(made + 1).Select(instruction => instruction.Code == OpCodes.Call || instruction.Code == OpCodes.Callvirt ? Il.Member(method, instruction) as MethodBase : null)
            .FirstOrDefault(called => called is not null && called.GetParameters().Any(parameter => parameter.ParameterType.IsAssignableTo(typeof(Delegate))));
    }

    // Flags read off the handle of the routine that they stand for, so that they fall however it ends.
    private static readonly HashSet<MemberInfo> SpanFlags =
    [
        typeof(PurchaseInitializer).GetProperty(nameof(PurchaseInitializer.IsInitializing))!.GetMethod!,
        typeof(Sound.Manager).GetProperty(nameof(Sound.Manager.IsBgmLoading))!.GetMethod!,
    ];

    // Each write of a flag in the game, with its value where it is a constant: the field, or the field behind a property's setter.
    private static readonly Lazy<ILookup<FieldInfo, (MethodBase Writer, bool? Value, int Offset)>> FlagWrites = new(() => FlagWritesIn(Assembly.Load("Hexmoor.Game")));

    private static readonly ConcurrentDictionary<Assembly, ILookup<FieldInfo, (MethodBase Writer, bool? Value, int Offset)>> FlagWritesBy = new();

    private static ILookup<FieldInfo, (MethodBase Writer, bool? Value, int Offset)> FlagWritesIn(Assembly assembly) => FlagWritesBy.GetOrAdd(assembly, _ =>
        (from type in assembly.GetTypes()
         from method in type.GetMethods(Declared)
         where method.GetMethodBody() is not null
         let code = Il.Read(method)
         from at in Enumerable.Range(1, Math.Max(0, code.Count - 1))
         let written = Written(method, code[at])
         where written is not null
         select (Field: written, Write: ((MethodBase)method, code[at - 1].Code == OpCodes.Ldc_I4_1 ? true : code[at - 1].Code == OpCodes.Ldc_I4_0 ? false : (bool?)null, code[at].Offset)))
        .ToLookup(write => write.Field, write => write.Write));

    /// <summary>
    /// A flag that only routines or methods raise, each of which lowers it again in a <c>finally</c> block: it falls however the
    /// routine ends, stopped, thrown out of or run to its end, and a routine that never started never raised it.
    /// </summary>
    private static bool IsLoweredByEveryRaiser(MemberInfo read)
    {
        if (Flag(read) is not { FieldType: var type } flag || type != typeof(bool))
        {
            return false;
        }

        var writes = FlagWrites.Value[flag].Where(write => !IsTrivialSetter(write.Writer, flag)).ToList();
        return writes.All(write => write.Value is not null) && new[] { true, false }.Any(raised =>
        {
            var raises = writes.Where(write => write.Value == raised && !InFinally(write.Writer, write.Offset)).ToList();
            return raises.Count > 0 && raises.All(write => write.Writer.Name == nameof(IEnumerator.MoveNext)
                ? write.Writer.DeclaringType!.GetMethods(Declared).Any(finale => IsFinally(finale) && writes.Any(lowered => lowered.Writer == finale && lowered.Value == !raised))
                    && PutsDownWhatItHolds(write.Writer, finale => IsFinally(finale) && writes.Any(lowered => lowered.Writer == finale && lowered.Value == !raised))
                : writes.Any(lowered => lowered.Writer == write.Writer && lowered.Value == !raised && lowered.Offset > write.Offset && InFinally(lowered.Writer, lowered.Offset)));
        });
    }

    // Each store of a field that may hold an object, and whether it stores null.
    private static readonly ConcurrentDictionary<Assembly, ILookup<FieldInfo, (MethodBase Method, bool IsNull)>> HandleWrites = new();

    private static ILookup<FieldInfo, (MethodBase Method, bool IsNull)> HandleWritesIn(Assembly assembly) => HandleWrites.GetOrAdd(assembly, _ =>
        (from type in assembly.GetTypes()
         from method in type.GetMethods(Declared)
         where method.GetMethodBody() is not null
         let code = Il.Read(method)
         from at in Enumerable.Range(1, Math.Max(0, code.Count - 1))
         where code[at].Code == OpCodes.Stfld || code[at].Code == OpCodes.Stsfld
         let field = Il.Member(method, code[at]) as FieldInfo
         where field is { FieldType.IsValueType: false }
         select (Field: field, Write: ((MethodBase)method, code[at - 1].Code == OpCodes.Ldnull))).ToLookup(write => write.Field, write => write.Write));

    /// <summary>
    /// A field that holds what a routine works on, such as its download: only routines set it to anything but null, each of which
    /// sets it back to null in a <c>finally</c> block, so that it holds something only while such a routine runs.
    /// </summary>
    private static bool IsPutDownByItsRoutine(FieldInfo field)
    {
        if (field.FieldType.IsValueType)
        {
            return false;
        }

        var writes = HandleWritesIn(field.DeclaringType!.Assembly)[field].ToList();
        var raises = writes.Where(write => !write.IsNull).ToList();
        return raises.Count > 0 && raises.All(raise => raise.Method.Name == nameof(IEnumerator.MoveNext)
            && writes.Any(lowered => lowered.IsNull && lowered.Method.DeclaringType == raise.Method.DeclaringType && IsFinally(lowered.Method))
            && PutsDownWhatItHolds(raise.Method, finale => writes.Any(lowered => lowered.IsNull && lowered.Method == finale && IsFinally(finale))));
    }

    // A property of the game's own, or a question without arguments such as IsPlaying(), stands for what its body reads; so does a
    // question asked of each item, such as the one that list.Exists(page => page.IsPlaying) asks.
    private static IEnumerable<MemberInfo> ReadThrough(MemberInfo read, int depth) =>
        depth > 0 && read is MethodInfo { ReturnType: var type } method && (type == typeof(bool) || GivesAnObjectWhileItLasts(method)) && (method.GetParameters().Length == 0 || method.Name.StartsWith('<'))
            && method.DeclaringType?.Assembly.GetName().Name is "Hexmoor.Game" or "Hexmoor.Game.Tests" && method.GetMethodBody() is not null
            ? Il.Read(method).Select(instruction => Il.Member(method, instruction)).OfType<MemberInfo>().SelectMany(inner => ReadThrough(inner, depth - 1).Prepend(inner))
            : [];

    // A property that gives an object of the engine's only while it is not destroyed, such as x != null ? x : null: asking whether
    // it gives one asks after the object.
    private static bool GivesAnObjectWhileItLasts(MethodInfo getter) =>
        getter.Name.StartsWith("get_", StringComparison.Ordinal) && getter.ReturnType.IsAssignableTo(typeof(EngineObject)) && getter.GetMethodBody() is not null
        && Il.Read(getter).Select(instruction => Il.Member(getter, instruction)).OfType<MemberInfo>().ToList() is var reads
        && reads.OfType<FieldInfo>().Distinct().Count() == 1 && reads.Any(read => read is MethodInfo { Name: "op_Inequality" or "op_Equality" or "op_Implicit" })
        && reads.All(read => read is FieldInfo || read is MethodInfo { Name: "op_Inequality" or "op_Equality" or "op_Implicit" } check && check.DeclaringType == typeof(EngineObject));

    // Inside a finally block: the one that the compiler moves out of an iterator into a method of its own, or one written in place.
    private static bool InFinally(MethodBase method, int offset) =>
        IsFinally(method) || method.GetMethodBody()!.ExceptionHandlingClauses.Any(clause =>
            clause.Flags == ExceptionHandlingClauseOptions.Finally && offset >= clause.HandlerOffset && offset < clause.HandlerOffset + clause.HandlerLength);

    private static bool IsFinally(MethodBase method) => method.Name.StartsWith("<>m__Finally", StringComparison.Ordinal);

    // The field that a read stands for: itself, or the one field that a property's getter reads.
    private static FieldInfo? Flag(MemberInfo read) => read switch
    {
        FieldInfo field => field,
        MethodInfo { Name: var name } getter when name.StartsWith("get_", StringComparison.Ordinal) && getter.GetMethodBody() is not null
            => Il.Read(getter).Select(instruction => instruction.Code == OpCodes.Ldfld || instruction.Code == OpCodes.Ldsfld ? Il.Member(getter, instruction) as FieldInfo : null)
                .OfType<FieldInfo>().Where(field => field.FieldType == typeof(bool)).ToList() is [var only] ? only : null,
        _ => null,
    };

    // The field that an instruction writes, directly or through a property's setter.
    private static FieldInfo? Written(MethodBase method, Instruction instruction) =>
        instruction.Code == OpCodes.Stfld || instruction.Code == OpCodes.Stsfld ? Il.Member(method, instruction) as FieldInfo
        : (instruction.Code == OpCodes.Call || instruction.Code == OpCodes.Callvirt) && Il.Member(method, instruction) is MethodInfo { Name: var name } setter
            && name.StartsWith("set_", StringComparison.Ordinal) && setter.DeclaringType?.Assembly.GetName().Name == "Hexmoor.Game" && setter.GetMethodBody() is not null
            ? Il.Read(setter).Select(stored => stored.Code == OpCodes.Stfld || stored.Code == OpCodes.Stsfld ? Il.Member(setter, stored) as FieldInfo : null).OfType<FieldInfo>().ToList() is [var only] ? only : null
            : null;

    private static bool IsTrivialSetter(MethodBase method, FieldInfo flag) => method.Name.StartsWith("set_", StringComparison.Ordinal) && method.DeclaringType == flag.DeclaringType;

    private static bool IsClock(MemberInfo read) =>
        read.DeclaringType is { } type && (type == typeof(DateTime) || type == typeof(DateTimeOffset) || type == typeof(TimeSpan)
            || type == typeof(Time) || type == typeof(Clock) || type.Name is "GameTimer" or "BattleTimer"

            // A volume's move ends at a time of the mixer's clock, which the engine moves on every frame; the mixer's other members,
            // such as whether it has a device, are no clock.
            || type == typeof(VolumeTween) || read is MethodInfo { Name: "get_Time" } && type == typeof(Mixer));

    // A null check of an object, which a destroyed one fails; or what the engine says of an object, a routine, a job, a sound or a
    // scene, which ends with it: a hidden clip or tween plays no more, a hidden object is not active, a stopped routine is done, an
    // unloaded scene is no longer valid.
    private static bool AsksAfterAnObject(MemberInfo read) => read switch
    {
        MethodInfo { Name: "op_Equality" or "op_Inequality" or "op_Implicit" } check => check.DeclaringType == typeof(EngineObject),
        MethodInfo { Name: "get_IsCompleted" } task when task.DeclaringType == typeof(Task) => true,

        // A started sound is prepared until the mixer's next step, and is removed when it ends, is stopped or its mixer is reset.
        MethodInfo { Name: "get_Status" } sound when sound.DeclaringType == typeof(Playback) => true,
        MethodInfo { IsStatic: false } member => member.DeclaringType!.Assembly == Engine
            && (member.DeclaringType.IsAssignableTo(typeof(EngineObject)) || member.DeclaringType.IsAssignableTo(typeof(Routine))
                || member.DeclaringType.IsAssignableTo(typeof(AsyncJob))
                || member is { Name: "get_IsValid" } && member.DeclaringType == typeof(Scene)),
        _ => false,
    };

    private static bool IsStep(MemberInfo read) => read is MethodInfo { Name: nameof(IEnumerator.MoveNext) } step && step.DeclaringType == typeof(IEnumerator);

    private static string Beside([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "WaitsOnFlags.txt");

    // What a reader of the list knows the wait by: the routine's own name, without the numbers that the compiler adds.
    private static string Where(Type type, MethodInfo method)
    {
        var outer = type;
        while (outer.DeclaringType is { } parent && outer.Name.StartsWith('<'))
        {
            outer = parent;
        }

        var routine = type.Name.StartsWith('<') ? type.Name : method.Name;
        var names = Written().Matches(routine).Select(match => match.Groups[1].Value).Where(name => name != "").ToList();
        if (method.Name.StartsWith('<') && type.Name.StartsWith('<'))
        {
            names.AddRange(Written().Matches(method.Name).Select(match => match.Groups[1].Value));
        }

        var name = string.Join(".", names.Where(part => part != "").Distinct());
        return $"{(outer.Namespace is { } space ? space + "." : "")}{outer.Name}.{(name == "" ? method.Name : name)}";
    }

    private static string Name(MemberInfo read) => read switch
    {
        FieldInfo { Name: State or Current } => "",
        FieldInfo { Name: "<>4__this" } => "",
        FieldInfo field when field.FieldType.Name.StartsWith("<>c") || field.Name.StartsWith("<>9") => "",
        FieldInfo field => Written().Match(field.Name) is { Success: true } match ? match.Groups[1].Value : field.Name,
        MethodBase { Name: ".ctor" } => "",
        MethodBase method when method.Name.StartsWith('<') => "",
        MethodBase method => $"{method.DeclaringType?.Name.Split('`')[0]}.{method.Name.Replace("get_", "")}",
        _ => "",
    };

    // The name written in code inside one that the compiler made, such as "Open" in "<Open>d__29" or "count" in "<count>5__2".
    [GeneratedRegex("<([^<>]*)>")]
    private static partial Regex Written();
}
