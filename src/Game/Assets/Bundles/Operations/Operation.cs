namespace AssetBundles;

/// <summary>What a request to the bundle <see cref="Manager"/> returns. Yield it, then read <see cref="Error"/> and the asset.</summary>
public abstract class Operation : IEnumerator
{
    public virtual AssetBundleError Error => www?.Error ?? AssetBundleError.None;

    object? IEnumerator.Current => null;

    /// <summary>The request that is watched.</summary>
    protected WWW? www { get; set; }

    /// <summary>True while the caller must keep waiting.</summary>
    public abstract bool MoveNext();

    /// <summary>Null until the load has ended, after a failure, and for an asset of another type.</summary>
    public virtual T? GetAsset<T>() where T : class => null;

    public override string ToString() => www?.ToString() ?? GetType().Name;

    void IEnumerator.Reset()
    {
    }

    /// <summary>The manager takes a request off its queue only after it has recorded the outcome.</summary>
    protected static bool IsPending(WWW request) => !request.isDone || Manager.IsExistQueue(request);
}
