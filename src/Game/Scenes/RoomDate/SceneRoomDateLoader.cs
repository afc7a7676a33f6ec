using MIRLAK;

namespace RoomDate;

/// <summary>Fetches and opens a room.</summary>
public static class SceneRoomDateLoader
{
    /// <summary>Starts <see cref="OpenSceneProc"/> where it outlives the scene that asked for it.</summary>
    public static void OpenScene(string nextScene, string assetTag) => NotBuilt.Yet("Room dates");

    public static IEnumerator OpenSceneProc(string nextScene, string assetTag) => NotBuilt.Routine("Room dates");

    public static AssetBundles.Operation LoadScene(string assetName, string assetTag) =>
        AssetBundles.Manager.LoadAsset(MIRLAK.AssetBundle.Utility.GetRoomDateSceneAssetBundleName(assetName), null, tag: assetTag, bLoadOnly: true);
}
