using System.Reflection;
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
    private static readonly Lock warmedLock = new();

    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Compiles, on a thread of its own, every method, property and constructor that the given types and the types nested in them
    /// declare, save those that need type arguments to be compiled, that have no body of their own, or that are compiled already;
    /// and those of the generic collections over values that their fields hold, which each such type compiles for itself. Nothing
    /// is run: no static constructor, no method. The task ends once all are compiled; a driven clock is held until then.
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

        var instantiation = type.IsConstructedGenericType ? Array.ConvertAll(type.GetGenericArguments(), argument => argument.TypeHandle) : null;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (HasOwnBody(method))
            {
                try
                {
                    // A virtual method is compiled ahead only once it has an entry point of its own, which asking for it makes.
                    _ = method.MethodHandle.GetFunctionPointer();
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
                }
                catch (Exception error) when (error is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException or BadImageFormatException)
                {
                    // What can't be compiled ahead is compiled when it is first called, as it always was.
                }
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
    /// Whether the type is a generic one of the runtime's libraries with a value among its type arguments: its code is compiled for
    /// each such instantiation, where one over objects shares the code compiled for all.
    /// </summary>
    private static bool IsOverValues(Type type) =>
        type.IsConstructedGenericType && !type.ContainsGenericParameters && type.Assembly.GetName().Name is { } library && library.StartsWith("System", StringComparison.Ordinal)
        && type.GetGenericArguments().Any(argument => argument.IsValueType);

    private static bool HasOwnBody(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;
}
