namespace Hexmoor.ContentBuilder;

/// <summary>
/// Turns one kind of source into outputs. Every concrete subclass in this assembly is found and run by the builder.
/// </summary>
public abstract class ContentStep
{
    /// <summary>Part of every cache key of the step: raise it when the same inputs come to give other bytes.</summary>
    public virtual int Version => 1;

    /// <summary>Reads sources and declares outputs, leaving slow work to the recipes. Steps plan side by side.</summary>
    public virtual void Plan(BuildPlan plan)
    {
    }

    /// <summary>Runs when every step has planned: the place to merge or check what other steps contribute.</summary>
    public virtual void Finish(BuildPlan plan)
    {
    }

    /// <summary>Starts a cache key with this step's name and version, followed by everything that the result depends on.</summary>
    protected CacheKey Key(params ReadOnlySpan<object?> inputs) => CacheKey.Of(GetType().Name, Version, CacheKey.Of(inputs));
}
