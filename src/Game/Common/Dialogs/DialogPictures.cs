using EngineUtil;

namespace MIRLAK.Modal;

/// <summary>Pictures that a dialog shows only once they have arrived, if it is still there by then.</summary>
internal static class DialogPictures
{
    public static void Show(string? path, RawImage? image, Component? placeholder = null, bool bHighPriority = false)
    {
        BehaviourBase.SetActive(image, false);
        BehaviourBase.SetActive(placeholder, true);
        GeneralImageManager.Load(path, texture => Reveal(image, texture, placeholder), bHighPriority: bHighPriority);
    }

    public static IEnumerator ShowFromBundle(string bundle, string asset, RawImage image, string tag = "")
    {
        BehaviourBase.SetActive(image, false);
        var load = AssetBundles.Manager.LoadAsset(bundle, asset, typeof(Texture), tag);
        yield return load;
        Reveal(image, load.Error == AssetBundles.AssetBundleError.None ? load.GetAsset<Texture>() : null);
    }

    /// <summary>Fetches the pictures ahead of others and waits for every answer. One that failed is null.</summary>
    public static IEnumerator Fetch(string[] paths, Action<Texture?[]> onAnswered)
    {
        var textures = new Texture?[paths.Length];
        var waiting = paths.Length;
        foreach (var (index, path) in paths.Index())
        {
            GeneralImageManager.Load(path, texture => (textures[index], waiting) = (texture, waiting - 1), bHighPriority: true);
        }

        yield return new WaitWhile(() => waiting > 0);
        onAnswered(textures);
    }

    public static void Reveal(RawImage? image, Texture? texture, Component? placeholder = null)
    {
        if (image != null && texture != null)
        {
            image.Texture = texture;
            BehaviourBase.SetActive(image, true);
            BehaviourBase.SetActive(placeholder, false);
        }
    }
}
