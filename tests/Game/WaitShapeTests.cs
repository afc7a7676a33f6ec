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
