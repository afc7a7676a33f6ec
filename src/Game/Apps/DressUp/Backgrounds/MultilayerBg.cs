using MIRLAK.Network;
using MIRLAK.Network.Response;
using AssetBundleNames = MIRLAK.AssetBundle.Utility;

namespace MIRLAK.SceneVidivozu.UI.BG;

/// <summary>Several layers filled from one bundle, by name, with drifting clouds and turning stars.</summary>
public sealed class MultilayerBg : CustomBgBase
{
    private const int TurnsBackwards = 2;

    [Bound] private Transform[] posStar1 = [];
    [Bound] private Transform[] posStar2 = [];

    private List<RawImage> bgObjs = [];
    private List<MeshRenderer> bgMeshRenderers = [];
    private List<ClipPlayer> cloudAnimations = [];
    private List<ClipPlayer> starAnimations = [];
    private MasterHomeImage.List? currentData;

    public static List<T> GetComponentsInChildrenWithoutSelf<T>(SceneObject root) where T : Component =>
        [.. root.GetComponentsInChildren<T>(true).Where(part => part.SceneObject != root)];

    public void Initialize()
    {
        bgObjs = GetComponentsInChildrenWithoutSelf<RawImage>(SceneObject);
        bgMeshRenderers = GetComponentsInChildrenWithoutSelf<MeshRenderer>(SceneObject);
        var animations = GetComponentsInChildrenWithoutSelf<ClipPlayer>(SceneObject);
        var clouds = animations.FindAll(animation => animation.SceneObject.Name.Contains("cloud"));
        var stars = animations.FindAll(animation => animation.SceneObject.Name.Contains("star") && !clouds.Contains(animation));

        // A list found empty keeps what it held.
        cloudAnimations = clouds.Count > 0 ? clouds : cloudAnimations;
        starAnimations = stars.Count > 0 ? stars : starAnimations;
    }

    public IEnumerator LoadQuestBgObjTexture(MasterHomeImage.List? home_image, string collection_code)
    {
        currentData = home_image;
        var name = AssetBundleNames.GetCollectionBgAssetBundleName(collection_code);
        var load = AssetBundles.Manager.LoadAsset(name, "");
        yield return load;

        // A mesh layer shows only when the bundle has a picture of its name.
        bgMeshRenderers.ForEach(layer => SetActive(layer, false));
        if (load.Error != AssetBundles.AssetBundleError.None || AssetBundles.Manager.GetLoadedAssetbundle(name) is not { } bundle)
        {
            yield break;
        }

        foreach (var texture in bundle.LoadAll<Texture>())
        {
            foreach (var layer in bgObjs.Where(layer => layer.SceneObject.Name.Contains(texture.Name)))
            {
                SetActive(layer, true);
                layer.Texture = texture;
            }

            foreach (var layer in bgMeshRenderers.Where(layer => layer.SceneObject.Name.Contains(texture.Name)))
            {
                SetActive(layer, true);
                layer.OwnMaterial.SetTexture(Material.MainTextureProperty, texture);
            }
        }

        // A picture that still has no texture is hidden; one that the template gave a texture of its own is left as the template set it.
        bgObjs.Where(layer => layer.Texture == null).ToList().ForEach(layer => SetActive(layer, false));
        SetCloudAndStarAnimations(home_image);
    }

    public void SetMasterHomeImage(MasterHomeImage.List? mstHomeImage, bool updateView)
    {
        currentData = mstHomeImage;
        if (updateView)
        {
            ResetCloudAndStarAnimations();
        }
    }

    public void ResetCloudAndStarAnimations() => SetCloudAndStarAnimations(currentData);

    public void SetCloudAndStarAnimations(MasterHomeImage.List? rec)
    {
        foreach (var row in (rec?.animation_list).Rows())
        {
            if (row.layer_type == (int)QuestAnimationLayerType.Cloud)
            {
                var (move, reversed) = MoveOf(row.direction_type);
                PlayAnim(OfLayer(cloudAnimations, row.layer_no), $"Clound_Loop_{move}_Speed_{row.speed_type}", reversed);
            }
            else
            {
                PlayAnim(OfLayer(starAnimations, row.layer_no), $"Star_Loop_Speed_{Math.Max(row.speed_type, 1)}", row.direction_type == TurnsBackwards);
            }

            SetStarPos(row.layer_no - 1, row.position_type);
        }
    }

    public void SetStarPos(int index, int pos)
    {
        if (new[] { posStar1, posStar2 }.ElementAtOrDefault(index)?.ElementAtOrDefault(pos) is not { } anchor)
        {
            return;
        }

        foreach (var star in starAnimations.Where(star => star.SceneObject.Name.Contains($"{index + 1:D2}")))
        {
            star.Transform.SetParent(anchor, false);
            star.Transform.LocalPosition = Vector3.Zero;
        }
    }

    protected override void OnEnable() => ResetCloudAndStarAnimations();

    private static ClipPlayer? OfLayer(List<ClipPlayer> animations, int layerNo) =>
        animations.Find(animation => animation.SceneObject.Name.EndsWith($"{layerNo:D2}", StringComparison.Ordinal));
}
