namespace Hexmoor.ContentBuilder;

/// <summary>Work that gives one or more files, done at most once a build and only if its key is not in the cache.</summary>
public sealed class Recipe
{
    private readonly Lazy<byte[][]> results;

    internal Recipe(Location source, CacheKey key, Func<byte[][]> make)
    {
        Source = source;
        Key = key;
        results = new Lazy<byte[][]>(() => Run(make));
    }

    public Location Source { get; }

    public CacheKey Key { get; }

    /// <summary>The files. A recipe may call this on another recipe whose key is part of its own.</summary>
    public byte[][] Results => results.Value;

    private byte[][] Run(Func<byte[][]> make)
    {
        try
        {
            return make();
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            throw Source.Error(exception.ToString());
        }
    }
}
