using AssetBundles;
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK;
using MIRLAK.Localize;
using MIRLAK.Modal;
using Analytics = MIRLAK.Util.Ad.Event.Manager;
using Bundles = AssetBundles.Manager;
using Utility = MIRLAK.AssetBundle.Utility;

namespace RoomDate;

/// <summary>Fetches a room's scene bundle and opens the room; it never gives up, and the player's only way on is to retry.</summary>
public static class SceneRoomDateLoader
{
    private const string Tag = "roomdate";
    private const int SilentRetries = 10;
    private const int ProgressSteps = 5;

    /// <summary>Starts <see cref="OpenSceneProc"/> where it outlives the scene that asked for it; every room is tagged "roomdate".</summary>
    public static void OpenScene(string nextScene, string assetTag) => BehaviourSingleton<ModalManager>.StartRoutineByInstance(OpenSceneProc(nextScene, assetTag));

    public static IEnumerator OpenSceneProc(string nextScene, string assetTag)
    {
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_ROOMDATE_SCENE_ASSET"));
        LoadingManager.SetProgressMax(ProgressSteps);
        LoadingManager.SetProgressCurrent(0);
        LoadingManager.SetSimpleLoading(true, bBlackFilter: false, bTapBlocker: true, bProgress: true);
        var retries = 0;
        while (true)
        {
            if (!Application.IsOnline)
            {
                yield return AskToRetry("[シーンアセットロード] NetworkReachability.NotReachable", "NETWORK_00003");
                continue;
            }

            var load = LoadScene(nextScene, Tag);
            yield return load;
            if (load.Error == AssetBundleError.None)
            {
                break;
            }

            var cannotSave = load.Error == AssetBundleError.FileSaveFailed;
            if (++retries <= SilentRetries && !cannotSave)
            {
                yield return null;
                continue;
            }

            retries = 0;
            yield return AskToRetry($"[シーンアセットロード] ダウンロード失敗 name = {nextScene} error = {load.Error}", cannotSave ? "NETWORK_00002" : "NETWORK_00003");
        }

        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_ROOMDATE_SCENE"));
        LoadingManager.AddProgressCount();
        SceneManager.LoadAsync(nextScene, bAdditive: false, bActive: false);
    }

    /// <summary>Loads a room's scene bundle, downloading it first when it is not on the device.</summary>
    public static Operation LoadScene(string assetName, string assetTag)
    {
        var bundle = Utility.GetRoomDateSceneAssetBundleName(assetName);
        return Bundles.LoadAsset(bundle, null, null, assetTag, Bundles.IsExistFile(bundle));
    }

    /// <summary>The one-button failure dialog, pressable although a flow has switched input off; then a frame, and input as it was.</summary>
    private static IEnumerator AskToRetry(string logLine, string textKey)
    {
        Analytics.CrashlyticsLog(logLine);
        var wasEnabled = EventSystemInstance.Enabled;
        EventSystemInstance.Enabled = true;
        var dialog = ModalManager.Open1ButtonM(LocalizeManager.Get("NETWORK_00001"), LocalizeManager.Get(textKey), LocalizeManager.Get("NETWORK_00004"), null);
        while (dialog != null)
        {
            if (!EventSystemInstance.Enabled)
            {
                wasEnabled = false;
                EventSystemInstance.Enabled = true;
            }

            yield return null;
        }

        yield return null;
        if (!wasEnabled)
        {
            EventSystemInstance.Enabled = false;
        }
    }
}
