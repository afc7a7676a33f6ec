using MIRLAK;
using MIRLAK.AssetBundle;
using Manager = AssetBundles.Manager;
using Operation = AssetBundles.Operation;

namespace RoomDate;

/// <summary>
/// Gets what a room date needs: single loads by kind, each with the release tag "roomdate". The load queue and the download pass over
/// a script are declared here for the screens that use them.
/// </summary>
public class AssetLoader
{
    public string AssetTag = "roomdate";

    /// <summary>Set when the script starts to play; the download pass waits for it.</summary>
    public bool IsDownloadStartable { get; set; }

    /// <summary>An asset that the download pass takes before all others at its next step.</summary>
    public string priorityAsset = "";

    /// <summary>Starts the queue loop anew on the room date's routine host.</summary>
    public void Init() => NotBuilt.Yet("Room-date load queue");

    public void AddQueue(AssetData data, bool bCheckVersion) => NotBuilt.Yet("Room-date load queue");

    /// <summary>False while the name is queued or loading; otherwise whether a load of it was ever started.</summary>
    public bool IsFinish(string name) => NotBuilt.Yet("Room-date load queue", true);

    /// <summary>Fetches the assets of a script ahead of its player.</summary>
    public void StartDownloadLoop(ScriptData? script, Dictionary<string, ScriptData> subScripts) => NotBuilt.Yet("Room-date load queue");

    /// <summary>Ends the loader's simple loading view, once.</summary>
    public void LoaingViewEnd() => NotBuilt.Yet("Room-date load queue");

    /// <summary>Whether an asset of exactly this name is queued or being loaded.</summary>

    public bool IsExistQueueOrLoad(string name) => NotBuilt.Yet("Room-date load queue", false);

    /// <summary>Loads an asset of a bundle, its name lower-cased, as a load-only request where the bundle is on the device.</summary>
    public Operation LoadAsset(string assetBundleName, string? assetName) =>
        Manager.LoadAsset(assetBundleName, (assetName ?? "").ToLowerInvariant(), tag: AssetTag, bLoadOnly: true);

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
