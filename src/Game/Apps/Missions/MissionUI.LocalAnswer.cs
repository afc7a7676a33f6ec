using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneMission;

// What a claim gives, worked out from the master data and the cached list, which it marks received. The server pays the same.
public partial class MissionUI
{
    private const int GaugeReward = 3;

    /// <summary>Marks the orders received in the cached list and answers what the server will give for them.</summary>
    public static InfoReceiveMission.ResponseData UpdateMissionAndCreateReceiveMissionResponse(int[] orderIds)
    {
        var answer = new InfoReceiveMission.ResponseData();
        answer.user.list = [UserManager.GetCurrentUser()?.ShallowCopy()!];
        var entries = new List<MissionResult.List>();
        var touched = new List<Mission.List>();
        var accepted = false;
        var rewardRp = 0;
        foreach (var id in orderIds)
        {
            if (!GetMasterMissionOrder(id, out var master, out var order) || !GetMissionList(id, out var list, out var cached))
            {
                continue;
            }

            cached!.mission_status = 2;
            if (!string.IsNullOrEmpty(list!.reward_close) && list.RewardClose <= GameTimer.Now)
            {
                continue;
            }

            var last = 0;
            if (master!.mission_type == (int)MissionType.TotalCardReward)
            {
                last = master.order is { Length: > 0 } all && all[^1]?.order_id == id ? 1 : 0;
            }
            else if (!touched.Exists(entry => entry.mission_id == list.mission_id))
            {
                touched.Add(list);
            }

            rewardRp += order!.reward_rp;
            entries.AddRange(OrderRewards(order, last));
            accepted = true;
        }

        foreach (var list in touched)
        {
            if (ResponseCache.MetaGetData?.GetMission(list.mission_id) is { } master)
            {
                entries.AddRange(Completion(list, master));
            }
        }

        if (answer.user.list[0] is { } user)
        {
            RaiseLevel(user, rewardRp);
        }

        answer.mission_result.reward_rp = rewardRp;
        answer.mission_result.list = [.. entries];
        answer.mission_result.is_ok = accepted ? 1 : 2;
        return answer;
    }

    private static IEnumerable<MissionResult.List> OrderRewards(MasterMission.Tab.Mission.Order order, int last)
    {
        foreach (var item in order.reward_item.Rows())
        {
            yield return new MissionResult.List { item_id = item.item_id, get_count = item.count, is_last = last };
        }

        if (order.card_id != 0)
        {
            yield return new MissionResult.List { card_result = new CardResult { card_id = order.card_id, card_type = order.card_type, card_lv = order.lv }, is_last = last };
        }

        if (order.collection_id != 0)
        {
            yield return new MissionResult.List { collection_id = order.collection_id, is_last = last };
        }

        foreach (var collection in order.reward_collection.Rows())
        {
            if (order.collection_id == 0 || order.collection_id != collection.collection_id)
            {
                yield return new MissionResult.List { collection_id = collection.collection_id, is_last = last };
            }
        }
    }

    // A mission all of whose orders are received gives its own card and collection; a daily one lights the gauge rewards it has earned.
    private static IEnumerable<MissionResult.List> Completion(Mission.List list, MasterMission.Tab.Mission master)
    {
        if (!list.order.AnyRow(order => order.mission_status != 2))
        {
            if (master.card_id != 0)
            {
                yield return new MissionResult.List
                {
                    card_result = new CardResult { card_id = master.card_id, card_type = master.card_type, card_lv = master.card_lv },
                    is_last = 1,
                };
            }

            if (master.collection_id != 0)
            {
                yield return new MissionResult.List { collection_id = master.collection_id, is_last = 1 };
            }
        }

        if (master.mission_type != (int)MissionType.Daily)
        {
            yield break;
        }

        CountGauge(list, master, afterRefusal: false);
    }

    /// <summary>
    /// A gauge reward's progress is the count of received dailies, as the server keeps it; the badges count a reward as waiting only
    /// once its progress reaches its need. A claim only raises them; after its refusal they are counted anew, and a reward that the
    /// claim opened, and that the refusal leaves short, closes again.
    /// </summary>
    public static void CountGauge(Mission.List list, MasterMission.Tab.Mission master, bool afterRefusal)
    {
        var gauge = new Dictionary<long, Mission.List.Order>();
        var received = 0;
        foreach (var order in list.order.Rows())
        {
            if (master.order.FindRow(row => row.order_id == order.order_id) is not { } row)
            {
                continue;
            }

            if (row.order_type == GaugeReward)
            {
                gauge[row.need_value] = order;
            }
            else if (order.mission_status == 2)
            {
                received++;
            }
        }

        foreach (var (need, order) in gauge)
        {
            if (need <= received && order.mission_status == 0)
            {
                order.mission_status = 1;
            }
            else if (afterRefusal && need > received && order.mission_status == 1)
            {
                order.mission_status = 0;
            }

            order.progress_value = afterRefusal && order.mission_status != 2 ? received : Math.Max(order.progress_value, received);
        }
    }

    private static void RaiseLevel(User.List user, int rewardRp)
    {
        user.rp += rewardRp;
        if (ResponseCache.MetaGetData?.master_player_lv is not { list: { Length: > 0 } } levels || levels.GetByRp(user.rp) is not { } row || row.lv <= user.level)
        {
            return;
        }

        user.level = row.lv;
        user.max_ap = row.max_ap;
        if (user.is_vip == 1)
        {
            user.max_ap += Math.Max(0, ServerSettingManager.GetValue(ServerSettingType.SubscriptionBonusAp));
        }
    }
}
