using AssetBundles;

namespace MIRLAK.Adv;

/// <summary>Shows the background. The front layer has the picture; the back one keeps a copy for the next to fade in over.</summary>
public sealed class BgManager : BehaviourBase
{
    private readonly Dictionary<Order, (Transform? Parent, int Index)> parents = [];

    [Bound] private Bg.View[] views = [];

    private string prevBgId = "";

    public enum Order
    {
        Back,
        Front,
    }

    /// <summary>A picture that cannot be loaded leaves the old one on screen.</summary>
    public IEnumerator Load(AssetLoader? loader, string bgId, float fadeTime, Behaviour host)
    {
        if (loader is null)
        {
            yield break;
        }

        var loading = loader.LoadBg(bgId);
        yield return loading;
        if (loading.Error == AssetBundleError.None && loading.GetAsset<Texture>() is { } picture && views is [var back, var front])
        {
            SetActive(back, back.IsValid);
            SetActive(front, true);
            front.Init(picture, 0);
            yield return host.StartRoutine(front.Fade(1, fadeTime));
            SetActive(back, false);
            back.Init(picture, 1);
        }

        if (prevBgId != "" && prevBgId != bgId)
        {
            loader.UnloadBg(prevBgId);
            yield return Resources.UnloadUnusedAssets();
        }

        prevBgId = bgId;
    }

    public void ChangeParent(Order order, Transform parent, bool bWorldStays)
    {
        if (GetTransform(order) is { } layer)
        {
            parents[order] = (layer.Parent, layer.GetSiblingIndex());
            layer.SetParent(parent, bWorldStays);
        }
    }

    /// <summary>The layer also gets its old place in the drawing order back, or it would cover the weather.</summary>
    public void RevertParent(Order order)
    {
        if (parents.Remove(order, out var home) && GetTransform(order) is { } layer)
        {
            layer.SetParent(home.Parent);
            layer.SetSiblingIndex(home.Index);
        }
    }

    public Vector3 GetPosition(Order order) => GetTransform(order)?.LocalPosition ?? Vector3.Zero;

    public Transform? GetTransform(Order order) => views.ElementAtOrDefault((int)order)?.Transform;
}
