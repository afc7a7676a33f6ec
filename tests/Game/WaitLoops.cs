using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Hexmoor.Game.Tests;

/// <summary>
/// The loops of the game's routines, read from the compiled iterator: each loop with a yield in it, and each of its ways out (its
/// condition, a <c>break</c>, a <c>yield break</c>, a <c>return</c>, a throw). A test on the way to a way out is one that the loop
/// can turn, and so steer towards it, when the loop moves what the test reads: a counter, a clock or a time that it adds up, its own
/// or its host's; an iterator it steps; a list that it drains on every round; a cursor such as a script's place that it moves on,
/// itself or by its owner's own step; a count that a step of the game's own that it calls on every round moves on. A counter, a time
/// or a cursor counts only where no round can go on yielding for ever past each of its moves without the test's help, however the
/// other tests that the loop cannot turn stand: one moved only behind a flag that others set waits on that flag. So can it when
/// what the test reads can end by the rules of a wait's condition (a property that gives an engine object only while it lasts counts as asking after it), is a clip's
/// play waited on by hand, or is a list that holds each item only while the routine that added it runs or its job does, where that
/// routine ends by itself or takes the item off on each round of a loop that lasts as long as its host. A flag that a test reads
/// alone, such as the compiler makes of an "or" or an "and", goes as the loop last stored or asked it; one that others share (a
/// lambda's, the host's) is known again only once asked or stored after the loop yields or calls out. Any other test may stand as it is for good. The loop ends by itself if,
/// however those others stand, it can reach a way out again from each of its yields; so a loop whose way out reads state that its
/// body never moves is a wait on that state, however much else the body does, unless each round waits for the player's answer to a
/// dialog that the round opens, itself or in a routine that it gives the dialog to, and a test that holds the loop reads that answer,
/// which puts the next round in the player's hand; a retry whose every answer goes round again does not. A loop within it is
/// judged on its own, and taken here to leave by any of its ways out. A loop with no way out at all lasts as long as its host, and
/// so, to whoever looks, does one whose ways out only end its routine, with nothing run on the way: either may stand only where no
/// flow waits on that routine (each that makes it lets it go: drops it, starts it and drops the handle, or keeps it only to stop it
/// or to ask after it outside any routine or lambda) and where nothing is held before the loop or in it.
/// </summary>
public sealed partial class WaitConditionTests
{
    private const int Out = -1;
    private const string LastsWithItsHost = "a frame loop that lasts as long as its host, which no flow waits on and which holds nothing";
    private const string EndsOnlyItsRoutine = "a frame loop whose ways out only end its routine, which no flow waits on and which holds nothing";

    // The routines being read for whether they put down what they hold, so that one whose reading comes back to it is not read for ever.
    [ThreadStatic]
    private static HashSet<MethodBase>? endsByItselfAsked;

    private static IEnumerable<ConditionWait> Loops(Type type, MethodInfo method, List<Instruction> code)
    {
        // A routine's iterator; one that makes a sequence of values is no routine.
        if (method.Name != nameof(IEnumerator.MoveNext) || !type.IsAssignableTo(typeof(IEnumerator)) || type.IsAssignableTo(typeof(IEnumerable)))
        {
            return [];
        }

        var routine = new RoutineBody(type, method, code);
        return routine.Loops.Where(loop => loop.Yields).Select(routine.Judged);
    }

    /// <summary>
    /// Whether what the routine whose step this is puts down in a <c>finally</c> block comes down: each of its loops can end, and one
    /// that only lasts as long as its host, which a routine started and let go may do, puts it down on each round (its body runs one of
    /// the <c>finally</c> blocks that <paramref name="putsDown"/> names); otherwise whoever waits on what it holds waits as long as its
    /// host. A routine that is asked after again while it is read is taken to put it down, as far as that reading goes.
    /// </summary>
    private static bool PutsDownWhatItHolds(MethodBase step, Func<MethodBase, bool> putsDown)
    {
        if (step is not MethodInfo { DeclaringType: { } machine } move)
        {
            return false;
        }

        endsByItselfAsked ??= [];
        if (!endsByItselfAsked.Add(move))
        {
            return true;
        }

        try
        {
            var code = Il.Read(move);
            var routine = new RoutineBody(machine, move, code);
            return routine.Loops.Where(loop => loop.Yields).All(loop => Judge(routine.Judged(loop)) switch
            {
                null => false,
                LastsWithItsHost or EndsOnlyItsRoutine => loop.Body.Any(at => Il.Member(move, code[at]) is MethodBase called && putsDown(called)),
                _ => true,
            });
        }
        finally
        {
            endsByItselfAsked.Remove(move);
        }
    }

    /// <summary>A loop: its head, which every way into it passes, and the instructions that lead back to the head without passing it.</summary>
    private sealed record Loop(int Head, HashSet<int> Body)
    {
        public bool Yields { get; set; }

        public List<Loop> Inner { get; } = [];
    }

    private sealed class RoutineBody
    {
        private readonly Type type;
        private readonly MethodInfo method;
        private readonly List<Instruction> code;
        private readonly Dictionary<int, int> byOffset;

        // Each yield's store of the value, and the instruction that its routine resumes at.
        private readonly Dictionary<int, int> resumes = [];
        private readonly List<int>[] next;

        // How many values stand on the stack as each instruction starts.
        private readonly int[] depth;
        private readonly (int[] Above, int[] Order) heads;

        public RoutineBody(Type type, MethodInfo method, List<Instruction> code)
        {
            this.type = type;
            this.method = method;
            this.code = code;
            byOffset = code.Select((instruction, at) => (instruction.Offset, at)).ToDictionary(pair => pair.Offset, pair => pair.at);
            for (var at = 0; at < code.Count; at++)
            {
                if (code[at].Code == OpCodes.Stfld && Il.Member(method, code[at]) is FieldInfo { Name: Current }
                    && code.FindIndex(at, instruction => instruction.Code == OpCodes.Ret || instruction.Code == OpCodes.Leave || instruction.Code == OpCodes.Leave_S) is var ret and >= 0)
                {
                    resumes[at] = ret + 1;
                }
            }

            // A yield goes on where it resumes; the jumps of the routine's start to each place that it resumes at are left out, as
            // they are the same resumptions.
            var resumed = resumes.Values.ToHashSet();
            next = [.. code.Select((_, at) => resumes.TryGetValue(at, out var resume) ? [resume] : Onward(at).Where(to => !resumed.Contains(to)).ToList())];
            depth = Depths();

            // A branch to a place that every way there passes closes a loop; branches back to one head are one loop.
            heads = Heads();
            Loops = [.. Enumerable.Range(0, code.Count).SelectMany(at => next[at].Where(to => to != Out && Dominates(heads, to, at)).Select(to => (From: at, Head: to)))
                .GroupBy(edge => edge.Head)
                .Select(group => new Loop(group.Key, Body(group.Key, group.Select(edge => edge.From))))];
            foreach (var loop in Loops)
            {
                loop.Yields = resumes.Keys.Any(loop.Body.Contains);
            }

            foreach (var loop in Loops)
            {
                var within = Loops.Where(inner => inner != loop && inner.Yields && inner.Body.IsProperSubsetOf(loop.Body)).ToList();
                loop.Inner.AddRange(within.Where(inner => !within.Any(between => between != inner && inner.Body.IsProperSubsetOf(between.Body))));
            }
        }

        public List<Loop> Loops { get; }

        public ConditionWait Judged(Loop loop)
        {
            var where = Where(type, method);

            // The places of the loop: an instruction, or an inner loop that stands for all of its own, leaving by any of its ways out.
            int Place(int at) => loop.Inner.FindIndex(inner => inner.Body.Contains(at)) is var inner and >= 0 ? -2 - inner : at;
            var places = loop.Body.Select(Place).Distinct().ToList();
            var onward = places.ToDictionary(place => place, place => (place < -1
                    ? loop.Inner[-2 - place].Body.SelectMany(at => next[at]).Where(to => to == Out || !loop.Inner[-2 - place].Body.Contains(to))
                    : next[place])
                .Select(to => to == Out || !loop.Body.Contains(to) ? Out : Place(to)).Distinct().ToList());

            // What each test on the way turns on, and whether the loop can turn it.
            var tests = places.Where(place => place >= 0 && onward[place].Count > 1).ToDictionary(place => place, place => Test(place, loop));
            bool Steered(int place) => place >= 0 && (onward[place].Count < 2 || tests[place].Why is not null);

            // The flags of its own that a test reads alone, such as the one that the compiler makes of a condition's "or" or "and" in
            // a loop's condition, are followed as the loop stores them: such a test goes where what the loop last stored leads.
            var flags = tests.Keys.Select(Flag).OfType<(bool, int)>().Distinct().ToList();
            for (var copied = true; copied;)
            {
                var copies = places.Where(place => place >= 0 && Stores(code[place]) is { } variable && flags.Contains(variable))
                    .Select(place => Statement(place).Where(instruction => !IsReceiver(instruction)).ToList() is [var only] ? Own(only) : null)
                    .OfType<(bool, int)>().Where(from => !flags.Contains(from)).Distinct().ToList();
                flags.AddRange(copies);
                copied = copies.Count > 0;
            }

            flags = [.. flags.Take(8)];

            // A flag that others share may change while the loop yields or calls out: it is known again only once asked or stored.
            var shared = flags.Select((flag, index) => IsCapturedVariable(flag) ? index : -1).Where(index => index >= 0).ToList();
            var callsOut = places.Where(place => place >= 0 && (resumes.ContainsKey(place) || Il.Member(method, code[place]) is MethodBase { Name: var name }
                && !name.StartsWith("get_", StringComparison.Ordinal) && code[place].Code != OpCodes.Ldftn)).ToHashSet();
            var stored = places.Where(place => place >= 0 && Stores(code[place]) is { } variable && flags.Contains(variable)).ToDictionary(place => place, place =>
            {
                var statement = Statement(place).Where(instruction => !IsReceiver(instruction)).ToList();
                var value = statement is [var only] ? (only.Code == OpCodes.Ldc_I4_0 ? 1 : only.Code == OpCodes.Ldc_I4_1 ? 2 : Own(only) is { } copied && flags.Contains(copied) ? -1 - flags.IndexOf(copied) : 0) : 0;
                return (Flag: flags.IndexOf(Stores(code[place])!.Value), Value: value);
            });
            var cleared = places.Where(place => place < -1).ToDictionary(place => place, place => flags.Select((flag, index) => loop.Inner[-2 - place].Body.Any(at => Stores(code[at]) == flag) ? index : -1).Where(index => index >= 0).ToList());

            static int Get(int values, int flag) => (values >> (2 * flag)) & 3;
            static int With(int values, int flag, int value) => (values & ~(3 << (2 * flag))) | (value << (2 * flag));
            List<(int Place, int Values)> After((int Place, int Values) state)
            {
                var (place, values) = state;
                if (place == Out)
                {
                    return [];
                }

                if (callsOut.Contains(place))
                {
                    values = shared.Aggregate(values, (left, flag) => With(left, flag, 0));
                }

                if (cleared.TryGetValue(place, out var lost))
                {
                    values = lost.Aggregate(values, (left, flag) => With(left, flag, 0));
                }
                else if (stored.TryGetValue(place, out var store))
                {
                    values = With(values, store.Flag, store.Value < 0 ? Get(values, -1 - store.Value) : store.Value);
                }
                else if (Flag(place) is { } flag && flags.IndexOf(flag) is var index and >= 0)
                {
                    // Each way on knows what the flag was.
                    var onTrue = code[place].Code == OpCodes.Brtrue || code[place].Code == OpCodes.Brtrue_S;
                    (int, int) Way(int value)
                    {
                        var to = (value == 2) == onTrue ? byOffset[code[place].Targets[0]] : place + 1;
                        return (to == Out || !loop.Body.Contains(to) ? Out : Place(to), With(values, index, value));
                    }

                    return Get(values, index) is var known and > 0 ? [Way(known)] : [Way(2), Way(1)];
                }

                return [.. onward[place].Select(to => (to, values))];
            }

            // The states from which the loop can be steered out, however the tests that it cannot turn stand.
            var starts = resumes.Where(pair => loop.Body.Contains(pair.Key) && Place(pair.Key) >= 0).Select(pair => (Place(pair.Value), 0)).Append((Place(loop.Head), 0)).Distinct().ToList();
            var then = new Dictionary<(int Place, int Values), List<(int Place, int Values)>>();
            var open = new Stack<(int, int)>(starts);
            while (open.TryPop(out var state))
            {
                if (!then.ContainsKey(state))
                {
                    then[state] = After(state);
                    then[state].ForEach(open.Push);
                }
            }

            var reached = then.Keys.Select(state => state.Place).ToHashSet();
            if (!reached.Contains(Out))
            {
                var endless = Endless(loop);
                return new ConditionWait(where, method, [], IsNamed: false, method) { IsLoop = true, Verdict = endless, Label = endless is null ? "no way out" : null };
            }

            // The states from which the loop can be steered to one of the places, however the tests that it cannot turn stand.
            HashSet<(int Place, int Values)> Towards(Func<int, bool> target, Func<int, bool> steered)
            {
                var won = then.Keys.Where(state => target(state.Place)).ToHashSet();
                for (var grown = true; grown;)
                {
                    grown = false;
                    foreach (var (state, onwards) in then.Where(pair => !won.Contains(pair.Key)))
                    {
                        if (onwards.Count > 0 && (onwards.Count < 2 || steered(state.Place) ? onwards.Any(won.Contains) : onwards.All(won.Contains)))
                        {
                            grown = won.Add(state);
                        }
                    }
                }

                return won;
            }

            // The states from which the rounds can go on yielding for ever without reaching one of the places, however the loop is
            // steered: a cycle that never yields is the loop's own work, which ends, not a wait.
            var yielding = resumes.Keys.Where(loop.Body.Contains).Select(Place).ToHashSet();
            HashSet<(int Place, int Values)> Evading(Func<int, bool> target, Func<int, bool> steered)
            {
                var away = then.Keys.Where(state => state.Place != Out && !target(state.Place)).ToList();
                bool Forced((int Place, int Values) state, HashSet<(int Place, int Values)> into) => then[state] is { Count: > 0 } onwards
                    && (onwards.Count > 1 && !steered(state.Place) ? onwards.Any(into.Contains) : onwards.All(into.Contains));
                var evading = away.ToHashSet();
                for (var shrunk = true; shrunk;)
                {
                    var again = new HashSet<(int Place, int Values)>();
                    for (var grown = true; grown;)
                    {
                        grown = false;
                        foreach (var state in away.Where(state => !again.Contains(state)))
                        {
                            if ((state.Place < -1 || yielding.Contains(state.Place)) && Forced(state, evading) || Forced(state, again))
                            {
                                grown = again.Add(state);
                            }
                        }
                    }

                    shrunk = again.Count < evading.Count;
                    evading = again;
                }

                return evading;
            }

            // What the loop moves turns a test only if it moves it however the others stand: no round can go on yielding for ever past
            // every move without the test's help. A count moved only on rounds behind a flag that others set waits on that flag.
            for (var lost = true; lost;)
            {
                lost = false;
                foreach (var (place, test) in tests.Where(test => test.Value is { Why: not null, Moves: not null }).ToList())
                {
                    var moves = test.Moves!.Select(Place).ToHashSet();
                    if (Evading(moves.Contains, at => at != place && Steered(at)).Count > 0)
                    {
                        tests[place] = (null, test.Reads, false, null);
                        lost = true;
                    }
                }
            }

            var leaves = Towards(place => place == Out, Steered);

            if (starts.All(leaves.Contains))
            {
                var why = tests.Where(test => leaves.Any(state => state.Place == test.Key) && test.Value.Why is not null).Select(test => test.Value.Why!).Distinct().Order().ToList();
                return new ConditionWait(where, method, [], IsNamed: false, method) { IsLoop = true, Verdict = "a frame loop that ends by itself: " + (why.Count == 0 ? "it leaves unasked" : string.Join("; ", why)) };
            }

            // What holds it: the tests that it cannot turn on its way. Where they read nothing that the loop does not keep as it is, the
            // loop has no way out for as long as it runs.
            var stuck = then.Keys.Where(state => !leaves.Contains(state) && then[state].Count > 1).Select(state => state.Place).ToHashSet();
            var holding = tests.Where(test => stuck.Contains(test.Key) && test.Value.Why is null).ToList();
            if (holding.All(test => test.Value.Fixed))
            {
                var endless = Endless(loop);
                return new ConditionWait(where, method, [], IsNamed: false, method) { IsLoop = true, Verdict = endless, Label = endless is null ? "no way out" : null };
            }

            // A loop that waits for the player's answer to a dialog on each round goes round only at the player's hand.
            if (AsksThePlayerEachRound(loop, [.. holding.Select(test => test.Key)], [.. holding.SelectMany(test => test.Value.Reads)]) is { } asked)
            {
                return new ConditionWait(where, method, [], IsNamed: false, method) { IsLoop = true, Verdict = asked };
            }

            // A loop whose every way out only ends the routine, running nothing more, is seen only by those who wait on the routine.
            if (EndsOnlyTheRoutine(loop) && Endless(loop) is not null)
            {
                return new ConditionWait(where, method, [], IsNamed: false, method) { IsLoop = true, Verdict = EndsOnlyItsRoutine };
            }

            return new ConditionWait(where, method, [.. holding.OrderBy(test => test.Key).SelectMany(test => test.Value.Reads)], IsNamed: false, method) { IsLoop = true };
        }

        // Whether each way out of the loop goes straight to the routine's end, with nothing run on the way: no call, no store but the
        // routine's state, no finally block.
        private bool EndsOnlyTheRoutine(Loop loop)
        {
            bool Bare(Instruction instruction) =>
                instruction.Code == OpCodes.Ldarg_0 || instruction.Code == OpCodes.Nop || instruction.Code.Name!.StartsWith("ldc.i4", StringComparison.Ordinal)
                || instruction.Code.Name.StartsWith("stloc", StringComparison.Ordinal) || instruction.Code.Name.StartsWith("ldloc", StringComparison.Ordinal)
                || instruction.Code == OpCodes.Stfld && Il.Member(method, instruction) is FieldInfo { Name: State };

            bool Ends(int at, int steps) => steps > 0 && at >= 0 && at < code.Count && (code[at].Code == OpCodes.Ret
                || code[at].Code.FlowControl is FlowControl.Branch && code[at].Targets is [var target] && Ends(byOffset[target], steps - 1)
                || Bare(code[at]) && Ends(at + 1, steps - 1));

            // A return in the loop, such as a yield break, must follow a branch with nothing but bare steps between; a yield's own is none.
            var yields = resumes.Values.Select(resume => resume - 1).ToHashSet();
            bool Clean(int at)
            {
                var before = at - 1;
                while (before >= 0 && Bare(code[before]))
                {
                    before--;
                }

                return before < 0 || code[before].Code.FlowControl is FlowControl.Branch or FlowControl.Cond_Branch or FlowControl.Return or FlowControl.Throw;
            }

            return loop.Body.All(at => code[at].Code == OpCodes.Ret ? yields.Contains(at) || Clean(at)
                : code[at].Code.FlowControl != FlowControl.Throw && next[at].All(to => to != Out && (loop.Body.Contains(to) || Ends(to, 16))));
        }

        /// <summary>
        /// Why every round of the loop waits for the player, or null: a yield that every way back to the loop's head passes, of a wait
        /// on a dialog (one that names it, or whose condition asks after it) that the round itself opens, so that each round shows the
        /// player what to press, and a test that holds the loop reads the answer: what a callback made in the round sets, or what the
        /// dialog itself says; where that is a flag that a test reads alone, one of the values that the callbacks or the round leave in
        /// it sends the round out. A dialog opened once before the loop is answered once; the rounds after it wait on nothing. One whose
        /// answer no test reads, such as a retry whose every button tries the same again, leaves the player no way out of the loop.
        /// </summary>
        private string? AsksThePlayerEachRound(Loop loop, List<int> tests, List<Instruction> holding)
        {
            var back = loop.Body.Where(at => next[at].Contains(loop.Head)).ToList();
            var asks = resumes.Keys.Where(loop.Body.Contains).Where(at => back.All(from => Dominates(heads, at, from)) && WaitsOnADialog(at, loop)).ToList();
            if (asks.Count == 0)
            {
                return null;
            }

            // The fields that the callbacks made in the round set, the host's or the variables that they share with the routine, with
            // each value that they store there (null where it is not a constant).
            var callbacks = loop.Body.Where(at => code[at].Code == OpCodes.Ldftn).Select(at => Il.Member(method, code[at])).OfType<MethodInfo>().Where(callback => callback.GetMethodBody() is not null).ToList();
            var answers = callbacks.SelectMany(callback => Il.Read(callback) is var body
                    ? body.Select((instruction, at) => (Field: Written(callback, instruction), Value: at > 0 ? Constant(body[at - 1]) : null)) : [])
                .Where(store => store.Field is not null).ToLookup(store => store.Field!, store => store.Value);
            var answered = answers.Select(group => group.Key).ToHashSet();

            // A flag that the answer sets, read alone by a test that holds the loop, leads out only where a value that it may hold once
            // answered sends the round out of the loop: one that a callback stores, or one that the round stores itself.
            var flagsAlone = tests.Select(at => (At: at, Flag: Flag(at))).Where(test => test.Flag is (true, _)).Select(test => (test.At, Field: method.Module.ResolveField(test.Flag!.Value.Id)))
                .Where(test => test.Field is not null && answered.Any(field => field.MetadataToken == test.Field.MetadataToken && field.Module == test.Field.Module)).ToList();
            if (flagsAlone.Count > 0)
            {
                return flagsAlone.Any(test => AnswerLeadsOut(loop, test.At, answers.Where(group => group.Key.MetadataToken == test.Field!.MetadataToken).SelectMany(group => group)))
                    ? "each round waits for the player's answer to a dialog, one of which leads out of the loop"
                    : null;
            }

            // The kinds of dialog that the round keeps where it opens them, whose own members say what the player chose; the routine's
            // own host, which an optimised iterator keeps in a local too, is none of them.
            var host = type.GetField("<>4__this", Declared)?.FieldType;
            var locals = method.GetMethodBody()!.LocalVariables;
            var dialogs = loop.Body.Select(at => Stores(code[at]) switch
                {
                    (false, var local) => locals.ElementAtOrDefault(local)?.LocalType,
                    (true, var field) => method.Module.ResolveField(field)?.FieldType,
                    _ => null,
                })
                .Where(kind => IsDialog(kind) && kind != host).ToHashSet();
            return holding.Select(instruction => Il.Member(method, instruction)).OfType<MemberInfo>()
                .Any(read => WaitConditionTests.Flag(read) is { } flag && answered.Contains(flag) || read is FieldInfo field && answered.Contains(field)
                    || read.DeclaringType is { } owner && owner.Assembly != Engine && dialogs.Any(dialog => dialog!.IsAssignableTo(owner)))
                ? "each round waits for the player's answer to a dialog, which a test that holds the loop reads"
                : null;
        }

        // Whether the test at the index, of a flag read alone, sends the round out of the loop for one of the values that the flag may
        // hold once answered: those that the answer's callbacks store, and those that the loop stores in it. One that is not a constant
        // may be anything.
        private bool AnswerLeadsOut(Loop loop, int test, IEnumerable<bool?> answered)
        {
            var flag = Flag(test);
            var values = answered.Concat(loop.Body.Where(at => at > 0 && Stores(code[at]) == flag).Select(at => Constant(code[at - 1]))).Distinct().ToList();
            if (values.Contains(null))
            {
                return true;
            }

            var onTrue = code[test].Code == OpCodes.Brtrue || code[test].Code == OpCodes.Brtrue_S;
            return values.Any(value => Reaches((value == true) == onTrue ? byOffset[code[test].Targets[0]] : test + 1));

            bool Reaches(int from)
            {
                var seen = new HashSet<int> { from };
                var open = new Stack<int>([from]);
                while (open.TryPop(out var at))
                {
                    if (at == Out || !loop.Body.Contains(at))
                    {
                        return true;
                    }

                    foreach (var to in next[at].Where(to => to != loop.Head && seen.Add(to)))
                    {
                        open.Push(to);
                    }
                }

                return false;
            }
        }

        private static bool? Constant(Instruction load) => load.Code == OpCodes.Ldc_I4_0 ? false : load.Code == OpCodes.Ldc_I4_1 ? true : null;

        // The yield at the index is of a WaitUntil or a WaitWhile on a dialog; within a loop, on one that the loop itself keeps where it
        // opened it, not on one that it only reads again.
        private bool WaitsOnADialog(int yield, Loop? loop)
        {
            bool Opened(Instruction load) => loop is null || Own(load) is not { } variable || loop.Body.Any(at => Stores(code[at]) == variable);

            // A routine of the game's own, given the dialog as its last argument, that waits on what it is given.
            if ((code[yield - 1].Code == OpCodes.Call || code[yield - 1].Code == OpCodes.Callvirt) && Il.Member(method, code[yield - 1]) is MethodInfo { ReturnType: var returned } routine
                && returned == typeof(IEnumerator) && routine.GetParameters().Any(parameter => IsDialog(parameter.ParameterType))
                && routine.GetCustomAttribute<IteratorStateMachineAttribute>()?.StateMachineType is { } machine && machine.GetMethod(nameof(IEnumerator.MoveNext), Declared) is { } step)
            {
                var body = new RoutineBody(machine, step, Il.Read(step));
                return IsDialog(routine.GetParameters()[^1].ParameterType) && Opened(code[yield - 2]) && body.resumes.Keys.Any(at => body.WaitsOnADialog(at, null));
            }

            if (code[yield - 1].Code != OpCodes.Newobj || Il.Member(method, code[yield - 1]) is not ConstructorInfo { DeclaringType: var wait } || (wait != typeof(WaitUntil) && wait != typeof(WaitWhile)))
            {
                return false;
            }

            // Before the description comes the object that the wait names.
            var named = code[yield - 3] switch
            {
                { Code.Name: var load } local when load!.StartsWith("ldloc", StringComparison.Ordinal) => method.GetMethodBody()!.LocalVariables.ElementAtOrDefault(
                    local.Code == OpCodes.Ldloc_S || local.Code == OpCodes.Ldloc ? local.Token : local.Code.Value - OpCodes.Ldloc_0.Value)?.LocalType,
                var field when Il.Member(method, field) is FieldInfo { FieldType: var type } => type,
                _ => null,
            };
            var lambda = code[..yield].LastOrDefault(instruction => instruction.Code == OpCodes.Ldftn);
            return IsDialog(named) && Opened(code[yield - 3]) || lambda is not null && Il.Member(method, lambda) is MethodInfo condition && Il.Read(condition).Select(instruction => Il.Member(condition, instruction))
                .OfType<FieldInfo>().Any(field => field.Name != "<>4__this" && IsDialog(field.FieldType)
                    && (loop is null || loop.Body.Any(at => Stores(code[at]) == (true, field.MetadataToken))));
        }

        // The flag of its own that a test reads alone, if it does.
        private (bool Field, int Id)? Flag(int at) =>
            at >= 0 && (code[at].Code == OpCodes.Brtrue || code[at].Code == OpCodes.Brtrue_S || code[at].Code == OpCodes.Brfalse || code[at].Code == OpCodes.Brfalse_S)
            && Statement(at).Where(instruction => !IsReceiver(instruction)).ToList() is [var load] ? Own(load) : null;

        private bool IsCapturedVariable((bool Field, int Id) variable) =>
            variable.Field && method.Module.ResolveField(variable.Id) is { DeclaringType: var owner } && Shared(owner);

        // Where the instruction goes next, or out of the routine.
        private List<int> Onward(int at)
        {
            var instruction = code[at];
            return instruction.Code.FlowControl switch
            {
                FlowControl.Return or FlowControl.Throw => [Out],
                FlowControl.Branch => [.. instruction.Targets.Select(target => byOffset[target])],
                FlowControl.Cond_Branch => [.. instruction.Targets.Select(target => byOffset[target]), at + 1],
                _ when instruction.Code == OpCodes.Endfinally || instruction.Code == OpCodes.Endfilter || at + 1 == code.Count => [],
                _ => [at + 1],
            };
        }

        // Each instruction's nearest instruction that every way to it from the start passes, and its place in the order of a walk.
        private (int[] Above, int[] Order) Heads()
        {
            var order = new int[code.Count];
            Array.Fill(order, -1);
            var walk = new List<int>();
            var stack = new Stack<(int At, int Next)>([(0, 0)]);
            var seen = new bool[code.Count];
            seen[0] = true;
            while (stack.TryPop(out var top))
            {
                var onward = next[top.At].Where(to => to != Out).ToList();
                if (top.Next < onward.Count)
                {
                    stack.Push((top.At, top.Next + 1));
                    if (!seen[onward[top.Next]])
                    {
                        seen[onward[top.Next]] = true;
                        stack.Push((onward[top.Next], 0));
                    }

                    continue;
                }

                order[top.At] = walk.Count;
                walk.Add(top.At);
            }

            var before = Enumerable.Range(0, code.Count).Select(_ => new List<int>()).ToArray();
            for (var at = 0; at < code.Count; at++)
            {
                foreach (var to in next[at].Where(to => to != Out))
                {
                    before[to].Add(at);
                }
            }

            var above = new int[code.Count];
            Array.Fill(above, -1);
            above[0] = 0;
            int Meet(int a, int b)
            {
                while (a != b)
                {
                    while (order[a] < order[b])
                    {
                        a = above[a];
                    }

                    while (order[b] < order[a])
                    {
                        b = above[b];
                    }
                }

                return a;
            }

            for (var changed = true; changed;)
            {
                changed = false;
                foreach (var at in Enumerable.Reverse(walk).Where(at => at != 0))
                {
                    var met = -1;
                    foreach (var from in before[at].Where(from => above[from] >= 0))
                    {
                        met = met < 0 ? from : Meet(from, met);
                    }

                    if (met >= 0 && above[at] != met)
                    {
                        above[at] = met;
                        changed = true;
                    }
                }
            }

            return (above, order);
        }

        private static bool Dominates((int[] Above, int[] Order) heads, int head, int at)
        {
            if (heads.Order[at] < 0)
            {
                return false;
            }

            for (; at != 0; at = heads.Above[at])
            {
                if (at == head)
                {
                    return true;
                }
            }

            return head == 0;
        }

        // The head and every instruction that leads to one of the branches back to it without passing it.
        private HashSet<int> Body(int head, IEnumerable<int> back)
        {
            var before = new Dictionary<int, List<int>>();
            for (var at = 0; at < code.Count; at++)
            {
                foreach (var to in next[at].Where(to => to != Out))
                {
                    (before.TryGetValue(to, out var list) ? list : before[to] = []).Add(at);
                }
            }

            var body = new HashSet<int> { head };
            var open = new Stack<int>(back.Where(body.Add));
            while (open.TryPop(out var at))
            {
                foreach (var from in before.GetValueOrDefault(at, []).Where(body.Add))
                {
                    open.Push(from);
                }
            }

            return body;
        }

        // How many values stand on the stack as each instruction starts, followed from the start and from each handler's.
        private int[] Depths()
        {
            var depths = new int[code.Count];
            Array.Fill(depths, -1);
            var open = new Stack<int>();
            void Reach(int at, int height)
            {
                if (at >= 0 && at < code.Count && depths[at] < 0)
                {
                    depths[at] = height;
                    open.Push(at);
                }
            }

            Reach(0, 0);
            foreach (var clause in method.GetMethodBody()!.ExceptionHandlingClauses)
            {
                Reach(byOffset.GetValueOrDefault(clause.HandlerOffset, -1), clause.Flags is ExceptionHandlingClauseOptions.Clause or ExceptionHandlingClauseOptions.Filter ? 1 : 0);
                if (clause.Flags == ExceptionHandlingClauseOptions.Filter)
                {
                    Reach(byOffset.GetValueOrDefault(clause.FilterOffset, -1), 1);
                }
            }

            while (open.TryPop(out var at))
            {
                var instruction = code[at];
                var after = Math.Max(0, depths[at] - Pops(method, instruction)) + Pushes(method, instruction);
                if (instruction.Code == OpCodes.Leave || instruction.Code == OpCodes.Leave_S)
                {
                    after = 0;
                }

                foreach (var to in Onward(at).Where(to => to != Out))
                {
                    Reach(to, after);
                }
            }

            return depths;
        }

        private static HashSet<int> Reached(List<int> starts, Dictionary<int, List<int>> next)
        {
            var reached = new HashSet<int>(starts);
            var open = new Stack<int>(starts);
            while (open.TryPop(out var place))
            {
                foreach (var to in next.GetValueOrDefault(place, []).Where(reached.Add))
                {
                    open.Push(to);
                }
            }

            return reached;
        }

        /// <summary>
        /// What a test reads, with what the loop stores in the variables of its own that it reads, and why the loop can turn it, if
        /// it can: it moves one of them from its own value, such as a count or a time added up, or steps an iterator or drains a
        /// list of its own, or what the test reads can end as a wait's condition can.
        /// </summary>
        private (string? Why, List<Instruction> Reads, bool Fixed, HashSet<int>? Moves) Test(int at, Loop loop)
        {
            var asked = new List<Instruction>();
            var feeds = new Dictionary<(bool, int), HashSet<(bool, int)>>();
            var open = new Stack<(bool, int)>();
            var clip = false;
            void Ask(List<Instruction> statement, HashSet<(bool, int)> into)
            {
                asked.AddRange(statement.Where(instruction => Own(instruction) is null || IsCaptured(instruction)));
                clip |= statement.Skip(1).Select((instruction, at) => (Asked: Il.Member(method, instruction), Of: statement[at]))
                    .Any(pair => pair.Asked is MethodInfo { Name: "get_KeepWaiting" or "get_IsLost" } asked && asked.DeclaringType == typeof(Wait) && OperationOfAClip(pair.Of));
                foreach (var variable in statement.Select(Own).OfType<(bool Field, int Id)>())
                {
                    into.Add(variable);
                    if (!feeds.ContainsKey(variable))
                    {
                        feeds[variable] = [];
                        open.Push(variable);
                    }
                }
            }

            var read = new HashSet<(bool, int)>();
            Ask(Statement(at), read);
            while (open.TryPop(out var variable))
            {
                foreach (var store in loop.Body.Where(store => Stores(code[store]) == variable))
                {
                    Ask(Statement(store), feeds[variable]);
                }
            }

            // A variable moved from its own value, through others or not.
            bool Moved((bool, int) variable)
            {
                var seen = new HashSet<(bool, int)>();
                var from = new Stack<(bool, int)>(feeds[variable]);
                while (from.TryPop(out var fed))
                {
                    if (fed == variable)
                    {
                        return true;
                    }

                    foreach (var further in feeds[fed].Where(seen.Add))
                    {
                        from.Push(further);
                    }
                }

                return false;
            }

            var test = new ConditionWait(Where(type, method), method, asked, IsNamed: false, method);
            if (feeds.Keys.Where(Moved).ToHashSet() is { Count: > 0 } moved)
            {
                return ("a counter, a clock or a time of its own that it moves", asked, false, [.. loop.Body.Where(store => Stores(code[store]) is { } stored && moved.Contains(stored))]);
            }

            if (clip)
            {
                return ("a clip's play, which ends when its clip does, hides or goes", asked, false, null);
            }

            if (test.Reads.Any(read => read is MethodInfo { Name: nameof(IEnumerator.MoveNext) } step && step.DeclaringType!.IsAssignableTo(typeof(IEnumerator))))
            {
                return ("an iterator that it steps", asked, false, null);
            }

            // A cursor that the loop moves on from where it stands, or by its owner's own step, such as a script's place, read back by the
            // test or by what it asks.
            var cursors = loop.Body.Where(set => Il.Member(method, code[set]) is MethodInfo { Name: var name } setter && name.StartsWith("set_", StringComparison.Ordinal)
                    && Statement(set).Any(instruction => Il.Member(method, instruction) is MethodInfo { Name: var got } getter && getter.DeclaringType == setter.DeclaringType
                        && (got == "get_" + name[4..] || !got.StartsWith("get_", StringComparison.Ordinal))))
                .Select(set => (At: set, Getter: ((MethodInfo)Il.Member(method, code[set])!).DeclaringType!.GetProperty(((MethodInfo)Il.Member(method, code[set])!).Name[4..], Declared)?.GetMethod))
                .Where(cursor => cursor.Getter is not null).Select(cursor => (cursor.At, Getter: cursor.Getter!)).ToList();

            // So does a step of the game's own that the loop calls, which sets a property or a field from what it reads of it, as a
            // clock that counts down does.
            cursors.AddRange(loop.Body.Select(call => (At: call, Step: Il.Member(method, code[call]) as MethodInfo))
                .Where(call => call.Step is { } step && step.DeclaringType?.Assembly == type.Assembly && !step.Name.StartsWith("get_", StringComparison.Ordinal) && step.GetMethodBody() is not null)
                .SelectMany(call => Il.Read(call.Step!).Select(instruction => Il.Member(call.Step!, instruction)).OfType<MethodInfo>().ToList() is var calls
                    ? calls.Where(set => set.Name.StartsWith("set_", StringComparison.Ordinal) && calls.Any(got => got.Name == "get_" + set.Name[4..] && got.DeclaringType == set.DeclaringType))
                        .Select(set => set.DeclaringType!.GetProperty(set.Name[4..], Declared)?.GetMethod).OfType<MethodInfo>().Select(getter => (call.At, Getter: getter))
                    : []));
            if (test.Reads.OfType<FieldInfo>().Any(IsSpanList))
            {
                return ("a list that each routine adding to it takes its item off again however it ends", asked, false, null);
            }

            // A step that the loop takes on every round, not only on a branch of its own.
            var back = loop.Body.Where(from => next[from].Contains(loop.Head)).ToList();
            var everyRound = loop.Body.Where(at => back.All(from => Dominates(heads, at, from))).ToList();
            var counted = everyRound.Select(call => Il.Member(method, code[call])).OfType<MethodInfo>()
                .Where(step => step.DeclaringType?.Assembly == type.Assembly && step.GetMethodBody() is not null)
                .SelectMany(step => Il.Read(step).ToList() is var steps
                    ? steps.Where(store => store.Code == OpCodes.Stfld && steps.Any(load => load.Code == OpCodes.Ldfld && load.Token == store.Token)).Select(store => Il.Member(step, store)).OfType<FieldInfo>()
                    : []).ToHashSet();
            if (counted.Overlaps(test.Reads.OfType<FieldInfo>()))
            {
                return ("a count that its own step moves on", asked, false, null);
            }

            // The moves of a cursor that the test reads, itself or through a property of the game's own.
            bool ReadsBack(MethodInfo getter) => test.Reads.OfType<MethodInfo>().Any(read => read == getter
                || read.DeclaringType?.Assembly == getter.DeclaringType!.Assembly && read.GetMethodBody() is not null && Il.Read(read).Any(instruction => Il.Member(read, instruction) == getter));
            if (cursors.Where(cursor => ReadsBack(cursor.Getter)).Select(cursor => cursor.At).ToHashSet() is { Count: > 0 } moves)
            {
                return ("a cursor that it moves on", asked, false, moves);
            }

            var drained = test.Reads.OfType<MethodInfo>().Select(read => read.DeclaringType).Where(list => list?.Namespace == typeof(List<>).Namespace).ToHashSet();
            if (drained.Count > 0 && everyRound.Select(call => Il.Member(method, code[call])).OfType<MethodInfo>()
                .Any(call => drained.Contains(call.DeclaringType) && call.Name is "Dequeue" or "TryDequeue" or "Pop" or "TryPop" or "RemoveAt" or "Remove" or "RemoveAll" or "Clear"))
            {
                return ("a list of its own that it drains", asked, false, null);
            }

            // A test of what the loop neither reads afresh nor stores stands as it was when the loop began.
            return (JudgeTerm(test), asked, test.Reads.Count == 0 && feeds.Values.All(fed => fed.Count == 0) && !loop.Body.Any(store => Stores(code[store]) is { } stored && feeds.ContainsKey(stored)), null);
        }

        // The instructions of the statement that ends at the index: from where the stack last stood empty.
        private List<Instruction> Statement(int at)
        {
            var from = at;
            while (from > 0 && depth[from] > 0)
            {
                from--;
            }

            return code[from..at];
        }

        // A variable of the routine's own that the instruction reads: a local, or a field of the iterator's (not its state or its host).
        private (bool Field, int Id)? Own(Instruction instruction)
        {
            if (instruction.Code == OpCodes.Ldloc_0 || instruction.Code == OpCodes.Ldloc_1 || instruction.Code == OpCodes.Ldloc_2 || instruction.Code == OpCodes.Ldloc_3)
            {
                return (false, instruction.Code.Value - OpCodes.Ldloc_0.Value);
            }

            if (instruction.Code == OpCodes.Ldloc_S || instruction.Code == OpCodes.Ldloc || instruction.Code == OpCodes.Ldloca_S || instruction.Code == OpCodes.Ldloca)
            {
                return (false, instruction.Token);
            }

            return (instruction.Code == OpCodes.Ldfld || instruction.Code == OpCodes.Ldflda) && Il.Member(method, instruction) is FieldInfo { Name: not (State or Current or "<>4__this") } field
                && (field.DeclaringType == type || Shared(field.DeclaringType)) && !IsClosure(field.FieldType) && !field.IsStatic ? (true, field.MetadataToken) : null;
        }

        // The load of what a variable is read of: the routine itself, its host or the closure that it shares with its lambdas.
        private bool IsReceiver(Instruction instruction) =>
            instruction.Code == OpCodes.Ldarg_0 || Il.Member(method, instruction) is FieldInfo field && (field.Name == "<>4__this" || IsClosure(field.FieldType));

        // A load of a clip's play, which ends with the clip, its hiding or its going.
        private bool OperationOfAClip(Instruction load)
        {
            var type = Il.Member(method, load) is FieldInfo field ? field.FieldType
                : load.Code.Name!.StartsWith("ldloc", StringComparison.Ordinal) ? method.GetMethodBody()!.LocalVariables.ElementAtOrDefault(
                    load.Code == OpCodes.Ldloc_S || load.Code == OpCodes.Ldloc ? load.Token : load.Code.Value - OpCodes.Ldloc_0.Value)?.LocalType
                : null;
            return type?.IsAssignableTo(typeof(EngineUtil.Animation.AnimationOperation)) == true;
        }

        // A variable that the routine shares with others, who may set it too, so that it is read as any other field is.
        private bool IsCaptured(Instruction instruction) => Il.Member(method, instruction) is FieldInfo field && Shared(field.DeclaringType);

        // A local shared with lambdas, or a field of the routine's host: others may set it too.
        private bool Shared(Type? owner) => IsClosure(owner) || owner is not null && owner == type.GetField("<>4__this", Declared)?.FieldType;

        private static bool IsClosure(Type? type) => type?.Name.StartsWith("<>c__DisplayClass", StringComparison.Ordinal) == true;

        private (bool Field, int Id)? Stores(Instruction instruction)
        {
            if (instruction.Code == OpCodes.Stloc_0 || instruction.Code == OpCodes.Stloc_1 || instruction.Code == OpCodes.Stloc_2 || instruction.Code == OpCodes.Stloc_3)
            {
                return (false, instruction.Code.Value - OpCodes.Stloc_0.Value);
            }

            if (instruction.Code == OpCodes.Stloc_S || instruction.Code == OpCodes.Stloc)
            {
                return (false, instruction.Token);
            }

            return instruction.Code == OpCodes.Stfld && Il.Member(method, instruction) is FieldInfo { Name: not (State or Current) } field
                && (field.DeclaringType == type || Shared(field.DeclaringType)) && !field.IsStatic ? (true, field.MetadataToken) : null;
        }

        /// <summary>
        /// Why a loop with no way out may stand, or null: it must be a routine that is only started, never yielded on, and hold
        /// nothing, from before the loop or in it.
        /// </summary>
        private string? Endless(Loop loop)
        {
            var made = type.DeclaringType?.GetMethods(Declared).Where(outer => outer.GetCustomAttribute<IteratorStateMachineAttribute>()?.StateMachineType == (type.IsGenericType ? type.GetGenericTypeDefinition() : type)).ToList() ?? [];
            if (made.Any(IsWaitedOn))
            {
                return null;
            }

            var held = Enumerable.Range(0, code.Count).Where(at => at < loop.Head || loop.Body.Contains(at)).Select(at => Il.Member(method, code[at])).OfType<MethodBase>().Where(called => SetsAHold(called, 2)).ToList();
            return held.Count > 0 ? null : LastsWithItsHost;
        }
    }

    // The methods of each assembly whose routine some flow may wait on, where it is made, and where each field of it is read.
    private static readonly Dictionary<Assembly, (HashSet<MethodInfo> Waited, ILookup<FieldInfo, (MethodBase Method, List<Instruction> Code, int At)> Reads)> Made = [];

    private static bool IsWaitedOn(MethodInfo made)
    {
        var assembly = made.DeclaringType!.Assembly;
        var (waited, _) = Uses(assembly);

        // A call of the method that it overrides may run it.
        return waited.Contains(made) || waited.Contains(made.GetBaseDefinition())
            || made.DeclaringType.GetInterfaces().Any(face => made.DeclaringType.GetInterfaceMap(face) is var map && map.TargetMethods.Contains(made) && waited.Contains(map.InterfaceMethods[Array.IndexOf(map.TargetMethods, made)]));
    }

    private static (HashSet<MethodInfo> Waited, ILookup<FieldInfo, (MethodBase Method, List<Instruction> Code, int At)> Reads) Uses(Assembly assembly)
    {
        lock (Made)
        {
            if (Made.TryGetValue(assembly, out var uses))
            {
                return uses;
            }

            var bodies = (from type in assembly.GetTypes()
                          from method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))
                          where method.GetMethodBody() is not null
                          select (Method: method, Code: Il.Read(method))).ToList();
            var reads = (from body in bodies
                         from at in Enumerable.Range(0, body.Code.Count)
                         where body.Code[at].Code == OpCodes.Ldfld || body.Code[at].Code == OpCodes.Ldsfld
                         let field = Il.Member(body.Method, body.Code[at]) as FieldInfo
                         where field is not null
                         select (Field: field, Read: (body.Method, body.Code, at))).ToLookup(read => read.Field, read => read.Read);
            uses = (new HashSet<MethodInfo>(), reads);
            Made[assembly] = uses;
            foreach (var (method, code) in bodies)
            {
                for (var at = 0; at < code.Count; at++)
                {
                    if ((code[at].Code == OpCodes.Call || code[at].Code == OpCodes.Callvirt) && Il.Member(method, code[at]) is MethodInfo { ReturnType: var returned } called
                        && returned == typeof(IEnumerator) && !IsLetGo(uses.Item2, method, code, at, 8))
                    {
                        uses.Item1.Add(called.IsGenericMethod ? called.GetGenericMethodDefinition() : called);
                    }
                }
            }

            return uses;
        }
    }

    /// <summary>
    /// Whether the routine that the instruction leaves is let go: dropped, started with its handle dropped, or kept only to be
    /// stopped or asked after by plain methods (a field or a local whose every read is handed to a stop, asked whether it is there,
    /// or read outside any routine or lambda). A routine or a lambda that yields it, returns it or asks after it otherwise may wait on it,
    /// and so may whoever takes it out of a list or a queue that it is put in.
    /// </summary>
    private static bool IsLetGo(ILookup<FieldInfo, (MethodBase Method, List<Instruction> Code, int At)> reads, MethodBase method, List<Instruction> code, int at, int depth)
    {
        if (depth == 0 || Consumer(method, code, at) is not { } taken)
        {
            return false;
        }

        // A plain method does not wait: what it asks of the routine, such as whether it is done, only decides what it does now.
        var plain = method.Name != nameof(IEnumerator.MoveNext) && !method.Name.StartsWith('<');
        var taker = code[taken];
        if (taker.Code == OpCodes.Pop || taker.Code.FlowControl == FlowControl.Cond_Branch)
        {
            return true;
        }

        if (taker.Code == OpCodes.Ret)
        {
            return false;
        }

        if (taker.Code.Name!.StartsWith("stloc", StringComparison.Ordinal))
        {
            var local = taker.Code == OpCodes.Stloc_S || taker.Code == OpCodes.Stloc ? taker.Token : taker.Code.Value - OpCodes.Stloc_0.Value;
            return Enumerable.Range(0, code.Count).Where(load => code[load].Code.Name!.StartsWith("ldloc", StringComparison.Ordinal)
                && (code[load].Code == OpCodes.Ldloc_S || code[load].Code == OpCodes.Ldloc || code[load].Code == OpCodes.Ldloca_S || code[load].Code == OpCodes.Ldloca ? code[load].Token : code[load].Code.Value - OpCodes.Ldloc_0.Value) == local)
                .All(load => IsLetGo(reads, method, code, load, depth - 1));
        }

        return Il.Member(method, taker) switch
        {
            FieldInfo { Name: Current } => false,
            FieldInfo field when taker.Code == OpCodes.Stfld || taker.Code == OpCodes.Stsfld => reads[field].All(read => IsLetGo(reads, read.Method, read.Code, read.At, depth - 1)),
            MethodInfo stop when stop.Name.StartsWith("Stop", StringComparison.Ordinal) => true,

            // A list or a queue keeps it for whoever takes it out, who may wait on it.
            MethodInfo kept when kept.DeclaringType?.Namespace?.StartsWith(nameof(System), StringComparison.Ordinal) == true => false,
            MethodInfo start when start.GetParameters().Any(parameter => parameter.ParameterType == typeof(IEnumerator) || parameter.ParameterType == typeof(Routine))
                => start.ReturnType == typeof(void) || (start.ReturnType == typeof(Routine) || start.ReturnType == typeof(IEnumerator)) && IsLetGo(reads, method, code, taken, depth - 1),
            _ => plain,
        };
    }

    // The instruction that takes the value that the one at the index leaves.
    private static int? Consumer(MethodBase method, List<Instruction> code, int at)
    {
        for (var depth = 1; at + 1 < code.Count;)
        {
            var instruction = code[++at];
            if (instruction.Code == OpCodes.Dup && depth == 1)
            {
                return null;
            }

            depth -= Pops(method, instruction);
            if (depth <= 0)
            {
                return at;
            }

            depth += Pushes(method, instruction);
        }

        return null;
    }

    /// <summary>
    /// A list that only routines add to, each of which takes what it added off again in a <c>finally</c> block, or that holds engine
    /// jobs, each given a callback for its end that takes it off: an item stands in it only while its routine or its job runs.
    /// </summary>
    private static bool IsSpanList(FieldInfo list)
    {
        if (list.FieldType.Namespace != typeof(List<>).Namespace || !list.FieldType.IsGenericType)
        {
            return false;
        }

        var (_, reads) = Uses(list.DeclaringType!.Assembly);
        bool Calls(MethodBase method, List<Instruction> code, int at, string prefix) =>
            Consumer(method, code, at) is { } taken && Il.Member(method, code[taken]) is MethodInfo { Name: var name } called
            && called.DeclaringType == list.FieldType && name.StartsWith(prefix, StringComparison.Ordinal);
        var adders = reads[list].Where(read => Calls(read.Method, read.Code, read.At, "Add") || Calls(read.Method, read.Code, read.At, "TryAdd") || Calls(read.Method, read.Code, read.At, "set_Item"))
            .Select(read => read.Method).Distinct().ToList();
        var removers = reads[list].Where(read => Calls(read.Method, read.Code, read.At, "Remove")).Select(read => read.Method).ToHashSet();

        // Taken off in the routine's finally block, or by a callback that the adder gives the job it adds, which the engine calls
        // when the job ends, however it ends.
        return adders.Count > 0 && adders.All(adder =>
            adder.Name == nameof(IEnumerator.MoveNext) && removers.Any(remover => remover.DeclaringType == adder.DeclaringType && IsFinally(remover))
                && PutsDownWhatItHolds(adder, remover => removers.Contains(remover) && IsFinally(remover))
            || Il.Read(adder) is var code && code.Select((instruction, at) => (instruction, at)).Any(pair => pair.instruction.Code == OpCodes.Ldftn && Il.Member(adder, pair.instruction) is MethodBase callback
                && removers.Contains(callback) && adder is MethodInfo plain && HandedTo(plain, callback) is { Name: nameof(AsyncJob.WhenDone) } taker && taker.DeclaringType == typeof(AsyncJob)));
    }

    private static bool SetsAHold(MethodBase called, int depth) =>
        called.DeclaringType == typeof(HeldSwitch) && called.Name == nameof(HeldSwitch.Set)
        || depth > 0 && called.DeclaringType?.Assembly.GetName().Name == "Hexmoor.Game" && called.GetMethodBody() is not null
            && Il.Read(called).Select(instruction => Il.Member(called, instruction)).OfType<MethodBase>().Any(inner => SetsAHold(inner, depth - 1));

    private static int Pops(MethodBase method, Instruction instruction) => instruction.Code.StackBehaviourPop switch
    {
        StackBehaviour.Pop0 => 0,
        StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
        StackBehaviour.Pop1_pop1 or StackBehaviour.Popi_pop1 or StackBehaviour.Popi_popi or StackBehaviour.Popi_popi8 or StackBehaviour.Popi_popr4
            or StackBehaviour.Popi_popr8 or StackBehaviour.Popref_pop1 or StackBehaviour.Popref_popi => 2,
        StackBehaviour.Varpop => Il.Member(method, instruction) switch
        {
            ConstructorInfo made when instruction.Code == OpCodes.Newobj => made.GetParameters().Length,
            MethodBase called => called.GetParameters().Length + (called.IsStatic ? 0 : 1),
            _ when instruction.Code == OpCodes.Ret => method is MethodInfo { ReturnType: var type } && type != typeof(void) ? 1 : 0,
            _ => 0,
        },
        _ => 3,
    };

    private static int Pushes(MethodBase method, Instruction instruction) => instruction.Code.StackBehaviourPush switch
    {
        StackBehaviour.Push0 => 0,
        StackBehaviour.Push1_push1 => 2,
        StackBehaviour.Varpush => Il.Member(method, instruction) is MethodInfo { ReturnType: var type } && type != typeof(void) ? 1 : 0,
        _ => 1,
    };
}
