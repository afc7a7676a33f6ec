/*
 * Works out the bundle and asset name of a frame and leaves the loading to BundlePicture: the
 * overload that takes a code only returns the routine, while those that take a collection id find
 * the code and start it.
 */
using static MIRLAK.AssetBundle.Utility;

namespace MIRLAK.Common;

/// <summary>Loads the frame of a player's icon. For an unknown collection entry no callback runs.</summary>
public static class UserIconFrameLoader
{
    private const string baseFileName = "frame";

    /// <summary>
    /// Indexed by the value of IconType, so both must keep the same order: Item is 2, which gives
    /// "frame_item".
    /// </summary>
    private static readonly string[] suffixes = ["", "_L", "_item"];

    public enum IconType
    {
        Small,
        Large,
        Item,
    }

    public static IEnumerator Load(IconType iconType, string iconCode, Action<Texture?>? onFinished) =>
        BundlePicture.Load(GetUserIconFrameAssetBundleName(iconCode), baseFileName + suffixes[(int)iconType], onFinished);

    public static void Load(IconType iconType, int collectionId, Action<Texture?>? onFinished) =>
        BundlePicture.StartFor(collectionId, code => Load(iconType, code, onFinished));

    /// <summary>
    /// The image stays hidden until it has a picture, unlike in UserIconLoader.
    /// </summary>
    public static void Load(IconType iconType, int collectionId, RawImage? image, SceneObject? goDefault, Action? onFinished = null) =>
        BundlePicture.LoadInto(done => Load(iconType, collectionId, done), image, goDefault, hidesEmptyImage: true, onFinished);

    /// <summary>Drops the download if it has not begun.</summary>
    public static void Cancel(int collectionId) => BundlePicture.CancelFor(collectionId, GetUserIconFrameAssetBundleName);
}
