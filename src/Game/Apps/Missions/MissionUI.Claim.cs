using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.SceneMission;

// Claiming the rewards of achieved orders. The claim is sent, and what it gives is worked out here and shown at once; the answer
// only tells whether a reward window had closed, and whether the home must fetch its data again.
public partial class MissionUI
{
    private const float ToastGap = 0.5f;
    private const float DialogDelay = 1.0f;
    private const int MissionPage = 0;

    /// <summary>Claims one order, presenting its rewards before the server answers.</summary>
    public static IEnumerator GetMissionReward(
        int orderId, Func<bool, bool>? stopBtnFun, Action? reloadAct, Action? reCreateAct, SceneObject? getModalTemplate, bool isViewGetModal,
        Action? afterRewardAct) =>
        GetMissionReward([orderId], stopBtnFun, reloadAct, reCreateAct, getModalTemplate, isViewGetModal, afterRewardAct, false);

    /// <summary>Claims several orders at once, presenting their rewards before the server answers.</summary>
    public static IEnumerator GetMissionReward(
        int[] orderId, Func<bool, bool>? stopBtnFun, Action? reloadAct, Action? reCreateAct, SceneObject? getModalTemplate, bool isViewGetModal,
        Action? afterRewardAct, bool isToastOne)
    {
        int[] ids = [.. orderId.Where(id => !MissionApiManager.loadingOrderId.Contains(id) && !MissionApiManager.changeOrderId.Contains(id))];
        if (ids.Length == 0)
        {
            if (isActive)
            {
                stopBtnFun?.Invoke(false);
            }

            yield break;
        }

        if (stopBtnFun is not null && !stopBtnFun(true))
        {
            yield break;
        }

        var earlier = UserManager.GetCurrentUser()?.ShallowCopy();
        SePlayer.PlaySE(SeId.DecideSmall);
        var claim = MissionApiManager.GetReward(ids, answer => DidAnswer(ids, answer, reloadAct, reCreateAct));
        var local = UpdateMissionAndCreateReceiveMissionResponse(ids);
        if (local.mission_result.is_ok == 2)
        {
            if (activeObj != null)
            {
                stopBtnFun?.Invoke(false);
            }

            yield break;
        }

        var opened = OpenedBy(ids);
        var (texts, lastRewards) = Presentations(ids, local.mission_result, getModalTemplate, isViewGetModal);
        if (local.user.list is [{ } after] && earlier is not null && after.level > earlier.level
            && ModalPlayerLvUp.CreatePlayerLvUp(earlier) is { } levelUp)
        {
            var open = true;
            levelUp.Init(earlier, after, () => open = false);
            while (open && levelUp != null)
            {
                yield return null;
            }
        }

        if (reloadAct is not null && activeObj != null)
        {
            reloadAct();
        }

        while (isResultWait)
        {
            yield return null;
        }

        // The flag goes however the routine ends, so that nothing waits on it for ever.
        isResultWait = true;
        try
        {
            // What the server did not take is not presented as received: the words wait for its answer, which every end of the
            // request gives, a refusal and a request that leaves its queue unanswered too.
            if (claim is not null)
            {
                yield return claim;
            }

            if (!MissionApiManager.WasTurnedDown(ids))
            {
                yield return Toasts(texts, isToastOne, opened);
            }

            if (!MissionApiManager.WasTurnedDown(ids))
            {
                yield return CardDialogs(lastRewards, getModalTemplate, texts.Count > 0);
            }
        }
        finally
        {
            isResultWait = false;
        }
        if (activeObj != null)
        {
            stopBtnFun?.Invoke(false);
            afterRewardAct?.Invoke();
        }
    }

    /// <summary>Runs the action once no claim is on its way, so that a jump never overtakes a claim.</summary>
    public static IEnumerator WaitApi(Action action) => SceneMission.WaitApi(action);

    /// <summary>The mission of the first of the orders, in master order; 0 when none.</summary>
    public static int GetMissionIdFromOrderIds(int[] ids)
    {
        foreach (var tab in ResponseCache.MetaGetData?.master_mission?.tab.Rows() ?? [])
        {
            if (tab.mission.FindRow(mission => mission.order.AnyRow(order => ids.Contains(order.order_id))) is { } found)
            {
                return found.mission_id;
            }
        }

        return 0;
    }

    /// <summary>The cached mission and order of an order id.</summary>
    public static bool GetMissionList(int orderId, out Mission.List? mission, out Mission.List.Order? order)
    {
        foreach (var list in (ResponseCache.InfoGetMissionList?.mission?.list).Rows())
        {
            if (list.order.FindRow(row => row.order_id == orderId) is { } found)
            {
                (mission, order) = (list, found);
                return true;
            }
        }

        (mission, order) = (null, null);
        return false;
    }

    /// <summary>Reports the cards received; true when a mission that the home shows an icon of is now complete.</summary>
    public static bool SendEvent(int[] orderIds, MissionResult result)
    {
        foreach (var entry in result.list.Rows())
        {
            if (entry.card_result is { card_id: > 0 } card)
            {
                Analytics.GetCard(card.card_id);
            }
        }

        if (result.is_ok != 1)
        {
            return false;
        }

        var completed = false;
        var icons = EventIconManager.GetIconDatas(EventIconType.Mission);
        foreach (var tab in ResponseCache.MetaGetData?.master_mission?.tab.Rows() ?? [])
        {
            foreach (var mission in tab.mission.Rows())
            {
                if (mission.order is null)
                {
                    continue;
                }

                foreach (var id in orderIds.Where(id => mission.order.AnyRow(order => order.order_id == id)))
                {
                    Report(tab, mission, id);
                }

                if (icons.Exists(icon => icon.TargetID == mission.mission_id) && IsCompletedBy(mission, orderIds))
                {
                    completed = true;
                }
            }
        }

        return completed;
    }

    private static void Report(MasterMission.Tab tab, MasterMission.Tab.Mission mission, int id)
    {
        if (tab.tab_type == (int)MissionTabType.Beginner)
        {
            Analytics.ReceiveMission_Beginenr(id);
        }

        switch ((MissionType)mission.mission_type)
        {
            case MissionType.Panel:
                Analytics.ReceiveMission_Panel(id);
                break;
            case MissionType.Daily:
                Analytics.ReceiveMission_Daily(id);
                break;
            case MissionType.Chain:
                Analytics.ReceiveMission_Continuation(id);
                break;
            case MissionType.Chara:
                Analytics.ReceiveMission_Chara(id);
                break;
            case MissionType.TotalCardReward or MissionType.TotalList:
                Analytics.ReceiveMission_Event(id);
                break;
        }
    }

    private static bool IsCompletedBy(MasterMission.Tab.Mission mission, int[] orderIds)
    {
        var orders = missionData?.GetMissionListByMissionID(mission.mission_id)?.missionList?.order;
        return orderIds.All(id => orders.FindRow(order => order.order_id == id) is { mission_status: 2 });
    }

    private static void DidAnswer(int[] ids, InfoReceiveMission.ResponseData answer, Action? reloadAct, Action? reCreateAct)
    {
        if (MissionApiManager.WasTurnedDown(ids))
        {
            DidNotReceive(answer, reloadAct);
            return;
        }

        var reloadHome = SendEvent(ids, answer.mission_result);
        if (answer.mission_result.is_ok == 2)
        {
            ModalManager.Open1Button(
                Size.S, "", LocalizeManager.Get("MISSION_TIMEOVER_MODAL_MESSAGE"), LocalizeManager.Get("MISSION_TIMEOVER_MODAL_OK_BUTTON"), () =>
                {
                    if (reCreateAct is not null && isActive)
                    {
                        reCreateAct();
                    }
                }, true);
            return;
        }

        if (reloadHome)
        {
            ModalManager.StartRoutineByInstance(SceneHome.SceneHome.CallGetHomeDataApi());
        }

        // The home's header shows the level and the rank points that the answer brought, as its stamina already does.
        HomeUI.UpdatePlayerInfo();

        if (MissionApiManager.loadingOrderId.Count == 0 && GetMasterMissionOrder(ids[0], out var master, out _)
            && master!.mission_type is (int)MissionType.Chain or (int)MissionType.Chara && reloadAct is not null && isActive)
        {
            reloadAct();
        }
    }

    /// <summary>
    /// A claim that gave nothing: the screen shows its orders claimable again, and where the server turned it down the player is told
    /// that nothing was received. One that left the queue unanswered, as at a return to the title, says nothing.
    /// </summary>
    private static void DidNotReceive(InfoReceiveMission.ResponseData answer, Action? reloadAct)
    {
        if (reloadAct is not null && isActive)
        {
            reloadAct();
        }

        ClaimRefusal.Tell(answer);
    }

    private static (List<string> Texts, List<MissionResult.List> LastRewards) Presentations(
        int[] ids, MissionResult result, SceneObject? template, bool isViewGetModal)
    {
        var texts = new List<string>();
        var lastRewards = new List<MissionResult.List>();
        if (result.reward_rp > 0)
        {
            texts.Add(string.Format(LocalizeManager.Get("MISSION_RECEIVE_EXP"), result.reward_rp));
        }

        var master = ResponseCache.MetaGetData;
        foreach (var entry in result.list.Rows())
        {
            if (entry.is_last != 0 && master?.master_mission?.tab is not null
                && EventIconManager.GetIconData(EventIconType.Mission, GetMissionIdFromOrderIds(ids)) is { } icon)
            {
                icon.IsCompleteMission = true;
            }

            var showLast = isViewGetModal && template != null && entry.is_last == 1;
            if (entry.item_id >= 1)
            {
                if (showLast)
                {
                    lastRewards.Add(entry);
                }
                else if (ItemDataManager.Get(entry.item_id)?.MasterData is { } item)
                {
                    var name = entry.get_count >= 2 ? LocalizeManager.ReplacePlural(item.title, SaveData.Instance.userData.LanguageId) : item.title;
                    var count = string.Format(LocalizeManager.Get("ITEM_GET_TEXT"), entry.get_count.ToString("#,0", System.Globalization.CultureInfo.CurrentCulture));
                    texts.Add(string.Format(LocalizeManager.Get("MISSION_RECEIVE_ITEM"), ItemCountText.Of(name, count)));
                }
            }
            else if (entry.card_result is { card_id: >= 1 } card)
            {
                if (template != null)
                {
                    lastRewards.Add(entry);
                }
                else if (CardName(card) is { } cardName)
                {
                    texts.Add(string.Format(LocalizeManager.Get("MISSION_RECEIVE_ITEM"), cardName));
                }
            }
            else if (entry.collection_id >= 1)
            {
                if (showLast)
                {
                    lastRewards.Add(entry);
                }
                else if (master?.GetCollection(entry.collection_id) is { } collection)
                {
                    texts.Add(string.Format(LocalizeManager.Get("MISSION_RECEIVE_ITEM"), collection.title));
                }
            }
        }

        return (texts, lastRewards);
    }

    private static string? CardName(CardResult card) => card.card_type == 1
        ? CardDataManager.GetCharaCardByCardID_NoUser(card.card_id, card.card_lv).master_charaCard?.card_name
        : CardDataManager.GetMemoryCardByCardID_NoUser(card.card_id, card.card_lv).master_memoryCard?.card_name;

    // The orders of the claimed ones' missions that the claim itself made receivable, such as the gauge's gifts that the dailies
    // reach: a receive all that leaves them says so, since they wait for a tap of their own.
    private static int OpenedBy(int[] ids)
    {
        var opened = new HashSet<int>();
        foreach (var id in ids)
        {
            if (GetMissionList(id, out var list, out _))
            {
                opened.UnionWith(list!.order.Rows().Where(order => order.mission_status == 1 && !ids.Contains(order.order_id)).Select(order => order.order_id));
            }
        }

        return opened.Count;
    }

    private static IEnumerator Toasts(List<string> texts, bool isToastOne, int opened)
    {
        if (texts.Count == 0 || activeObj == null)
        {
            yield break;
        }

        yield return null;
        if (isToastOne)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get(opened > 0 ? "MISSION_RECEIVE_ALL_ITEM_OPENED" : "MISSION_RECEIVE_ALL_ITEM"));
            yield break;
        }

        foreach (var text in texts)
        {
            ToastCommonManager.SetToastCommon(text);
            yield return new WaitForSeconds(ToastGap);
        }
    }

    private static IEnumerator CardDialogs(List<MissionResult.List> lastRewards, SceneObject? template, bool hadTexts)
    {
        if (lastRewards.Count == 0 || activeObj == null || HomeUI.CurrentPageIndex != MissionPage)
        {
            yield break;
        }

        if (hadTexts)
        {
            yield return new WaitForSeconds(DialogDelay);
        }

        foreach (var entry in lastRewards)
        {
            if (activeObj == null || HomeUI.CurrentPageIndex != MissionPage || template == null)
            {
                continue;
            }

            if (Instantiate<MissionCardGetModal>(template) is { } dialog)
            {
                yield return dialog.OpenView(entry);
            }
        }

        new InfoGetMissionTabList().Send(QueueType.Less);
    }
}
