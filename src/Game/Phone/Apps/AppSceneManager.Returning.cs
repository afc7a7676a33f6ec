using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Modal;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneQuest.UI.Event;
using RoomDate;

namespace MIRLAK.SceneHome.App;

public sealed partial class AppSceneManager
{
    private const string RoomAssetTag = "roomdate";

    private static bool IsRoom(SceneId id) => id is SceneId.room000_00 or SceneId.room000_01;

    private static WaitWhile WaitForScenes() => new(() => SceneManager.IsLoading);

    private static WaitWhile Unload(SceneId id)
    {
        if (SceneManager.IsLoaded(id))
        {
            SceneManager.UnloadAsync(id);
        }

        return WaitForScenes();
    }

    private static IEnumerator CoverClosing(AppSceneBase app)
    {
        if (!LoadingManager.IsViewSimple)
        {
            yield return app.CapturePrepare(false);
            yield return LoadingManager.SetScreenCaptureLoading(false);
        }

        CloseEventList();
    }

    private static IEnumerator ComeBackTo(AppSceneBase app, bool isRestored)
    {
        SceneManager.SetCurrentScene(app.SceneID);
        if (!isRestored)
        {
            yield return app.Resume();
        }

        yield return _StopBgmAndVoice(IsStopBgm(app.BgmPath), stopsVoice: true);
        SceneManager.SetCamera();
        PlayBgm(app.BgmPath);
        if (!app.WantsToReturn)
        {
            LoadingManager.SetSimpleLoading(false);
        }

        yield return app.Intro();
    }

    /// <summary>Watches the top app, and closes it when it asks to return; then the one below, until none is left.</summary>
    private IEnumerator _ExecuteAppSceneProc()
    {
        while (AppFromTop(0) is { } app)
        {
            // An app that is destroyed without asking has gone as one that another scene replaced.
            yield return new WaitUntil(() => app == null || app.WantsToReturn || loadedAppScenes.Count == 0);
            if (!app.WantsToReturn)
            {
                // Another scene has replaced the apps; they stay on the back stack. An opening that runs holds the flag.
                _EndAppScene = null;
                if (loadAppSceneProc is null)
                {
                    IsLoading = false;
                }

                break;
            }

            // An app that asks to return while its opening still plays its intro is closed once the opening has ended, which would
            // otherwise report the manager idle in the middle of the return and leave the home's sequence nothing to wait for.
            yield return new WaitWhile(() => loadAppSceneProc is { IsDone: false });
            yield return Return(app);
            if (app.IsDestroyOnly)
            {
                break;
            }
        }

        exeAppSceneProc = null;
        RunOnce(ref _EndAppScene);
    }

    /// <summary>
    /// Closes the app. A return that is cut off (an app that prepares itself meanwhile restarts the driver) gives back the flag and the
    /// toasts that it took, unless another has set them since: once it has loaded the home they are the home's, and would stay held
    /// with nobody left to let go of them, and no app could open again.
    /// </summary>
    private IEnumerator Return(AppSceneBase app)
    {
        ToastsOffForReturn();
        IsLoading = true;
        isReturning = true;
        var (busy, toasts, ended) = (Busy.Serial, ReturnToastsOff.Serial, false);
        try
        {
            yield return Returning(app);
            ended = true;
        }
        finally
        {
            isReturning = false;
            if (!ended)
            {
                if (ReturnToastsOff.IsHeld && ReturnToastsOff.Serial == toasts)
                {
                    GiveReturnToastsBack();
                }

                if (Busy.IsHeld && Busy.Serial == busy && loadAppSceneProc is null)
                {
                    IsLoading = false;
                }
            }
        }
    }

    private IEnumerator Returning(AppSceneBase app)
    {
        var (id, appsBefore) = (app.SceneID, loadedAppScenes.Count);
        yield return CoverClosing(app);
        yield return app.IsReturnPrevApp ? UnLoadAppSceneProc(app, id) : CloseAll();
        if (app.IsDestroyOnly)
        {
            yield return Unload(id);
            LoadingManager.SetSimpleLoading(false);
            GiveReturnToastsBack(giveBack: false);
            IsLoading = false;
            yield break;
        }

        var wasLast = app.IsReturnHome || loadedAppScenes.Count == appsBefore;
        var isRestored = wasLast && stackLoadSceneIDs.Count > 0;
        if (wasLast)
        {
            // The apps that a return restores are its own to bring back, not apps that other code loads meanwhile.
            isRestoring = isRestored;
            try
            {
                yield return isRestored ? AppRestoreProc() : LeaveForHome(id);
            }
            finally
            {
                isRestoring = false;
            }

            // The apps that were left are gone and the screen is still covered: a moment when packing the heap stalls no frame
            // that anybody sees.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        }

        yield return Launcher.Launcher.Initialize();
        if (AppFromTop(0) is { } top)
        {
            yield return ComeBackTo(top, isRestored);
            GiveReturnToastsBack();
        }
        else
        {
            GiveReturnToastsBack(giveBack: false);

            // The home's own sequence lifts the overlay and switches the toasts on: the cover is the home's from here, and with no home
            // to take it down it goes now.
            SceneManager.SetCurrentScene(SceneId.SceneHomeNew);
            SceneManager.SetCamera();
            if (FindObjectOfType<SceneHome>() is { } home)
            {
                LoadingManager.PassCoverTo(home);
            }
            else
            {
                LoadingManager.SetSimpleLoading(false);
            }
        }

        // An opening that has begun meanwhile holds the flag now.
        if (loadAppSceneProc is null)
        {
            IsLoading = false;
        }
    }

    private IEnumerator CloseAll()
    {
        HomeSystem.ResetViewEvent();
        SceneHome.ResetLoadParams(false);
        yield return RemoveLoadedAppScenes(stopsDriver: false);
        ResetStackScenes();
        EventTopModalSetting.DestroyModals();
        BackButtonManager.AllDeleteBackAction();
    }

    private static WaitWhile LeaveForHome(SceneId closedApp)
    {
        if (SceneManager.IsLoaded(SceneId.SceneHomeNew))
        {
            return Unload(closedApp);
        }

        SceneHome.PlayHomeScene(bLockAnim: false, bAddive: false, bActive: true, open_event_id: 0);
        return WaitForScenes();
    }

    /// <summary>The last app's scene stays: the caller decides what replaces it.</summary>
    private IEnumerator UnLoadAppSceneProc(AppSceneBase scene, SceneId scene_id)
    {
        BackButtonManager.BackStop = true;
        yield return scene.Release();
        RemoveSceneStack(scene_id);
        if (loadedAppScenes.Count > 1)
        {
            yield return Unload(scene_id);
        }

        BackButtonManager.BackStop = false;
    }

    /// <summary>Without the home under them, the released apps stay until the load that follows replaces them.</summary>
    private IEnumerator RemoveLoadedAppScenes(bool stopsDriver)
    {
        var isHomeLoaded = SceneManager.IsLoaded(SceneId.SceneHomeNew);
        if (loadedAppScenes.Count > 0)
        {
            bEraseLoadingProc = false;
            if (stopsDriver)
            {
                StopDriver();
                _EndAppScene = null;
            }

            foreach (var app in Enumerable.Reverse(loadedAppScenes).ToList().Where(loadedAppScenes.Contains))
            {
                yield return app.Release();
                RemoveSceneStack(app.SceneID);
                if (isHomeLoaded)
                {
                    yield return Unload(app.SceneID);
                }
            }

            RemoveSceneStack(SceneId.room000_00);
            RemoveSceneStack(SceneId.room000_01);
            bEraseLoadingProc = true;
        }

        ModalManager.RemoveAllModalObjects();
    }

    /// <summary>Of several open apps, unloads the one of that id and those below it.</summary>
    private IEnumerator UnloadLoadedApps(SceneId id)
    {
        if (loadedAppScenes.Count < 2)
        {
            yield break;
        }

        StopDriver();

        // The last app cannot be unloaded here, and would be released a second time by the removal that follows.
        var apps = Enumerable.Reverse(loadedAppScenes).SkipWhile(app => app.SceneID != id).ToList();
        foreach (var app in apps.TakeWhile(_ => loadedAppScenes.Count > 1))
        {
            yield return UnLoadAppSceneProc(app, app.SceneID);
        }
    }

    private IEnumerator AppRestoreProc()
    {
        var id = stackLoadSceneIDs[^1];
        var record = loadSceneStack[id];
        if (IsRoom(id))
        {
            // A room that cannot be fetched, left at its failure dialog, is not there below: the home is returned to, as for any app gone.
            yield return SceneRoomDateLoader.OpenSceneProc((record as RoomDateMain.RestoreSceneStateRoomDate)?.SceneName ?? id.ToString(), RoomAssetTag, static () => { });
        }
        else
        {
            SceneManager.LoadAsync(id);
        }

        yield return WaitForScenes();
        if (AppFromTop(0) is { } app && app.SceneID == id)
        {
            yield return app.Restore(record);
        }
        else
        {
            ResetStackScenes();
            yield return LeaveForHome(LatestScene?.SceneID ?? id);
        }
    }

    private void StopDriver()
    {
        StopRoutine(exeAppSceneProc);
        exeAppSceneProc = null;

        // A return that the driver had begun took the flag, and gave it back as it was stopped; the opening that stops it still runs,
        // and holds it again: else the home, seeing no app and no opening, would stop waiting for the apps to close.
        if (loadAppSceneProc is not null && !IsLoading)
        {
            IsLoading = true;
        }
    }
}
