using System.Reflection;

namespace Hexmoor.Engine;

/// <summary>Finds the program's types by name or by base, so that nothing has to be listed centrally.</summary>
public static class TypeIndex
{
    private static readonly Assembly EngineAssembly = typeof(TypeIndex).Assembly;
    private static readonly Lazy<Assembly[]> Assemblies = new(() => [.. FindAssemblies()]);
    private static readonly Lazy<Type[]> AllTypes = new(() => [.. Assemblies.Value.SelectMany(assembly => assembly.GetTypes())]);
    private static readonly Lazy<TypeLineage?> Lineage = new(() => TypeLineage.Read(Assemblies.Value));

    // Templates name the same few components again and again.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Type[]> ComponentsFound = new(StringComparer.Ordinal);

    public static IEnumerable<Type> Subclasses<T>() => Subclasses(typeof(T));

    /// <summary>The component types of that name, which may begin with any tail of the namespace or outer class.</summary>
    public static Type[] FindComponents(string name) => [.. ComponentsFound.GetOrAdd(name, static name =>
    [
        .. Subclasses(typeof(Component), name[(name.LastIndexOf('.') + 1)..])
            .Where(type => $".{type.FullName!.Replace('+', '.')}".EndsWith($".{name}", StringComparison.Ordinal)),
    ])];

    /// <summary>
    /// The types that can be made and are a kind of the root, of the name if one is given, in the order in which their assemblies list
    /// them. Only those that may be, by their metadata, are loaded: an interface, a root of another assembly or an assembly that has no
    /// metadata to read has every type asked.
    /// </summary>
    private static IEnumerable<Type> Subclasses(Type root, string? name = null)
    {
        IEnumerable<Type> candidates = !root.IsInterface && Assemblies.Value.Contains(root.Assembly) && Lineage.Value is { } lineage
            ? lineage.Descendants(root, name)
            : AllTypes.Value.Where(type => name == null || type.Name == name);
        return candidates.Where(type => !type.IsAbstract && !type.ContainsGenericParameters && root.IsAssignableFrom(type));
    }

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
