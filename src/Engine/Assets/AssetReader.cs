namespace Hexmoor.Engine;

/// <summary>Turns stored assets into objects. Derive from <see cref="AssetReader{T}"/>; readers are found by reflection.</summary>
public abstract class AssetReader
{
    private static readonly Lazy<AssetReader[]> All =
        new(() => [.. TypeIndex.Subclasses<AssetReader>().Select(type => (AssetReader)Activator.CreateInstance(type, nonPublic: true)!)]);

    /// <summary>The extensions that this reader understands, in lower case and without the dot.</summary>
    public abstract IReadOnlyList<string> Kinds { get; }

    internal abstract Type AssetType { get; }

    internal static AssetReader? Find(Type wanted, string kind) => All.Value
        .Where(reader => wanted.IsAssignableFrom(reader.AssetType) && reader.Kinds.Contains(kind))
        .OrderBy(reader => reader.AssetType != wanted)
        .FirstOrDefault();

    internal abstract object? ReadObject(AssetFile file);
}
