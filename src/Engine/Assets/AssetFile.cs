namespace Hexmoor.Engine;

/// <summary>One stored asset, handed to a reader.</summary>
/// <param name="Path">Its path in the bundle or among the built-in resources, without the extension.</param>
/// <param name="Kind">The extension, in lower case and without the dot.</param>
/// <param name="Bytes">The content.</param>
/// <param name="Source">Where it lies, for loading the assets that go with it.</param>
public sealed record AssetFile(string Path, string Kind, byte[] Bytes, AssetSource Source)
{
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];
}
