using MIRLAK.Common;
using MIRLAK.Modal;
using MIRLAK.Network.Response;
using static MIRLAK.SceneMission.MissionDataController;
using Direction = MIRLAK.SceneHome.UI.HomeSwipeEvent.EMoveDirection;

namespace MIRLAK.SceneMission;

/// <summary>
/// A mission list, under a row of selector tabs where a screen has them, one tab a mission of the open tab. The list
/// and the drags are the same on every such screen; each chooses its own tabs.
/// </summary>
public abstract class MissionSelectScreenUIBase : MissionScreenUIBase
{
    [Bound] protected MissionSelectItemUI?[] missionSelectTab = [];
    [Bound] protected DragRelay? eventTrigger;
    [Bound] protected ScrollView? scroll;

    protected readonly List<Routine?> coTabOn = [];

    private bool bChecked;

    public override RectTransform? ListRect => scroll?.RectTransform;

    /// <summary>The template of the list's items.</summary>
    protected abstract MissionListItemUIBase? ItemTemplate { get; }

    public override void Init(
        MissionDataController missionData, int tabId, int missionId, Action tabBadgeAct, Action returnHomeAct, Action<Direction> swipe,
        SceneObject? modalPickupTemplate, int cardId)
    {
        base.Init(missionData, tabId, missionId, tabBadgeAct, returnHomeAct, swipe, modalPickupTemplate, cardId);
        SetSelectTab();
        if (eventTrigger != null)
        {
            (eventTrigger.Began, eventTrigger.Moved, eventTrigger.Ended) = (OnBeginDrag, OnDrag, OnEndDrag);
        }
    }

    public override void GetAfterReload()
    {
        base.GetAfterReload();
        CreateView();
    }

    public abstract void SetSelectTab();

    /// <summary>Each tab counts the orders of its mission that wait to be received.</summary>
    public void TabBadge()
    {
        foreach (var tab in missionSelectTab)
        {
            if (tab == null)
            {
                continue;
            }

            var orders = missionData?.GetMissionListByMissionID(tab.mission_Id)?.missionDatas;
            tab.TabBadge(orders?.Count(data => data.mission?.mission_status == 1 && data.mission.progress_value >= (data.master_mission?.need_value ?? 0)) ?? 0);
        }
    }

    /// <summary>The tab of the mission shown cannot be chosen again; every other can. Only the shown one is lit.</summary>
    public void TabActive()
    {
        foreach (var tab in missionSelectTab)
        {
            if (tab == null)
            {
                continue;
            }

            tab.isOn = tab.mission_Id == mission_id;
            tab.NotSelect(tab.mission_Id == mission_id);
        }
    }

    /// <summary>Applies a tab's state once the screen shows, so that one set while it was hidden takes effect then.</summary>
    public IEnumerator TabOn(Action act)
    {
        while (this != null && !SceneObject.ActiveInHierarchy)
        {
            yield return null;
        }

        if (this != null)
        {
            act();
        }
    }

    protected void StopTabOn()
    {
        foreach (var routine in coTabOn)
        {
            ModalManager.StopRoutineByInstance(routine);
        }

        coTabOn.Clear();
    }

    // The tab asked for, or the first shown when none was, is switched on; every other off.
    protected bool SetUpTab(MissionSelectItemUI tab, MasterMission.Tab.Mission master, string? iconPath, bool first)
    {
        var chosen = (mission_id == 0 && first) || (mission_id != 0 && mission_id == master.mission_id);
        coTabOn.Add(ModalManager.StartRoutineByInstance(TabOn(chosen
            ? () =>
            {
                tab.isOn = false;
                tab.isOn = true;
            }
        : () => tab.isOn = false)));
        tab.Init(master, id =>
        {
            mission_id = id;
            CreateView();
            TabActive();
        }, iconPath);
        return chosen;
    }

    protected void BuildList()
    {
        if (RootObj != null)
        {
            foreach (var row in RootObj.Transform.Children.Select(child => child.SceneObject.GetComponent<MissionListItemUIBase>()).ToList())
            {
                if (row != null && row != ItemTemplate)
                {
                    Destroy(row.SceneObject);
                }
            }
        }

        if (ItemTemplate is not { } template || RootObj == null)
        {
            return;
        }

        foreach (var data in missionDataList?.missionDatas ?? [])
        {
            AddRow(template, data);
        }
    }

    private void AddRow(MissionListItemUIBase template, MissionData data)
    {
        var row = Instantiate<MissionListItemUIBase>(template.SceneObject, RootObj!.Transform)!;
        row.Transform.LocalScale = Vector3.One;
        var index = loadedList.Count;
        loadedList.Add(false);
        row.Init(data, GetAfterReload, returnHomeAct, () =>
        {
            if (index < loadedList.Count)
            {
                loadedList[index] = true;
            }
        }, StopBtn, false, 0, null, false);
        SetActive(row, true);
    }

    private void OnBeginDrag(PointerEvent pointer)
    {
        bChecked = false;
        scroll?.OnBeginDrag(pointer);
    }

    private void OnDrag(PointerEvent pointer)
    {
        if (!bChecked)
        {
            bChecked = MissionSwipe.OnListDrag(pointer, scroll, swipe);
        }
    }

    private void OnEndDrag(PointerEvent pointer)
    {
        if (!bChecked)
        {
            scroll?.OnEndDrag(pointer);
        }

        bChecked = true;
    }
}
