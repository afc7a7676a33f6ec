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
}
