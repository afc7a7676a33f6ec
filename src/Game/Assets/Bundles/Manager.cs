namespace AssetBundles;

/// <summary>Downloads, caches and loads asset bundles.</summary>
public sealed class Manager : BehaviourSingleton<Manager>
{
    public static LoadAssetOperation LoadAsset(string assetBundleName, string assetName, Type? type, string tag, bool bLoadOnly) =>
        NotBuilt.Yet("Asset bundles", new LoadAssetOperation());
}
