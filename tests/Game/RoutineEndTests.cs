using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;

namespace Hexmoor.Game.Tests;

/// <summary>
/// A routine started as a flow of its own that ends with input off, the overlay up or the splash's flag set, and that nobody waits on,
/// leaves it for another screen to give back: that screen may do so before the routine's last lines take it again, and then nothing
/// does. The engine reports such an ending when a run meets it; this reads every routine that the game starts, from its compiled body,
/// so that the roads no run takes are held to it too. Along each road through the routine, and through the methods and nested routines
/// that it calls, what it takes and gives back is followed; a road that reaches the routine's end still holding something fails, unless
/// the hold was handed over (<see cref="HeldSwitch.HandOver"/>), passed on, or went with a scene load. A claim taken to go back with its
/// flow (<see cref="HeldSwitch.Take"/>, as the tap blocker is) goes back at the routine's end by itself, so it is not followed.
/// <para>
/// A virtual or interface call is followed into every implementation in the game that its receiver can have, each a road of its own,
/// and a started virtual routine is checked in each of its overrides. A delegate that the flow invokes itself is followed into what it
/// was made from: a lambda or method made in the same method, kept in a local or a routine's field that only such delegates are put
/// in, or handed in by a caller that the sweep reads. A routine that is started and waited on, or that a delegate makes and the flow
/// yields, runs nested. What it cannot follow, the run-time report covers: a handler bound to a button or an event, which runs at a
/// press or a signal as a flow of its own; a delegate kept in another object's field, a list or a dictionary, or made by the engine;
/// and a call whose receiver is made by reflection or templates of a type outside the game.
/// </para>
/// </summary>
public sealed class RoutineEndTests
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    private const string Current = "<>2__current";
    private const string This = "<>4__this";

    /// <summary>How many routines the list beside this file held when this was last lowered; lower it as lines come off.</summary>
    private const int MostLeftUp = 33;

    private static readonly Assembly Game = typeof(EventSystemInstance).Assembly;

    [Flags]
    public enum Held
    {
        None = 0,
        Input = 1,
        Overlay = 2,
        Splash = 4,
        Fade = 8,
        ColourFade = 16,
        TouchTaps = 32,
        AppBusy = 64,
        Launcher = 128,
        Toasts = 256,
        Paused = 512,
        All = Input | Overlay | Splash | Fade | ColourFade | TouchTaps | AppBusy | Launcher | Toasts | Paused,
    }

    /// <summary>What each of the game's held switches is called here, by the type and field that keep it.</summary>
    private static readonly Dictionary<string, Held> Switches = new()
    {
        ["EventSystemInstance.InputOff"] = Held.Input,
        ["LoadingManager.Shown"] = Held.Overlay,
        ["LoadingManager.Splash"] = Held.Splash,
        ["Fade.Covered"] = Held.Fade,
        ["FadeManager.Covered"] = Held.ColourFade,
        ["TouchSystem.InputOff"] = Held.TouchTaps,
        ["AppSceneManager.Busy"] = Held.AppBusy,
        ["AppSceneManager.LauncherOff"] = Held.Launcher,
        ["AppSceneManager.OpeningToastsOff"] = Held.Toasts,
        ["AppSceneManager.ReturnToastsOff"] = Held.Toasts,
        ["PlaySetting.paused"] = Held.Paused,
        ["CharacterManager.stopped"] = Held.Paused,
        ["CharacterAnimation2.danceHold"] = Held.Paused,
        ["SceneSpecialExchange.timeLimitCheckStop"] = Held.Paused,
        ["TouchMessageBoxUI.stopped"] = Held.Paused,
    };

    // Every switch that the game keeps is followed: one added later is named here until it is.
    [Fact]
    public void EveryHeldSwitchOfTheGameIsFollowed()
    {
        var kept = Game.GetTypes().SelectMany(type => type.GetFields(Declared)).Where(field => field.FieldType == typeof(HeldSwitch))
            .Select(field => $"{field.DeclaringType!.Name}.{field.Name}").ToList();
        Assert.True(kept.Count >= 10, $"Only {kept.Count} switches were found.");
        Assert.All(kept, name => Assert.True(Switches.ContainsKey(name), $"{name} is a held switch that the reader does not follow."));
    }

    [Fact]
    public void EveryStartedRoutineEndsHoldingNothing_OrHandsItOver()
    {
        var reader = new Reader();
        var started = Started(reader).Distinct().ToList();
        var left = started.Select(routine => (routine, Held: reader.AtEnd(routine))).Where(pair => pair.Held != Held.None)
            .Select(pair => $"{Name(pair.routine)}: {pair.Held}").Distinct().Order().ToList();

        // The sweep reads what it should: the skip and the frozen picture are among the routines started, and each takes something.
        Assert.Contains(started, routine => routine.Name == "PlaySuggestionAsync");
        Assert.True(started.Count > 200, $"Only {started.Count} started routines were found.");
        Assert.True(left.Count == 0, "These routines end still holding what nobody waits to take; give it back before the end, or hand it to "
            + "the screen that gives it back as it is told to go on (HeldSwitch.HandOver):\n" + string.Join("\n", left));
    }

    // A routine kept to be started later, or made by a method that returns another's routine, is started all the same.
    [Fact]
    public void ARoutineStartedLaterOrThroughAForwarderIsRead()
    {
        var started = Started(new Reader(), typeof(RoutineEndTests).Assembly).Select(Name).ToHashSet();
        Assert.Contains($"{nameof(RoutineEndTests)}.{nameof(KeptToStart)}", started);
        Assert.Contains($"{nameof(RoutineEndTests)}.{nameof(Forwarded)}", started);
        Assert.DoesNotContain($"{nameof(RoutineEndTests)}.{nameof(KeptAndWaitedOn)}", started);
    }

    private IEnumerator? pending;

    private void StartsWhatItKept()
    {
        pending = KeptToStart();
        told = !told;
        SceneManager.StartRoutineAcrossScenes(pending);
    }

    private static IEnumerator KeptToStart()
    {
        yield return null;
        EventSystemInstance.Enabled = false;
    }

    private static void StartsAForwarder() => SceneManager.StartRoutineAcrossScenes(Forwards());

    private static IEnumerator Forwards() => Forwarded();

    private static IEnumerator Forwarded()
    {
        yield return null;
        EventSystemInstance.Enabled = false;
    }

    private static IEnumerator WaitsOnWhatItKept()
    {
        var kept = KeptAndWaitedOn();
        yield return SceneManager.StartRoutineAcrossScenes(kept);
    }

    private static IEnumerator KeptAndWaitedOn()
    {
        yield return null;
    }

    /// <summary>
    /// The overlay that a routine of its own shows goes down on every road to that routine's end, not only on the roads that hold it to
    /// the end whichever way they went: shown as a claim (<see cref="LoadingManager.ShowSimpleLoading"/>) it does so by itself, however
    /// the routine ends; shown plainly, each road takes it down or hands it over. Those that the game had when this check was written
    /// leave it up on some road, for the screen or answer that takes it down or behind a flag that the same routine tests again, and
    /// are listed beside this file; the list only shrinks, as they are moved to the claim or reviewed.
    /// </summary>
    [Fact]
    public void EveryStartedRoutineTakesItsOverlayDownOnEveryRoad_OrIsAmongThoseListed()
    {
        var path = Path.Combine(Here(), "OverlayLeftOnSomeRoad.txt");
        var lines = File.ReadAllLines(path).Where(line => line != "" && !line.StartsWith('#')).ToList();
        var unexplained = lines.Where(line => line.Split(" — ") is not [_, { Length: > 0 }]).ToList();
        Assert.True(unexplained.Count == 0, "Each line of OverlayLeftOnSomeRoad.txt says, after \" — \", what takes the overlay down on the road "
            + "that leaves it up:\n" + string.Join("\n", unexplained));
        var listed = lines.Select(line => line.Split(" — ")[0]).ToHashSet();
        var reader = new Reader(someRoad: true);
        var found = Started(reader).Distinct().Where(routine => (reader.AtEnd(routine) & Held.Overlay) != 0).Select(Name).ToHashSet();

        var added = found.Except(listed).Order().ToList();
        var gone = listed.Except(found).Order().ToList();
        Assert.True(listed.Count <= MostLeftUp, $"OverlayLeftOnSomeRoad.txt lists {listed.Count} routines, more than the {MostLeftUp} it may.");
        Assert.True(added.Count == 0, "These show the overlay and reach their end without taking it down on some road: show it as a claim "
            + "(LoadingManager.ShowSimpleLoading), take it down on that road, or hand it to what takes it down:\n" + string.Join("\n", added));
        Assert.True(gone.Count == 0, "These take the overlay down on every road now: take them off OverlayLeftOnSomeRoad.txt:\n" + string.Join("\n", gone));
    }

    // A road that leaves the overlay up is found, and a claim, which goes back by itself, is not.
    [Theory]
    [InlineData(nameof(ShowsBehindAFlag), Held.Overlay)]
    [InlineData(nameof(ShowsAClaimBehindAFlag), Held.None)]
    [InlineData(nameof(GivesBack), Held.None)]
    public void ARoadThatLeavesTheOverlayUpIsFound(string routine, Held expected)
    {
        var method = typeof(RoutineEndTests).GetMethod(routine, Declared)!;
        Assert.Equal(expected, new Reader(someRoad: true).AtEnd(method) & Held.Overlay);
    }

    private static IEnumerator ShowsBehindAFlag()
    {
        var shows = told;
        if (shows)
        {
            LoadingManager.SetSimpleLoading(true);
        }

        yield return null;
        if (shows)
        {
            LoadingManager.SetSimpleLoading(false);
        }
    }

    private static IEnumerator ShowsAClaimBehindAFlag()
    {
        using var overlay = told ? LoadingManager.ShowSimpleLoading() : null;
        yield return null;
    }

    private static string Here([CallerFilePath] string here = "") => Path.GetDirectoryName(here)!;

    // The rule itself, on routines written the ways the game writes them.
    [Theory]
    [InlineData(nameof(TellsThenTakes), Held.Input)]
    [InlineData(nameof(TakesThenTells), Held.Input)]
    [InlineData(nameof(HandsOver), Held.None)]
    [InlineData(nameof(GivesBack), Held.None)]
    [InlineData(nameof(TakesInANestedOne), Held.Overlay)]
    [InlineData(nameof(GivesBackInAHelper), Held.None)]
    [InlineData(nameof(TakesOnOneRoad), Held.Input)]
    [InlineData(nameof(LoadsAScene), Held.None)]
    [InlineData(nameof(DestroysAnotherObject), Held.Input)]
    [InlineData(nameof(EndsInAnOverride), Held.Input)]
    [InlineData(nameof(EndsInAnOverrideOfThis), Held.Input)]
    [InlineData(nameof(EndsInAnInterface), Held.Overlay)]
    [InlineData(nameof(EndsWhereEveryOverrideGivesBack), Held.None)]
    [InlineData(nameof(InvokesALambda), Held.Input)]
    [InlineData(nameof(HandsALambdaToAHelper), Held.Overlay)]
    [InlineData(nameof(WaitsOnAStartedOne), Held.Overlay)]
    [InlineData(nameof(YieldsAMethodGroup), Held.Overlay)]
    [InlineData(nameof(StartsOneAndGoesOn), Held.None)]
    [InlineData(nameof(CoversWithAWorkedOutValue), Held.Overlay)]
    [InlineData(nameof(PutsBackWhatItFound), Held.Input)]
    [InlineData(nameof(CoversThroughAWrapper), Held.Overlay)]
    [InlineData(nameof(UncoversThroughAWrapper), Held.None)]
    [InlineData(nameof(FadesOut), Held.Fade)]
    [InlineData(nameof(FadesOutAndIn), Held.None)]
    [InlineData(nameof(StopsTheTouchScenesTaps), Held.TouchTaps)]
    public void ARoadToTheEndThatStillHoldsIsFound(string routine, Held expected)
    {
        var method = typeof(RoutineEndTests).GetMethod(routine, Declared)!;
        Assert.Equal(expected, new Reader().AtEnd(method));
    }

    private static bool told;

    private readonly SceneObject? shown = null;

    private static IEnumerator TellsThenTakes()
    {
        told = true;
        yield return null;
        EventSystemInstance.Enabled = false;
    }

    private static IEnumerator TakesThenTells()
    {
        yield return null;
        EventSystemInstance.Enabled = false;
        told = true;
    }

    private static IEnumerator HandsOver()
    {
        yield return null;
        EventSystemInstance.Enabled = false;
        HeldSwitch.HandOver(null, () => told = true);
    }

    private static IEnumerator GivesBack()
    {
        EventSystemInstance.Enabled = false;
        yield return null;
        LoadingManager.SetSimpleLoading(true);
        yield return null;
        LoadingManager.SetSimpleLoading(false);
        EventSystemInstance.Enabled = true;
    }

    private static IEnumerator TakesInANestedOne()
    {
        yield return ShowsTheOverlay();
    }

    private static IEnumerator ShowsTheOverlay()
    {
        yield return null;
        LoadingManager.SetSimpleLoading(true);
    }

    private static IEnumerator GivesBackInAHelper()
    {
        EventSystemInstance.Enabled = false;
        yield return null;
        TurnOn();
    }

    private static void TurnOn() => EventSystemInstance.Enabled = true;

    private static IEnumerator TakesOnOneRoad()
    {
        yield return null;
        if (told)
        {
            EventSystemInstance.Enabled = false;
            yield break;
        }

        told = true;
    }

    private static IEnumerator LoadsAScene()
    {
        EventSystemInstance.Enabled = false;
        yield return null;
        SceneManager.LoadAsync(SceneId.SceneHomeNew, false, bActive: true);
    }

    // Only the routine's own host takes back what it holds as it goes; a dialog that it destroys takes nothing.
    private IEnumerator DestroysAnotherObject()
    {
        EventSystemInstance.Enabled = false;
        yield return null;
        EngineObject.Destroy(shown);
    }

    private static readonly Step AStep = told ? new QuietStep() : new ShuttingStep();
    private static readonly ICloser Closing = new Closer();

    // Which of a call's implementations runs is a road of its own: one that ends holding is found, whoever declares the call.
    private static IEnumerator EndsInAnOverride()
    {
        yield return null;
        AStep.Finish();
    }

    private static IEnumerator EndsInAnInterface()
    {
        yield return null;
        Closing.Close();
    }

    private static IEnumerator EndsInAnOverrideOfThis() => new ShuttingStep().Ends();

    private static IEnumerator EndsWhereEveryOverrideGivesBack()
    {
        EventSystemInstance.Enabled = false;
        yield return null;
        AStep.Begin();
    }

    private static IEnumerator InvokesALambda()
    {
        Action shut = () => EventSystemInstance.Enabled = false;
        yield return null;
        shut();
    }

    private static IEnumerator HandsALambdaToAHelper()
    {
        yield return Then(() => LoadingManager.SetSimpleLoading(true));
    }

    private static IEnumerator Then(Action action)
    {
        yield return null;
        action();
    }

    // A routine that is started and waited on hands its holds to the flow that waits.
    private static IEnumerator WaitsOnAStartedOne()
    {
        yield return SceneManager.StartRoutineAcrossScenes(ShowsTheOverlay());
    }

    private static IEnumerator YieldsAMethodGroup()
    {
        Func<IEnumerator> next = ShowsTheOverlay;
        yield return null;
        yield return next();
    }

    private static IEnumerator StartsOneAndGoesOn()
    {
        SceneManager.StartRoutineAcrossScenes(ShowsTheOverlay());
        yield break;
    }

    // Every switch is followed, and a set whose value is worked out, or put back as it was found, takes it.
    private static IEnumerator CoversWithAWorkedOutValue()
    {
        yield return null;
        LoadingManager.SetSimpleLoading(told || !told);
    }

    private static IEnumerator PutsBackWhatItFound()
    {
        var was = EventSystemInstance.Enabled;
        EventSystemInstance.Enabled = false;
        yield return null;
        EventSystemInstance.Enabled = was;
    }

    private static void Cover(bool on) => LoadingManager.SetSimpleLoading(on);

    private static IEnumerator CoversThroughAWrapper()
    {
        yield return null;
        Cover(true);
    }

    private static IEnumerator UncoversThroughAWrapper()
    {
        LoadingManager.SetSimpleLoading(true);
        yield return null;
        Cover(false);
    }

    private static IEnumerator FadesOut()
    {
        yield return null;
        UI.Fade.Out(0);
    }

    private static IEnumerator FadesOutAndIn()
    {
        UI.Fade.Out(0);
        yield return null;
        UI.Fade.In(0);
    }

    private static IEnumerator StopsTheTouchScenesTaps()
    {
        yield return null;
        MIRLAK.SceneTouch.TouchSystem.IsEnableTap = false;
    }

    private interface ICloser
    {
        void Close();
    }

    private abstract class Step
    {
        public abstract void Finish();

        public virtual void Begin() => EventSystemInstance.Enabled = true;

        public IEnumerator Ends()
        {
            yield return null;
            Finish();
        }
    }

    private sealed class QuietStep : Step
    {
        public override void Finish()
        {
        }
    }

    private sealed class ShuttingStep : Step
    {
        public override void Finish() => EventSystemInstance.Enabled = false;

        public override void Begin()
        {
            EventSystemInstance.Enabled = true;
            told = false;
        }
    }

    private sealed class Closer : ICloser
    {
        public void Close() => LoadingManager.SetSimpleLoading(true);
    }

    /// <summary>
    /// The iterator methods of the game that some method starts and does not wait on: handed straight to a start, or kept in a field or
    /// local that a start is handed; through a method that only returns the routine that another makes; for a virtual one, every
    /// override in the game that it may run.
    /// </summary>
    private static IEnumerable<MethodInfo> Started(Reader reader, Assembly? from = null)
    {
        var methods = (from ?? Game).GetTypes().SelectMany(type => type.GetMethods(Declared)).Where(method => method.GetMethodBody() is not null)
            .Select(method => (Method: method, Code: Il.Read(method))).ToList();

        // Where the routines that starts are handed are kept.
        var kept = new HashSet<object>();
        foreach (var (method, code) in methods)
        {
            for (var at = 0; at < code.Count; at++)
            {
                if (Il.Member(method, code[at]) is MethodInfo start && code[at].Code.FlowControl == FlowControl.Call && IsStart(start)
                    && !(at + 1 < code.Count && Il.IsYield(method, code[at + 1]))
                    && Reader.ArgumentsOf(method, code, at, start) is { } starts
                    && starts.Length > 0 && code[ValueEndOf(starts, start.IsStatic ? 0 : 1, at)] is var handed)
                {
                    if (Il.Member(method, handed) is FieldInfo field && (handed.Code == OpCodes.Ldfld || handed.Code == OpCodes.Ldsfld))
                    {
                        kept.Add(field);
                    }
                    else if (Reader.LocalOf(handed) is var local and >= 0)
                    {
                        kept.Add((method, local));
                    }
                }
            }
        }

        foreach (var (method, code) in methods)
        {
            for (var at = 0; at + 1 < code.Count; at++)
            {
                if (Il.Member(method, code[at]) is not MethodInfo made || code[at].Code.FlowControl != FlowControl.Call || !MakesRoutine(made))
                {
                    continue;
                }

                var startedHere = NextCall(method, code, at + 1) is ({ } start, var startAt) && IsStart(start)
                    && !(startAt + 1 < code.Count && Il.IsYield(method, code[startAt + 1]));
                var keptToStart = (Il.Member(method, code[at + 1]) is FieldInfo field && (code[at + 1].Code == OpCodes.Stfld || code[at + 1].Code == OpCodes.Stsfld) && kept.Contains(field))
                    || (Reader.StoredIn(code[at + 1]) is var local and >= 0 && kept.Contains((method, local)));
                if (!startedHere && !keptToStart)
                {
                    continue;
                }

                foreach (var routine in Routines(made.IsGenericMethod ? made.GetGenericMethodDefinition() : made, 0))
                {
                    yield return routine;
                    if (code[at].Code == OpCodes.Callvirt && routine == made && routine is { IsVirtual: true, IsFinal: false })
                    {
                        foreach (var implementation in reader.Implementations(routine, receiver: null).Where(IsIterator))
                        {
                            yield return implementation;
                        }
                    }
                }
            }
        }
    }

    private static int ValueEndOf(int[] starts, int index, int at) => (index + 1 < starts.Length ? starts[index + 1] : at) - 1;

    private static bool MakesRoutine(MethodInfo method) => IsOurs(method) && method.ReturnType == typeof(IEnumerator);

    private static bool IsOurs(MethodBase method) => method.Module.Assembly == Game || method.Module.Assembly == typeof(RoutineEndTests).Assembly;

    /// <summary>The iterator itself, or those that a method returning a routine returns, as a forwarder does.</summary>
    private static IEnumerable<MethodInfo> Routines(MethodInfo method, int depth)
    {
        if (IsIterator(method))
        {
            return [method];
        }

        if (depth > 3 || method.GetMethodBody() is null)
        {
            return [];
        }

        var code = Il.Read(method);
        return code.Select((instruction, at) => (instruction, at))
            .Where(pair => pair.at + 1 < code.Count && code[pair.at + 1].Code == OpCodes.Ret && pair.instruction.Code.FlowControl == FlowControl.Call)
            .Select(pair => Il.Member(method, pair.instruction)).OfType<MethodInfo>().Where(MakesRoutine)
            .SelectMany(returned => Routines(returned.IsGenericMethod ? returned.GetGenericMethodDefinition() : returned, depth + 1)).Distinct();
    }

    private static (MethodInfo?, int) NextCall(MethodBase method, List<Instruction> code, int from)
    {
        for (var at = from; at < code.Count && at < from + 4; at++)
        {
            if (code[at].Code.FlowControl == FlowControl.Call)
            {
                return (Il.Member(method, code[at]) as MethodInfo, at);
            }
        }

        return (null, -1);
    }

    private static bool IsStart(MethodInfo method) =>
        method.Name.StartsWith("Start", StringComparison.Ordinal) && method.GetParameters() is [{ ParameterType: var first }, ..] && first == typeof(IEnumerator);

    private static bool IsIterator(MethodInfo method) => IsOurs(method) && method.GetCustomAttribute<IteratorStateMachineAttribute>() is not null;

    private static string Name(MethodInfo method) => $"{method.DeclaringType?.Name}.{method.Name}";

    /// <summary>Follows what each method takes and gives back, road by road, and remembers each method's answer.</summary>
    private sealed class Reader(bool someRoad = false)
    {
        private static readonly Bound Unbound = new(new Dictionary<string, MethodBase[]>(), new Dictionary<string, double>());

        private readonly Dictionary<(MethodBase, string), (Held AtEnd, Held Gives)> known = [];
        private readonly HashSet<(MethodBase, string)> reading = [];
        private readonly Dictionary<MethodInfo, MethodInfo[]> implementations = [];

        /// <summary>What is still held on every road to one of the routine's ends, at whichever end that is so.</summary>
        public Held AtEnd(MethodInfo method) => Follow(Body(method), anyEnd: true, Held.None, Unbound);

        private static MethodBase Body(MethodBase method) =>
            method.GetCustomAttribute<IteratorStateMachineAttribute>()?.StateMachineType.GetMethod("MoveNext", Declared) ?? method;

        private (Held AtEnd, Held Gives) Of(MethodBase method, Bound bound)
        {
            var key = (method, bound.Key);
            if (known.TryGetValue(key, out var answer))
            {
                return answer;
            }

            if (!reading.Add(key))
            {
                return (Held.None, Held.None);
            }

            // What it leaves held on every road when it starts holding nothing, and what it gives back on every road when it starts
            // holding all.
            var body = Body(method);
            answer = body.GetMethodBody() is null ? (Held.None, Held.None)
                : (Follow(body, anyEnd: false, Held.None, bound), Held.All & ~Follow(body, anyEnd: false, Held.All, bound));
            reading.Remove(key);
            return known[key] = answer;
        }

        /// <summary>
        /// One of several methods runs, which the code cannot tell: a virtual call's overrides, a delegate's targets. Whichever it is
        /// is a road of its own, so what one of them leaves held is held, and only what all of them give back is given back.
        /// </summary>
        private (Held Takes, Held Gives) OneOf(IEnumerable<MethodBase> methods, Func<MethodBase, Bound> bound)
        {
            var (takes, gives, any) = (Held.None, Held.All, false);
            foreach (var method in methods)
            {
                var (atEnd, given) = Of(method, bound(method));
                (takes, gives, any) = (takes | atEnd, gives & given, true);
            }

            return any ? (takes, gives) : (Held.None, Held.None);
        }

        /// <summary>
        /// What is held on every road to an end, from what is held at the start. A method called is read for what it holds at all of its
        /// ends; a routine checked, at each of its ends apart, as each is a way that it can finish.
        /// </summary>
        private Held Follow(MethodBase method, bool anyEnd, Held start, Bound bound)
        {
            var code = Il.Read(method);
            var roads = new Il.Roads(method, code);
            var lambdas = CachedLambdas(method, code);

            // What is held on every road to each instruction: a hold taken on one road alone, such as behind the same test that gives it
            // back later, is not counted, so that only a routine that ends holding whichever way it went is named.
            var state = new Held?[code.Count];
            var ends = new Dictionary<int, Held>();
            var open = new Stack<(int At, Held Held)>([(roads.Start, start)]);
            while (open.TryPop(out var next))
            {
                var (at, held) = next;
                if (state[at] is { } before)
                {
                    var merged = someRoad ? before | held : before & held;
                    if (merged == before)
                    {
                        continue;
                    }

                    held = merged;
                }

                state[at] = held;
                var (takes, gives) = Effect(method, code, at, bound, lambdas);
                held = (held & ~gives) | takes;
                if (roads.IsEnd(at))
                {
                    ends[at] = held;
                }

                foreach (var to in roads.Onward(at))
                {
                    open.Push((to, held));
                }
            }

            return anyEnd || someRoad ? ends.Values.Aggregate(Held.None, (any, end) => any | end)
                : ends.Count == 0 ? start : ends.Values.Aggregate(Held.All, (all, end) => all & end);
        }

        /// <summary>
        /// What an instruction takes and gives back: a switch's own set, a hand-over or pass, or what a method that it calls does. A
        /// virtual or interface call runs one of its implementations in the game that the receiver can have; a delegate that the flow
        /// invokes runs what it was made from, where that is written in this method or handed to it by its caller; a routine that is
        /// started and yielded, or a delegate's routine that is yielded, runs nested, and hands what it ends with to this flow.
        /// </summary>
        private (Held Takes, Held Gives) Effect(MethodBase method, List<Instruction> code, int at, Bound bound, Dictionary<int, (int Start, MethodBase Made)> lambdas)
        {
            if (code[at].Code.FlowControl != FlowControl.Call || Il.Member(method, code[at]) is not MethodBase called)
            {
                return (Held.None, Held.None);
            }

            // A switch's own set: of the switch that the receiver names, taken unless what it is given is worked out false here or by
            // the caller's constants (an unknown, such as a remembered state put back, is taken).
            if (called.DeclaringType == typeof(HeldSwitch) && called.Name == nameof(HeldSwitch.Set))
            {
                if (Arguments(method, code, at, called, lambdas) is not { } starts
                    || Il.Member(method, code[ValueEnd(starts, 0, at)]) is not FieldInfo field
                    || !Switches.TryGetValue($"{field.DeclaringType?.Name}.{field.Name}", out var what))
                {
                    return (Held.None, Held.None);
                }

                return Value(method, code, starts[1], ValueEnd(starts, 1, at), bound) is 0 ? (Held.None, what) : (what, Held.None);
            }

            if (Passes(called) || DestroysItsHost(method, code, at, called))
            {
                return (Held.None, Held.All);
            }

            var makesRoutine = called is MethodInfo { ReturnType: var made } && made == typeof(IEnumerator);
            if (called.Name == "Invoke" && typeof(Delegate).IsAssignableFrom(called.DeclaringType))
            {
                // What the delegate was made from runs here; a routine that it makes runs here only where it is yielded.
                if (Arguments(method, code, at, called, lambdas) is not { } starts
                    || Targets(method, code, ValueEnd(starts, 0, at), bound, lambdas, 0) is not { } targets
                    || (makesRoutine && !RunsNested(method, code, at)))
                {
                    return (Held.None, Held.None);
                }

                return OneOf(makesRoutine ? targets.Select(MadeBy).OfType<MethodBase>() : targets, _ => Unbound);
            }

            // A routine that is started runs as a flow of its own, unless the flow waits on it; one made to be yielded, or a plain method,
            // does its work in this one.
            if ((called.Module.Assembly != Game && called.Module.Assembly != typeof(RoutineEndTests).Assembly) || (makesRoutine && !RunsNested(method, code, at)))
            {
                return (Held.None, Held.None);
            }

            var binds = Binds(method, code, at, called, bound, lambdas);
            if (code[at].Code == OpCodes.Callvirt && called is MethodInfo { IsVirtual: true, IsFinal: false } open
                && Implementations(open, Receiver(method, code, at, called, lambdas)) is { Length: > 0 } implementations)
            {
                return OneOf(implementations, implementation => Rebind(binds, called, implementation));
            }

            return Of(called, binds);
        }

        /// <summary>
        /// A routine made here runs in this flow unless it is started as a flow of its own: yielded, handed to a routine that yields it, or
        /// started and the started handle yielded, which hands what it ends with to this flow.
        /// </summary>
        private static bool RunsNested(MethodBase method, List<Instruction> code, int at) =>
            NextCall(method, code, at + 1) is not ({ } start, var startAt) || !IsStart(start) || (startAt + 1 < code.Count && Il.IsYield(method, code[startAt + 1]));

        /// <summary>
        /// The implementations in the game that a virtual or interface call may run, for a receiver of the given type: the one it
        /// inherits, and every override below it.
        /// </summary>
        public MethodInfo[] Implementations(MethodInfo called, Type? receiver)
        {
            if (!implementations.TryGetValue(called, out var all))
            {
                var declaring = called.DeclaringType!;
                var root = called.GetBaseDefinition();
                var types = Game.GetTypes().Concat(typeof(RoutineEndTests).Assembly.GetTypes()).ToArray();
                all = declaring.IsInterface
                    ? [.. types.Where(type => !type.IsInterface && declaring.IsAssignableFrom(type) && !type.ContainsGenericParameters)
                        .Select(type => type.GetInterfaceMap(declaring)).SelectMany(map => map.InterfaceMethods.Zip(map.TargetMethods))
                        .Where(pair => pair.First == called).Select(pair => pair.Second).Distinct()]
                    : [.. types.Where(type => type == declaring || type.IsSubclassOf(declaring)).SelectMany(type => type.GetMethods(Declared))
                        .Where(other => other.Name == called.Name && other.GetBaseDefinition() == root)];
                implementations[called] = all = [.. all.Where(implementation => implementation.GetMethodBody() is not null)];
            }

            if (receiver is null || receiver.IsInterface || !receiver.IsSubclassOf(called.DeclaringType!))
            {
                return all;
            }

            // A receiver known to be of a type below the call's: the nearest implementation above it, and those below it.
            var inherited = all.Where(implementation => implementation.DeclaringType!.IsAssignableFrom(receiver))
                .OrderByDescending(implementation => Depth(implementation.DeclaringType!)).Take(1);
            return [.. inherited.Concat(all.Where(implementation => implementation.DeclaringType!.IsSubclassOf(receiver)))];
        }

        private static int Depth(Type type) => type.BaseType is { } parent ? 1 + Depth(parent) : 0;

        /// <summary>The type of the call's receiver where the code names it: this, a field, a local, a parameter or what a getter gives.</summary>
        private static Type? Receiver(MethodBase method, List<Instruction> code, int at, MethodBase called, Dictionary<int, (int Start, MethodBase Made)> lambdas)
        {
            if (Arguments(method, code, at, called, lambdas) is not { } starts)
            {
                return null;
            }

            var end = ValueEnd(starts, 0, at);
            var pushed = code[end];
            return pushed.Code == OpCodes.Ldarg_0 && !method.IsStatic ? method.DeclaringType
                : Il.Member(method, pushed) switch
                {
                    FieldInfo field => field.FieldType,
                    MethodInfo getter when pushed.Code.FlowControl == FlowControl.Call => getter.ReturnType,
                    _ => Local(pushed) is var local and >= 0 && method.GetMethodBody()!.LocalVariables is var locals && local < locals.Count ? locals[local].LocalType : null,
                };
        }

        /// <summary>What the called method's delegate parameters are made from, where this call's arguments show it.</summary>
        private Bound Binds(MethodBase method, List<Instruction> code, int at, MethodBase called, Bound bound, Dictionary<int, (int Start, MethodBase Made)> lambdas)
        {
            var parameters = called.GetParameters();
            if (!parameters.Any(parameter => typeof(Delegate).IsAssignableFrom(parameter.ParameterType) || parameter.ParameterType.IsPrimitive)
                || Arguments(method, code, at, called, lambdas) is not { } starts)
            {
                return Unbound;
            }

            var skip = called.IsStatic || code[at].Code == OpCodes.Newobj ? 0 : 1;
            var (binds, values) = (new Dictionary<string, MethodBase[]>(), new Dictionary<string, double>());
            for (var i = 0; i < parameters.Length; i++)
            {
                if (parameters[i].Name is not { } name)
                {
                    continue;
                }

                if (typeof(Delegate).IsAssignableFrom(parameters[i].ParameterType) && Targets(method, code, ValueEnd(starts, i + skip, at), bound, lambdas, 0) is { } targets)
                {
                    binds[name] = targets;
                }
                else if (parameters[i].ParameterType.IsPrimitive && Value(method, code, starts[i + skip], ValueEnd(starts, i + skip, at), bound) is { } value)
                {
                    values[name] = value;
                }
            }

            return binds.Count == 0 && values.Count == 0 ? Unbound : new Bound(binds, values);
        }

        /// <summary>
        /// The number or truth that the instructions from <paramref name="from"/> to <paramref name="to"/> leave, where it is written here
        /// or handed in by the caller as a constant: a literal, a parameter, its negation or whether it is above nothing; null otherwise.
        /// </summary>
        private static double? Value(MethodBase method, List<Instruction> code, int from, int to, Bound bound)
        {
            if (to < from)
            {
                return null;
            }

            var last = code[to];
            if (to - from >= 2 && (last.Code == OpCodes.Ceq || last.Code == OpCodes.Cgt || last.Code == OpCodes.Cgt_Un) && Value(method, code, to - 1, to - 1, bound) is { } than
                && Value(method, code, from, to - 2, bound) is { } value)
            {
                return last.Code == OpCodes.Ceq ? (value == than ? 1 : 0) : (value > than ? 1 : 0);
            }

            if (to != from)
            {
                return null;
            }

            if (last.Code == OpCodes.Ldc_R4 || last.Code == OpCodes.Ldc_R8)
            {
                var il = method.GetMethodBody()!.GetILAsByteArray()!;
                return last.Code == OpCodes.Ldc_R4 ? BitConverter.ToSingle(il, last.Offset + 1) : BitConverter.ToDouble(il, last.Offset + 1);
            }

            if (last.Code == OpCodes.Ldc_I4_S || last.Code == OpCodes.Ldc_I4)
            {
                return last.Code == OpCodes.Ldc_I4_S ? (sbyte)last.Token : last.Token;
            }

            if (last.Code.Value >= OpCodes.Ldc_I4_M1.Value && last.Code.Value <= OpCodes.Ldc_I4_8.Value)
            {
                return last.Code.Value - OpCodes.Ldc_I4_0.Value;
            }

            var name = Parameter(method, last) ?? (last.Code == OpCodes.Ldfld && Il.Member(method, last) is FieldInfo field ? field.Name : null);
            return name is not null && bound.Values.TryGetValue(name, out var handed) ? handed : null;
        }

        /// <summary>The same binds, by name, for an override, whose parameters may be named otherwise.</summary>
        private static Bound Rebind(Bound binds, MethodBase called, MethodBase implementation)
        {
            if (binds == Unbound)
            {
                return binds;
            }

            var pairs = called.GetParameters().Zip(implementation.GetParameters()).Where(pair => pair.First.Name is not null && pair.Second.Name is not null).ToList();
            return new Bound(
                pairs.Where(pair => binds.Targets.ContainsKey(pair.First.Name!)).ToDictionary(pair => pair.Second.Name!, pair => binds.Targets[pair.First.Name!]),
                pairs.Where(pair => binds.Values.ContainsKey(pair.First.Name!)).ToDictionary(pair => pair.Second.Name!, pair => binds.Values[pair.First.Name!]));
        }

        /// <summary>
        /// The methods that the delegate standing at <paramref name="end"/> was made from: made there, kept in a local or field of this
        /// method that is only ever set to delegates made here, or handed in by the caller; null where that cannot be told.
        /// </summary>
        private static MethodBase[]? Targets(MethodBase method, List<Instruction> code, int end, Bound bound, Dictionary<int, (int Start, MethodBase Made)> lambdas, int depth)
        {
            if (end < 0 || depth > 4)
            {
                return null;
            }

            if (lambdas.TryGetValue(end, out var cached))
            {
                return [cached.Made];
            }

            var pushed = code[end];
            if (pushed.Code == OpCodes.Newobj && Il.Member(method, pushed) is ConstructorInfo { DeclaringType: var made } && typeof(Delegate).IsAssignableFrom(made)
                && end > 0 && (code[end - 1].Code == OpCodes.Ldftn || code[end - 1].Code == OpCodes.Ldvirtftn) && Il.Member(method, code[end - 1]) is MethodBase target)
            {
                return [target];
            }

            if (Parameter(method, pushed) is { } parameter)
            {
                return bound.Targets.GetValueOrDefault(parameter);
            }

            if (Il.Member(method, pushed) is FieldInfo field && pushed.Code == OpCodes.Ldfld)
            {
                // A routine keeps its parameters in fields of their own names.
                if (bound.Targets.TryGetValue(field.Name, out var handed))
                {
                    return handed;
                }

                return Stores(method, code, instruction => instruction.Code == OpCodes.Stfld && Il.Member(method, instruction) == field, bound, lambdas, depth);
            }

            var local = Local(pushed);
            return local >= 0 ? Stores(method, code, instruction => Stored(instruction) == local, bound, lambdas, depth) : null;
        }

        private static MethodBase[]? Stores(MethodBase method, List<Instruction> code, Func<Instruction, bool> stores, Bound bound, Dictionary<int, (int Start, MethodBase Made)> lambdas, int depth)
        {
            var found = new List<MethodBase>();
            for (var at = 0; at < code.Count; at++)
            {
                if (stores(code[at]))
                {
                    if (Targets(method, code, at - 1, bound, lambdas, depth + 1) is not { } targets)
                    {
                        return null;
                    }

                    found.AddRange(targets);
                }
            }

            return found.Count == 0 ? null : [.. found.Distinct()];
        }

        /// <summary>The name of the parameter that the instruction loads, if it loads one.</summary>
        private static string? Parameter(MethodBase method, Instruction instruction)
        {
            var index = instruction.Code == OpCodes.Ldarg_0 ? 0 : instruction.Code == OpCodes.Ldarg_1 ? 1 : instruction.Code == OpCodes.Ldarg_2 ? 2
                : instruction.Code == OpCodes.Ldarg_3 ? 3 : instruction.Code == OpCodes.Ldarg_S || instruction.Code == OpCodes.Ldarg ? instruction.Token : -1;
            index -= method.IsStatic ? 0 : 1;
            return index >= 0 && method.GetParameters() is var parameters && index < parameters.Length ? parameters[index].Name : null;
        }

        /// <summary>The routine that a delegate's method makes: itself, if it is one, or the one that its body makes and returns.</summary>
        private static MethodBase? MadeBy(MethodBase method)
        {
            if (method.GetCustomAttribute<IteratorStateMachineAttribute>() is not null)
            {
                return method;
            }

            var code = Il.Read(method);
            return code.Count > 1 && code[^1].Code == OpCodes.Ret && Il.Member(method, code[^2]) is MethodInfo made
                && made.GetCustomAttribute<IteratorStateMachineAttribute>() is not null ? made : null;
        }

        /// <summary>
        /// The compiler keeps a lambda that captures nothing, or a static method taken as a delegate, in a static field, made on first
        /// use: its load, test, making and keeping stand as one value, at the instruction that keeps it, made from that method.
        /// </summary>
        private static Dictionary<int, (int Start, MethodBase Made)> CachedLambdas(MethodBase method, List<Instruction> code)
        {
            var found = new Dictionary<int, (int, MethodBase)>();
            for (var at = 0; at + 8 < code.Count; at++)
            {
                if (code[at].Code == OpCodes.Ldsfld && code[at + 1].Code == OpCodes.Dup && code[at + 2].IsBranch && code[at + 3].Code == OpCodes.Pop
                    && (code[at + 4].Code == OpCodes.Ldsfld || code[at + 4].Code == OpCodes.Ldnull) && code[at + 5].Code == OpCodes.Ldftn && code[at + 6].Code == OpCodes.Newobj
                    && code[at + 7].Code == OpCodes.Dup && code[at + 8].Code == OpCodes.Stsfld && Il.Member(method, code[at + 5]) is MethodBase made)
                {
                    found[at + 8] = (at, made);
                }
            }

            return found;
        }

        /// <summary>Where each value that a call takes begins, its receiver first, outside the cached lambdas' shape.</summary>
        public static int[]? ArgumentsOf(MethodBase method, List<Instruction> code, int at, MethodBase called) =>
            Arguments(method, code, at, called, CachedLambdas(method, code));

        public static int LocalOf(Instruction instruction) => Local(instruction);

        public static int StoredIn(Instruction instruction) => Stored(instruction);

        /// <summary>Where each value that a call takes begins, its receiver first; null where that cannot be told.</summary>
        private static int[]? Arguments(MethodBase method, List<Instruction> code, int at, MethodBase called, Dictionary<int, (int Start, MethodBase Made)> lambdas)
        {
            var count = called.GetParameters().Length + (called.IsStatic || code[at].Code == OpCodes.Newobj ? 0 : 1);
            var starts = new int[count];
            var (standing, highest) = (0, 0);
            for (var from = at - 1; from >= 0 && highest < count; from--)
            {
                int? net;
                if (lambdas.TryGetValue(from, out var cached))
                {
                    (from, net) = (cached.Start, 1);
                }
                else
                {
                    net = Net(method, code[from]);
                }

                if (net is not { } step)
                {
                    return null;
                }

                // A value begins where, counting back, one more stands than ever before.
                standing += step;
                for (; highest < Math.Min(count, standing); highest++)
                {
                    starts[count - highest - 1] = from;
                }
            }

            return highest >= count ? starts : null;
        }

        /// <summary>The last instruction of the value at <paramref name="index"/>.</summary>
        private static int ValueEnd(int[] starts, int index, int at) => (index + 1 < starts.Length ? starts[index + 1] : at) - 1;

        // What hands a hold to another flow, or lets the next scene take it.
        private static bool Passes(MethodBase called) => (called.DeclaringType?.Name, called.Name) switch
        {
            (nameof(HeldSwitch), nameof(HeldSwitch.HandOver) or nameof(HeldSwitch.Pass) or nameof(HeldSwitch.PassAllTo) or nameof(HeldSwitch.PassTo) or nameof(HeldSwitch.GiveBackAll)) => true,
            (nameof(LoadingManager), nameof(LoadingManager.PassCoverTo) or nameof(LoadingManager.HandOverlayTo) or nameof(LoadingManager.Reset)) => true,
            (nameof(SceneManager), var name) => name.StartsWith("Load", StringComparison.Ordinal),
            _ => false,
        };

        /// <summary>Where the first argument of a static call begins, and where the next begins; null where that cannot be told.</summary>
        private static (int First, int Next)? FirstArgumentAt(MethodBase method, List<Instruction> code, int at, MethodBase called)
        {
            // Back from the call, the instruction at which as many values stand as the call takes begins its first argument.
            var (count, standing, next) = (called.GetParameters().Length, 0, at);
            for (var from = at - 1; from >= 0 && called.IsStatic; from--)
            {
                if (Net(method, code[from]) is not { } net)
                {
                    return null;
                }

                standing += net;
                if (standing == count - 1 && net != 0)
                {
                    next = from;
                }

                if (standing == count)
                {
                    return (from, count == 1 ? at : next);
                }
            }

            return null;
        }

        /// <summary>A routine's host, destroyed as the routine ends, takes back what that routine holds.</summary>
        private static bool DestroysItsHost(MethodBase method, List<Instruction> code, int at, MethodBase called) =>
            called.DeclaringType == typeof(EngineObject) && called.Name is nameof(EngineObject.Destroy) or nameof(EngineObject.DestroyImmediate)
            && FirstArgumentAt(method, code, at, called) is var (first, next)
            && code.GetRange(first, next - first) is var pushed
            && pushed.Any(push => Il.Member(method, push) is FieldInfo { Name: This } || ThisIn(method, code) == Local(push))
            && pushed.All(push => push.Code == OpCodes.Ldarg_0 || ThisIn(method, code) == Local(push)
                || Il.Member(method, push) is FieldInfo { Name: This } or MethodInfo { Name: "get_SceneObject" });

        /// <summary>The local in which a routine keeps its host's object, as the compiler has it read once; -2 for none.</summary>
        private static int ThisIn(MethodBase method, List<Instruction> code) =>
            code.FindIndex(instruction => Il.Member(method, instruction) is FieldInfo { Name: This }) is var at and >= 0 && at + 1 < code.Count
                ? Stored(code[at + 1]) : -2;

        private static int Stored(Instruction instruction) =>
            instruction.Code == OpCodes.Stloc_0 ? 0 : instruction.Code == OpCodes.Stloc_1 ? 1 : instruction.Code == OpCodes.Stloc_2 ? 2
            : instruction.Code == OpCodes.Stloc_3 ? 3 : instruction.Code == OpCodes.Stloc_S || instruction.Code == OpCodes.Stloc ? instruction.Token : -2;

        private static int Local(Instruction instruction) =>
            instruction.Code == OpCodes.Ldloc_0 ? 0 : instruction.Code == OpCodes.Ldloc_1 ? 1 : instruction.Code == OpCodes.Ldloc_2 ? 2
            : instruction.Code == OpCodes.Ldloc_3 ? 3 : instruction.Code == OpCodes.Ldloc_S || instruction.Code == OpCodes.Ldloc ? instruction.Token : -1;

        /// <summary>How many values an instruction leaves on the stack, less those it takes; null where that cannot be told.</summary>
        private static int? Net(MethodBase method, Instruction instruction)
        {
            var code = instruction.Code;
            if (code.FlowControl is FlowControl.Branch or FlowControl.Cond_Branch or FlowControl.Return or FlowControl.Throw)
            {
                return null;
            }

            if (code.FlowControl == FlowControl.Call)
            {
                if (Il.Member(method, instruction) is not MethodBase other || code == OpCodes.Calli)
                {
                    return null;
                }

                var returns = other is ConstructorInfo || (other is MethodInfo { ReturnType: var type } && type != typeof(void)) ? 1 : 0;
                return returns - other.GetParameters().Length - (other.IsStatic || code == OpCodes.Newobj ? 0 : 1);
            }

            int? pops = code.StackBehaviourPop switch
            {
                StackBehaviour.Pop0 => 0,
                StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
                StackBehaviour.Pop1_pop1 or StackBehaviour.Popi_pop1 or StackBehaviour.Popi_popi or StackBehaviour.Popi_popi8 or StackBehaviour.Popi_popr4
                    or StackBehaviour.Popi_popr8 or StackBehaviour.Popref_pop1 or StackBehaviour.Popref_popi => 2,
                StackBehaviour.Varpop => null,
                _ => 3,
            };
            int? pushes = code.StackBehaviourPush switch
            {
                StackBehaviour.Push0 => 0,
                StackBehaviour.Push1_push1 => 2,
                StackBehaviour.Varpush => null,
                _ => 1,
            };
            return pushes - pops;
        }

        /// <summary>What a method's delegate parameters were made from, and which of its other parameters are constants, by name, as one call hands them in.</summary>
        private sealed record Bound(IReadOnlyDictionary<string, MethodBase[]> Targets, IReadOnlyDictionary<string, double> Values)
        {
            public string Key { get; } = string.Join(";", Targets.OrderBy(pair => pair.Key, StringComparer.Ordinal)
                .Select(pair => $"{pair.Key}={string.Join(",", pair.Value.Select(target => $"{target.DeclaringType?.FullName}.{target.Name}"))}")
                .Concat(Values.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => $"{pair.Key}:{pair.Value}")));
        }
    }
}
