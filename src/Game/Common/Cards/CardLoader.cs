/*
 * Builds the asset names of the smaller card pictures and starts the loads that fetch them. The
 * public methods turn a card code, or a collection id looked up in the cached response, into a
 * CardPictureLoad, which writes the texture into an image or hands it to a callback. The
 * LoadCardS, LoadCardM and LoadCardL methods start the routine on this singleton, while the two
 * LoadCardLS methods return it for the caller to run. Cancel finds a queued bundle by the same
 * name that the loads use.
 */
using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.Common;

/// <summary>Fetches card pictures from the cards' bundles. A load runs here, so it outlives the view that asked for it.</summary>
public sealed class CardLoader : BehaviourSingleton<CardLoader>
{
    public const string cardPath = "{0}";
    public const string assetSName = "Card_S_{0}_{1}";
    public const string assetMName = "Card_M_{0}_{1}";
    public const string assetLSName = "Card_LS_{0}_{1}";

    /// <summary>Not a count: the first of several loads to end clears it.</summary>
    public static bool isloading { get; internal set; }

    public static string GetCardSAssetName(string code, int imageNo) => string.Format(assetSName, code, imageNo);

    public static string GetCardMAssetName(string code, int imageNo) => string.Format(assetMName, code, imageNo);

    /// <summary>
    /// Gives the Card_LS name, not Card_L: code c01 with image 2 becomes Card_LS_c01_2. The
    /// full-size name is built in CardLUI.
    /// </summary>
    public static string GetCardLAssetName(string code, int imageNo) => string.Format(assetLSName, code, imageNo);

    public static void LoadCardSTexture(
        string code, int imageId, RawImage? rawImage, Action? iconLoaded = null, Image? rawImageDefault = null, string tagName = "")
    {
        // Cleared first, so that the image does not keep the previous card's picture while the new
        // one loads, or if it fails.
        UIBase.SetTexture(rawImage, null);
        StartRoutineByInstance(LoadCardSTextureProc(code, imageId, rawImage, iconLoaded, rawImageDefault, tagName));
    }

    public static void LoadCardSTextureWithCallback(
        string code, int imageId, Action<Texture>? onFinished, Action? iconLoaded = null, string tagName = "") =>
        StartRoutineByInstance(LoadCardSTextureWithCallbackProc(code, imageId, onFinished, iconLoaded, tagName));

    public static void LoadCardMTexture(string code, int imageId, RawImage? rawImage, Image? rawImageDefault = null)
    {
        UIBase.SetTexture(rawImage, null);
        StartRoutineByInstance(LoadCardMTextureProc(code, imageId, rawImage, rawImageDefault));
    }

    /// <summary>
    /// Without a code the caller gets a routine that ends at once, so it can run the result
    /// unchecked; image and placeholder are left alone.
    /// </summary>
    public static IEnumerator LoadCardLS(string? code, int imageId, RawImage? rawImage, Image? rawImageDefault = null) =>
        string.IsNullOrEmpty(code)
            ? Nothing()
            : new CardPictureLoad(code, GetCardLAssetName(code, imageId), isFullSize: false).Into(rawImage, rawImageDefault);

    public static IEnumerator LoadCardLSWithCallback(string? code, int imageId, Action<Texture>? onFinished, string tag = "") =>
        string.IsNullOrEmpty(code) ? Nothing() : new CardPictureLoad(code, GetCardLAssetName(code, imageId), isFullSize: false, tag).To(onFinished);

    public static void LoadCardS(int collectionId, int imageId, RawImage? image)
    {
        UIBase.SetTexture(image, null);
        if (CodeOfCollection(collectionId) is { Length: > 0 } code)
        {
            LoadCardSTexture(code, imageId, image);
        }
    }

    /// <summary>
    /// Unlike LoadCardS, this leaves the old picture in place until the new one is there, and it
    /// raises CardLUI.isloading, as a full-size load does.
    /// </summary>
    public static void LoadCardL(int collectionId, int imageId, RawImage? image)
    {
        if (CodeOfCollection(collectionId) is { Length: > 0 } code)
        {
            StartRoutineByInstance(CardLUI.LoadTexture(code, imageId, image, null, null));
        }
    }

    /// <summary>Drops the download of a card's bundle if it has not started yet.</summary>
    public static void Cancel(int cardId)
    {
        // The id comes without its kind, so the character cards are tried first and then the
        // memory cards.
        var code = CardDataManager.GetCharaCardByCardID_NoUser(cardId, 1).master_charaCard?.card_code
            ?? CardDataManager.GetMemoryCardByCardID_NoUser(cardId, 1).master_memoryCard?.card_code;
        if (code is not null)
        {
            AssetBundles.Manager.ClearQueue(BundleOf(code));
        }
    }

    /// <summary>
    /// Cancel and CardPictureLoad both go through here: if their names differed, Cancel would miss
    /// the queued bundle.
    /// </summary>
    internal static string BundleOf(string code) => AssetBundle.Utility.GetCardAssetBundleName(string.Format(cardPath, code));

    /// <summary>
    /// iconLoaded is passed on as the end notice with the result dropped, so it is called after a
    /// failed load too.
    /// </summary>
    private static IEnumerator LoadCardSTextureProc(
        string code, int imageId, RawImage? rawImage, Action? iconLoaded, Image? rawImageDefault, string tagName) =>
        new CardPictureLoad(code, GetCardSAssetName(code, imageId), isFullSize: false, tagName, _ => iconLoaded?.Invoke()).Into(rawImage, rawImageDefault);

    private static IEnumerator LoadCardSTextureWithCallbackProc(
        string code, int imageId, Action<Texture>? onFinished, Action? iconLoaded, string tagName) =>
        new CardPictureLoad(code, GetCardSAssetName(code, imageId), isFullSize: false, tagName, _ => iconLoaded?.Invoke()).To(onFinished);

    private static IEnumerator LoadCardMTextureProc(string code, int imageId, RawImage? rawImage, Image? rawImageDefault) =>
        new CardPictureLoad(code, GetCardMAssetName(code, imageId), isFullSize: false).Into(rawImage, rawImageDefault);

    private static string? CodeOfCollection(int collectionId) => ResponseCache.MetaGetData?.GetCollection(collectionId)?.GetCardCode();

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
