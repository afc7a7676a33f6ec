using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Notice;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.CSV;
using MIRLAK.SceneHome.Sequence;
using MIRLAK.SceneHome.UI;

namespace MIRLAK.SceneHome;

/// <summary>The hub from which every app opens. Its state is static because other features write it before they send the player home.</summary>
public sealed partial class SceneHome : SceneBase
{
    public static bool isOpenFromTitle;
    public static bool isOpenMissionPage;
    public static int openMissionID;
    public static int openCardId;

    private static SceneHome? instance;
    private static bool isPlayLockAnim = true;
    private static int openEventTopID;
    private static bool bLeaveHome;
    private static CanvasRaycaster[]? raycasterList;

    private readonly SequenceManager seqMng = new();

    /// <summary>The tracking question's dialog, handed to the consent questions of the arrival.</summary>
    [Bound] public SceneObject? modalAttTemplate;

    public static bool IsPlayLockAnim => isPlayLockAnim;

    /// <summary>The event whose top opens again once the home is built.</summary>
    public static int OpenEventTopID => openEventTopID;

    /// <summary>The anniversary whose dialog opens once the home is built.</summary>
    public static int AnniversaryId { get; set; }

    /// <summary>An app is opening over the home, or is open.</summary>
    public static bool IsLeaveHome => bLeaveHome;

    /// <summary>Keeps the wish for the mission page alive while the apps above the home close.</summary>
    public static bool IsLockedLoadMissionParams { get; private set; }

    public static void PlayHomeScene(bool bLockAnim, bool bAddive, bool bActive, int open_event_id)
    {
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_LOADHOMESCENE"));
        LoadingManager.SetProgressCurrent(0);
        LoadingManager.SetSimpleLoading(true, bProgress: true);
        isPlayLockAnim = bLockAnim;
        openEventTopID = open_event_id;
        HomeSystem.IsOpenFromTitle = isOpenFromTitle = SceneManager.CurrentSceneId == SceneId.SceneTitle;
        SceneManager.LoadAsync(SceneId.SceneHomeNew, bAddive, bActive);
    }

    /// <summary>True when the home had to be entered again for it.</summary>
    public static bool ShowMissionPage()
    {
        if (SceneManager.CurrentSceneId == SceneId.SceneHomeNew)
        {
            TurnToMissionPage();
            return false;
        }

        isOpenMissionPage = IsLockedLoadMissionParams = true;
        if (!AppSceneManager.ReturnToHomeForcibly())
        {
            PlayHomeScene(bLockAnim: false, bAddive: false, bActive: true, open_event_id: 0);
        }

        return true;
    }

    public static void ResetLoadParams(bool forceExe)
    {
        if (forceExe || !IsLockedLoadMissionParams)
        {
            isOpenMissionPage = IsLockedLoadMissionParams = false;
            ForgetMission();
        }
    }

    public static void ResetEventTopID() => openEventTopID = 0;

    public static void Reset()
    {
        AnniversaryId = 0;
        PopedSaleIds.Clear();
        prevHomeDate = DateTime.MinValue;

        // The root scene stops the routine that would have cleared it.
        IsIconUpdating = false;
    }

    /// <summary>Prepares the home for an app that opens over it.</summary>
    public static void LeaveScene()
    {
        bLeaveHome = true;
        IsAddEvents = false;
        StopCallApiBadgeUpdates();
        if (instance != null)
        {
            // Leaving twice must not forget those under canvases that the first time has hidden.
            raycasterList = [.. instance.GetComponentsInChildren<CanvasRaycaster>().Union(raycasterList ?? [])];
            SwitchRaycasters(false);
        }
    }

    internal static void ForgetMission() => openMissionID = openCardId = 0;

    /// <summary>Drops every cached picture and asset that the home does not use.</summary>
    internal static void ReleaseOtherScenesAssets()
    {
        GeneralImageManager.ClearCacheByTagWithout(LoadTagGenerator.TagNameHome);
        AssetBundles.Manager.UnloadAssetByTagWithout(LoadTagGenerator.TagNameHome);
    }

    protected override void OnCreate()
    {
        AppSceneManager.ResetStackScenes();
        VedudevorNoticeManager.Create();
        IsBlur = false;
        base.OnCreate();
    }

    protected override void OnEnable() => BackButtonManager.AllDeleteBackAction();

    protected override void OnStart()
    {
        instance = instance != null ? instance : this;
        ReleaseOtherScenesAssets();
        SetCameraBlur(true);
        raycaster2D.Enabled = true;
        HomeSystem.AddBootSceneCount(updateDateTime: true);
        seqMng.Start(this);
    }

    protected override void OnDestroy()
    {
        seqMng.Stop();
        HomeSystem.DestroySingleton();
        HomeCsvManager.DestroySingleton();
        BackButtonManager.DelItemBackAction(SceneManager.quitAppli);
        instance = ReferenceEquals(instance, this) ? null : instance;
        ResetLoadParams(forceExe: true);

        // A refresh still waiting for its answers ends with the home; the stores must not stay held behind it.
        HoldArrivalStores(false);
        base.OnDestroy();
    }

    private static void SwitchRaycasters(bool enable)
    {
        foreach (var raycaster in (raycasterList ?? []).Where(raycaster => raycaster != null))
        {
            raycaster.Enabled = enable;
        }
    }

    private static void TurnToMissionPage()
    {
        if (HomeUI.instance == null)
        {
            return;
        }

        if (AppMenuManager.instance?.DockUI is { } dock)
        {
            dock.ChangeEnableDockMenu(false);
            HomeSystem.CloseEventList();
        }

        if (HasUnknownEventStarted())
        {
            SceneManager.StartRoutineByInstance(HomeUI.UpdateMissionAsync(ForgetMission));
        }
        else
        {
            if (openMissionID != 0)
            {
                HomeUI.SetOpenMissionPage(openMissionID, openCardId);
            }

            ForgetMission();
        }

        HomeUI.ChangeCurrentState(HomeUI.PageScrollState.Mission);
    }

    /// <summary>An event that began during this stay has missions that the page does not hold yet.</summary>
    private static bool HasUnknownEventStarted() => Array.Exists(
        ResponseCache.GetMasterEventByHoldEvents(GameTimer.Now) ?? [],
        held => held.Start > HomeSystem.BootHomeDateTime && EventDataManager.GetByEventID(held.id) is null);
}
