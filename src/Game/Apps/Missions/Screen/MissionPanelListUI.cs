/*
 * Draws one mission's orders into a fixed row of cells and covers them with a lock while the
 * preceding mission is unfinished. CreateView fills the cells by position; Reload fetches the data
 * again and refills them by order id. Both go through Fill, which hands a cell its callbacks and a
 * slot in the inherited loadedList. SetAct has to run before CreateView, because the cells receive
 * the callbacks as they stand at that moment.
 */
using MIRLAK.App;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using Direction = MIRLAK.SceneHome.UI.HomeSwipeEvent.EMoveDirection;

namespace MIRLAK.SceneMission;

/// <summary>
/// One page of beginner panels: a mission whose orders sit in the page's fixed cells. It is locked while the mission before it in
/// its tab still has orders not received.
/// </summary>
public sealed class MissionPanelListUI : MissionScreenUIBase
{
    [Bound] private ClipPlayer? panelAnim;
    [Bound] private Label? LockText;
    [Bound] private SceneObject? lockObj;
    [Bound] private MissionListItemUIBase?[] panels = [];

    private Action? reloadAct;
    private Action? reCreateAction;
    private Action? nextCheckAct;
    /// <summary>
    /// The clip last started by PlayAnim; while it is empty, RePlayAnimEnd does nothing.
    /// </summary>
    private string animName = "";

    public int missionId { get; set; }

    public bool isPlaying => panelAnim != null && panelAnim.IsPlaying;

    public bool IsAnim() => panels.Any(cell => cell != null && cell.isAnim);

    public void SetAct(Action reCreate, Action reload, Action nextCheck) => (reCreateAction, reloadAct, nextCheckAct) = (reCreate, reload, nextCheck);

    public override void Init(
        MissionDataController missionData, int tabId, int missionId, Action tabBadgeAct, Action returnHomeAct, Action<Direction> swipe,
        SceneObject? modalPickupTemplate, int cardId)
    {
        // Reload and IsLocked look the mission up by this id, so it must match the id given to the
        // base class.
        this.missionId = missionId;
        base.Init(missionData, tabId, missionId, tabBadgeAct, returnHomeAct, swipe, modalPickupTemplate, cardId);
        SetText(LockText, LocalizeManager.Get("MISSION_PANEL_LOCK"));
    }

    public override void CreateView()
    {
        if (missionDataList is null)
        {
            return;
        }

        base.CreateView();
        SetActive(lockObj, IsLocked());
        SetActive(RootObj, true);
        var datas = missionDataList?.missionDatas ?? [];
        for (var i = 0; i < panels.Length; i++)
        {
            if (panels[i] is not { } cell)
            {
                continue;
            }

            if (i < datas.Count)
            {
                Fill(cell, datas[i]);
                cell.SetColor(missionDataList!.master_mission?.order_color ?? "", missionDataList.master_mission?.clear_order_color ?? "");
                cell.SetAct(reCreateAction);
            }

            // Cells left over are hidden: with 9 cells and 6 orders, cells 0 to 5 show and 6 to 8
            // do not. Orders beyond the last cell are not drawn.
            SetActive(cell, i < datas.Count);
        }

        tabBadgeAct?.Invoke();
    }

    public override void GetAfterReload()
    {
        // The page does not refill itself here; that is left to whatever reloadAct does.
        base.GetAfterReload();
        reloadAct?.Invoke();
    }

    /// <summary>Fills the cells again in place from the current data, so that a cell just received plays its clip.</summary>
    public void Reload()
    {
        // The condition also replaces missionDataList. If the controller returns no list the field
        // becomes null, and later calls to CreateView and Reload return at once.
        if (missionDataList is null || (missionDataList = missionData?.GetMissionList(tab_id, missionId)) is null)
        {
            return;
        }

        // An empty close time means no end, and the closing moment itself already counts as over.
        var over = !string.IsNullOrEmpty(missionDataList.missionList?.close) && missionDataList.missionList!.Close <= GameTimer.Now;
        var datas = missionDataList.missionDatas ?? [];
        foreach (var cell in panels)
        {
            // Matching by order id keeps a cell on its own order even if the list's sequence has
            // changed; a cell without a match is left as it is.
            if (cell == null || datas.Find(data => data.master_mission?.order_id == cell.orderId) is not { } data)
            {
                continue;
            }

            Fill(cell, data);
            if (over)
            {
                cell.LockMove();
            }
        }

        SetActive(lockObj, IsLocked());
        SetActive(RootObj, true);
        tabBadgeAct?.Invoke();
    }

    public void PlayAnim(string animName)
    {
        if (panelAnim != null)
        {
            this.animName = animName;
            panelAnim.Play(animName);
        }
    }

    /// <summary>Shows the last clip's final pose at once.</summary>
    public void RePlayAnimEnd()
    {
        if (panelAnim != null && animName.Length > 0)
        {
            panelAnim.Play(animName);
            panelAnim.Sample(animName, 1);
        }
    }

    public void LockMove()
    {
        foreach (var cell in panels)
        {
            cell?.LockMove();
        }
    }

    public void TapBlock(bool isBlock)
    {
        foreach (var cell in panels)
        {
            cell?.TapBlock(isBlock);
        }
    }

    /// <summary>The mission before this page's in its tab still has an order not received; the first page is never locked.</summary>
    public static bool IsLockedBy(MasterMission.Tab? tab, int missionId, MissionDataController? data)
    {
        // Each pass overwrites the result, so the mission directly before decides alone. For
        // mission 13 in the sequence 11, 12, 13, an unfinished 11 gives true, but a 12 whose
        // orders all have status 2 turns it back to false. An order without a mission record
        // counts as not received; a mission without data does not lock.
        var locked = false;
        foreach (var master in tab?.mission.Rows() ?? [])
        {
            if (master.mission_id == missionId)
            {
                break;
            }

            locked = data?.GetMissionListByMissionID(master.mission_id)?.missionDatas is { } orders && orders.Exists(order => order.mission?.mission_status != 2);
        }

        return locked;
    }

    private bool IsLocked() => IsLockedBy(ResponseCache.MetaGetData?.GetMissionTab(tab_id), missionId, missionData);

    private void Fill(MissionListItemUIBase cell, MissionDataController.MissionData data)
    {
        // The callback keeps its own slot number, and the bounds check covers a loadedList that
        // has become shorter before the callback runs. A refill adds a new slot instead of reusing
        // the old one.
        var index = loadedList.Count;
        loadedList.Add(false);
        cell.Init(data, GetAfterReload, returnHomeAct, () =>
        {
            if (index < loadedList.Count)
            {
                loadedList[index] = true;
            }
        }, StopBtn, true, 0, nextCheckAct, true);
    }
}
