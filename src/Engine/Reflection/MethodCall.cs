/*
 * Resolves a method name to calls on an object and its components, or on the nearest ancestor with
 * a match, and invokes them by reflection. Find only returns the calls, while Send makes them at
 * once and logs a miss or an exception. Both gather through Collect, whose lookups go by receiver
 * type into a cache shared by all threads.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hexmoor.Engine;

/// <summary>A method, named in a template, on one of the components of an object.</summary>
internal readonly record struct MethodCall(object Receiver, MethodInfo Method, ParameterInfo[] Parameters)
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Clip events call the same few methods many times a second, so each lookup is made once.
    private static readonly ConcurrentDictionary<(Type Type, string Name, int ArgumentCount), (MethodInfo, ParameterInfo[])?> Methods = new();

    /// <summary>The list that <see cref="Send"/> fills, kept for the next clip event; a call made during a call takes a new one.</summary>
    [ThreadStatic]
    private static List<MethodCall>? spareCalls;

    /// <summary>
    /// Every such method on the object or, if it has none, on the nearest ancestor that has one, leaving out the one component passed
    /// over.
    /// </summary>
    public static MethodCall[] Find(Transform? start, string name, bool hasArgument, Component? passedOver = null)
    {
        List<MethodCall> calls = [];
        Collect(start, name, hasArgument, calls, passedOver);
        return [.. calls];
    }

    public static void Send(Transform start, string name, string? argument, object? fallbackArgument = null, Component? passedOver = null)
    {
        List<MethodCall> calls = spareCalls ?? [];
        // Taken out of the field while in use; otherwise a nested Send would add to and clear the
        // list that the loop below is walking.
        spareCalls = null;
        try
        {
            Collect(start, name, (argument ?? fallbackArgument) is not null, calls, passedOver);
            if (calls.Count == 0)
            {
                Log.Error($"Nothing on or above '{start.Path}' has a method {name}.");
            }

            foreach (MethodCall call in calls)
            {
                // Guarded one by one, so that a method that throws does not keep the rest from
                // being called.
                try
                {
                    call.Invoke(argument, fallbackArgument);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, call.Receiver as EngineObject);
                }
            }
        }
        finally
        {
            // Emptied so that the spare list does not keep receivers alive.
            calls.Clear();
            spareCalls = calls;
        }
    }

    private static void Collect(Transform? start, string name, bool hasArgument, List<MethodCall> calls, Component? passedOver)
    {
        // The count is checked only between levels, so all matches on one object are gathered
        // before the climb stops.
        for (Transform? at = start; at is not null && calls.Count == 0; at = at.Parent)
        {
            foreach (Component component in at.SceneObject.ComponentArray)
            {
                if (component != passedOver)
                {
                    Add(calls, component, name, hasArgument);
                }
            }

            Add(calls, at.SceneObject, name, hasArgument);
        }
    }

    private static void Add(List<MethodCall> calls, object receiver, string name, bool hasArgument)
    {
        // A name that a type lacks is cached too, as null, which fails this pattern.
        if (Methods.GetOrAdd((receiver.GetType(), name, hasArgument ? 1 : 0), static key => Search(key.Type, key.Name, key.ArgumentCount))
            is var (method, parameters))
        {
            calls.Add(new MethodCall(receiver, method, parameters));
        }
    }

    private static (MethodInfo, ParameterInfo[])? Search(Type type, string name, int argumentCount) =>
        FindMethod(type, name, argumentCount) is { } method ? (method, method.GetParameters()) : null;

    /// <summary>
    /// The most derived type with a usable method wins, even if a base overload fits better. Within
    /// a type the closest parameter count wins: with one argument, F(int) beats F(), but a lone F()
    /// is still taken and the argument dropped.
    /// </summary>
    private static MethodInfo? FindMethod(Type? type, string name, int argumentCount) => type is null
        ? null
        : type.GetMember(name, MemberTypes.Method, Declared).Cast<MethodInfo>()
            .Where(method => method.GetParameters().Count(parameter => !parameter.IsOptional) <= 1)
            .MinBy(method => Math.Abs(method.GetParameters().Length - argumentCount))
        ?? FindMethod(type.BaseType, name, argumentCount);

    private void Invoke(string? argument, object? fallbackArgument)
    {
        // Optional parameters get their defaults; a null left for a value type reaches the method
        // as that type's zero value.
        object?[]? arguments = Parameters.Length == 0 ? null : [.. Parameters.Select(parameter => parameter.HasDefaultValue ? parameter.DefaultValue : null)];
        if (arguments is not null && argument is not null)
        {
            // Text from the template goes before the fallback, which is used only if its type
            // fits.
            arguments[0] = ValueParser.Parse(argument, Parameters[0].ParameterType);
        }
        else if (arguments is not null && Parameters[0].ParameterType.IsInstanceOfType(fallbackArgument))
        {
            arguments[0] = fallbackArgument;
        }

        if (Method.Invoke(Receiver, BindingFlags.DoNotWrapExceptions, null, arguments, null) is IEnumerator routine)
        {
            (Receiver as Behaviour)?.StartRoutine(routine);
        }
    }
}
