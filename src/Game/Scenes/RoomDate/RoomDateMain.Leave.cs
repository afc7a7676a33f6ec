using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;
using RoomDate.Map;
using Launcher = MIRLAK.Launcher.Launcher;

namespace RoomDate;

public partial class RoomDateMain
{
    /// <summary>
    /// No script is running whose end the server must hear of: none was loaded, none plays, or it plays as a present's reaction,
    /// which reports nothing. The room may then be left at once.
    /// </summary>
    private bool HasNoEndToReport => main?.PlaySetting is not { IsFinished: false } || main.script is null || isPresentModePlaying;

    /// <summary>The header's back: the script is asked to finish, and the map comes back at once.</summary>
    private void BackToMap(bool wasMemory)
    {
        EventSystemInstance.Enabled = false;
        uiController.StopBackBtn();
        AppSceneManager.RemoveSceneStack(SceneId.room000_00);
        AppSceneManager.RemoveSceneStack(SceneId.room000_01);
        RequestFinish();
        SceneRoomDateInterval.appBase = AppSceneManager.LatestScene;
        SceneRoomDateInterval.action = () =>
        {
            RoomDateMapMain.isBack = true;
            RoomDateMapMain.isOpenMemory = wasMemory;
            UI.Fade.In(0);
            SceneManager.Load(SceneId.SceneHomeDate, bAdditive: false, bActive: true);
        };
        UI.Fade.Out(0);
        SceneManager.Load(SceneId.SceneRoomDateInterval, bAdditive: false, bActive: true);
    }

    /// <summary>The header's home: a playing script ends and is reported first; a room with nothing to report leaves at once.</summary>
    public void ReturnHome()
    {
        if (HasNoEndToReport)
        {
            ReturnHomeProc();
            return;
        }

        main!.apiEnd = ReturnHomeProc;
        RequestFinish();
    }

    /// <summary>The script is paused for its finish before the room asks to go home, so that the request hands the pause on with it.</summary>
    public void ReturnHomeProc()
    {
        RequestFinish();
        if (main != null)
        {
            main.apiEnd = null;
        }

        SceneRoomDateInterval.appBase = AppSceneManager.LatestScene;
        SceneRoomDateInterval.action = null;
        SceneRoomDateInterval.isReturnHomeFlg = true;
        SetReturnHome();
        SceneManager.Load(SceneId.SceneRoomDateInterval, bAdditive: false, bActive: true);
    }

    /// <summary>The header's return, to the map: after the playing script has reported its end.</summary>
    public override void SetReturnPrevApp()
    {
        EventSystemInstance.Enabled = false;
        uiController.StopBackBtn();
        if (HasNoEndToReport)
        {
            ReturnAppProc();
            return;
        }

        main!.apiEnd = ReturnAppProc;
        RequestFinish();
    }

    public void ReturnAppProc()
    {
        SceneRoomDateInterval.appBase = AppSceneManager.LatestScene;
        SceneRoomDateInterval.action = () =>
        {
            UI.Fade.In(0);
            RequestFinish();
            AppSceneManager.RemoveSceneStack(SceneId.room000_00);
            AppSceneManager.RemoveSceneStack(SceneId.room000_01);
            SceneManager.Load(SceneId.SceneHomeDate, bAdditive: false, bActive: true);
            RoomDateMapMain.isBack = true;
        };
        UI.Fade.Out(0);
        SceneManager.Load(SceneId.SceneRoomDateInterval, bAdditive: false, bActive: true);
    }

    private void RequestFinish()
    {
        if (main?.PlaySetting is { } setting)
        {
            setting.IsFinishRequest = true;
            setting.IsPause = true;
        }
    }

    public override IEnumerator Interrput()
    {
        if (main?.PlaySetting is { } setting)
        {
            savePause = setting.IsPause;
            setting.IsPause = true;
        }

        Sound.Manager.StopBGM(0.5f);
        main?.StopUseSE();
        yield return base.Interrput();
        uiController.DestroyItemModal();
        if (uiController.SceneObject.ActiveSelf)
        {
            yield return uiController.MemoryInterrput(true);
        }

        uiController.PresentInterrput(true);
        if (uiController.isMemoryInterrput)
        {
            uiController.SceneObject.SetActive(false);
        }
    }

    public override IEnumerator Resume()
    {
        Launcher.Enable = false;
        yield return base.Resume();
        isOpenMemory = false;
        if (!uiController.SceneObject.ActiveSelf)
        {
            uiController.SceneObject.SetActive(true);
        }

        yield return uiController.MemoryInterrput(false);
        uiController.PresentInterrput(false);
        if (main?.PlaySetting is { } setting)
        {
            setting.IsPause = savePause;
            if (!setting.IsFinished && menu != null)
            {
                menu.IsSkip = true;
            }
        }
    }

    public override IEnumerator Restore(RestoreSceneStateBase? option)
    {
        yield return base.Restore(option);
        if (option is RestoreSceneStateRoomDate state)
        {
            isMap = state.isMap;
            isTree = state.isTree;
        }

        yield return Prepare();
    }

    public override IEnumerator Release()
    {
        Sound.Manager.StopBGM(0.5f);
        main?.StopUseSE();
        memoryForceScript = null;
        return base.Release();
    }

    protected override void OnDestroy()
    {
        Sound.Manager.StopBGM(0.5f);
        if (main != null)
        {
            main.StopUseSE();
            if (main.loader is { } loader)
            {
                AssetBundles.Manager.UnloadAssetByTag(loader.AssetTag);
                GC.Collect();
                StartUnloadingUnused();
            }
        }

        base.OnDestroy();
    }

    /// <summary>The engine's unload of what no scene holds any more, which outlives this room.</summary>
    private static void StartUnloadingUnused() => SceneManager.StartRoutineAcrossScenes(UnloadUnused());

    private static IEnumerator UnloadUnused()
    {
        yield return Resources.UnloadUnusedAssets();
    }
}
