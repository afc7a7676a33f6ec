using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;

namespace MIRLAK.SceneMission;

/// <summary>The missions app of the phone: it fetches the missions, hosts the missions view and its header, and watches paid currency.</summary>
public sealed class SceneMission : AppSceneBase
{
    /// <summary>What the app is asked to show when it next opens. Openers write it before the app is loaded; it outlives the scene.</summary>
    public static readonly Option option = new();

    [Bound] private MissionUI missionUI = null!;
    [Bound] private MissionHeaderViewController headerUI = null!;
    [Bound] private Transform? transModalRoot;
    [Bound] private SceneObject?[] roots = [];

    private Routine? checkProc;
    private bool isOpenVipModalFirst;

    public static SceneMission? Instance { get; private set; }

    /// <summary>The app is on top: from preparing, restoring or resuming until it is released or interrupted.</summary>
    public static bool isActive { get; private set; }

    /// <summary>
    /// The app's mission data: the one that its missions view reads, so that what the app fetches is what the view builds from. A
    /// controller of the app's own would leave the view's screens waiting for a list that never reaches them.
    /// </summary>
    public MissionDataController MissionData => MissionUI.missionData ??= new();

    public override string LocalizeLabel => "MISSION_SCENE_NAME";

    public override SceneId SceneID => SceneId.SceneMission;

    public override string BgmPath => "bgm002";

    public override RestoreSceneStateBase RestoreState => new RestoreSceneStateMission { missionId = missionUI.GetNowMissionId() };

    /// <summary>Takes the player back to the missions app, in place of the apps open now, asking for its tabs again.</summary>
    public static void BackMission()
    {
        option.mission_id = option.back_mission_Id;
        option.bForceGetMissionTabList = true;
        AppSceneManager.LoadAppScene(SceneId.SceneMission, null, AppSceneManager.LoadOption.RemoveAppScene);
    }

    /// <summary>Runs the action once no claim is on its way, so that leaving never cuts one off.</summary>
    public static IEnumerator WaitApi(Action action)
    {
        if (MissionApiManager.IsClaiming)
        {
            while (MissionApiManager.IsClaiming)
            {
                yield return null;
            }

            yield return null;
        }

        action();
    }

    public override IEnumerator Prepare()
    {
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_MISSION_API"));
        isActive = true;
        headerUI.Init(ReturnHome, ReturnApp);
        Launcher.Launcher.Enable = true;
        yield return null;
        yield return MissionApiManager.GetMissionData(MissionData, null, null, option.bForceGetMissionTabList, option.bForceGetMissionList, true);
        option.bForceGetMissionTabList = false;
        option.bForceGetMissionList = false;
        LoadingManager.AddProgressCount();
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_MISSION_UI"));
        TargetAccessManager.Send(SceneType.Mission, 0);
        SetActive(missionUI.SafeArea, true);
        yield return missionUI.Init(null);
        headerUI.Init(ReturnHome, ReturnApp);
        option.mission_id = 0;
        checkProc = StartRoutine(CheckProc());
        LoadingManager.AddProgressCount();
    }

    public override IEnumerator Restore(RestoreSceneStateBase? _option)
    {
        isActive = true;
        option.mission_id = (_option as RestoreSceneStateMission)?.missionId ?? 0;
        option.bForceGetMissionTabList = true;
        yield return Prepare();
        yield return base.Restore(_option);
    }

    public override IEnumerator Release()
    {
        yield return Leave();
        yield return base.Release();
        StopRoutine(checkProc);
    }

    public override IEnumerator Interrput()
    {
        yield return Leave();
        Array.ForEach(roots, root => SetActive(root, false));
        yield return base.Interrput();
        StopRoutine(checkProc);
    }

    public override IEnumerator Resume()
    {
        isActive = true;
        headerUI.Reset();
        Array.ForEach(roots, root => SetActive(root, true));
        yield return MissionApiManager.GetMissionData(MissionData, missionUI.Reload, null, true, false, true);
        missionUI.Resume();
        if (isOpenVipModalFirst)
        {
            OpenVipModal();
            isOpenVipModalFirst = false;
        }

        yield return base.Resume();
        checkProc = StartRoutine(CheckProc());
    }

    public void ReturnHome() => StartRoutine(WaitApi(SetReturnHome));

    public void ReturnApp() => StartRoutine(WaitApi(SetReturnPrevApp));

    public void OpenVipModal() => ModalManager.OpenVip();

    public void OpenHowToGetCardModal(int cardId) => StartRoutine(HowToGetCard(cardId));

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        isOpenVipModalFirst = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        isActive = false;
        base.OnDestroy();
    }

    private static IEnumerator Leave()
    {
        isActive = false;
        if (MissionApiManager.IsClaiming)
        {
            while (MissionApiManager.IsClaiming)
            {
                yield return null;
            }

            yield return null;
        }
    }

    private IEnumerator HowToGetCard(int cardId)
    {
        yield return TargetAccessManager.WaitRequest(SceneType.Mission);
        yield return ModalManager.OpenHowToGetCard(cardId, TargetAccessManager.Get(SceneType.Mission), transModalRoot);
    }

    // Spending paid currency moves the spending missions: the list is fetched again whenever the balance falls.
    private IEnumerator CheckProc()
    {
        // The list comes with the fetch that the preparation has sent; one that failed leaves nothing to watch.
        while (MissionData.mission is null && NetworkManager.ExistQueue<InfoGetMissionList>())
        {
            yield return null;
        }

        if (MissionData.mission is null || !MissionData.mission.Any(entry => entry?.master_mission?.event_mission_type == 2))
        {
            yield break;
        }

        var balance = ItemDataManager.GemCardTotalCount;
        yield return null;
        while (true)
        {
            if (ItemDataManager.GemCardTotalCount < balance)
            {
                yield return MissionApiManager.ListGet();
                if (ResponseCache.InfoGetMissionList is { mission: { } mission } cached)
                {
                    MissionData.Set(mission, cached.server_time.LoginBaseTime, false);
                }

                missionUI.ReloadEventType(2);
            }

            balance = ItemDataManager.GemCardTotalCount;
            yield return null;
        }
    }

    public sealed class Option
    {
        /// <summary>The mission to show; 0 for none.</summary>
        public int mission_id;

        /// <summary>The mission to come back to when the player returns from a mission's target.</summary>
        public int back_mission_Id;

        /// <summary>The next opening asks for the tab list again.</summary>
        public bool bForceGetMissionTabList;

        /// <summary>The next opening asks for the mission list again.</summary>
        public bool bForceGetMissionList;
    }
}

/// <summary>What the missions app keeps when it is closed to be restored: the mission it showed.</summary>
public sealed class RestoreSceneStateMission : RestoreSceneStateBase
{
    public int missionId;
}
