/*
 * Finds by reflection which steps a behaviour type overrides, and whether it comes from the
 * engine's assembly, then keeps the answer by type so that later calls to Of only look it up.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hexmoor.Engine;

/// <summary>The repeating steps that a behaviour type overrides, so that the others cost nothing.</summary>
internal sealed record StepSet(bool Frame, bool LateFrame, bool Fixed, bool IsBuiltIn)
{
    private static readonly ConcurrentDictionary<Type, StepSet> Known = new();

    public static StepSet Of(Type type) => Known.GetOrAdd(type, static type => new StepSet(
        Overrides(type, "OnFrame"),
        Overrides(type, "OnLateFrame"),
        Overrides(type, "OnFixedStep"),
        type.Assembly == typeof(Behaviour).Assembly));

    /// <summary>
    /// An inherited step is still declared by Behaviour, which gives false. A name that matches no
    /// method gives null and so true, so these strings must follow any renaming there.
    /// </summary>
    private static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
