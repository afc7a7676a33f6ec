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
/// </summary>
public sealed class RoutineEndTests
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    private const string Current = "<>2__current";
    private const string This = "<>4__this";

    private static readonly Assembly Game = typeof(EventSystemInstance).Assembly;

    [Flags]
    public enum Held
    {
        None = 0,
        Input = 1,
        Overlay = 2,
        Splash = 4,
        All = Input | Overlay | Splash,
    }

    [Fact]
    public void EveryStartedRoutineEndsHoldingNothing_OrHandsItOver()
    {
        var reader = new Reader();
        var started = Started().ToList();
        var left = started.Select(routine => (routine, Held: reader.AtEnd(routine))).Where(pair => pair.Held != Held.None)
            .Select(pair => $"{Name(pair.routine)}: {pair.Held}").Distinct().Order().ToList();

        // The sweep reads what it should: the skip and the frozen picture are among the routines started, and each takes something.
        Assert.Contains(started, routine => routine.Name == "PlaySuggestionAsync");
        Assert.True(started.Count > 200, $"Only {started.Count} started routines were found.");
        Assert.True(left.Count == 0, "These routines end still holding what nobody waits to take; give it back before the end, or hand it to "
            + "the screen that gives it back as it is told to go on (HeldSwitch.HandOver):\n" + string.Join("\n", left));
    }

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

    /// <summary>The iterator methods of the game that some method hands straight to a start, and does not yield the started handle.</summary>
    private static IEnumerable<MethodInfo> Started()
    {
        foreach (var type in Game.GetTypes())
        {
            foreach (var method in type.GetMethods(Declared).Where(method => method.GetMethodBody() is not null))
            {
                var code = Il.Read(method);
                for (var at = 0; at + 1 < code.Count; at++)
                {
                    if (Il.Member(method, code[at]) is MethodInfo made && IsIterator(made)
                        && NextCall(method, code, at + 1) is ({ } start, var startAt) && IsStart(start)
                        && !(startAt + 1 < code.Count && Il.Member(method, code[startAt + 1]) is FieldInfo { Name: Current }))
                    {
                        yield return made.IsGenericMethod ? made.GetGenericMethodDefinition() : made;
                    }
                }
            }
        }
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

    private static bool IsIterator(MethodInfo method) => method.Module.Assembly == Game && method.GetCustomAttribute<IteratorStateMachineAttribute>() is not null;

    private static string Name(MethodInfo method) => $"{method.DeclaringType?.Name}.{method.Name}";

    /// <summary>Follows what each method takes and gives back, road by road, and remembers each method's answer.</summary>
    private sealed class Reader
    {
        private readonly Dictionary<MethodBase, (Held AtEnd, Held Gives)> known = [];
        private readonly HashSet<MethodBase> reading = [];

        /// <summary>What is still held on every road to one of the routine's ends, at whichever end that is so.</summary>
        public Held AtEnd(MethodInfo method) => Follow(Body(method), anyEnd: true, Held.None);

        private static MethodBase Body(MethodBase method) =>
            method.GetCustomAttribute<IteratorStateMachineAttribute>()?.StateMachineType.GetMethod("MoveNext", Declared) ?? method;

        private (Held AtEnd, Held Gives) Of(MethodBase method)
        {
            if (known.TryGetValue(method, out var answer))
            {
                return answer;
            }

            if (!reading.Add(method))
            {
                return (Held.None, Held.None);
            }

            // What it leaves held on every road when it starts holding nothing, and what it gives back on every road when it starts
            // holding all.
            var body = Body(method);
            answer = body.GetMethodBody() is null ? (Held.None, Held.None)
                : (Follow(body, anyEnd: false, Held.None), Held.All & ~Follow(body, anyEnd: false, Held.All));
            reading.Remove(method);
            return known[method] = answer;
        }

        /// <summary>
        /// What is held on every road to an end, from what is held at the start. A method called is read for what it holds at all of its
        /// ends; a routine checked, at each of its ends apart, as each is a way that it can finish.
        /// </summary>
        private Held Follow(MethodBase method, bool anyEnd, Held start)
        {
            var code = Il.Read(method);
            var roads = new Il.Roads(method, code);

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
                    if ((before & held) == before)
                    {
                        continue;
                    }

                    held &= before;
                }

                state[at] = held;
                var (takes, gives) = Effect(method, code, at);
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

            return anyEnd ? ends.Values.Aggregate(Held.None, (any, end) => any | end)
                : ends.Count == 0 ? start : ends.Values.Aggregate(Held.All, (all, end) => all & end);
        }

        /// <summary>What an instruction takes and gives back: a switch's own set, a hand-over or pass, or what a method that it calls does.</summary>
        private (Held Takes, Held Gives) Effect(MethodBase method, List<Instruction> code, int at)
        {
            if (code[at].Code.FlowControl != FlowControl.Call || Il.Member(method, code[at]) is not MethodBase called)
            {
                return (Held.None, Held.None);
            }

            var switched = (called.DeclaringType?.Name, called.Name) switch
            {
                (nameof(EventSystemInstance), "set_Enabled") => (Held.Input, FirstArgument(method, code, at, called) is false),
                (nameof(LoadingManager), nameof(LoadingManager.SetSimpleLoading)) => (Held.Overlay, FirstArgument(method, code, at, called) is true),
                (nameof(LoadingManager), nameof(LoadingManager.UnblockTouch)) => (Held.Overlay, false),
                (nameof(LoadingManager), "set_IsSplash") => (Held.Splash, FirstArgument(method, code, at, called) is true),
                _ => ((Held, bool)?)null,
            };
            if (switched is var (what, takes))
            {
                return takes ? (what, Held.None) : (Held.None, what);
            }

            if (Passes(called) || DestroysItsHost(method, code, at, called))
            {
                return (Held.None, Held.All);
            }

            // A routine that is started runs as a flow of its own; one made to be yielded, or a plain method, does its work in this one.
            if ((called.Module.Assembly != Game && called.Module.Assembly != typeof(RoutineEndTests).Assembly) || (NextCall(method, code, at + 1) is ({ } start, _) && IsStart(start) && called is MethodInfo { ReturnType: var made } && made == typeof(IEnumerator)))
            {
                return (Held.None, Held.None);
            }

            return Of(called);
        }

        // What hands a hold to another flow, or lets the next scene take it.
        private static bool Passes(MethodBase called) => (called.DeclaringType?.Name, called.Name) switch
        {
            (nameof(HeldSwitch), nameof(HeldSwitch.HandOver) or nameof(HeldSwitch.Pass) or nameof(HeldSwitch.PassAllTo) or nameof(HeldSwitch.PassTo) or nameof(HeldSwitch.GiveBackAll)) => true,
            (nameof(LoadingManager), nameof(LoadingManager.PassCoverTo) or nameof(LoadingManager.HandOverlayTo) or nameof(LoadingManager.Reset)) => true,
            (nameof(SceneManager), var name) => name.StartsWith("Load", StringComparison.Ordinal),
            _ => false,
        };

        /// <summary>The first argument of a static call where it is written as a constant; null where it is worked out.</summary>
        private static bool? FirstArgument(MethodBase method, List<Instruction> code, int at, MethodBase called) =>
            FirstArgumentAt(method, code, at, called) is var (first, next) && next == first + 1
                ? code[first].Code == OpCodes.Ldc_I4_0 ? false : code[first].Code == OpCodes.Ldc_I4_1 ? true : null
                : null;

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
    }
}
