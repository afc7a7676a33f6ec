using System.Reflection;
using EngineUtil.Animation;

namespace Hexmoor.Game.Tests;

/// <summary>
/// A routine that waits on a clip or a tween by hand waits for ever once the object is hidden: the clip's operation and
/// <see cref="Tweener.IsPlaying"/> end then, the raw flags do not. Every routine and every condition of a wait goes through them.
/// </summary>
public sealed class WaitShapeTests
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    private const byte Call = 0x28;
    private const byte CallVirt = 0x6F;
    private const byte LoadField = 0x7B;
    private const byte LoadLocal0 = 0x06;
    private const byte LoadLocal3 = 0x09;
    private const byte LoadLocalShort = 0x11;

    [Fact]
    public void NoRoutineWaitsOnAClipsFlagOrATweensSwitchByHand()
    {
        var finished = typeof(AnimationOperation).GetProperty(nameof(AnimationOperation.bFinished))!.GetMethod!;
        var enabled = typeof(Behaviour).GetProperty(nameof(Behaviour.Enabled))!.GetMethod!;

        // A routine that counts on a tween's callback to end its wait waits for ever when the tween never runs to its end.
        var callback = typeof(Tweener).GetProperty(nameof(Tweener.OnFinished))!.SetMethod!;
        var found =
            from type in Assembly.Load("Hexmoor.Game").GetTypes()
            where type.Namespace != typeof(AnimationOperation).Namespace
            from method in type.GetMethods(Declared)
            where IsRoutineOrCondition(method)
            from read in Reads(method)
            where read.Called == finished || (read.Called == callback && method.Name == nameof(IEnumerator.MoveNext)) || (read.Called == enabled && read.Receiver?.IsAssignableTo(typeof(Tweener)) == true)
            select $"{Outer(type).Name}.{Written(method, type)} " + (read.Called == callback ? "waits on a tween's callback"
                : read.Called == finished ? "waits on a clip's flag" : $"reads a {read.Receiver!.Name}'s Enabled");

        Assert.Empty(found.Distinct());
    }

    [Fact]
    public void NoRoutineWaitsOnADialogsAnswerWithoutNamingTheDialog()
    {
        // A flag that only a dialog's callback sets is never set when the dialog goes without an answer, as when its scene is
        // unloaded or all dialogs are removed; a wait on it must name the dialog, whose going then stops the routine. So must a
        // dialog's own routine that waits for its buttons, as it may be run by another's routine.
        var waits = new[] { typeof(WaitUntil), typeof(WaitWhile) };
        var found =
            from type in Assembly.Load("Hexmoor.Game").GetTypes()
            from method in type.GetMethods(Declared)
            where method.Name == nameof(IEnumerator.MoveNext) || method.Name.StartsWith('<')
            from wait in UnnamedConditionWaits(method, waits)
            let closure = wait.Condition.DeclaringType
            where closure is not null && !FieldsRead(wait.Condition).Any(read => read.FieldType.IsAssignableTo(typeof(EngineObject)))
            from flag in FieldsRead(wait.Condition)
            where flag.DeclaringType == closure && !flag.FieldType.IsAssignableTo(typeof(EngineObject))
            let setters = closure.GetMethods(Declared).Where(other => other != wait.Condition && Writes(other, flag)).ToList()
            where setters.Count > 0 && setters.All(setter => setter.Name.StartsWith('<'))
            from setter in setters
            where HandedTo(method, setter) is { } taker && !IsRoutine(taker)
                && (IsDialog(taker.DeclaringType) || taker.Name.Contains("Modal") || taker.Name.Contains("Dialog") || (IsDialog(Outer(type)) && taker.DeclaringType!.Name.Contains("Button")))
            select $"{Outer(type).Name}.{Written(method, type)} waits on {flag.Name}, set by a callback given to {HandedTo(method, setter)!.DeclaringType!.Name}.{HandedTo(method, setter)!.Name}";

        var left = found.Distinct().Order().ToList();
        Assert.True(left.Count == 0, string.Join("\n", left));
    }

    private const byte LoadString = 0x72;
    private const byte NewObject = 0x73;
    private const byte StoreField = 0x7D;
    private const byte LoadStaticField = 0x7E;
    private const byte Prefix = 0xFE;
    private const byte LoadFunction = 0x06;

    // Each `new WaitUntil(condition)` or `new WaitWhile(condition)` that names no object, with the lambda that is its condition.
    private static IEnumerable<(MethodBase Condition, int At)> UnnamedConditionWaits(MethodInfo method, Type[] waits)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 6; at + 4 < il.Length; at++)
        {
            if (il[at] != NewObject || il[at - 5] != LoadString
                || Resolve(() => method.Module.ResolveMethod(BitConverter.ToInt32(il, at + 1))) is not { } made || !waits.Contains(made.DeclaringType)
                || made.GetParameters().Any(parameter => parameter.ParameterType == typeof(EngineObject)))
            {
                continue;
            }

            for (var back = at - 6; back >= Math.Max(0, at - 24); back--)
            {
                if (il[back] == Prefix && il[back + 1] == LoadFunction && Resolve(() => method.Module.ResolveMethod(BitConverter.ToInt32(il, back + 2))) is { } condition)
                {
                    yield return (condition, at);
                    break;
                }
            }
        }
    }

    private static IEnumerable<FieldInfo> FieldsRead(MethodBase method) => Operands(method, LoadField).Concat(Operands(method, LoadStaticField)).OfType<FieldInfo>();

    private static bool Writes(MethodBase method, FieldInfo field) => Operands(method, StoreField).Contains(field);

    private static IEnumerable<MemberInfo> Operands(MethodBase method, byte opcode)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 0; at + 4 < il.Length; at++)
        {
            if (il[at] == opcode && Resolve(() => method.Module.ResolveField(BitConverter.ToInt32(il, at + 1))) is { } field)
            {
                yield return field;
            }
        }
    }

    // The method that the routine gives a lambda to: the first call after it that takes a delegate.
    private static MethodBase? HandedTo(MethodInfo method, MethodBase lambda)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 0; at + 5 < il.Length; at++)
        {
            if (il[at] != Prefix || il[at + 1] != LoadFunction || Resolve(() => method.Module.ResolveMethod(BitConverter.ToInt32(il, at + 2))) != lambda)
            {
                continue;
            }

            for (var next = at + 6; next + 4 < il.Length && next < at + 400; next++)
            {
                if (il[next] is (Call or CallVirt) && Resolve(() => method.Module.ResolveMethod(BitConverter.ToInt32(il, next + 1))) is { } called
                    && called.GetParameters().Any(parameter => parameter.ParameterType.IsAssignableTo(typeof(Delegate))))
                {
                    return called;
                }
            }
        }

        return null;
    }

    // A routine that the waiting one runs within itself sets its flag before it ends, or is stopped with it.
    private static bool IsRoutine(MethodBase method) => method is MethodInfo { ReturnType: var type } && type == typeof(IEnumerator);

    private static bool IsDialog(Type? type) =>
        type is not null && (type.Name.Contains("Modal") || type.Name.Contains("Dialog") || (type.BaseType is { } parent && parent != typeof(object) && IsDialog(parent)));

    // The body of an iterator, or a lambda such as a wait's condition: both are written by the compiler, in a type or under a name of its own.
    private static bool IsRoutineOrCondition(MethodInfo method) =>
        (method.Name == nameof(IEnumerator.MoveNext) && method.DeclaringType!.IsAssignableTo(typeof(IEnumerator))) || method.Name.StartsWith('<');

    // Each call in the body, with the type of the field or local that was loaded just before it, if one was: what the member is read of.
    private static IEnumerable<(MethodBase Called, Type? Receiver)> Reads(MethodInfo method)
    {
        var body = method.GetMethodBody();
        var il = body?.GetILAsByteArray() ?? [];
        var locals = body?.LocalVariables ?? [];
        Type[]? typeArgs = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at + 4 < il.Length; at++)
        {
            if (il[at] is not (Call or CallVirt) || Resolve(() => method.Module.ResolveMethod(BitConverter.ToInt32(il, at + 1), typeArgs, methodArgs)) is not { } called)
            {
                continue;
            }

            var receiver = at >= 5 && il[at - 5] == LoadField
                ? Resolve(() => method.Module.ResolveField(BitConverter.ToInt32(il, at - 4), typeArgs, methodArgs))?.FieldType
                : at >= 1 && il[at - 1] is >= LoadLocal0 and <= LoadLocal3 ? locals.ElementAtOrDefault(il[at - 1] - LoadLocal0)?.LocalType
                : at >= 2 && il[at - 2] == LoadLocalShort ? locals.ElementAtOrDefault(il[at - 1])?.LocalType
                : null;
            yield return (called, receiver);
        }
    }

    private static T? Resolve<T>(Func<T?> resolve) where T : class
    {
        try
        {
            return resolve();
        }
        catch (ArgumentException)
        {
            // Not a token here: the byte belongs to another instruction's operand.
            return null;
        }
    }

    private static Type Outer(Type type) => type.DeclaringType is { } outer && type.Name.StartsWith('<') ? Outer(outer) : type;

    private static string Written(MethodInfo method, Type type) =>
        method.Name.StartsWith('<') ? method.Name : type.Name.StartsWith('<') ? type.Name : method.Name;
}
