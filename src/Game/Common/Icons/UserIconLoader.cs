/*
 * Works out the bundle and asset name of an icon and leaves the loading to BundlePicture: the
 * overload that takes a code only returns the routine, while those that take a collection id find
 * the code and start it.
 */
using static MIRLAK.AssetBundle.Utility;

namespace MIRLAK.Common;

/// <summary>Loads a player's icon. For an unknown collection entry no callback runs.</summary>
public static class UserIconLoader
{
    private const string baseFileName = "icon";

    public enum IconType
    {
        Small,
        Large,
    }

    /// <summary>
    /// Both sizes lie in the same bundle, Small as "icon" and Large as "iconL".
    /// </summary>
    public static IEnumerator Load(IconType iconType, string iconCode, Action<Texture?>? onFinished) =>
        BundlePicture.Load(GetUserIconAssetBundleName(iconCode), baseFileName + (iconType == IconType.Large ? "L" : ""), onFinished);

    public static void Load(IconType iconType, int collectionId, Action<Texture?>? onFinished) =>
        BundlePicture.StartFor(collectionId, code => Load(iconType, code, onFinished));

    /// <summary>
    /// The image stays active while it is empty, unlike in UserIconFrameLoader.
    /// </summary>
    public static void Load(IconType iconType, int collectionId, RawImage? image, SceneObject? goDefault, Action? onFinished = null) =>
        BundlePicture.LoadInto(done => Load(iconType, collectionId, done), image, goDefault, hidesEmptyImage: false, onFinished);

    /// <summary>Drops the download if it has not begun.</summary>
    public static void Cancel(int collectionId) => BundlePicture.CancelFor(collectionId, GetUserIconAssetBundleName);
}
