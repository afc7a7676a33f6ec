/*
 * Binds the untyped members of AssetReader to T, so the inherited lookup matches on T and
 * ReadObject forwards to Read.
 */
namespace Hexmoor.Engine;

/// <summary>Reads assets of one type.</summary>
public abstract class AssetReader<T> : AssetReader where T : class
{
    internal sealed override Type AssetType => typeof(T);

    public abstract T? Read(AssetFile file);

    internal sealed override object? ReadObject(AssetFile file) => Read(file);
}
