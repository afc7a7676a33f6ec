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

    /// <summary>Fetches the pictures ahead of others, side by side, and waits for every answer. One that failed is null.</summary>
    public static IEnumerator Fetch(string[] paths, Action<Texture?[]> onAnswered)
    {
        var textures = new Texture?[paths.Length];
        var fetches = paths.Select((path, index) => GeneralImageManager.StartRoutineByInstance(FetchOne(path, texture => textures[index] = texture))).ToList();
        foreach (var fetch in fetches)
        {
            yield return fetch;
        }

        onAnswered(textures);
    }

    // The picture loader answers every request, with null for one that failed or that it forgot.
    private static IEnumerator FetchOne(string path, Action<Texture?> answer)
    {
        Texture? texture = null;
        var isAnswered = false;
        GeneralImageManager.Load(path, arrived => (texture, isAnswered) = (arrived, true), bHighPriority: true);
        yield return new WaitUntil(() => isAnswered);
        answer(texture);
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
