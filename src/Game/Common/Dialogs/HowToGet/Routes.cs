using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using Access = MIRLAK.Network.Response.TargetAccess.Target.Access;

namespace MIRLAK.Modal;

/// <summary>Which of the server's routes to a thing are worth showing.</summary>
public static class Routes
{
    private const int OrderCompleted = 2;

    public static List<Access> OpenFirst(TargetAccess.Target target) => [.. target.access.Rows().OrderBy(route => route.is_able == 0)];

    /// <summary>An event is listed once, as its hunt; the week's quest only once it has been released.</summary>
    public static bool IsListed(TargetAccess.Target target, Access route) => (TaAccessType)route.access_type switch
    {
        TaAccessType.Ranking => !target.IsHunt(route.id),
        TaAccessType.WeekQuest => ServerSettingManager.GetDateTime(ServerSettingType.WeekQuestRelease, out var release) && GameTimer.Now >= release,
        _ => true,
    };

    /// <summary>A collection entry is given once, so a mission panel that has been finished leads nowhere.</summary>
    public static bool IsListedForCollection(TargetAccess.Target target, Access route)
    {
        if (route.access_type != (int)TaAccessType.Mission)
        {
            return IsListed(target, route);
        }

        return ResponseCache.MetaGetData?.GetMission(route.id) is { } master
            && (master.mission_type != (int)MissionType.Panel
                || PlayerMission(route.id)?.order.AnyRow(order => order.mission_status != OrderCompleted) == true);
    }

    /// <summary>Whether the route can be taken now, as far as the stores know.</summary>
    public static bool IsUsable(Access route) => route.is_able != 0 && (TaAccessType)route.access_type switch
    {
        TaAccessType.Gacha => GachaDataManager.Get(route.id, true)?.Data is not { } gacha || (!gacha.IsEnd() && gacha.IsDisplay()),
        TaAccessType.ShopLineup => ShopDataManager.GetLineup(route.id)?.Data is not { } lineup || (!lineup.IsCloseTimeOver() && lineup.IsDisplay()),
        TaAccessType.Mission => PlayerMission(route.id) is not { reward_close: not "" } mission || mission.RewardClose > GameTimer.Now,
        _ => true,
    };

    /// <summary>The routes to each of the card's fragments, in the order of the master data.</summary>
    public static IEnumerable<TargetAccess.Target> ToFragments(TargetAccess? routes, int cardId) =>
        (ResponseCache.MetaGetData?.master_fragment.list).Rows()
            .Where(fragment => fragment.card_id == cardId)
            .Select(fragment => routes?.GetTypeAndId(TaTargetType.Item, fragment.item_id))
            .OfType<TargetAccess.Target>();

    private static Mission.List? PlayerMission(int missionId) =>
        ResponseCache.InfoGetMissionList?.mission.list.FindRow(mission => mission.mission_id == missionId);
}
