namespace AssetBundles;

/// <summary>Ends when an asset of a bundle is loaded.</summary>
public class LoadAssetOperation : Wait
{
    public override bool KeepWaiting => NotBuilt.Yet("Asset bundles", false);

    public T? GetAsset<T>() where T : class => NotBuilt.Yet<T?>("Asset bundles", null);

    public AssetBundleError Error => NotBuilt.Yet("Asset bundles", AssetBundleError.UnknownError);
}
