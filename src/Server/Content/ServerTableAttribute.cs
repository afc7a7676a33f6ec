using System.Reflection;

namespace Hexmoor.Server;

/// <summary>Makes a class of public fields the row of a table that *.master files fill and that only the server reads.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ServerTableAttribute(string name) : Attribute
{
    /// <summary>Every such table's row type, by the table's name.</summary>
    public static IReadOnlyDictionary<string, Type> RowTypes { get; } = typeof(ServerTableAttribute).Assembly.GetTypes()
        .Where(type => type.IsDefined(typeof(ServerTableAttribute)))
        .ToDictionary(type => type.GetCustomAttribute<ServerTableAttribute>()!.Name);

    public string Name { get; } = name;
}
