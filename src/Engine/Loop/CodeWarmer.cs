using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Hexmoor.Engine;

/// <summary>
/// Compiles code before it first runs. A method is compiled the first time it is called, so the frame that first judges a tap, shows
/// an effect or brings a character on waits for the compiler, for tens of milliseconds at the start of a song. Warming the code that
/// such a frame runs while a loading screen shows spares it that.
/// </summary>
public static class CodeWarmer
{
    private static readonly HashSet<Type> warmed = [];
    private static readonly HashSet<MethodBase> warmedMethods = [];

    // Every instruction by its value: one byte, or two with 0xFE first, found under 0x100 and up.
    private static readonly OpCode[] OpCodesByValue = OpCodeTable();
    private static readonly Lock warmedLock = new();

    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Compiles, on a thread of its own, every method, property and constructor that the given types and the types nested in them
    /// declare, save those that need type arguments to be compiled, that have no body of their own, or that are compiled already;
    /// and the generic code over values that they call, and that of the generic collections over values that their fields hold,
    /// which each such instantiation compiles for itself. Nothing is run: no static constructor, no method. The task ends once all
    /// are compiled; a driven clock is held until then.
    /// </summary>
    public static Task Warm(IEnumerable<Type> types)
    {
        var wanted = types.ToList();
        return Clock.RunHeld(() =>
        {
            foreach (var type in wanted)
            {
                Warm(type);
            }
        });
    }

    /// <summary>Every type of the assembly whose namespace is the given one or lies under it.</summary>
    public static IEnumerable<Type> TypesIn(Assembly assembly, string space) =>
        assembly.GetTypes().Where(type => type.Namespace is { } name && (name == space || name.StartsWith(space + ".", StringComparison.Ordinal)));

    private static void Warm(Type type)
    {
        lock (warmedLock)
        {
            if (type.ContainsGenericParameters || !warmed.Add(type))
            {
                return;
            }
        }

        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (HasOwnBody(method))
            {
                Prepare(method);
            }
        }

        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            Warm(nested);
        }

        foreach (var field in type.GetFields(Declared))
        {
            if (IsOverValues(field.FieldType))
            {
                Warm(field.FieldType);
            }
        }
    }

    /// <summary>
    /// Compiles the method, and what it calls of generic code over values, which is compiled for each instantiation and which its
    /// own compiling leaves for its first call: then what that calls, and so on.
    /// </summary>
    private static void Prepare(MethodBase method)
    {
        try
        {
            // A virtual method is compiled ahead only once it has an entry point of its own, which asking for it makes.
            _ = method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle, InstantiationOf(method));
            foreach (var (called, constructs) in GenericCallsOverValues(method))
            {
                // What is made may be called through its interfaces and bases, which the body does not name.
                if (constructs)
                {
                    Warm(called.DeclaringType!);
                    continue;
                }

                lock (warmedLock)
                {
                    if (!warmedMethods.Add(called))
                    {
                        continue;
                    }
                }

                Prepare(called);
            }
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException
            or BadImageFormatException or MissingMemberException)
        {
            // What can't be compiled ahead is compiled when it is first called, as it always was.
        }
    }

    private static RuntimeTypeHandle[]? InstantiationOf(MethodBase method)
    {
        Type[] arguments = [.. method.DeclaringType is { IsConstructedGenericType: true } type ? type.GetGenericArguments() : [], .. method.IsGenericMethod ? method.GetGenericArguments() : []];
        return arguments.Length == 0 ? null : Array.ConvertAll(arguments, argument => argument.TypeHandle);
    }

    /// <summary>
    /// The methods that the body calls, makes a delegate of or constructs with, that belong to generic types or are generic methods
    /// over values, and whether it constructs with them. Only references to members of other types or of instantiations can be such,
    /// so only those are looked up.
    /// </summary>
    private static IEnumerable<(MethodBase Called, bool Constructs)> GenericCallsOverValues(MethodBase method)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
        {
            yield break;
        }

        var typeArguments = method.DeclaringType is { IsConstructedGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            var op = code[at] == 0xFE && at + 1 < code.Length ? OpCodesByValue[0x100 | code[at + 1]] : OpCodesByValue[code[at]];
            if (op.Size == 0)
            {
                yield break;
            }

            at += op.Size;
            if (op.OperandType == OperandType.InlineSwitch)
            {
                at += 4 + (4 * BitConverter.ToInt32(code, at));
                continue;
            }

            var token = op.OperandType == OperandType.InlineMethod ? BitConverter.ToInt32(code, at) : 0;
            at += OperandSize(op.OperandType);
            if (token >>> 24 is 0x0A or 0x2B
                && method.Module.ResolveMethod(token, typeArguments, methodArguments) is { ContainsGenericParameters: false } called
                && (IsOverValues(called.DeclaringType!, anyLibrary: true) || (called.IsGenericMethod && called.GetGenericArguments().Any(IsValue))))
            {
                yield return (called, op == OpCodes.Newobj);
            }
        }
    }

    private static int OperandSize(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    private static bool IsValue(Type type) => type.IsValueType;

    /// <summary>
    /// Whether the type is a generic one with a value among its type arguments, of the runtime's libraries unless any will do: its
    /// code is compiled for each such instantiation, where one over objects shares the code compiled for all.
    /// </summary>
    private static bool IsOverValues(Type type, bool anyLibrary = false) =>
        type.IsConstructedGenericType && !type.ContainsGenericParameters
        && (anyLibrary || (type.Assembly.GetName().Name is { } library && library.StartsWith("System", StringComparison.Ordinal)))
        && type.GetGenericArguments().Any(IsValue);

    private static OpCode[] OpCodeTable()
    {
        var table = new OpCode[0x200];
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            table[code.Size == 1 ? (byte)code.Value : 0x100 | (byte)code.Value] = code;
        }

        return table;
    }

    private static bool HasOwnBody(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;
}
