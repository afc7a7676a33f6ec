/*
 * Lists an event mission's orders as rows copied from one of three templates, under a header with
 * the logo and period. CreateView rebuilds the rows from missionDataList on each call, while
 * Header reloads the picture only for another mission or when reCreateFlg asks for it. Beside this
 * a polling routine, started by Init and OnEnable and stopped by OnDisable, waits for the closing
 * time and then locks the rows. Rows built after that moment are locked by CreateView itself.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network.Response;
using Analytics = MIRLAK.Util.Ad.Event.Manager;
using Direction = MIRLAK.SceneHome.UI.HomeSwipeEvent.EMoveDirection;

namespace MIRLAK.SceneMission;

/// <summary>The missions of gems bought or spent in an event's period, as a list under the mission's logo and period.</summary>
public sealed class MissionScreenToChargeListUI : MissionSelectScreenUIBase
{
    [Bound] private Label? periodText;
    [Bound] private Label? getPeriodText;
    [Bound] private Label? eventEndText;
    [Bound] private Label? receiveAllBtnText;
    [Bound] private PushButton? receiveAllBtn;
    [Bound] private RawImage? banner;
    [Bound] private SceneObject? endMark;
    [Bound] private SceneObject? receiveAllDisable;
    [Bound] private SceneObject? receiveAllFilter;
    [Bound] private Graphic? receiveAllGra;
    [Bound] private MissionListItemUIBase? panelTemplate_oneItem;
    [Bound] private MissionListItemUIBase? panelTemplate_twoItem;
    [Bound] private MissionListItemUIBase? panelTemplate;

    /// <summary>
    /// The mission whose header was last drawn, -1 before the first; the inherited mission_id is
    /// the one being shown.
    /// </summary>
    private int missionId = -1;
    private Routine? checkTimeCoroutine;

    protected override MissionListItemUIBase? ItemTemplate => panelTemplate;

    /// <summary>
    /// False without a list or with an empty close time; true from the closing moment on.
    /// </summary>
    private bool IsClosed => missionDataList?.missionList is { close.Length: > 0 } list && list.Close <= GameTimer.Now;

    public override void Init(
        MissionDataController missionData, int tabId, int missionId, Action tabBadgeAct, Action returnHomeAct, Action<Direction> swipe,
        SceneObject? modalPickupTemplate, int cardId)
    {
        base.Init(missionData, tabId, missionId, tabBadgeAct, returnHomeAct, swipe, modalPickupTemplate, cardId);
        SetText(eventEndText, LocalizeManager.Get("MISSION_EVENT_END"));
        SetText(receiveAllBtnText, LocalizeManager.Get("MISSION_RECEIVE_ALL"));
        // Read after base.Init, since the mission data is inherited state. Types other than 1 and
        // 2 report nothing.
        switch (missionDataList?.master_mission?.event_mission_type)
        {
            case 1:
                Analytics.Event_OpenDiamondCharge(mission_id);
                break;
            case 2:
                Analytics.Event_OpenDiamondUse(mission_id);
                break;
        }

        RestartTimeCheck();
        SetButtonListener(receiveAllBtn, AllRewardGet);
    }

    // This screen has no selector: its list stands alone.
    public override void SetSelectTab()
    {
    }

    public override void CreateView()
    {
        base.CreateView();
        if (missionDataList is null)
        {
            return;
        }

        Header();
        // The old rows must go before new ones are added, or a second call would show the orders
        // twice.
        ClearList();
        var master = missionDataList.master_mission;
        foreach (var data in missionDataList.missionDatas ?? [])
        {
            if (TemplateFor(data.master_mission) is not { } template || RootObj == null)
            {
                continue;
            }

            var row = Instantiate<MissionListItemUIBase>(template.SceneObject, RootObj.Transform)!;
            row.Transform.LocalScale = Vector3.One;
            // The row's callback marks this slot when it runs; the bounds check covers a list that
            // has become shorter by then.
            var index = loadedList.Count;
            loadedList.Add(false);
            row.Init(data, GetAfterReload, returnHomeAct, () =>
            {
                if (index < loadedList.Count)
                {
                    loadedList[index] = true;
                }
            }, StopBtn, true, master?.event_mission_type ?? 0, null, false);
            row.SetAct(ReCreateView);
            // Needed for a list drawn after the end, because TimeCheck locks once and then
            // finishes.
            if (IsClosed)
            {
                row.LockMove();
            }

            SetActive(row, true);
        }

        SetActive(endMark, missionDataList.missionList?.status == 2);
        if (master is not null)
        {
            SetEffect(master.effect_type, master.texture);
        }

        // One order with status 1 is enough: statuses 2, 0, 1 give true, and a missing list gives
        // false. Without any, both covers are shown and the button's graphic stops taking touches.
        var claimable = missionDataList.missionDatas?.Exists(data => data.mission?.mission_status == 1) == true;
        SetActive(receiveAllDisable, !claimable);
        SetActive(receiveAllFilter, !claimable);
        SetRaycastTarget(receiveAllGra, claimable);
        tabBadgeAct?.Invoke();
    }

    protected override void OnEnable()
    {
        // Before Init there is no data to check, and Init starts the routine itself; this brings
        // it back after OnDisable has stopped it.
        if (missionDataList is not null)
        {
            RestartTimeCheck();
        }
    }

    protected override void OnDisable() => StopTimeCheck();

    // One reward, two, or any other number each have their row.
    private MissionListItemUIBase? TemplateFor(MasterMission.Tab.Mission.Order? order)
    {
        if (order is null)
        {
            return panelTemplate;
        }

        // Items and collection rewards count one per entry, a card one if its id is at least 1 and
        // its type 1 or 2, and reward_rp one whatever its amount. Two items with a reward_rp of 50
        // make 3 and take panelTemplate, as does a count of 0.
        var count = (order.reward_item?.Length ?? 0) + (order is { card_id: >= 1, card_type: 1 or 2 } ? 1 : 0) + (order.reward_rp > 0 ? 1 : 0)
            + (order.reward_collection?.Length ?? 0);
        return count switch
        {
            1 => panelTemplate_oneItem,
            2 => panelTemplate_twoItem,
            _ => panelTemplate,
        };
    }

    private void ClearList()
    {
        if (RootObj == null)
        {
            return;
        }

        // Templates can sit under the same root as their copies, so they are left out; destroying
        // one would leave later calls nothing to copy.
        MissionListItemUIBase?[] templates = [panelTemplate, panelTemplate_oneItem, panelTemplate_twoItem];
        // ToList takes a snapshot, so that destroying rows cannot disturb the walk over the
        // children.
        foreach (var row in RootObj.Transform.Children.Select(child => child.SceneObject.GetComponent<MissionListItemUIBase>()).ToList())
        {
            if (row != null && !templates.Contains(row))
            {
                Destroy(row.SceneObject);
            }
        }
    }

    private void Header()
    {
        // The same mission drawn again keeps its header, which saves loading the logo anew;
        // reCreateFlg forces one redraw and is then cleared.
        if (missionDataList?.missionList is not { } list || (missionId == list.mission_id && !reCreateFlg))
        {
            return;
        }

        reCreateFlg = false;
        SetActive(banner, false);
        if (banner != null && missionDataList.master_mission is { } master)
        {
            var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, imageLogoPath, master.mission_code, PictureLanguage.Name);
            GeneralImageManager.Load(path, banner, GeneralImageManager.LoadType.LoadOrDownload, "", true);
            SetActive(banner, true);
        }

        ShowPeriod(list);
        missionId = list.mission_id;
    }

    private void ShowPeriod(Mission.List list)
    {
        // At most one of the two periods shows: the event's own until it closes, then the one for
        // receiving rewards. A period with an empty time stays hidden.
        SetActive(periodText, !IsClosed && list.close.Length > 0);
        SetActive(getPeriodText, IsClosed && list.reward_close.Length > 0);
        SetText(periodText, MissionListItemUIBase.PeriodText(list.close));
        SetText(getPeriodText, GetPeriodText(list.reward_close));
    }

    private static string GetPeriodText(string time)
    {
        // An empty time is replaced by the present so that there is a date to format; ShowPeriod
        // hides the label in that case.
        var local = (time.Length == 0 ? GameTimer.Now : time.ToDateTime()).ToLocalTime();
        return string.Format(
            LocalizeManager.Get("MISSION_GET_PERIOD"), DateText.Date(local),
            local.ToString("H:mm", System.Globalization.CultureInfo.InvariantCulture));
    }

    private void RestartTimeCheck()
    {
        // Stopping the earlier routine first keeps two checks from running side by side.
        StopTimeCheck();
        checkTimeCoroutine = ModalManager.StartRoutineByInstance(TimeCheck());
    }

    private void StopTimeCheck()
    {
        // The routine runs on ModalManager's instance, so it has to be stopped there; if that
        // instance is gone, dropping the handle is enough.
        if (checkTimeCoroutine is not null && ModalManager.IsExistInstance)
        {
            ModalManager.StopRoutineByInstance(checkTimeCoroutine);
        }

        checkTimeCoroutine = null;
    }

    // The moment the period ends, no order not yet achieved can be gone for any more.
    private IEnumerator TimeCheck()
    {
        // Looks at the clock once a frame and ends after locking the rows, or when the screen
        // itself is gone.
        while (this != null)
        {
            if (IsClosed && RootObj != null)
            {
                foreach (var row in RootObj.Transform.Children.Select(child => child.SceneObject.GetComponent<MissionListItemUIBase>()))
                {
                    row?.LockMove();
                }

                yield return null;
                yield break;
            }

            yield return null;
        }
    }
}
