using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Hexmoor.Engine;

/// <summary>
/// The program's types as their assemblies' metadata names them: each type's name and the name of its base, read without loading a
/// type. Loading every type of the game to ask which derive from a class cost a launch some 130 ms; this finds the few that may, and
/// only those are loaded and asked.
/// </summary>
internal sealed class TypeLineage
{
    private readonly Assembly[] assemblies;
    private readonly List<Entry> entries = [];
    private readonly Dictionary<string, List<Entry>> entriesByName = new(StringComparer.Ordinal);

    // The bases of each full name; two assemblies may hold a type of the same name.
    private readonly Dictionary<string, List<string>> bases = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Name, string Root), bool> descends = [];

    private TypeLineage(Assembly[] assemblies)
    {
        this.assemblies = assemblies;
    }

    /// <summary>Null when an assembly's metadata cannot be read, as for one made in memory.</summary>
    public static TypeLineage? Read(Assembly[] assemblies)
    {
        var lineage = new TypeLineage(assemblies);
        for (var index = 0; index < assemblies.Length; index++)
        {
            if (!lineage.TryAdd(index))
            {
                return null;
            }
        }

        return lineage;
    }

    /// <summary>
    /// The types that may derive from the class, among them all that do, in the order in which their assemblies list them; of the
    /// name alone when one is given, as <see cref="Type.Name"/> has it.
    /// </summary>
    public List<Type> Descendants(Type root, string? name = null)
    {
        var rootName = root.FullName!;
        var found = new List<Type>();
        lock (descends)
        {
            foreach (var entry in name == null ? entries : entriesByName.GetValueOrDefault(name) ?? [])
            {
                if (Descends(entry.FullName, rootName))
                {
                    found.Add(assemblies[entry.Assembly].ManifestModule.ResolveType(entry.Token));
                }
            }
        }

        return found;
    }

    private unsafe bool TryAdd(int index)
    {
        if (!assemblies[index].TryGetRawMetadata(out var blob, out var length))
        {
            return false;
        }

        var reader = new MetadataReader(blob, length);
        foreach (var handle in reader.TypeDefinitions)
        {
            var definition = reader.GetTypeDefinition(handle);
            var fullName = NameOf(reader, handle);
            var entry = new Entry(index, MetadataTokens.GetToken(handle), fullName);
            entries.Add(entry);
            var name = reader.GetString(definition.Name);
            if (!entriesByName.TryGetValue(name, out var named))
            {
                entriesByName[name] = named = [];
            }

            named.Add(entry);
            if (BaseOf(reader, definition.BaseType) is { } baseName)
            {
                if (!bases.TryGetValue(fullName, out var known))
                {
                    bases[fullName] = known = [];
                }

                known.Add(baseName);
            }
        }

        return true;
    }

    private bool Descends(string name, string root)
    {
        if (name == root)
        {
            return true;
        }

        if (descends.TryGetValue((name, root), out var known))
        {
            return known;
        }

        // A ring of names, which only a broken assembly holds, ends here.
        descends[(name, root)] = false;
        var found = bases.TryGetValue(name, out var parents) && parents.Exists(parent => Descends(parent, root));
        descends[(name, root)] = found;
        return found;
    }

    private static string? BaseOf(MetadataReader reader, EntityHandle handle)
    {
        if (handle.IsNil)
        {
            return null;
        }

        if (handle.Kind != HandleKind.TypeSpecification)
        {
            return NameOf(reader, handle);
        }

        // A generic base, such as Singleton<Game>, descends as its definition does.
        var signature = reader.GetBlobReader(reader.GetTypeSpecification((TypeSpecificationHandle)handle).Signature);
        if (signature.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
        {
            return null;
        }

        signature.ReadSignatureTypeCode();
        return NameOf(reader, signature.ReadTypeHandle());
    }

    /// <summary>The name as <see cref="Type.FullName"/> gives that of a type that is not a generic instance.</summary>
    private static string? NameOf(MetadataReader reader, EntityHandle handle)
    {
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                return NameOf(reader, (TypeDefinitionHandle)handle);
            case HandleKind.TypeReference:
                var reference = reader.GetTypeReference((TypeReferenceHandle)handle);
                var name = reader.GetString(reference.Name);
                return reference.ResolutionScope.Kind == HandleKind.TypeReference
                    ? $"{NameOf(reader, (EntityHandle)reference.ResolutionScope)}+{name}"
                    : Qualified(reader.GetString(reference.Namespace), name);
            default:
                return null;
        }
    }

    private static string NameOf(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var definition = reader.GetTypeDefinition(handle);
        var name = reader.GetString(definition.Name);
        var outer = definition.GetDeclaringType();
        return outer.IsNil ? Qualified(reader.GetString(definition.Namespace), name) : $"{NameOf(reader, outer)}+{name}";
    }

    private static string Qualified(string space, string name) => space.Length == 0 ? name : $"{space}.{name}";

    private readonly record struct Entry(int Assembly, int Token, string FullName);
}
