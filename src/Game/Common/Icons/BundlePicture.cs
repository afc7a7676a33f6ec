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

    /// <summary>
    /// Puts a picture into an image as it arrives, with the stand-in shown while there is none. An empty image is hidden
    /// when <paramref name="hidesEmptyImage"/>, and otherwise left for the stand-in to cover.
    /// </summary>
    public static void LoadInto(Action<Action<Texture?>> load, RawImage? image, SceneObject? goDefault, bool hidesEmptyImage, Action? onFinished)
    {
        Show(null);
        load(texture =>
        {
            Show(texture);
            onFinished?.Invoke();
        });

        void Show(Texture? texture)
        {
            UIBase.SetTexture(image, texture);
            if (hidesEmptyImage)
            {
                UIBase.SetActive(image, texture != null);
            }

            UIBase.SetActive(goDefault, texture == null);
        }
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
