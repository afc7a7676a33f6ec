using MIRLAK.AssetBundle;
using Manager = AssetBundles.Manager;
using Operation = AssetBundles.Operation;

namespace RoomDate;

/// <summary>
/// Gets what a room date needs onto the device and into memory: a queue that downloads up to three assets at once, a pass over a
/// script that queues each line's content before the player reaches it, and single loads by kind, each tagged "roomdate". Its
/// routines run on the room date's routine host, and end with its scene.
/// </summary>
public partial class AssetLoader
{
    public string AssetTag = "roomdate";

    /// <summary>Loads an asset of a bundle, its name lower-cased, as a load-only request where the bundle is on the device.</summary>
    public Operation LoadAsset(string assetBundleName, string? assetName) =>
        Manager.LoadAsset(assetBundleName, (assetName ?? "").ToLowerInvariant(), tag: AssetTag, bLoadOnly: Manager.IsExistFile(assetBundleName));

    public Operation LoadScript(string scenarioCode) => LoadAsset(Utility.GetRoomDateScriptAssetBundleName(scenarioCode), scenarioCode);

    public Operation LoadChara(string fileName) => LoadAsset(Utility.GetRoomDateCharaAssetBundleName(fileName), fileName);

    public Operation LoadCharaMotion(string fileName) => LoadAsset(Utility.GetRoomDateCharaMotionAssetBundleName(fileName), fileName);

    public Operation LoadProp(string fileName) => LoadAsset(Utility.GetRoomDatePropAssetBundleName(fileName), fileName);

    public Operation LoadPropMotion(string fileName) => LoadAsset(Utility.GetRoomDatePropMotionAssetBundleName(fileName), fileName);

    public Operation LoadMotionSO() => LoadAsset(Utility.GetRoomDateMotionAssetBundleName("motion"), "motion");

    public Operation LoadBG(string bgId) => LoadAsset(Utility.GetBgAssetBundleName(bgId), bgId);

    public Operation LoadFX(string fx) => LoadAsset(Utility.GetRoomDateEffectAssetBundleName(fx), fx);

    /// <summary>Unloads a character's bundle, keeping what was taken from it.</summary>
    public void UnloadChara(string fileName) => Manager.UnloadAsset(Utility.GetRoomDateCharaAssetBundleName(fileName));
}
