/*
 * Builds the background for a collection and swaps it in for the one on show. Create lets one
 * build run at a time through IsBgLoaded, then runs CreateProcOnProductionData, which makes a
 * hidden copy of a template, loads its textures and effect, and only then shows it and destroys
 * the old one. The static loaders also serve other images, and all of them end in LoadInto.
 * CloneViewSettings instead takes over a background that was copied along with its manager.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Common.Effect;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneVidivozu.UI.BG;
using AssetBundleNames = MIRLAK.AssetBundle.Utility;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>Shows the background of one collection. The old one stays until the new one is whole, and after any failure.</summary>
public sealed class BackGroundManager : UIBase
{
    private const string DefaultTextureName = "icon_bg_home_default";
    private const string PatternTexCode = "_pattern";
    private const int StillBackGroundType = 2;
    private const int PatternBackGroundType = 3;
    private const float WaitSeconds = 0.1f;
    private const int MostWaits = 201;

    /// <summary>By background type.</summary>
    [Bound] private SceneObject[] backgroundTemplates = [];

    /// <summary>By effect type, which counts from 1.</summary>
    [Bound] private ParticleSystem[] effectTemplates = [];
    [Bound] private RectTransform? rootTransform;
    [Bound] private Layer targetLayer = Layer.AdvBg;

    private CustomBgBase? currentBgObj;
    /// <summary>
    /// The collection on show, with -1 until the first build succeeds. It changes together with
    /// currentBgObj, so a failed build leaves both describing the old background.
    /// </summary>
    private int backGroundId = -1;
    /// <summary>
    /// Loads the current effect's texture again. CreateEffect sets it with the effect and texture
    /// captured; it is null when the latest build made no effect.
    /// </summary>
    private Action? againSetEffecrt;

    public CustomBgBase? CurrentBgObject => currentBgObj;

    /// <summary>False while a background is being built.</summary>
    public bool IsBgLoaded { get; set; } = true;

    public static IEnumerator LoadIconTextureProc(RawImage? image, string collectionCode, Action? loadedAction = null) =>
        LoadInto(image, AssetBundleNames.GetVidivozuBgAssetBundleName(collectionCode), collectionCode, loadedAction);

    public static IEnumerator LoadTextureProc(RawImage? image, string tex_name, bool is_pattern, Action? load_action = null)
    {
        var name = is_pattern ? tex_name + PatternTexCode : tex_name;
        // The suffix is added before this test, so only the plain default name is skipped. In that
        // case the image keeps its texture and load_action is not called.
        if (name != DefaultTextureName)
        {
            yield return LoadInto(image, AssetBundleNames.GetCollectionBgAssetBundleName(name), name, load_action);
        }
    }

    /// <summary>Waits its turn behind a build that is under way, and gives up after about twenty seconds.</summary>
    public IEnumerator Create(int collection_id, bool bReload)
    {
        // Checks every 0.1 seconds. At the 201st wait it leaves without building, even if the
        // other build ended during that last wait.
        for (var waits = 1; !IsBgLoaded; waits++)
        {
            yield return new WaitForSeconds(WaitSeconds);
            if (waits == MostWaits)
            {
                yield break;
            }
        }

        // Under an overlay that a caller shows, the caller takes it down.
        var creating = CreateProcOnProductionData(collection_id, bReload);
        // No yield stands between the loop's last check and this line, so two waiting coroutines
        // cannot both start. The iterator made above has run nothing yet; its body starts at the
        // yield below.
        IsBgLoaded = false;
        var overlay = LoadingManager.IsViewSimpleLoading ? null : LoadingManager.ShowSimpleLoading();
        yield return creating;
        overlay?.Dispose();
        // Reached after a build that stopped early as well, since that simply ends the iterator;
        // otherwise the next caller would wait in vain.
        IsBgLoaded = true;
    }

    public void AgainSetEffectTexture() => againSetEffecrt?.Invoke();

    public void ResetAnimations() => (currentBgObj as MultilayerBg)?.ResetCloudAndStarAnimations();

    public void SetTargetLayer(int layer, bool setLayerToObject)
    {
        // The layer is used for backgrounds and effects made from now on; only setLayerToObject
        // moves this object at once.
        targetLayer = (Layer)layer;
        if (setLayerToObject)
        {
            SceneObject.SetLayer(layer);
        }
    }

    /// <summary>For a copy of another manager's whole object: finds the copied background and sets it moving again.</summary>
    public void CloneViewSettings(BackGroundManager sourceObj)
    {
        backGroundId = sourceObj.backGroundId;
        // The copy's own field does not point at the copied background, so it is looked for among
        // the root's children.
        currentBgObj = rootTransform?.Children.Select(child => child.GetComponent<CustomBgBase>()).FirstOrDefault(background => background != null);
        // A background without a home image record, such as a still, matches no case and stays as
        // it was copied.
        switch (currentBgObj, ResponseCache.GetMasterHomeImage(backGroundId))
        {
            case (PatternBg pattern, { } image):
                pattern.SetAnim(image);
                break;
            case (MultilayerBg layers, { } image):
                layers.Initialize();
                layers.SetMasterHomeImage(image, true);
                break;
        }
    }

    private static IEnumerator LoadInto(RawImage? image, string bundle, string asset, Action? loaded)
    {
        var load = AssetBundles.Manager.LoadAsset(bundle, asset, typeof(Texture));
        yield return load;
        // The image may have been destroyed while the asset was loading, and the asset may be
        // missing. In either case nothing changes and loaded is not called.
        if (image != null && load.GetAsset<Texture>() is { } texture)
        {
            image.Texture = texture;
            loaded?.Invoke();
        }
    }

    private IEnumerator CreateProcOnProductionData(int collection_id, bool bReload)
    {
        if (currentBgObj != null && !bReload && backGroundId == collection_id)
        {
            yield break;
        }

        againSetEffecrt = null;
        // A still wins over a home image, whose record is then left null. With neither, the type
        // is -1, which matches no template, and the build ends with the old background in place.
        var isStill = ResponseCache.GetMasterStill(collection_id) is not null || ResponseCache.GetMasterHomeStill(collection_id) is not null;
        var homeImage = isStill ? null : ResponseCache.GetMasterHomeImage(collection_id);
        if (ResponseCache.GetMasterCollection(collection_id) is not { } collection
            || CreateHidden(isStill ? StillBackGroundType : homeImage?.background_type ?? -1) is not { } background)
        {
            yield break;
        }

        yield return CustomBgSetting(background, homeImage, collection);
        (background as PatternBg)?.SetAnim(homeImage);
        if (background is MultilayerBg layers)
        {
            layers.Initialize();
            yield return layers.LoadQuestBgObjTexture(homeImage, collection.collection_code);
        }

        var old = currentBgObj;
        (currentBgObj, backGroundId) = (background, collection_id);
        SetActive(background, true);
        if (old != null)
        {
            Destroy(old.SceneObject);
        }
    }

    private CustomBgBase? CreateHidden(int type)
    {
        if (rootTransform == null || backgroundTemplates.ElementAtOrDefault(type) is not { } template)
        {
            return null;
        }

        var created = Instantiate<CustomBgBase>(template, rootTransform);
        created?.SceneObject.RemoveParticlesInChilren();
        created?.SceneObject.SetLayer(targetLayer);
        // Stays hidden while the textures load, so that a half-built background is not seen over
        // the old one.
        SetActive(created, false);
        return created;
    }

    private IEnumerator CustomBgSetting(CustomBgBase bg, MasterHomeImage.List? home_image, MasterCollection.List collection)
    {
        yield return LoadTextureProc(bg.BackGroundImage, collection.collection_code, home_image?.background_type == PatternBackGroundType);
        if (home_image is not null)
        {
            CreateEffect(home_image.effect_type, home_image.texture_image, bg.RootFx);
        }
    }

    private void CreateEffect(int effectType, string texture, Transform? parent)
    {
        // Type 1 takes index 0, and type 0 gives index -1, which finds no template and so means no
        // effect. The player's effect setting can also turn it off.
        if (parent == null || !SaveData.Instance.userData.IsEffect || effectTemplates.ElementAtOrDefault(effectType - 1) is not { } template)
        {
            return;
        }

        var effect = Instantiate<ParticleSystem>(template.SceneObject, parent);
        effect?.SceneObject.SetLayer(targetLayer);
        // Hidden until its texture has arrived; the callback then shows it. The repeat load below
        // passes no callback.
        SetActive(effect, false);
        EffectLoader.LoadTexture(effect, texture, () => SetActive(effect, true));
        againSetEffecrt = () => EffectLoader.LoadTexture(effect, texture, null);
    }
}
