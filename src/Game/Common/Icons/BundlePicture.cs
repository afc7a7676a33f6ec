using AssetBundles;
using EngineUtil.Scene;
using MIRLAK.Network;

namespace MIRLAK.Common;

/// <summary>Loads one picture from a bundle.</summary>
internal static class BundlePicture
{
    /// <summary>A load that fails gives null.</summary>
    public static IEnumerator Load(string bundleName, string assetName, Action<Texture?>? onFinished)
    {
        var load = Manager.LoadAsset(bundleName, assetName);
        yield return load;
        onFinished?.Invoke(load.Error == AssetBundleError.None ? load.GetAsset<Texture>() : null);
    }

    /// <summary>Runs the routine that is made from a collection entry's code; for an unknown entry, nothing.</summary>
    public static void StartFor(int collectionId, Func<string, IEnumerator> load)
    {
        if (CodeOf(collectionId) is { } code)
        {
            SceneManager.StartRoutineByInstance(load(code));
        }
    }

    public static void CancelFor(int collectionId, Func<string, string> bundleName)
    {
        if (CodeOf(collectionId) is { } code)
        {
            Manager.ClearQueue(bundleName(code));
        }
    }

    private static string? CodeOf(int collectionId) => ResponseCache.MetaGetData?.GetCollection(collectionId)?.collection_code;
}
