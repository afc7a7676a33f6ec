namespace AssetBundles;

/// <summary>Downloads, caches and loads asset bundles.</summary>
public sealed class Manager : BehaviourSingleton<Manager>
{
    public static LoadAssetOperation LoadAsset(string assetBundleName, string assetName, Type? type, string tag, bool bLoadOnly) =>
        NotBuilt.Yet("Asset bundles", new LoadAssetOperation());

    public static Bundle? GetLoadedAssetbundle(string name) => NotBuilt.Yet<Bundle?>("Asset bundles", null);

    public static void UnloadAsset(string name, bool bUnloadAllLoadedObjects) => NotBuilt.Yet("Asset bundles");
}
