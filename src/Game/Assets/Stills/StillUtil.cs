/*
 * Loads the layers of a card's still from its asset bundle and puts them into rig views or raw
 * images. Callers enter by the kind of still they want; each path fetches the bundle through
 * LoadBundle, takes each layer through LoadAsset, and then starts the idle animation if the layers
 * are rigs. Everything runs as coroutines, with results handed back through callbacks, so a result
 * may be read only after the yield on that call. Layers and views may be null and are then passed
 * over.
 */
using AssetBundles;
using MIRLAK.Data;

namespace MIRLAK.Util.Still;

/// <summary>Loads a card's still, animated or flat, into its layers.</summary>
public static partial class StillUtil
{
    /// <summary>
    /// Filled with the card code and the image number: code "abc" and image 2 give
    /// "still_abc_2_BGL_image" for ImageBGL. Each StillKind needs an entry here, because LoadAsset
    /// indexes the table directly and a missing key throws.
    /// </summary>
    private static readonly Dictionary<StillKind, string> assetNameFormats = new()
    {
        [StillKind.Chara] = "still_{0}_{1}_chara_SkeletonData",
        [StillKind.BGS] = "still_{0}_{1}_BGS_SkeletonData",
        [StillKind.BGL] = "still_{0}_{1}_BGL_SkeletonData",
        [StillKind.ImageChara] = "still_{0}_{1}_chara_image",
        [StillKind.ImageBGL] = "still_{0}_{1}_BGL_image",
    };

    public enum StillKind
    {
        Chara,
        BGS,
        BGL,
        ImageChara,
        ImageBGL,
    }

    /// <summary>The large still: animated if the player's setting or <paramref name="bForceStill"/> says so, else flat.</summary>
    public static IEnumerator LoadStillDataCharaAndBGL(
        string cardCode, StillObjL? stillObj, ImageStillObjL? imageStill, int imageNo, string tag, bool bAnimation, bool bActive, bool bForceStill)
    {
        bool animated = SaveData.Instance.userData.IsStillOn || bForceStill;
        // Only the chosen variant is loaded. The other view keeps what it had, which is why Show
        // hides it.
        yield return animated
            ? LoadSkeletonDataCharaAndBGL(cardCode, stillObj?.StillChara, stillObj?.StillBG, imageNo, tag, bAnimation, null)
            : LoadImageDataCharaAndBGL(cardCode, imageStill?.StillChara, imageStill?.StillBG, imageNo, tag, null);
        if (bActive)
        {
            Show(stillObj, imageStill, animated);
        }
    }

    /// <summary>The flat still of a collection entry.</summary>
    public static IEnumerator LoadStillDataAndBGL(
        string collectionCode, StillObjL? stillObj, ImageStillObjL? imageStill, int imageNo, string tag, bool bActive)
    {
        yield return LoadImageDataCharaAndBGL(collectionCode, imageStill?.StillChara, imageStill?.StillBG, imageNo, tag, null);
        if (bActive)
        {
            Show(stillObj, imageStill, animated: false);
        }
    }

    public static IEnumerator LoadSkeletonDataCharaAndBGL(
        string cardCode, RigView? chara, RigView? background, int imageNo, string tag, bool bAnimation, Action<bool>? finished)
    {
        Bundle? bundle = null;
        yield return LoadStillAssetBundle(cardCode, imageNo, loaded => bundle = loaded, tag);
        // Starts from whether the bundle came and is then narrowed by each layer, so the callback
        // gets true only if the bundle and both layers loaded.
        bool success = bundle != null;
        if (bundle != null)
        {
            yield return LoadSkeletonData(bundle, StillKind.Chara, cardCode, imageNo, tag, chara, loaded => success &= loaded);
            yield return LoadSkeletonData(bundle, StillKind.BGL, cardCode, imageNo, tag, background, loaded => success &= loaded);
            // The flag holds back the character alone; the background idles either way.
            if (bAnimation)
            {
                SetAnimation(chara, AnimationKind.Wait, bLoop: true);
            }

            SetAnimation(background, AnimationKind.Wait, bLoop: true);
        }

        // Reached without a bundle too, so a caller that waits for the callback hears of the
        // failure as false.
        finished?.Invoke(success);
    }

    public static IEnumerator LoadImageDataCharaAndBGL(
        string cardCode, RawImage? chara, RawImage? background, int imageNo, string tag, Action<bool>? finished)
    {
        Bundle? bundle = null;
        yield return LoadStillAssetBundle(cardCode, imageNo, loaded => bundle = loaded, tag);
        bool success = bundle != null;
        if (bundle != null)
        {
            yield return LoadImageData(bundle, StillKind.ImageChara, cardCode, imageNo, tag, chara, loaded => success &= loaded);
            yield return LoadImageData(bundle, StillKind.ImageBGL, cardCode, imageNo, tag, background, loaded => success &= loaded);
        }

        finished?.Invoke(success);
    }

    public static IEnumerator LoadSkeletonDataCharaAndBGS(
        string cardCode, RigView? chara, RigView? background, int imageNo, string tag, SceneObject? goDefault = null) =>
        LoadIdling(cardCode, imageNo, tag, (StillKind.Chara, chara), (StillKind.BGS, background));

    public static IEnumerator LoadSkeletonDataChara(string cardCode, RigView? chara, int imageNo, string tag, SceneObject? goDefault = null) =>
        LoadIdling(cardCode, imageNo, tag, (StillKind.Chara, chara));

    /// <summary>
    /// Passes false so that rigs and textures already taken from the bundle are not unloaded along
    /// with it, as views may still be showing them.
    /// </summary>
    public static void UnloadStillData(string cardCode, int imageNo) =>
        Manager.UnloadAsset(AssetBundle.Utility.GetStillAssetBundleName(cardCode, imageNo), bUnloadAllLoadedObjects: false);

    public static IEnumerator LoadStillAssetBundle(string cardCode, int imageNo, Action<Bundle?> onLoaded, string tag) =>
        LoadBundle(AssetBundle.Utility.GetStillAssetBundleName(cardCode, imageNo), onLoaded, tag);

    public static IEnumerator LoadStillAssetBundle(string collectionCode, Action<Bundle?> onLoaded, string tag) =>
        LoadBundle(AssetBundle.Utility.GetStillAssetBundleName(collectionCode), onLoaded, tag);

    /// <summary>
    /// Tries at most twice. An error from the load ends the loop at once, while a load without
    /// error whose bundle cannot be found afterwards is tried once more. The callback runs once in
    /// either case, with null on failure.
    /// </summary>
    private static IEnumerator LoadBundle(string name, Action<Bundle?> onLoaded, string tag)
    {
        Bundle? bundle = null;
        for (var attempt = 0; attempt < 2 && bundle == null; attempt++)
        {
            // A second attempt when another view of the same still let go of the bundle between its load and this view's turn.
            var operation = Manager.LoadAsset(name, "", null, tag, bLoadOnly: false);
            yield return operation;
            if (operation.Error != AssetBundleError.None)
            {
                break;
            }

            bundle = Manager.GetLoadedAssetbundle(name);
        }

        onLoaded(bundle);
    }

    /// <summary>
    /// Takes any number of layers. Without a bundle it ends quietly, leaving the views as they were
    /// and reporting nothing to the caller.
    /// </summary>
    private static IEnumerator LoadIdling(string cardCode, int imageNo, string tag, params (StillKind Kind, RigView? View)[] layers)
    {
        Bundle? bundle = null;
        yield return LoadStillAssetBundle(cardCode, imageNo, loaded => bundle = loaded, tag);
        if (bundle == null)
        {
            yield break;
        }

        foreach (var (kind, view) in layers)
        {
            yield return LoadSkeletonData(bundle, kind, cardCode, imageNo, tag, view, null);
        }

        // A separate pass after all layers are loaded, so that character and background start
        // idling together; starting each one in the loop above would let the first run ahead while
        // the next loads.
        foreach (var (_, view) in layers)
        {
            SetAnimation(view, AnimationKind.Wait, bLoop: true);
        }
    }

    private static IEnumerator LoadSkeletonData(
        Bundle bundle, StillKind kind, string cardCode, int imageNo, string tag, RigView? view, Action<bool>? finished) =>
        LoadAsset<Rig>(bundle, kind, cardCode, imageNo, tag, rig =>
        {
            if (view != null)
            {
                // A rig that was not found is assigned as well, so the view does not go on holding
                // the rig of an earlier card.
                view.Rig = rig;
                view.Initialize();
            }

            finished?.Invoke(rig != null);
        });

    private static IEnumerator LoadImageData(
        Bundle bundle, StillKind kind, string cardCode, int imageNo, string tag, RawImage? image, Action<bool> finished) =>
        LoadAsset<Texture>(bundle, kind, cardCode, imageNo, tag, texture =>
        {
            finished(texture != null);
            if (image != null)
            {
                // Also assigned when null, which clears the picture of an earlier card.
                image.Texture = texture;
            }
        });

    private static IEnumerator LoadAsset<T>(Bundle bundle, StillKind kind, string cardCode, int imageNo, string tag, Action<T?> onLoaded)
        where T : class
    {
        var name = string.Format(assetNameFormats[kind], cardCode, imageNo);
        var request = bundle.LoadAsync<T>(name);
        yield return request;
        // A missing result while the bundle is still there means that the asset could not be had
        // from it, so it is passed on as null without another load. Only a bundle that has gone
        // since the request leads to the retry.
        if (request.Result is null && bundle == null)
        {
            // Another view of the same still let go of the bundle while this one was taking its layers from it.
            Bundle? again = null;
            yield return LoadStillAssetBundle(cardCode, imageNo, loaded => again = loaded, tag);
            if (again != null)
            {
                request = again.LoadAsync<T>(name);
                yield return request;
            }
        }

        // Called once on each path. If the reload fails, request is still the first one and its
        // null result goes out.
        onLoaded(request.Result);
    }

    /// <summary>
    /// Switches both views each time, so the flat and the animated still are not left showing over
    /// each other.
    /// </summary>
    private static void Show(StillObjL? stillObj, ImageStillObjL? imageStill, bool animated)
    {
        BehaviourBase.SetActive(stillObj, animated);
        BehaviourBase.SetActive(imageStill, !animated);
    }
}
