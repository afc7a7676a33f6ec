namespace AssetBundles;

/// <summary>An operation that has failed before it began.</summary>
public sealed class LoadOperationError(AssetBundleError error = AssetBundleError.UnknownError) : Operation
{
    public override AssetBundleError Error => error;

    public override bool MoveNext() => false;
}
