using System.Reflection;

namespace Hexmoor.Engine;

/// <summary>A method, named in a template, on one of the components of an object.</summary>
internal readonly record struct MethodCall(object Receiver, MethodInfo Method)
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Every such method on the object or, if it has none, on the nearest ancestor that has one.</summary>
    public static MethodCall[] Find(Transform? start, string name, bool hasArgument)
    {
        for (Transform? at = start; at is not null; at = at.Parent)
        {
            MethodCall[] calls =
            [
                .. from receiver in at.SceneObject.Components.Append<object>(at.SceneObject)
                   let method = FindMethod(receiver.GetType(), name, hasArgument ? 1 : 0)
                   where method is not null
                   select new MethodCall(receiver, method),
            ];
            if (calls.Length > 0)
            {
                return calls;
            }
        }

        return [];
    }

    public static void Send(Transform start, string name, string? argument, object? fallbackArgument = null)
    {
        MethodCall[] calls = Find(start, name, (argument ?? fallbackArgument) is not null);
        if (calls.Length == 0)
        {
            Log.Error($"Nothing on or above '{start.Path}' has a method {name}.");
        }

        foreach (MethodCall call in calls)
        {
            Log.Guard(() => call.Invoke(argument, fallbackArgument), call.Receiver as EngineObject);
        }
    }

    private static MethodInfo? FindMethod(Type? type, string name, int argumentCount) => type is null
        ? null
        : type.GetMember(name, MemberTypes.Method, Declared).Cast<MethodInfo>()
            .Where(method => method.GetParameters().Count(parameter => !parameter.IsOptional) <= 1)
            .MinBy(method => Math.Abs(method.GetParameters().Length - argumentCount))
        ?? FindMethod(type.BaseType, name, argumentCount);

    private void Invoke(string? argument, object? fallbackArgument)
    {
        ParameterInfo[] parameters = Method.GetParameters();
        object?[] arguments = [.. parameters.Select(parameter => parameter.HasDefaultValue ? parameter.DefaultValue : null)];
        if (parameters.Length > 0 && argument is not null)
        {
            arguments[0] = ValueParser.Parse(argument, parameters[0].ParameterType);
        }
        else if (parameters.Length > 0 && parameters[0].ParameterType.IsInstanceOfType(fallbackArgument))
        {
            arguments[0] = fallbackArgument;
        }

        if (Method.Invoke(Receiver, BindingFlags.DoNotWrapExceptions, null, arguments, null) is IEnumerator routine)
        {
            (Receiver as Behaviour)?.StartRoutine(routine);
        }
    }
}
