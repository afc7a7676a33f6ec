/*
 * Fills iconBG for its subclasses, which show the placeholder first and then call LoadPicture with
 * a bundle and an asset name. The routine it starts swaps the placeholder for the texture once
 * that has arrived.
 */
using EngineUtil.Scene;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using AssetBundleNames = MIRLAK.AssetBundle.Utility;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>The picture kinds whose picture comes from a bundle, loaded on a host that outlives the icon.</summary>
public abstract class BundlePictureIcon : PictureMenuIcon
{
    [Bound] private Behaviour? baseOutline;
    [Bound] private SceneObject? iconDefault;
    [Bound] private RawImage? iconBG;

    protected override Behaviour? Outline => baseOutline;

    protected void LoadPicture(string bundle, string asset) => SceneManager.StartRoutineByInstance(Load(bundle, asset));

    protected static string BackgroundBundle(MasterCollection.List master) => AssetBundleNames.GetVidivozuBgAssetBundleName(master.collection_code);

    protected void ShowPlaceholder() => SetActive(iconDefault, true);

    private IEnumerator Load(string bundle, string asset)
    {
        var load = AssetBundles.Manager.LoadAsset(bundle, asset, typeof(Texture));
        yield return load;
        // The icon can be destroyed while the load runs on, and a load can end without a texture;
        // in that second case the placeholder stays.
        if (this != null && load.GetAsset<Texture>() is { } texture)
        {
            iconBG?.Texture = texture;
            SetActive(iconDefault, false);
        }
    }
}
