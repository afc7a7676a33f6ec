/*
 * Reads the IL of methods to find out who ends up running a delegate. From picks the instruction
 * that leaves the delegate on the stack, Track asks Uses which instructions take that value, and
 * Judge decides for each taker whether the road ends or which instruction to Track next. Kept,
 * Sites and Callers carry the road across fields, lambdas and returns. An answer is a method, null
 * for the player, or nothing for a lost road. One walk shares its set of visited places, and the
 * cache of read code lasts as long as the Trail.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Hexmoor.Game.Tests;

public sealed partial class ViewAnswerTests
{
    /// <summary>
    /// Follows a delegate from where it is made to whoever runs it: through the parameters it is passed to, the closures that capture
    /// it, the fields it is kept in and the wrappers that hand it back. It is the player's only where it reaches a button's or a
    /// toggle's listeners, a press relay or the back key. Where it is run by a step, the step's method is named instead, to be judged
    /// as a callback in its turn; a road that is lost (a call with no body, too deep) reaches nobody.
    /// </summary>
    private sealed class Trail(IReadOnlyList<(MethodBase Method, List<Instruction> Code)> methods)
    {
        /// <summary>
        /// Counts the crossings into another method, whether by argument, return, field or lambda.
        /// Moves inside one method, through a local or Delegate.Combine, cost nothing and are ended
        /// by the visited set.
        /// </summary>
        private const int Budget = 16;
        /// <summary>
        /// Begins with the given methods and grows as Code reads others on demand; Callers searches
        /// only the given ones.
        /// </summary>
        private readonly Dictionary<MethodBase, List<Instruction>> read = methods.ToDictionary(method => method.Method, method => method.Code);

        /// <summary>Null for the player; otherwise each method whose running runs the delegate made by the instruction.</summary>
        public List<MethodBase?> From(MethodBase method, List<Instruction> code, int made)
        {
            // A delegate is made by loading a function pointer and then calling the constructor.
            // With the pointer at 7 and Newobj at 8, the delegate itself is on the stack only
            // after 8, so the walk starts there.
            var producer = made + 1 < code.Count && code[made + 1].Code == OpCodes.Newobj ? made + 1 : made;
            return [.. Track(new Frame(method, null, () => [method]), producer, Budget, []).Distinct()];
        }

        /// <summary>
        /// OnReturn resumes at the call that brought the delegate in as an argument; null means
        /// that call is not known and Callers must look for it. WhenRun names who is to be judged
        /// if the delegate is invoked in this frame.
        /// </summary>
        private sealed record Frame(MethodBase Method, Func<IEnumerable<MethodBase?>>? OnReturn, Func<IEnumerable<MethodBase?>> WhenRun);

        private List<Instruction> Code(MethodBase method) => read.TryGetValue(method, out var code) ? code : read[method] = Il.Read(method);

        private IEnumerable<MethodBase?> Track(Frame frame, int producer, int budget, HashSet<(MethodBase, int)> seen)
        {
            // A second arrival at the same producer adds nothing, whichever frame it comes with,
            // so recursion between methods ends.
            if (budget <= 0 || !seen.Add((frame.Method, producer)))
            {
                return [];
            }

            var code = Code(frame.Method);
            // ToList makes the walk run once, here. A lazy query enumerated again would find its
            // places already in the visited set and come back empty.
            return Uses(frame.Method, code, producer).SelectMany(use => Judge(frame, code, use.At, use.Operand, budget, seen)).ToList();
        }

        private IEnumerable<MethodBase?> Judge(Frame frame, List<Instruction> code, int at, int operand, int budget, HashSet<(MethodBase, int)> seen)
        {
            var method = frame.Method;
            var instruction = code[at];
            var member = Il.Member(method, instruction);
            if (instruction.Code == OpCodes.Ret)
            {
                return frame.OnReturn?.Invoke() ?? Callers(method).SelectMany(call => Track(new Frame(call.By, null, () => [call.By]), call.At, budget - 1, seen));
            }

            if (LocalStored(instruction) is { } local)
            {
                // Each load of the same slot becomes a new producer, without a check that it comes
                // after the store.
                return code.Select((load, place) => (load, place)).Where(load => LocalLoaded(load.load) == local)
                    .SelectMany(load => Track(frame, load.place, budget, seen));
            }

            // Stfld takes the object as operand 0 and the value as operand 1, so only the second
            // means that the delegate is stored; Stsfld takes nothing but the value.
            if (instruction.Code == OpCodes.Stfld && operand == 1 || instruction.Code == OpCodes.Stsfld)
            {
                return member is FieldInfo field ? Kept(frame, field, budget, seen) : [];
            }

            // Newobj has the flow of a call too, so constructors pass on from here. Any other
            // instruction that takes the value ends the road.
            if (instruction.Code.FlowControl != FlowControl.Call || member is not MethodBase called)
            {
                return [];
            }

            if (called.Name == nameof(Action.Invoke) && called.DeclaringType?.IsSubclassOf(typeof(Delegate)) == true)
            {
                // Operand 0 is the delegate being invoked. In a later place ours is only handed to
                // another delegate, whose target is not known here.
                return operand == 0 ? frame.WhenRun() : [];
            }

            if (IsPlayers(called))
            {
                return [null];
            }

            if (called.DeclaringType == typeof(Log) && called.Name == nameof(Log.Guard))
            {
                // Guard counts as running the delegate on the spot; its body is not followed.
                return frame.WhenRun();
            }

            if (called.DeclaringType == typeof(Delegate) && called.Name == nameof(Delegate.Combine))
            {
                // The combined delegate contains ours, so the walk goes on from the result of this
                // call.
                return Track(frame, at, budget, seen);
            }

            // An event's add method leads straight to the field of the same name, as add_Closed
            // would to Closed, without reading the accessor's code.
            if (called.Name.StartsWith("add_", StringComparison.Ordinal) && called.DeclaringType?.GetField(called.Name["add_".Length..], Declared) is { } raised)
            {
                return Kept(frame, raised, budget, seen);
            }

            if (IsNetwork(called.DeclaringType) || called.GetMethodBody() is null)
            {
                return [];
            }

            // Newobj takes no instance from the stack, yet in the constructor's body argument 0 is
            // the new object, so operand 0 is loaded there as argument 1. For other calls the two
            // counts agree.
            var argument = operand + (instruction.Code == OpCodes.Newobj ? 1 : 0);
            var calledCode = Code(called);
            // Inside the called method each load of that argument is a new producer. If the method
            // returns the value, the walk resumes at this call in the outer frame; if it invokes
            // it, the outer frame's WhenRun answers, so a helper is not named in place of the step
            // that used it.
            return calledCode.Select((load, place) => (load, place)).Where(load => ArgumentLoaded(load.load) == argument)
                .SelectMany(load => Track(new Frame(called, () => Track(frame, at, budget - 1, seen), frame.WhenRun), load.place, budget - 1, seen)).ToList();
        }

        // A delegate kept in a field: a closure's runs as the lambda that reads it does; any other's, as what reads it from there does.
        private IEnumerable<MethodBase?> Kept(Frame frame, FieldInfo field, int budget, HashSet<(MethodBase, int)> seen)
        {
            // C# caches a lambda that captures nothing in a field with this prefix. The value is
            // duplicated before that store, and Uses already follows the other copy.
            if (field.Name.StartsWith("<>9__", StringComparison.Ordinal) || IsNetwork(field.DeclaringType))
            {
                return [];
            }

            // A closure's fields are searched for in its own methods only; another type's field
            // also in constructors and in the types Kin gives. Methods without a body have no code
            // to search.
            var closure = field.DeclaringType!.Name.StartsWith('<');
            var readers = (closure ? field.DeclaringType!.GetMethods(Declared) : Kin(field.DeclaringType!).SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))))
                .Cast<MethodBase>().Where(reader => reader.GetMethodBody() is not null);
            return readers.SelectMany(reader =>
            {
                var code = Code(reader);
                // The frame has no OnReturn, since who called the reader is unknown. If the reader
                // invokes the delegate, a closure's lambda is traced on through Sites, while any
                // other reader is itself the answer.
                return code.Select((load, place) => (load, place))
                    .Where(load => (load.load.Code == OpCodes.Ldfld || load.load.Code == OpCodes.Ldsfld) && Il.Member(reader, load.load) == field)
                    .SelectMany(load => Track(new Frame(reader, null, () => closure ? Sites(frame, reader, budget, seen) : [reader]), load.place, budget - 1, seen)).ToList();
            }).ToList();
        }

        // Where the lambda is made in the frame that made its closure, followed on from there; elsewhere, it is judged as a callback.
        private IEnumerable<MethodBase?> Sites(Frame frame, MethodBase lambda, int budget, HashSet<(MethodBase, int)> seen)
        {
            var code = Code(frame.Method);
            // Looks for the place where this frame's method loads the lambda's function pointer.
            // If there is none, the lambda itself is the answer; otherwise the walk starts at the
            // Newobj after it, as in From.
            var sites = code.Select((made, place) => (made, place))
                .Where(made => (made.made.Code == OpCodes.Ldftn || made.made.Code == OpCodes.Ldvirtftn) && Il.Member(frame.Method, made.made) == lambda).ToList();
            return sites.Count == 0 ? [lambda]
                : sites.SelectMany(site => Track(frame, site.place + 1 < code.Count && code[site.place + 1].Code == OpCodes.Newobj ? site.place + 1 : site.place, budget - 1, seen)).ToList();
        }

        private IEnumerable<(MethodBase By, int At)> Callers(MethodBase method)
        {
            var kin = Kin(method.DeclaringType!).ToHashSet();
            // Comparing base definitions lets a call through a base type count as a call of the
            // override.
            var which = method is MethodInfo info ? info.GetBaseDefinition() : method;
            return methods.Where(caller => kin.Contains(caller.Method.DeclaringType!)).SelectMany(caller => caller.Code.Select((call, at) => (call, at))
                .Where(call => call.call.Code.FlowControl == FlowControl.Call && Il.Member(caller.Method, call.call) is MethodBase got
                    && (got == method || got is MethodInfo gotInfo && gotInfo.GetBaseDefinition() == which))
                .Select(call => (caller.Method, call.at)));
        }

        /// <summary>
        /// The instructions that take the value the producer leaves on the stack, each with the place of the value among what it takes
        /// (0 for the first), along every road from the producer; copies made by <c>dup</c> are followed too.
        /// </summary>
        private static List<(int At, int Operand)> Uses(MethodBase method, List<Instruction> code, int producer)
        {
            // Branch targets are offsets, while the walk counts places in the list.
            var byOffset = code.Select((instruction, at) => (instruction.Offset, at)).ToDictionary(pair => pair.Offset, pair => pair.at);
            var uses = new List<(int, int)>();
            // A copy is noted by its depth from the top of the stack, 1 being the top, where the
            // producer has just left the value.
            var open = new Stack<(int At, int[] Copies)>([(producer + 1, [1])]);
            var seen = new HashSet<string>();
            // Stops after 400 distinct states, so the uses found by then are all that a very large
            // method yields.
            while (open.TryPop(out var state) && seen.Count < 400)
            {
                // The road ends once no copy is left or the same place is reached with the same
                // depths, which also ends loops.
                if (state.At >= code.Count || state.Copies.Length == 0 || !seen.Add($"{state.At}:{string.Join(',', state.Copies)}"))
                {
                    continue;
                }

                var instruction = code[state.At];
                var (pops, pushes) = Effect(method, instruction);
                // With an unknown effect the depths after this instruction would be wrong, so the
                // road is dropped.
                if (pops < 0)
                {
                    continue;
                }

                var left = new List<int>();
                foreach (var depth in state.Copies)
                {
                    if (instruction.Code == OpCodes.Dup && depth == 1)
                    {
                        // The top value now lies at depths 1 and 2. A copy that was deeper goes
                        // through the last branch: Dup takes 1 and puts 2, so depth 2 becomes 3.
                        left.AddRange([1, 2]);
                    }
                    else if (instruction.Code == OpCodes.Castclass || instruction.Code == OpCodes.Isinst)
                    {
                        // A cast takes and returns the same reference, so it is not counted as a
                        // use.
                        left.Add(depth);
                    }
                    else if (depth <= pops)
                    {
                        // Turns depth into operand order: of three values taken, depth 3 is
                        // operand 0 and depth 1 is operand 2.
                        uses.Add((state.At, pops - depth));
                    }
                    else
                    {
                        // A copy below what was taken shifts: at depth 4, with three taken and one
                        // put back, it ends at 2.
                        left.Add(depth - pops + pushes);
                    }
                }

                int[] copies = [.. left.Distinct()];
                var targets = instruction.Targets.Where(byOffset.ContainsKey).Select(target => byOffset[target]);
                // Leave empties the evaluation stack, so no copy survives it.
                var onward = instruction.Code == OpCodes.Leave || instruction.Code == OpCodes.Leave_S ? []
                    : instruction.Code.FlowControl switch
                    {
                        FlowControl.Return or FlowControl.Throw => [],
                        FlowControl.Branch => targets,
                        FlowControl.Cond_Branch => targets.Append(state.At + 1),
                        _ => [state.At + 1],
                    };
                foreach (var to in onward)
                {
                    open.Push((to, copies));
                }
            }

            return uses;
        }

        // What an instruction takes from the stack and puts on it; -1 taken where that cannot be told.
        private static (int Pops, int Pushes) Effect(MethodBase method, Instruction instruction)
        {
            var code = instruction.Code;
            // Only calls and Ret have a varying effect, so the member is looked up for those
            // alone.
            var called = code.StackBehaviourPop == StackBehaviour.Varpop || code.StackBehaviourPush == StackBehaviour.Varpush ? Il.Member(method, instruction) as MethodBase : null;
            // A call takes its parameters and, unless static or Newobj, the instance. Ret takes
            // one value only in a method that returns something. An indirect call has no method to
            // ask and gives -1.
            var pops = code.StackBehaviourPop switch
            {
                StackBehaviour.Pop0 => 0,
                StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
                StackBehaviour.Pop1_pop1 or StackBehaviour.Popi_pop1 or StackBehaviour.Popi_popi or StackBehaviour.Popi_popi8 or StackBehaviour.Popi_popr4
                    or StackBehaviour.Popi_popr8 or StackBehaviour.Popref_pop1 or StackBehaviour.Popref_popi => 2,
                StackBehaviour.Popi_popi_popi or StackBehaviour.Popref_popi_popi or StackBehaviour.Popref_popi_popi8 or StackBehaviour.Popref_popi_popr4
                    or StackBehaviour.Popref_popi_popr8 or StackBehaviour.Popref_popi_popref or StackBehaviour.Popref_popi_pop1 => 3,
                StackBehaviour.Varpop when code == OpCodes.Ret => method is MethodInfo { ReturnType: var result } && result != typeof(void) ? 1 : 0,
                StackBehaviour.Varpop when called is not null => called.GetParameters().Length + (called.IsStatic || code == OpCodes.Newobj ? 0 : 1),
                _ => -1,
            };
            var pushes = code.StackBehaviourPush switch
            {
                StackBehaviour.Push0 => 0,
                StackBehaviour.Push1_push1 => 2,
                StackBehaviour.Varpush => code == OpCodes.Newobj || called is MethodInfo { ReturnType: var type } && type != typeof(void) ? 1 : 0,
                _ => 1,
            };
            return (pops, pushes);
        }

        // The player's: a button's or a toggle's listeners, a press relay's callbacks, and the back key.
        private static bool IsPlayers(MethodBase called) => called.DeclaringType is { } type
            && ((type == typeof(Signal) || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Signal<>)) && called.Name == nameof(Signal.AddListener)
                || typeof(Relay).IsAssignableFrom(type) && called.Name.StartsWith("set_", StringComparison.Ordinal)
                || type.Name == "BackButtonManager" && called.Name == "SetBackAction");

        /// <summary>
        /// The short forms hold the slot in the opcode itself, the others in the token. Anything
        /// else, such as loading an argument's address, gives null and is not followed.
        /// </summary>
        private static int? ArgumentLoaded(Instruction instruction) =>
            instruction.Code == OpCodes.Ldarg_0 ? 0 : instruction.Code == OpCodes.Ldarg_1 ? 1 : instruction.Code == OpCodes.Ldarg_2 ? 2
            : instruction.Code == OpCodes.Ldarg_3 ? 3 : instruction.Code == OpCodes.Ldarg_S || instruction.Code == OpCodes.Ldarg ? instruction.Token : null;

        /// <summary>
        /// Must number slots just as LocalLoaded does, since Judge matches a store to its loads by
        /// this number.
        /// </summary>
        private static int? LocalStored(Instruction instruction) =>
            instruction.Code == OpCodes.Stloc_0 ? 0 : instruction.Code == OpCodes.Stloc_1 ? 1 : instruction.Code == OpCodes.Stloc_2 ? 2
            : instruction.Code == OpCodes.Stloc_3 ? 3 : instruction.Code == OpCodes.Stloc_S || instruction.Code == OpCodes.Stloc ? instruction.Token : null;

        private static int? LocalLoaded(Instruction instruction) =>
            instruction.Code == OpCodes.Ldloc_0 ? 0 : instruction.Code == OpCodes.Ldloc_1 ? 1 : instruction.Code == OpCodes.Ldloc_2 ? 2
            : instruction.Code == OpCodes.Ldloc_3 ? 3 : instruction.Code == OpCodes.Ldloc_S || instruction.Code == OpCodes.Ldloc ? instruction.Token : null;
    }
}
