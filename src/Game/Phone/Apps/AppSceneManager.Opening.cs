using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.EventList;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SplashScreen;
using RoomDate;
using RoomDate.CostumeChange;
using TextureType = MIRLAK.SplashScreen.SplashScreenManager.TextureType;

namespace MIRLAK.SceneHome.App;

public sealed partial class AppSceneManager
{
    private static readonly Dictionary<TextureType, string> AppSceneSE = new() { [TextureType.QUEST] = "quest_launch" };

    /// <summary>The steps that an app's preparation adds to the loading bar.</summary>
    private static readonly Dictionary<SceneId, int> prepareProgressCount = new()
    {
        [SceneId.SceneCardStory] = 2,
        [SceneId.SceneVidivozu] = 2,
        [SceneId.SceneJOBS] = 1,
        [SceneId.SceneMission] = 2,
        [SceneId.SceneContacts] = 2,
        [SceneId.SceneGacha] = 2,
        [SceneId.SceneDailyQuest] = 2,
        [SceneId.SceneSNS] = 3,
    };

    /// <summary>Opens an app behind its splash, which shows once a day. Ignored while another is opening or an app is closing.</summary>
    public static void LoadAppScene(
        SceneId loadScene, TextureType texType, Action? app_loaded_action = null, LoadOption option = LoadOption.None, Action? openSplashAction = null) =>
        Instance.BeginOpening(loadScene, texType, app_loaded_action, option, openSplashAction);

    /// <summary>Opens an app behind a still of the screen. Ignored while another is opening or an app is closing.</summary>
    public static void LoadAppScene(SceneId loadScene, Action? appLoadedAction = null, LoadOption option = LoadOption.None) =>
        Instance.BeginOpening(loadScene, null, appLoadedAction, option, null);

    /// <summary>Whether the app is in the game. Asked to open one that is not, the manager tells the player and changes nothing.</summary>
    public static bool HasApp(SceneId id) => Scenes.Exists((int)id);

    private static void TellMissing(SceneId id)
    {
        NotBuilt.Yet(id.ToString(), false);
        NotBuilt.Tell();

        // Callers shut the screen for the change, and count on the app to open it again.
        EventSystemInstance.Enabled = true;
        Reveal();
    }

    private static void Reveal()
    {
        if (LoadingManager.IsViewSimple)
        {
            LoadingManager.SetSimpleLoading(false);
        }

        if (FadeManager.IsFadeOut)
        {
            FadeManager.FadeIn(0);
        }
    }

    private static void ShowPhoneStatus(bool flag)
    {
        if (PhoneUIManager.Instance != null)
        {
            PhoneUIManager.Instance.IsActiveUI = flag;
        }
    }

    private static void CloseEventList()
    {
        if (EventListUI.Instance != null)
        {
            EventListUI.Instance.CloseViewImmediate();
        }
    }

    private static IEnumerator ClearTheWay()
    {
        ShowPhoneStatus(false);
        CloseEventList();
        yield return _StopBgmAndVoice(stopsBgm: false, stopsVoice: true);
        if (NoticeWidManager.IsOpen)
        {
            yield return NoticeWidManager.Close(false);
        }
    }

    private static IEnumerator PlayAppIntroAnim(bool isFadeIn, TextureType splash = TextureType.NONE)
    {
        // Input that another flow has switched off stays its claim: taking it over here would keep it off once that flow has gone, as
        // when an app asked to return during its opening is closed before its own start has switched input on.
        var wasInputOn = EventSystemInstance.Enabled;
        if (wasInputOn)
        {
            EventSystemInstance.Enabled = false;
        }

        if (LatestScene is { } top)
        {
            yield return top.CapturePrepare(isFadeIn);
        }

        var isFinished = false;
        if (!isFadeIn)
        {
            SplashScreenManager.FadeOutScreen(() => isFinished = true);
        }
        else
        {
            if (splash != TextureType.NONE)
            {
                Sound.Manager.StopBGM(0);
            }

            SplashScreenManager.FadeInScreen(splash, () => isFinished = true);
        }

        yield return new WaitUntil(() => isFinished);
        if (AppSceneSE.TryGetValue(splash, out var cue))
        {
            Sound.Manager.PlaySE(cue);
        }

        if (wasInputOn)
        {
            EventSystemInstance.Enabled = true;
        }
    }

    private void BeginOpening(SceneId id, TextureType? splash, Action? onLoaded, LoadOption option, Action? onCovered)
    {
        if (!HasApp(id))
        {
            TellMissing(id);
        }
        else
        {
            // A press that the app took in the frames before a return covered it, such as one of its buttons just after the back key,
            // would load a scene while the return unloads them, and the return's own end would then find its flag taken.
            if (loadAppSceneProc is null && !isReturning)
            {
                // The cover that the caller put up, such as a still of the screen kept by the splash's flag, stays up through the
                // opening, which takes it down, even once the caller has gone; input stays the caller's claim (PlayAppIntroAnim).
                loadAppSceneProc = StartRoutine(_LoadAppScene(id, splash, onLoaded, option, onCovered));
                LoadingManager.PassCoverTo(loadAppSceneProc);
            }
        }
    }

    private IEnumerator _LoadAppScene(SceneId id, TextureType? splash, Action? onLoaded, LoadOption option, Action? onCovered)
    {
        IsLoading = true;
        NoticeWidManager.Enable = false;
        ToastsOffForOpening();

        var isFirstOfTheDay = splash is not null && SaveData.Instance.exeAppDataMng.UpdateExecuteAppTime((int)id, autoSave: true);
        LoadingManager.SetProgressCurrent(0);
        LoadingManager.SetProgressMax(prepareProgressCount.GetValueOrDefault(id) + 1);
        yield return PlayAppIntroAnim(isFadeIn: true, isFirstOfTheDay ? splash!.Value : TextureType.NONE);
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_HOMETOAPP"));
        onCovered?.Invoke();
        if (Launcher.Launcher.IsOpenLauncher)
        {
            yield return Launcher.Launcher.Close(false);
        }

        LauncherOffForOpening();
        yield return null;
        yield return ClearTheWay();
        if (IsLoadedScene(id))
        {
            option = LoadOption.RemoveAppScene;
            yield return UnloadLoadedApps(id);
        }

        var appsBefore = option == LoadOption.None ? loadedAppScenes.Count : 0;
        yield return LoadScene(id, option);
        GiveLauncherBack();
        ShowPhoneStatus(true);
        GiveOpeningToastsBack();
        var app = loadedAppScenes.Count > appsBefore ? loadedAppScenes[^1] : null;
        try
        {
            yield return app != null ? Present(app, onLoaded) : PlayAppIntroAnim(isFadeIn: false);
        }
        finally
        {
            BackButtonManager.LoadIgnore = false;
        }

        EndOpening();
        HandOnTo(app);
    }

    /// <summary>
    /// What an opening still holds as it ends, such as input that the app's preparation switched off for the app's own start to switch
    /// on, is the app's from then on: it goes back when the app is closed, also when that is before its start has run, as when the app
    /// is asked to return during its opening. With no app left open, it goes back as the opening ends.
    /// </summary>
    private void HandOnTo(AppSceneBase? app)
    {
        if (app != null && loadedAppScenes.Contains(app))
        {
            HeldSwitch.Pass(Flow.Current, app);
        }
        else if (Flow.Current is { } flow)
        {
            HeldSwitch.GiveBackAll(flow);
        }
    }

    private IEnumerator LoadScene(SceneId id, LoadOption option)
    {
        if (option != LoadOption.None)
        {
            yield return RemoveLoadedAppScenes(stopsDriver: true);
        }

        var isAdditive = option == LoadOption.None || (option == LoadOption.RemoveAppScene && SceneManager.IsLoaded(SceneId.SceneHomeNew));
        SceneManager.LoadAsync(id, isAdditive, bActive: true);
        bEraseLoadingProc &= isAdditive;
        nowLoadingAppScene = true;
        yield return WaitForScenes();
        nowLoadingAppScene = false;
    }

    private IEnumerator Present(AppSceneBase app, Action? onLoaded)
    {
        if (app.SceneID != SceneId.SceneQuest)
        {
            LoadingManager.AddProgressCount();
            LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_APPPREPARE"));
        }

        yield return AppPrepareProc(onLoaded, playsIntro: false);
        Launcher.Launcher.Enable = app.GetEnableLauncherByStartScene();
        PlayBgm(app.BgmPath);
        yield return PlayAppIntroAnim(isFadeIn: false);
        if (app != null)
        {
            yield return app.Intro();
        }
    }

    /// <summary>Prepares an app that other code has loaded, as an opening of its own.</summary>
    private IEnumerator PrepareRegistered()
    {
        var app = AppFromTop(0);
        if (isReturning)
        {
            yield return new WaitWhile(() => isReturning);
            if (app == null || AppFromTop(0) != app || loadAppSceneProc is not null)
            {
                yield break;
            }
        }

        yield return AppPrepareProc(null, playsIntro: true);
        HandOnTo(app);
    }

    private IEnumerator AppPrepareProc(Action? onLoaded, bool playsIntro)
    {
        if (AppFromTop(0) is not { } app)
        {
            yield break;
        }

        var previous = AppFromTop(1);

        // An app that registers itself is still being created, and its scene is not whole yet.
        yield return null;
        yield return WaitForScenes();
        Launcher.Launcher.Create();
        SceneManager.SetCurrentScene(app.SceneID);
        RunOnce(ref _PlayAppScene);
        yield return PrepareOver(app, previous);
        AddCameraDepth((SceneId)(-1));
        SceneManager.SetCamera();
        if (IsStopBgm(app.BgmPath))
        {
            yield return _StopBgmAndVoice(stopsBgm: true, stopsVoice: true);
        }

        onLoaded?.Invoke();
        yield return app.AfterPrepare();
        yield return Launcher.Launcher.Initialize();
        Reveal();
        StopDriver();
        exeAppSceneProc = StartRoutine(_ExecuteAppSceneProc());
        if (playsIntro)
        {
            PlayBgm(app.BgmPath);
            yield return app.Intro();
        }
    }

    private IEnumerator PrepareOver(AppSceneBase app, AppSceneBase? previous)
    {
        yield return app.FirstPrepare();
        if (previous != null)
        {
            yield return previous.InterrputBeforePrepare();
        }

        yield return app.Prepare();
        if (previous != null)
        {
            yield return previous.Interrput();
            StoreCovered(previous);
        }
    }

    /// <summary>The interval and the wardrobe are only stops within a room date: it is the room that comes back.</summary>
    private void StoreCovered(AppSceneBase previous)
    {
        if (previous.SceneID == SceneId.SceneCostumeChange)
        {
            var room = SceneRoomDateCostumeChange.RoomSceneName;
            Store(room == nameof(SceneId.room000_01) ? SceneId.room000_01 : SceneId.room000_00, new RoomDateMain.RestoreSceneStateRoomDate { SceneName = room });
        }
        else if (previous.SceneID != SceneId.SceneRoomDateInterval || AppFromTop(2) is not { } below)
        {
            Store(previous);
        }
        else if (IsRoom(below.SceneID))
        {
            Store(below);
        }
    }

    private void EndOpening() => (loadAppSceneProc, IsLoading, nowLoadingAppScene, bEraseLoadingProc) = (null, false, false, true);

    private void CancelOpening()
    {
        if (loadAppSceneProc is not null)
        {
            StopRoutine(loadAppSceneProc);
            EndOpening();
            SplashScreenManager.Dismiss();
            EventSystemInstance.Enabled = true;
        }
    }
}
