using System.Reflection;

namespace Hexmoor.Engine;

/// <summary>Finds the program's types by name or by base, so that nothing has to be listed centrally.</summary>
public static class TypeIndex
{
    private static readonly Assembly EngineAssembly = typeof(TypeIndex).Assembly;
    private static readonly Lazy<Type[]> AllTypes = new(() => [.. FindAssemblies().SelectMany(assembly => assembly.GetTypes())]);
    private static readonly Lazy<ILookup<string, Type>> ComponentsByName = new(() => Subclasses<Component>().ToLookup(type => type.Name));

    // Templates name the same few components again and again.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Type[]> ComponentsFound = new(StringComparer.Ordinal);

    public static IEnumerable<Type> Subclasses<T>() =>
        AllTypes.Value.Where(type => !type.IsAbstract && !type.ContainsGenericParameters && typeof(T).IsAssignableFrom(type));

    /// <summary>The component types of that name, which may begin with any tail of the namespace or outer class.</summary>
    public static Type[] FindComponents(string name) => [.. ComponentsFound.GetOrAdd(name, static name =>
    [
        .. ComponentsByName.Value[name[(name.LastIndexOf('.') + 1)..]]
            .Where(type => $".{type.FullName!.Replace('+', '.')}".EndsWith($".{name}", StringComparison.Ordinal)),
    ])];

    internal static bool IsOrDerivesFrom(Type? type, string name) =>
        type is not null && (type.Name == name || IsOrDerivesFrom(type.BaseType, name));

    internal static bool IsBuiltIn(Type? type) => type?.Assembly == EngineAssembly;

    private static IEnumerable<Assembly> FindAssemblies()
    {
        // The game's assembly may not have been touched yet, so the references of the loaded ones count too.
        string engineName = EngineAssembly.GetName().Name!;
        string family = engineName[..(engineName.IndexOf('.') + 1)];
        bool IsOurs(AssemblyName name) => name.Name!.StartsWith(family, StringComparison.Ordinal);
        Assembly[] loaded = [.. AppDomain.CurrentDomain.GetAssemblies().Where(assembly => IsOurs(assembly.GetName()))];
        return loaded.SelectMany(assembly => assembly.GetReferencedAssemblies()).Where(IsOurs).Select(Assembly.Load)
            .Concat(loaded).Distinct()
            .Where(assembly => assembly == EngineAssembly || assembly.GetReferencedAssemblies().Any(name => name.Name == engineName));
    }
}
