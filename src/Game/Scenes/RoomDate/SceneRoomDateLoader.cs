using AssetBundles;
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK;
using MIRLAK.Localize;
using MIRLAK.Modal;
using Analytics = MIRLAK.Util.Ad.Event.Manager;
using Bundles = AssetBundles.Manager;
using MIRLAK.SceneHome.App;
using RoomDate.Map;
using Utility = MIRLAK.AssetBundle.Utility;

namespace RoomDate;

/// <summary>Fetches a room's scene bundle and opens the room; where it cannot, the player chooses to try again or to leave.</summary>
public static class SceneRoomDateLoader
{
    private const string Tag = "roomdate";
    private const int SilentRetries = 10;
    private const int ProgressSteps = 5;

    /// <summary>Starts <see cref="OpenSceneProc"/> where it outlives the scene that asked for it; every room is tagged "roomdate".</summary>
    /// <summary>Fetches and opens the room in a routine of its own, whose handle a caller may hand what it holds for the room.</summary>
    public static Routine? OpenScene(string nextScene, string assetTag) => BehaviourSingleton<ModalManager>.StartRoutineByInstance(OpenSceneProc(nextScene, assetTag));

    /// <summary>Fetches and opens the room; where its bundle never comes, the player may leave for the room-date map instead.</summary>
    public static IEnumerator OpenSceneProc(string nextScene, string assetTag) => OpenSceneProc(nextScene, assetTag, BackToMap);

    /// <summary>
    /// Fetches and opens the room. A failure after the silent tries asks the player to try again or to leave; on leave the loading
    /// overlay goes, <paramref name="leave"/> runs and the room is not opened.
    /// </summary>
    public static IEnumerator OpenSceneProc(string nextScene, string assetTag, Action leave)
    {
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_ROOMDATE_SCENE_ASSET"));
        LoadingManager.SetProgressMax(ProgressSteps);
        LoadingManager.SetProgressCurrent(0);
        LoadingManager.SetSimpleLoading(true, bBlackFilter: false, bTapBlocker: true, bProgress: true);
        while (true)
        {
            // Up to eleven tries in a row, one frame apart, while the device is online; a file that could not be saved asks at once.
            var error = AssetBundleError.None;
            var offline = !Application.IsOnline;
            var loaded = false;
            for (var attempt = 0; !offline && attempt <= SilentRetries; attempt++)
            {
                var load = LoadScene(nextScene, Tag);
                yield return load;
                error = load.Error;
                if (error == AssetBundleError.None)
                {
                    loaded = true;
                    break;
                }

                if (error == AssetBundleError.FileSaveFailed)
                {
                    break;
                }

                yield return null;
            }

            if (loaded)
            {
                break;
            }

            Analytics.CrashlyticsLog(offline
                ? "[シーンアセットロード] NetworkReachability.NotReachable"
                : $"[シーンアセットロード] ダウンロード失敗 name = {nextScene} error = {error}");
            var left = false;
            var wasEnabled = EventSystemInstance.Enabled;
            EventSystemInstance.Enabled = true;
            if (AssetLoader.OpenRetry(error == AssetBundleError.FileSaveFailed ? "NETWORK_00002" : "NETWORK_00003", true, () => left = true) is not { } dialog)
            {
                // Nothing to ask in: the room is given up as by a leave, not fetched again unasked for ever.
                GiveUp(leave);
                yield break;
            }

            yield return Answered(() => wasEnabled = false, dialog);
            yield return null;
            if (!wasEnabled)
            {
                EventSystemInstance.Enabled = false;
            }

            if (left)
            {
                GiveUp(leave);
                yield break;
            }
        }

        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_ROOMDATE_SCENE"));
        LoadingManager.AddProgressCount();
        SceneManager.LoadAsync(nextScene, bAdditive: false, bActive: false);
    }

    private static void GiveUp(Action leave)
    {
        LoadingManager.SetSimpleLoading(false, bBlackFilter: false, bTapBlocker: true, bProgress: false);
        leave();
    }

    /// <summary>The room date's own way back, as its header's back takes it: the map, opened anew as after a room.</summary>
    public static void BackToMap()
    {
        AppSceneManager.RemoveSceneStack(SceneId.room000_00);
        AppSceneManager.RemoveSceneStack(SceneId.room000_01);
        RoomDateMapMain.isBack = true;
        SceneManager.Load(SceneId.SceneHomeDate, bAdditive: false, bActive: true);
    }

    /// <summary>Loads a room's scene bundle, downloading it first when it is not on the device.</summary>
    public static Operation LoadScene(string assetName, string assetTag)
    {
        var bundle = Utility.GetRoomDateSceneAssetBundleName(assetName);
        return Bundles.LoadAsset(bundle, null, null, assetTag, Bundles.IsExistFile(bundle));
    }

    /// <summary>
    /// Waits until the failure dialog is answered and gone, keeping input on for it: a flow that switches input off meanwhile is told
    /// by <paramref name="switchedOff"/>, so that input is off again once the dialog has gone.
    /// </summary>
    private static IEnumerator Answered(Action switchedOff, ModalCommon dialog)
    {
        yield return new WaitWhile(() =>
        {
            if (!EventSystemInstance.Enabled)
            {
                switchedOff();
                EventSystemInstance.Enabled = true;
            }

            return dialog != null;
        });
    }
}
