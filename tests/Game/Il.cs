using System.Reflection;
using System.Reflection.Emit;

namespace Hexmoor.Game.Tests;

/// <summary>One instruction of a compiled method: where it is, what it does, and its operand's token or branch targets.</summary>
internal sealed record Instruction(int Offset, OpCode Code, int Token, int[] Targets)
{
    public int End { get; init; }

    public bool IsBranch => Code.FlowControl is FlowControl.Branch or FlowControl.Cond_Branch;
}

/// <summary>Reads a method's body instruction by instruction, as the runtime does, so that no operand is taken for an instruction.</summary>
internal static class Il
{
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    public static List<Instruction> Read(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var read = new List<Instruction>();
        for (var at = 0; at < il.Length;)
        {
            var start = at;
            short value = il[at++];
            if (value == 0xFE)
            {
                value = (short)(0xFE00 | il[at++]);
            }

            var code = Codes[value];
            var token = 0;
            int[] targets = [];
            switch (code.OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                    targets = [at + 1 + (sbyte)il[at]];
                    at += 1;
                    break;
                case OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    token = il[at];
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    token = BitConverter.ToUInt16(il, at);
                    at += 2;
                    break;
                case OperandType.InlineBrTarget:
                    targets = [at + 4 + BitConverter.ToInt32(il, at)];
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    var count = BitConverter.ToInt32(il, at);
                    var from = at + 4 + (4 * count);
                    targets = [.. Enumerable.Range(0, count).Select(i => from + BitConverter.ToInt32(il, at + 4 + (4 * i)))];
                    at = from;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    at += 8;
                    break;
                default:
                    token = BitConverter.ToInt32(il, at);
                    at += 4;
                    break;
            }

            read.Add(new Instruction(start, code, token, targets) { End = at });
        }

        return read;
    }

    public static MemberInfo? Member(MethodBase method, Instruction instruction)
    {
        if (instruction.Code.OperandType is not (OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok))
        {
            return null;
        }

        var type = method.DeclaringType;
        try
        {
            return method.Module.ResolveMember(instruction.Token, type?.IsGenericType == true ? type.GetGenericArguments() : null,
                method.IsGenericMethod ? method.GetGenericArguments() : null);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private const string Current = "<>2__current";
    private const string State = "<>1__state";

    /// <summary>
    /// The roads through a method's body, instruction by instruction. In a routine's body a yield goes on where it resumes, and the
    /// routine's start, which jumps to the same places, is left out: the body begins where its first run marks it running.
    /// </summary>
    public sealed class Roads
    {
        private readonly List<Instruction> code;
        private readonly Dictionary<int, int> byOffset;
        private readonly Dictionary<int, int> resumes = [];
        private readonly HashSet<int> resumed;

        public Roads(MethodBase method, List<Instruction> code)
        {
            this.code = code;
            byOffset = code.Select((instruction, at) => (instruction.Offset, at)).ToDictionary(pair => pair.Offset, pair => pair.at);
            for (var at = 0; at < code.Count; at++)
            {
                if (IsYield(method, code[at])
                    && code.FindIndex(at, instruction => instruction.Code == OpCodes.Ret || instruction.Code == OpCodes.Leave || instruction.Code == OpCodes.Leave_S) is var ret and >= 0)
                {
                    resumes[ret] = ret + 1;
                }
            }

            resumed = [.. resumes.Values];
            var begins = code.FindIndex(instruction => instruction.Code == OpCodes.Stfld && Member(method, instruction) is FieldInfo { Name: State });
            Start = method.Name == "MoveNext" && begins >= 0 ? begins + 1 : 0;
        }

        public int Start { get; }

        /// <summary>An end of the method, rather than a yield that the routine resumes from.</summary>
        public bool IsEnd(int at) => code[at].Code == OpCodes.Ret && !resumes.ContainsKey(at);

        public IEnumerable<int> Onward(int at)
        {
            if (resumes.TryGetValue(at, out var resume))
            {
                return [resume];
            }

            var instruction = code[at];
            var jumps = instruction.Targets.Select(target => byOffset[target]).Where(to => !resumed.Contains(to));
            return instruction.Code.FlowControl switch
            {
                FlowControl.Return or FlowControl.Throw => [],
                FlowControl.Branch => jumps,
                _ => at + 1 < code.Count ? jumps.Append(at + 1) : jumps,
            };
        }

        /// <summary>
        /// Every instruction that some road reaches from <paramref name="from"/>, that one left out; from a conditional branch, only
        /// along the road that it takes or, with <paramref name="taken"/> false, the one that it falls through to.
        /// </summary>
        public HashSet<int> After(int from, bool? taken = null)
        {
            var seen = new HashSet<int>();
            var open = new Stack<int>(taken switch
            {
                true => code[from].Targets.Select(target => byOffset[target]),
                false => [from + 1],
                null => Onward(from),
            });
            while (open.TryPop(out var at))
            {
                if (seen.Add(at))
                {
                    foreach (var to in Onward(at))
                    {
                        open.Push(to);
                    }
                }
            }

            return seen;
        }
    }

    /// <summary>A routine's yield: the value that it hands its runner is stored.</summary>
    public static bool IsYield(MethodBase method, Instruction instruction) =>
        instruction.Code == OpCodes.Stfld && Member(method, instruction) is FieldInfo { Name: Current };
}
