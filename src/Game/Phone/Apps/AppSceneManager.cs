using MIRLAK.Localize;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.SceneHome.App;

/// <summary>
/// Opens and closes the phone's apps, which are scenes stacked on the home. The back stack also remembers apps whose scenes were replaced,
/// by a story or a performance, and brings them back from their records.
/// </summary>
public sealed partial class AppSceneManager : BehaviourSingleton<AppSceneManager>
{
    private const string HomeSceneLabel = "COMMON_HOME";
    private const string RoomDateLabel = "HOME_APP_ROOMDATE";

    private static readonly Dictionary<SceneId, string> AppSceneLabels = new()
    {
        [SceneId.SceneBirthday] = "HOME_APP_USER_BIRTHDAY",
        [SceneId.SceneCardStory] = "HOME_APP_CARDSTORY",
        [SceneId.SceneContacts] = "CONTACTS_SCENE_NAME",
        [SceneId.SceneGacha] = "HOME_APP_GACHA",
        [SceneId.SceneJOBS] = "HOME_APP_PARTTIME",
        [SceneId.SceneVidivozu] = "HOME_APP_VIDIVOZU",
        [SceneId.SceneMission] = "MISSION_SCENE_NAME",
        [SceneId.SceneOption] = "OPTION_TOP_TITLE",
        [SceneId.ScenePost] = "HOME_APP_POST",
        [SceneId.SceneQuest] = "HOME_APP_QUEST",
        [SceneId.SceneShop] = "HOME_APP_SHOP",
        [SceneId.SceneRerareVeruv] = "HOME_APP_RERAREVERUV",
        [SceneId.SceneVedudEvor] = "HOME_APP_VEDUDEVOR",
        [SceneId.SceneDailyQuest] = "HOME_APP_WEEKQUEST",
        [SceneId.SceneSNS] = "HOME_APP_SNS",
        [SceneId.SceneRediruv] = "HOME_APP_REDIRUV",
        [SceneId.SceneHomeDate] = RoomDateLabel,
        [SceneId.SceneRoomDateVideo] = RoomDateLabel,
        [SceneId.room000_00] = RoomDateLabel,
        [SceneId.room000_01] = RoomDateLabel,
        [SceneId.SceneCostumeChange] = RoomDateLabel,
        [SceneId.SceneRoomDateInterval] = RoomDateLabel,
        [SceneId.SceneSpecialExchange] = "HOME_APP_EXCHANGE",
        [SceneId.SceneBirthdayCelebrate] = "HOME_APP_BIRTHDAYCELEBRATE",
        [SceneId.SceneMainStory] = "HOME_APP_MAIN_STORY",
    };

    private readonly Dictionary<SceneId, RestoreSceneStateBase?> loadSceneStack = [];
    private readonly List<SceneId> stackLoadSceneIDs = [];
    private readonly List<AppSceneBase> loadedAppScenes = [];
    private Routine? loadAppSceneProc;
    private Routine? exeAppSceneProc;
    private Action? _PlayAppScene;
    private Action? _EndAppScene;
    private bool nowLoadingAppScene;
    private bool isReturning;
    private bool isRestoring;

    /// <summary>Whether losing the last app cancels an opening. Not while the opening itself removes them.</summary>
    private bool bEraseLoadingProc = true;

    public enum LoadOption
    {
        /// <summary>Over whatever is loaded.</summary>
        None,

        /// <summary>In place of the open apps.</summary>
        RemoveAppScene,

        /// <summary>In place of the open apps and the home.</summary>
        RemoveAllScene,
    }

    // The home and the header wait while it is set: it is a claim of the opening or the return that set it, and goes with that flow
    // when it is stopped or throws, unless another has set it since.
    private static readonly HeldSwitch Busy = new("An app's opening or return", LetGoOfBusy);

    /// <summary>The opening of an app under way, which is done once the app is up or the opening has been given up.</summary>
    public static Routine? Opening => IsExistInstance ? Instance.loadAppSceneProc : null;

    /// <summary>An app is being opened or closed.</summary>
    public static bool IsLoading
    {
        get => Busy.IsHeld;
        set => Busy.Set(value, skipping: typeof(AppSceneManager));
    }

    // An opening switches the launcher and the toasts off, and a return the toasts, and each gives them back as they stood. Each is
    // a claim of that flow: stopped, thrown or gone before it gives them back, they go back to how they stood all the same.
    private static bool launcherWasOn;
    private static bool openingToastsWereOn;
    private static bool returnToastsWereOn;

    private static readonly HeldSwitch LauncherOff = new("The launcher, off for an app's opening", () => Launcher.Launcher.Enable = launcherWasOn);

    private static readonly HeldSwitch OpeningToastsOff =
        new("The toasts, off for an app's opening", () => NoticeWidManager.SetEnableNoticeToastImmediate(openingToastsWereOn, false));

    private static readonly HeldSwitch ReturnToastsOff = new("The toasts, off for an app's return", () => NoticeWidManager.EnableNoticeToast = returnToastsWereOn);

    /// <summary>Switches the launcher off for the opening that runs now, until <see cref="GiveLauncherBack"/>.</summary>
    public static void LauncherOffForOpening()
    {
        launcherWasOn = Launcher.Launcher.Enable;
        Launcher.Launcher.Enable = false;
        LauncherOff.Set(true, skipping: typeof(AppSceneManager));
    }

    public static void GiveLauncherBack()
    {
        LauncherOff.Set(false);
        Launcher.Launcher.Enable = launcherWasOn;
    }

    /// <summary>Switches the toasts off for the opening that runs now, until <see cref="GiveOpeningToastsBack"/>.</summary>
    public static void ToastsOffForOpening()
    {
        openingToastsWereOn = NoticeWidManager.EnableNoticeToast;
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        OpeningToastsOff.Set(true, skipping: typeof(AppSceneManager));
    }

    public static void GiveOpeningToastsBack()
    {
        OpeningToastsOff.Set(false);
        NoticeWidManager.SetEnableNoticeToastImmediate(openingToastsWereOn, false);
    }

    /// <summary>
    /// Switches the toasts off for the return that runs now. <see cref="GiveReturnToastsBack"/> gives them back; a return that leaves
    /// them to the home lets go of them with <c>giveBack</c> false.
    /// </summary>
    public static void ToastsOffForReturn()
    {
        returnToastsWereOn = NoticeWidManager.EnableNoticeToast;
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        ReturnToastsOff.Set(true, skipping: typeof(AppSceneManager));
    }

    public static void GiveReturnToastsBack(bool giveBack = true)
    {
        ReturnToastsOff.Set(false);
        if (giveBack)
        {
            NoticeWidManager.EnableNoticeToast = returnToastsWereOn;
        }
    }

    /// <summary>Runs once, when the next app starts preparing.</summary>
    public static Action? OnPlayAppScene
    {
        get => Instance._PlayAppScene;
        set => Instance._PlayAppScene = value;
    }

    public static Action? AddOnPlayAppScene
    {
        set => Instance._PlayAppScene += value;
    }

    /// <summary>Runs once, when the last app has closed.</summary>
    public static Action? OnEndAppScene
    {
        get => Instance._EndAppScene;
        set => Instance._EndAppScene = value;
    }

    public static AppSceneBase? LatestScene => Instance.AppFromTop(0);

    public static AppSceneBase? PrevScene => Instance.AppFromTop(1);

    public static int NumExecuteAppScenes(bool isIncludeLoadingScene = false) =>
        Instance.loadedAppScenes.Count + (isIncludeLoadingScene && Instance.nowLoadingAppScene ? 1 : 0);

    /// <summary>
    /// Whether an app is being loaded or stands open. A listed app counts while its object stands, so that one gone without its
    /// return, with its scene, leaves the home nothing to wait for.
    /// </summary>
    public static bool IsAnyAppOpen => IsExistInstance && (Instance.nowLoadingAppScene || Instance.HasAppStanding());

    public static SceneId PrevSceneID(SceneId id) => Instance.StackedBelow(id) ?? SceneId.SceneHomeNew;

    /// <summary>The label for the app's back button.</summary>
    public static string PrevSceneNameToLocalized(SceneId id)
    {
        var below = Instance.StackedBelow(id) ?? (SceneHome.isOpenMissionPage ? SceneId.SceneMission : null);
        var key = below is { } app ? AppSceneLabels.GetValueOrDefault(app) : HomeSceneLabel;
        return key is null ? "" : LocalizeManager.Get(key);
    }

    public static void ResetStackScenes()
    {
        Instance.loadSceneStack.Clear();
        Instance.stackLoadSceneIDs.Clear();
    }

    public static void SaveSceneRestoreState(SceneId scene_id) => Instance.loadedAppScenes.FindAll(app => app.SceneID == scene_id).ForEach(Instance.Store);

    public static void RemoveSceneStack(SceneId scene_id)
    {
        Instance.loadSceneStack.Remove(scene_id);
        Instance.stackLoadSceneIDs.Remove(scene_id);
    }

    /// <summary>Asks the top app to go home; false when no app is open, and nothing was asked.</summary>
    public static bool ReturnToHomeForcibly()
    {
        var top = LatestScene;
        top?.SetReturnHome();
        return top is not null;
    }

    /// <summary>An app that other code has loaded is prepared from here.</summary>
    public static void AddLoadAppScene(AppSceneBase appMenu)
    {
        var manager = Instance;
        if (manager.loadedAppScenes.Contains(appMenu))
        {
            return;
        }

        manager.loadedAppScenes.Add(appMenu);
        manager.loadSceneStack.TryAdd(appMenu.SceneID, null);
        manager.stackLoadSceneIDs.Remove(appMenu.SceneID);
        manager.stackLoadSceneIDs.Add(appMenu.SceneID);
        // An opening prepares the app that it loads, and a return the apps that it restores; an app that other code loads during a
        // return, as a button of the app being returned to can, is prepared once the return has ended.
        if (manager.loadAppSceneProc is null && (!IsLoading || (manager.isReturning && !manager.isRestoring)))
        {
            manager.StartRoutine(manager.PrepareRegistered());
        }
    }

    public static void RemoveLoadAppScene(AppSceneBase appMenu)
    {
        // Apps call this as they are destroyed, which must not bring back a manager that the root scene has just removed.
        if (IsExistInstance && Instance.loadedAppScenes.Remove(appMenu) && Instance is { bEraseLoadingProc: true, loadedAppScenes: [] })
        {
            Instance.CancelOpening();
        }
    }

    public bool IsLoadedScene(SceneId id) => loadedAppScenes.Exists(app => app.SceneID == id);

    protected override void OnCreate()
    {
        base.OnCreate();
        IsLoading = false;
    }

    /// <summary>An opening that has gone without ending lets the next one begin.</summary>
    private static void LetGoOfBusy()
    {
        if (IsExistInstance && Instance.loadAppSceneProc is { IsDone: true })
        {
            Instance.EndOpening();
        }
    }

    private static void RunOnce(ref Action? pending)
    {
        (var action, pending) = (pending, null);
        action?.Invoke();
    }

    private bool HasAppStanding()
    {
        foreach (var app in loadedAppScenes)
        {
            if (app != null)
            {
                return true;
            }
        }

        return false;
    }

    private AppSceneBase? AppFromTop(int depth) => loadedAppScenes.ElementAtOrDefault(loadedAppScenes.Count - 1 - depth);

    private SceneId? StackedBelow(SceneId id) => stackLoadSceneIDs.IndexOf(id) is > 0 and var index ? stackLoadSceneIDs[index - 1] : null;

    private void Store(AppSceneBase app) => Store(app.SceneID, app.RestoreState);

    private void Store(SceneId id, RestoreSceneStateBase record)
    {
        if (loadSceneStack.ContainsKey(id))
        {
            loadSceneStack[id] = record;
        }
    }
}
