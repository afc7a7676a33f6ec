using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common.Loading;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.HomeBanner;

namespace MIRLAK.SceneMission;

/// <summary>The missions' requests, and what the client keeps of them: which claims are on their way or sent, and when the list was fetched.</summary>
public class MissionApiManager
{
    private const int CooperationType = (int)MissionType.Cooperation;
    private const int Achieved = 1;
    private const int Received = 2;

    /// <summary>Orders sent for a claim since the list was last fetched; none is sent twice.</summary>
    public static readonly List<int> changeOrderId = [];

    /// <summary>Orders whose claim is on its way.</summary>
    public static readonly List<int> loadingOrderId = [];

    /// <summary>Orders whose last claim the server did not take: they were put back as claimable, and nothing of them is presented.</summary>
    private static readonly HashSet<int> turnedDownOrderId = [];

    /// <summary>Missions that a notice has announced since the list was last fetched.</summary>
    public static readonly List<int> noticeStartMissions = [];

    /// <summary>The update time up to which the cached list is current.</summary>
    public static DateTime lastTabDate = DateTime.MinValue;

    private static event Action? onUpdatedMissionListEvent;

    private static int answers;
    private static int listAnswer;
    private static int receiveAnswer;

    /// <summary>A claim was answered after the list was last fetched, so its mission block is the newer one.</summary>
    public static bool IsReceiveNewer => receiveAnswer > listAnswer;

    /// <summary>A notice has told of a completed mission since the list was last fetched.</summary>
    public static bool IsNoticeMissionClear { get; set; }

    /// <summary>Fetches the tabs, and the missions when a tab has changed since the last fetch; the routine ends before the list arrives.</summary>
    public static IEnumerator GetMissionData(
        MissionDataController missionData, Action? didGetList, Action? didNotGetList, bool bForceTabList, bool bForceGetList, bool bSend)
    {
        while (NetworkManager.ExistQueue<InfoReceiveMission>())
        {
            yield return null;
        }

        if (bSend)
        {
            yield return new InfoGetMissionTabList().Send(QueueType.Less);
        }
        else
        {
            // The tab list comes with a fetch sent by someone else; once none is on its way there is nothing to wait for.
            while (ResponseCache.InfoGetMissionTabList?.mission_tab is null && NetworkManager.ExistQueue<InfoGetMissionTabList>())
            {
                yield return null;
            }
        }

        missionData.SetTab(ResponseCache.InfoGetMissionTabList?.mission_tab);
        if (ResponseCache.InfoGetMissionList is { mission: { } cachedMission } cached)
        {
            missionData.Reset();
            missionData.Set(cachedMission, cached.server_time.LoginBaseTime, false);
        }

        if (ResponseCache.InfoGetMissionTabList?.mission_tab?.list is { } tabs && IsFetchNeeded(tabs, bForceGetList, out var until))
        {
            foreach (var entry in missionData.missionTab ?? [])
            {
                if ((!string.IsNullOrEmpty(entry.update_datetime) && entry.UpdateDatetime > lastTabDate) || IsNoticeMissionClear)
                {
                    entry.IsNowUpdating = true;
                }
            }

            var request = new InfoGetMissionList();
            request.OnRequestFinish = _ => DidGetList(missionData, request, didGetList);
            request.Send(QueueType.Less);
            lastTabDate = until;
        }
        else
        {
            didNotGetList?.Invoke();
        }

        IsNoticeMissionClear = false;
        noticeStartMissions.Clear();
    }

    /// <summary>True when no tab list is cached, or a notice named a mission whose tab the cached list lacks.</summary>
    public static bool IsNeedTabApi()
    {
        if (ResponseCache.InfoGetMissionTabList?.mission_tab?.list is not { } tabs)
        {
            return true;
        }

        return noticeStartMissions.Any(missionId =>
            ResponseCache.MetaGetData?.GetMissionTabByMissionId(missionId) is { } tab && !tabs.AnyRow(entry => entry.mission_tab_id == tab.id));
    }

    /// <summary>Fetches the list again and waits for it, behind the overlay; the caller applies the answer.</summary>
    public static IEnumerator ListGet()
    {
        var request = new InfoGetMissionList { IsDisplayModalIfFailed = true };
        using var overlay = LoadingManager.IsScreenCapVisible ? null : LoadingManager.ShowSimpleLoading();

        while (NetworkManager.ExistQueue<InfoReceiveMission>())
        {
            yield return null;
        }

        while (NetworkManager.ExistQueue<InfoReceiveMissionTimeLimit>())
        {
            yield return null;
        }

        yield return request.Send(false);
        if (request.Status == Status.Success)
        {
            listAnswer = ++answers;
        }

        overlay?.Dispose();
        changeOrderId.Clear();
    }

    /// <summary>
    /// A claim is on its way while its ids are held and its request is in the network's queue, which answers it however it leaves the
    /// queue; its answer lets the ids go.
    /// </summary>
    public static bool IsClaiming => loadingOrderId.Count > 0 && NetworkManager.ExistQueue<InfoReceiveMission>();

    /// <summary>
    /// Sends a claim and returns at once with its handle, which ends once the answer has called <paramref name="onFinished"/>, or
    /// null where there was nothing to claim.
    /// </summary>
    public static Base.Operation? GetReward(int[] order_id, Action<InfoReceiveMission.ResponseData>? onFinished)
    {
        if (order_id.Length == 0)
        {
            return null;
        }

        loadingOrderId.AddRange(order_id);
        turnedDownOrderId.ExceptWith(order_id);
        var request = new InfoReceiveMission { IsDisplayModalIfFailed = true };
        request.post_data.mission = [.. order_id.Select(id => new InfoReceiveMission.Mission { mission_order_id = id })];
        changeOrderId.AddRange(order_id);
        if (loadingOrderId.Count == 1 && !LoadingManager.IsScreenCapVisible)
        {
            LoadingManager.SetSimpleLoading(true, bTapBlocker: false);

            // The overlay stands for the claims out, whose answers take it down, not for the flow that sent them, which presents the
            // rewards meanwhile and may end first: it is the missions screen's, and goes with that screen if it closes first.
            if (MissionUI.activeObj != null && MissionUI.activeObj.GetComponent<MissionUI>() is { } screen)
            {
                LoadingManager.HandOverlayTo(screen);
            }
        }

        request.OnRequestFinish = _ => DidReceive(order_id, request, onFinished);
        return request.Send(false);
    }

    /// <summary>Reports a tab looked at, once while it is new, and marks its missions' banners seen.</summary>
    public static void InfoViewMission(Network.Response.MissionTab.List? tabData)
    {
        if (tabData is null)
        {
            return;
        }

        if (tabData.is_new != 0)
        {
            new InfoViewMission { post_data = { mission_tab_id = tabData.mission_tab_id } }.Send(false);
            tabData.is_new = 0;
        }

        if (ResponseCache.MetaGetData?.GetMissionTab(tabData.mission_tab_id) is { } tab)
        {
            foreach (var mission in tab.mission.Rows())
            {
                HomeBannerViewController.SendView(AccessType.Mission, mission.mission_id);
            }
        }
    }

    /// <summary>Takes the tea break's stamina; <paramref name="onNotTaken"/> hears a take that the server turned down or never answered.</summary>
    public static void InfoReceiveMissionTimeLimit(
        Action<InfoReceiveMissionTimeLimit.ResponseData>? onFinished, Action<InfoReceiveMissionTimeLimit.ResponseData>? onNotTaken = null)
    {
        var request = new InfoReceiveMissionTimeLimit { IsDisplayModalIfFailed = true };
        request.OnRequestFinish = _ =>
        {
            if (request.Status == Status.Success)
            {
                onFinished?.Invoke(request.response_data);
            }
            else
            {
                onNotTaken?.Invoke(request.response_data);
            }
        };
        request.Send(false);
    }

    /// <summary>The missions app's badge: a stamina window not yet taken, and the orders to receive. Runs every frame on the home.</summary>
    public static int GetMissionbadgeNum(bool checkRewardCloseTime)
    {
        if (ResponseCache.MetaGetData?.master_mission?.tab is not { } masterTabs
            || ResponseCache.InfoGetMissionList?.mission is not { list: { } list } mission
            || ResponseCache.InfoGetMissionTabList?.mission_tab is not { } tabList)
        {
            return 0;
        }

        var current = GameTimer.Now;
        var count = TimeLimitBadge(tabList.time_limit, mission.time_limit_last_time, current);
        foreach (var tab in masterTabs)
        {
            if (tab is null)
            {
                continue;
            }

            count += WaitingIn(tab, list, current, checkRewardCloseTime);
        }

        return count;
    }

    /// <summary>
    /// The orders of a tab that wait to be received, as the home's badge and the tab's own badge count them: what the server calls
    /// achieved, in the missions joined and still within their reward window, and on a panel tab the sheets up to the first unfinished one.
    /// </summary>
    public static int WaitingIn(MasterMission.Tab tab, Mission.List[] list, DateTime current, bool checkRewardCloseTime)
    {
        var tabCount = 0;
        foreach (var master in tab.mission.Rows())
        {
            var entry = list.FindRow(row => row.mission_id == master.mission_id);
            if (entry?.order is not { } orders)
            {
                continue;
            }

            if (checkRewardCloseTime && !string.IsNullOrEmpty(entry.reward_close) && current > entry.RewardClose)
            {
                continue;
            }

            if (master.mission_type == CooperationType && entry.is_join == 0)
            {
                continue;
            }

            tabCount += orders.Count(order => order?.mission_status == 1);
            if (ResponseCache.MetaGetData?.GetMission(master.mission_id)?.mission_type == (int)MissionType.Panel
                && orders.AnyRow(order => order.mission_status != 2))
            {
                break;
            }
        }

        return tabCount;
    }

    public static void AddOnUpdatedMissionListAction(Action action, bool clearAllListner)
    {
        if (clearAllListner)
        {
            onUpdatedMissionListEvent = null;
        }

        onUpdatedMissionListEvent += action;
    }

    /// <summary>Whether the server did not take the last claim of any of these orders.</summary>
    public static bool WasTurnedDown(int[] orderIds) => orderIds.Any(turnedDownOrderId.Contains);

    /// <summary>
    /// A claim that the server did not take, or that left the queue unanswered, gave nothing: its orders, which the claim marked received
    /// before the answer came, stand claimable again, and can be claimed again.
    /// </summary>
    private static void PutBack(int[] orderIds)
    {
        foreach (var id in orderIds)
        {
            changeOrderId.Remove(id);
            turnedDownOrderId.Add(id);
            if (MissionUI.GetMissionList(id, out var list, out var cached) && cached is { mission_status: Received })
            {
                cached.mission_status = Achieved;

                // The gauge's gifts that the claim opened, counting it as received, close again.
                if (list is not null && MissionUI.GetMasterMissionOrder(id, out var master, out _) && master is { mission_type: (int)MissionType.Daily })
                {
                    MissionUI.CountGauge(list, master, afterRefusal: true);
                }
            }
        }
    }

    /// <summary>Forgets the requests of the last run when the game restarts; a claim whose answer never comes must not hold the next run.</summary>
    public static void Reset()
    {
        lastTabDate = DateTime.MinValue;
        noticeStartMissions.Clear();
        IsNoticeMissionClear = false;
        changeOrderId.Clear();
        loadingOrderId.Clear();
        turnedDownOrderId.Clear();
        MissionUI.isResultWait = false;
    }

    /// <summary>
    /// 1 when the time lies in a window whose occurrence holds no claim yet. A window's occurrence is its start on the time's date, or on
    /// the day before when the window runs past midnight, so that a window spanning two dates counts as taken.
    /// </summary>
    public static int TimeLimitBadge(MissionTab.TimeLimit[]? windows, string lastTime, DateTime current)
    {
        foreach (var window in windows.Rows())
        {
            if (Occurrence(window, current) is not { } open)
            {
                continue;
            }

            if (string.IsNullOrEmpty(lastTime))
            {
                return 1;
            }

            var last = lastTime.ToDateTime();
            return last >= open.Start && last < open.End ? 0 : 1;
        }

        return 0;
    }

    /// <summary>The occurrence of a daily window that holds the time, if any.</summary>
    public static (DateTime Start, DateTime End)? Occurrence(MissionTab.TimeLimit window, DateTime current)
    {
        var start = window.StartTime.TimeOfDay;
        var length = window.EndTime.TimeOfDay - start;
        if (length <= TimeSpan.Zero)
        {
            length += TimeSpan.FromDays(1);
        }

        foreach (var day in new[] { current.Date, current.Date.AddDays(-1) })
        {
            var opens = day + start;
            if (opens <= current && current < opens + length)
            {
                return (opens, opens + length);
            }
        }

        return null;
    }

    private static bool IsFetchNeeded(MissionTab.List[] tabs, bool bForceGetList, out DateTime until)
    {
        until = DateTime.MinValue;
        if (bForceGetList)
        {
            return true;
        }

        if (ResponseCache.InfoGetMissionList is null || IsNoticeMissionClear)
        {
            until = GameTimer.Now;
            return true;
        }

        var changed = false;
        var cachedList = ResponseCache.InfoGetMissionList.mission?.list;
        foreach (var entry in tabs.Rows())
        {
            if (!string.IsNullOrEmpty(entry.update_datetime))
            {
                changed |= lastTabDate < entry.UpdateDatetime;
                until = Later(until, entry.UpdateDatetime);
            }

            if (ResponseCache.MetaGetData?.GetMissionTab(entry.mission_tab_id) is not { } master)
            {
                continue;
            }

            var missing = !cachedList.AnyRow(listed => master.mission.AnyRow(mission => mission.mission_id == listed.mission_id));
            var cooperation = master.mission.AnyRow(mission => mission.mission_type == CooperationType);
            if (missing || cooperation)
            {
                until = Later(until, GameTimer.Now);
                entry.IsNowUpdating = true;
                changed = true;
            }
        }

        return changed;

        static DateTime Later(DateTime a, DateTime b) => a > b ? a : b;
    }

    // A failed or refused fetch keeps the last list: the model is only ever set from a mission block.
    private static void DidGetList(MissionDataController missionData, InfoGetMissionList request, Action? didGetList)
    {
        if (request.Status == Status.Success && request.response_data.mission is { list: not null } mission)
        {
            listAnswer = ++answers;
            missionData.Reset();
            missionData.Set(mission, request.response_data.server_time.LoginBaseTime, false);
        }

        didGetList?.Invoke();
        onUpdatedMissionListEvent?.Invoke();
        foreach (var entry in missionData.missionTab ?? [])
        {
            entry.IsNowUpdating = false;
        }
    }

    private static void DidReceive(int[] orderIds, InfoReceiveMission request, Action<InfoReceiveMission.ResponseData>? onFinished)
    {
        foreach (var id in orderIds)
        {
            loadingOrderId.Remove(id);
        }

        if (loadingOrderId.Count == 0 && !LoadingManager.IsScreenCapVisible)
        {
            LoadingManager.SetSimpleLoading(false);
        }

        var answer = request.response_data;
        if (request.Status == Status.Success)
        {
            receiveAnswer = ++answers;
        }
        else
        {
            PutBack(orderIds);
        }

        if (request.Status == Status.Success && ResponseCache.InfoGetMissionList?.mission?.list is { } cached && answer.mission?.list is { } fresh)
        {
            foreach (var id in orderIds)
            {
                if (!MissionUI.GetMasterMissionOrder(id, out var master, out _) || master!.mission_type is (int)MissionType.Panel or (int)MissionType.Daily)
                {
                    continue;
                }

                var replacement = fresh.FindRow(entry => entry.order.AnyRow(order => order.order_id == id));
                var index = Array.FindIndex(cached, entry => entry?.order.AnyRow(order => order.order_id == id) == true);
                if (replacement is not null && index >= 0)
                {
                    cached[index] = replacement;
                }
            }
        }

        onFinished?.Invoke(answer);
        onUpdatedMissionListEvent?.Invoke();
    }
}
