/*
 * Holds the state and the flow that mission screens build on. Init stores the view's callbacks,
 * settles which mission is open and ends in the virtual CreateView, which a screen overrides to
 * draw itself. missionDataList is a looked-up result, so it is read again from missionData after
 * server data is merged in. After a claim, GetAfterReload refreshes the data in place, while
 * ReCreateView rebuilds the screen or drops the tab when nothing is left. SetAct supplies two more
 * callbacks apart from Init, and the code tolerates their absence.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Modal.Pickup;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using static MIRLAK.SceneMission.MissionDataController;
using Direction = MIRLAK.SceneHome.UI.HomeSwipeEvent.EMoveDirection;

namespace MIRLAK.SceneMission;

/// <summary>
/// What every mission screen shares: the open tab's mission, the callbacks into the missions view, the mission remembered for each tab,
/// the loading that the view waits for, receiving all, the pickup button, the reward lists and the background effect.
/// </summary>
public class MissionScreenUIBase : UIBase
{
    public const string imageBgPath = "Mission/BG/{0}";
    public const string imageBgPatternPath = "Mission/BG/{0}_Pattern";
    public const string imageBannerPath = "Mission/Banner/{0}_{1}";
    public const string imageEffectPath = "Effect/{0}";
    public const string imageLogoPath = "Mission/Logo/{0}_{1}";

    [Bound] protected SceneObject? RootObj;
    [Bound] protected SceneObject? effectRootObj;
    [Bound] protected SceneObject? rewardModalTemplate;
    [Bound] protected SceneObject? rewardGetModalTemplate;
    [Bound] protected SceneObject?[]? effectTemplates;
    [Bound] protected UI.TextButton? buttonPickup;

    protected MissionDataController? missionData;
    protected Action? tabBadgeAct;
    protected Action<bool>? blockTap;
    protected Action? returnHomeAct;
    protected Action<Direction>? swipe;
    protected Action? destroyTabAct;
    protected SceneObject? particle;
    protected SceneObject? modalPickupTemplate;
    protected Action? afterRewardAct;

    /// <summary>The mission asked for; 0 for the tab's first that has data.</summary>
    public int mission_id;

    /// <summary>Raised by the view when all data was fetched again; the screens that rebuild read and clear it.</summary>
    public bool reCreateFlg;

    /// <summary>
    /// Keyed by tab id, with the mission last shown there as the value. SaveMissionId writes it and
    /// Init reads it when no mission is asked for.
    /// </summary>
    protected readonly Dictionary<int, int> saveMissionId = [];

    /// <summary>
    /// One false entry keeps isLoadedItem false. An empty list counts as loaded, so a screen that
    /// adds no entries holds nothing up.
    /// </summary>
    protected readonly List<bool> loadedList = [];

    public MissionDataList? missionDataList { get; set; }

    public int tab_id { get; set; }

    public virtual bool isLoadedItem => !loadedList.Contains(false);

    /// <summary>The screen's list of missions, which the guide lights as it shows them.</summary>
    public virtual RectTransform? ListRect => null;

    public int getMissionId => missionDataList?.master_mission?.mission_id ?? 0;

    public bool isDataHave => missionDataList?.missionDatas is { Count: > 0 };

    public virtual void Init(
        MissionDataController missionData, int tabId, int missionId, Action tabBadgeAct, Action returnHomeAct, Action<Direction> swipe,
        SceneObject? modalPickupTemplate, int cardId)
    {
        (this.missionData, tab_id, mission_id) = (missionData, tabId, missionId);
        (this.tabBadgeAct, this.returnHomeAct, this.swipe, this.modalPickupTemplate) = (tabBadgeAct, returnHomeAct, swipe, modalPickupTemplate);
        // A mission asked for by id wins over the remembered one; only 0 falls back on it.
        if (missionId == 0 && saveMissionId.TryGetValue(tabId, out var saved))
        {
            mission_id = saved;
        }

        // This first lookup uses the argument, not the remembered id, and decides whether there is
        // a list at all. With missionId 0 and 12 remembered, it asks for 0, and CreateView then
        // asks again for 12 through mission_id.
        missionDataList = missionData.GetMissionList(tabId, missionId);
        loadedList.Clear();
        CreateView();
    }

    public virtual void CreateView()
    {
        // A null list stays null here, so a tab found empty by the caller is not looked up again.
        if (missionDataList is not null)
        {
            missionDataList = missionData?.GetMissionList(tab_id, mission_id);
        }

        if (buttonPickup != null && modalPickupTemplate != null)
        {
            // The button shows only while the open mission has at least one appeal card. Without a
            // pickup template it is neither shown nor wired here.
            SetActive(buttonPickup, HasAppealCard);
            SetButtonListener(buttonPickup.Button, OpenModalPickup);
        }
    }

    public virtual void SaveMissionId()
    {
        // A tab without data would have nothing worth remembering, so an earlier entry is left as
        // it was.
        if (isDataHave)
        {
            saveMissionId[tab_id] = getMissionId;
        }
    }

    public virtual IEnumerator AllRewardGetProc()
    {
        blockTap?.Invoke(true);
        // Status 1 marks the goals that can be claimed. An entry whose mission is null fails that
        // comparison, which is why the select after it may read order_id without a check. A
        // missing list gives an empty array.
        int[] ids = [.. missionDataList?.missionDatas?.Where(data => data.mission?.mission_status == 1).Select(data => data.mission!.order_id) ?? []];
        yield return MissionUI.GetMissionReward(ids, StopBtn, GetAfterReload, ReCreateView, rewardGetModalTemplate, false, afterRewardAct, true);
    }

    public virtual void GetAfterReload()
    {
        // Without a cached answer the merge is skipped, and the lookup below works on the data
        // already held.
        if (ResponseCache.InfoGetMissionList is { mission: { } mission } cached)
        {
            missionData?.Set(mission, cached.server_time.LoginBaseTime, false);
        }

        missionDataList = missionData?.GetMissionList(tab_id, mission_id);
        // The pickup button is left to a routine, since its data may still be waiting for a claim
        // in the queue.
        SceneManager.StartRoutineByInstance(UpdatePickupButton());
    }

    public virtual void ReCreateView()
    {
        if (ResponseCache.InfoGetMissionList is { mission: { } mission } cached)
        {
            // Passes true where GetAfterReload passes false; the lookup that follows must come
            // after it, or it would return the list from before the merge.
            missionData?.Set(mission, cached.server_time.LoginBaseTime, true);
        }

        missionDataList = missionData?.GetMissionList(tab_id, mission_id);
        // A mission that has vanished takes its tab with it, and the return keeps CreateView from
        // drawing it. If SetAct has not supplied destroyTabAct, the code goes on to CreateView,
        // which accepts a null list.
        if (missionDataList is null && destroyTabAct is not null)
        {
            destroyTabAct();
            return;
        }

        CreateView();
    }

    /// <summary>
    /// Until this runs both callbacks are null, so StopBtn blocks nothing.
    /// </summary>
    public void SetAct(Action<bool> blockTap, Action destroytab) => (this.blockTap, destroyTabAct) = (blockTap, destroytab);

    /// <summary>Blocks the view's taps during a claim; always lets the claim go on.</summary>
    public bool StopBtn(bool isStop)
    {
        blockTap?.Invoke(isStop);
        return true;
    }

    /// <summary>The receive-all button: the claim runs on the scene manager, so that it outlives the screen.</summary>
    public void AllRewardGet() => SceneManager.StartRoutineByInstance(AllRewardGetProc());

    public void ViewRewardInfo()
    {
        if (missionData?.GetTab(tab_id) is not { } tab)
        {
            return;
        }

        // Keeps the tab's rows that the controller can resolve to a master mission. The filter
        // proves the lookup non-null, and the select repeats it, so both must keep asking for the
        // same id.
        MasterMission.Tab.Mission[] missions =
        [
            .. tab.mission.Rows().Where(master => missionData.GetMissionListByMissionID(master.mission_id)?.master_mission is not null)
                .Select(master => missionData.GetMissionListByMissionID(master.mission_id)!.master_mission!),
        ];
        if (rewardModalTemplate != null)
        {
            Instantiate<MissionCardListModal>(rewardModalTemplate)?.Init(missions);
        }
    }

    public void ViewPanelRewardInfo()
    {
        if (rewardModalTemplate != null && missionDataList?.master_mission is { } master)
        {
            Instantiate<MissionCardListModal>(rewardModalTemplate)?.Init(master.order ?? [], master.mission_code, master.mission_title);
        }
    }

    public IEnumerator UpdatePickupButton()
    {
        // Looks again once a frame until no claim is queued, so that the cached answer read below
        // is the finished one.
        while (NetworkManager.ExistQueue<InfoReceiveMission>())
        {
            yield return null;
        }

        // A list fetched since the last claim is newer than that claim's answer, which would bring back what it replaced.
        if (MissionApiManager.IsReceiveNewer && ResponseCache.InfoReceiveMission is { mission: { } mission } cached)
        {
            missionData?.Set(mission, cached.server_time.LoginBaseTime, false);
        }

        // The routine runs on the scene manager and can outlast the screen. The check stands after
        // the merge, so the shared mission data is updated even when there is no button left to
        // change.
        if (this == null)
        {
            yield break;
        }

        missionDataList = missionData?.GetMissionList(tab_id, mission_id);
        SetActive(buttonPickup, HasAppealCard);
    }

    public void OpenModalPickup()
    {
        // HasAppealCard also proves missionDataList and its missionList non-null, which the forced
        // reads below depend on. A queued claim blocks the dialog because it may change the cards.
        if (!HasAppealCard || NetworkManager.ExistQueue<InfoReceiveMission>() || modalPickupTemplate == null)
        {
            return;
        }

        if (Instantiate<ModalPickup>(modalPickupTemplate) is { } modal)
        {
            StartRoutine(modal.Open(missionDataList!.missionList!.appeal_card, ModalPickup.From.Mission, false));
        }
    }

    /// <summary>The background's particle effect of a type, with its texture; type 0, a type below it or one without a template shows none.</summary>
    public void SetEffect(int effectType, string texName)
    {
        // The old effect goes first and the field is cleared, so a type that shows nothing leaves
        // no reference to a destroyed object.
        if (particle != null)
        {
            Destroy(particle);
            particle = null;
        }

        // Types count from 1 and the array from 0: with three templates, type 1 takes index 0,
        // type 3 takes index 2, and type 4 shows nothing.
        if (effectTemplates is null || effectRootObj == null || effectType < 1 || effectType > effectTemplates.Length
            || effectTemplates[effectType - 1] is not { } template)
        {
            return;
        }

        var created = Instantiate(template, effectRootObj.Transform);
        particle = created;
        if (created.GetComponentInChildren<ParticleSystem>() is { Material: { } material })
        {
            GeneralImageManager.Load(string.Format(System.Globalization.CultureInfo.InvariantCulture, imageEffectPath, texName), texture =>
            {
                // The texture may arrive after another SetEffect call has replaced the particle.
                // Comparing with the one created here drops such a late result.
                if (texture != null && particle == created)
                {
                    SetTexture(material, texture);
                }
            });
        }
    }

    private bool HasAppealCard => missionDataList?.missionList?.appeal_card is { CardCount: > 0 };
}
