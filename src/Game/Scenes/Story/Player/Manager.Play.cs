/*
 * Runs one story from script download to cleanup, as nested routines that share a Main object and
 * the caller's PlaySetting. Play builds Main and its routine host, waits for LoadAssets to fill in
 * the script and sub-scripts, starts the download loop, plays the script on that host and then
 * waits for Release. The setting carries the outcome back, as IsFinished turns true once Release
 * is done. The script needs the loader and the host while it runs, so Release destroys them near
 * its end.
 */
using AssetBundles;
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Tutorial;
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.Adv;

public static partial class Manager
{
    private const float MusicFadeAtStart = 0.5f;
    private const float MusicFadeAtEnd = 1;

    /// <summary>Loads, plays and releases a story. Chats and calls run it in their own scene.</summary>
    public static IEnumerator Play(PlaySetting setting)
    {
        // The back key is blocked while the script loads. The earlier value returns just before
        // the script plays, so a block that was already in force stays in force.
        var backStop = BackButtonManager.BackStop;
        BackButtonManager.BackStop = true;
        var main = new Main { routineHost = new SceneObject(nameof(AdvRoutineHost)).AddComponent<AdvRoutineHost>() };
        if (setting.IsFullScreen)
        {
            Sound.Manager.StopBGM(MusicFadeAtStart);
        }

        main.loader.Init(main.routineHost);
        main.Init(setting);
        LoadingManager.AddProgressCount();
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_ADV_LOADSCRIPT"));
        yield return LoadAssets(setting, main.loader, main);

        LoadingManager.AddProgressCount();
        main.loader.StartDownloadLoop(main.script, main.subScripts);
        BackButtonManager.BackStop = backStop;
        yield return main.routineHost.StartRoutine(main.PlayScript(true));

        // A part that never started on the server must not be reported as cleared.
        var partEnd = setting.IsFromQuest && !main.HasQuestStartFailed
            ? SceneManager.StartRoutineAcrossScenes(SceneQuest.SceneQuest.Option.EndPart_Scenario(default, default))
            : null;
        yield return Release(setting, main);
        setting.IsFinished = true;
        // The quest's end was started before the release and runs beside it. Waiting here keeps
        // the hosting scene from moving on to its next scene too early; for other plays the value
        // is null.
        yield return partEnd;
    }

    public static IEnumerator LoadAssets(PlaySetting? setting, AssetLoader loader, Main main)
    {
        main.script = null;
        if (setting is null)
        {
            yield break;
        }

        main.scenarioCode = setting.scenarioCode;
        var loading = LoadScript(loader, setting.scenarioCode);
        yield return loading;
        // The runner steps this same enumerator, so Current still holds what LoadScript yielded
        // last. After a failed load that is no ScriptData, and the cast leaves the script null.
        main.script = loading.Current as ScriptData;

        // Each sub-script loads once, however often it is called: calls to a, b, a load a and b. A
        // null script gives an empty loop, and calls made inside a sub-script are not followed
        // here.
        foreach (var code in main.script?.FirstArguments(CommandList.kCommandName_ExecScript).Distinct() ?? [])
        {
            yield return loading = LoadScript(loader, code);
            if (loading.Current is ScriptData subScript)
            {
                main.subScripts[code] = subScript;
            }
        }
    }

    /// <summary>Its last value is the script, if that could be loaded.</summary>
    public static IEnumerator LoadScript(AssetLoader loader, string scenarioCode)
    {
        AssetBundles.Manager.IsEnableCrashReportLog = true;
        yield return loader.Download(new AssetData { name = AssetBundle.Utility.GetScriptAssetBundleName(scenarioCode) });
        var loading = loader.LoadScript(scenarioCode);
        yield return loading;
        AssetBundles.Manager.IsEnableCrashReportLog = false;

        if (loading.Error != AssetBundleError.None)
        {
            Analytics.CrashlyticsLog($"Script load failed. code={scenarioCode} error={loading.Error}");
            yield break;
        }

        // This must stay the last yield, because LoadAssets takes the script from Current.
        yield return loading.GetAsset<ScriptData>();
    }

    private static IEnumerator Release(PlaySetting setting, Main main)
    {
        if (!setting.IsChat)
        {
            BehaviourBase.SetActive(setting.menuManager, false);
        }

        if (setting.IsFullScreen)
        {
            Sound.Manager.StopBGM(MusicFadeAtEnd);
        }

        Sound.Manager.StopAllSE();
        Sound.Manager.StopVoice();
        Screen.KeepAwake = false;
        // The loader's loop has to end before the unloading, or it could still be fetching what is
        // being released.
        yield return main.loader.FinishLoop();
        yield return main.UnloadResources();

        if (IsSceneAdv)
        {
            AssetBundles.Manager.UnloadAssetByTag(AssetTag);
            GeneralImageManager.ClearCacheByTag(AssetTag);
            yield return Resources.UnloadUnusedAssets();
            GC.Collect();
        }
        else if (setting is { IsChat: true, IsPhoneInChat: false, snsRoomObj: { } room } && !IsOpeningAt(TutorialStep.Home1))
        {
            // The messenger keeps the room up after the chat until it leaves it; a room that has gone keeps nothing waiting.
            yield return new WaitWhile(() => !setting.IsFinishRequest, room);
        }

        main.loader.Destroy();
        if (main.routineHost != null)
        {
            EngineObject.Destroy(main.routineHost.SceneObject);
        }

        yield return null;
    }
}
