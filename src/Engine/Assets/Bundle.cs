namespace Hexmoor.Engine;

/// <summary>A downloaded file of named assets; see <see cref="BundleFormat"/>. It equals null once unloaded.</summary>
public sealed class Bundle : AssetSource
{
    private readonly Dictionary<string, ReadOnlyMemory<byte>> contents;

    private Bundle(byte[] bytes)
    {
        (Name, Dependencies, contents) = BundleFormat.Read(bytes);
    }

    /// <summary>The names of the bundles that should be loaded before this one.</summary>
    public IReadOnlyList<string> Dependencies { get; }

    public override IReadOnlyCollection<string> Files => contents.Keys;

    protected override bool FindsBareNames => true;

    /// <summary>Null, with a warning, if the bytes are no whole bundle.</summary>
    public static Bundle? FromBytes(byte[] bytes) => TryOpen(() => bytes, "in memory");

    /// <summary>Null, with a warning, if the file is missing or no whole bundle.</summary>
    public static Bundle? FromFile(string path) => TryOpen(() => File.ReadAllBytes(path), path);

    public static AsyncJob<Bundle> FromBytesAsync(byte[] bytes) => new(() => FromBytes(bytes));

    public static AsyncJob<Bundle> FromFileAsync(string path) => new(() => FromFile(path));

    /// <summary>Frees the bundle. The assets made from it live on, unless they are to be destroyed too.</summary>
    public void Unload(bool destroyAssets = false)
    {
        Forget(destroyAssets);
        DestroyImmediate(this);
    }

    protected override byte[] ReadFile(string file) => contents[file].ToArray();

    protected override void Release()
    {
        Forget(destroyAssets: false);
        contents.Clear();
    }

    private static Bundle? TryOpen(Func<byte[]> read, string origin)
    {
        try
        {
            return new Bundle(read());
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The bundle {origin} cannot be read: {exception.Message}");
            return null;
        }
    }
}
