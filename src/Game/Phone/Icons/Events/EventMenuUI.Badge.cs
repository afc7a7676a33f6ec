using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneHome.UI.MenuIcon;

public sealed partial class EventMenuUI
{
    private const int SteppedMission = 1;
    private const int JoinedMission = 7;
    private const int OrderOpen = 0;
    private const int OrderDone = 1;

    /// <summary>
    /// How many things wait for the player in an event. A group counts what waits in its members wherever its icon stands: counted only
    /// while the home's folder panel was loaded, the group's icon in the launcher, over an app, showed nothing while the same icon on
    /// the home counted its members' rewards. A member that names a group already being counted adds nothing.
    /// </summary>
    public static int GetBadgeCount(int eventID) => GetBadgeCount(eventID, []);

    private static int GetBadgeCount(int eventID, HashSet<int> counting) => EventIconManager.GetIconData(eventID) is not { } icon ? 0 : (EventIconType)icon.IconType switch
    {
        EventIconType.EventTop when EventDataManager.GetByEventID(eventID) is { } released =>
            released.AllCanGetHantRewardNum + (released.IsBoxGacha ? BoxGachaDataManager.Get(eventID)?.GetExecutableCount() ?? 0 : 0),
        EventIconType.Mission => GetMissionTabNum(icon.TargetID),
        EventIconType.Gacha when GachaDataManager.Get(icon.TargetID)?.Data is { } gacha =>
            !gacha.IsEnd() && gacha.IsDisplay() && gacha.IsFreeContains() ? 1 : 0,
        EventIconType.EventGroup => GroupCount(icon, counting),
        EventIconType.CelebrateBirthday when BirthdayCelebrate.DataManager.Get(eventID) is { } party =>
            BirthdayCelebrate.CelebrateButton.ClaimableSteps(party),
        (EventIconType)EventIconManager.ExtendEventIconType.RerareVeruv =>
            (ResponseCache.EventGetRevivalList?.revival_event.list).Rows().Any(row => row.is_new != 1
                && row.RevivalDatetime <= GameTimer.Now) ? 1 : 0,
        (EventIconType)EventIconManager.ExtendEventIconType.RevivalGacha => GachaDataManager.GetRevivals().Exists(gacha => gacha.Data.IsNew) ? 1 : 0,
        _ => 0,
    };

    private static int GroupCount(EventIconManager.EventIconData group, HashSet<int> counting)
    {
        if (!counting.Add(group.EventID))
        {
            return 0;
        }

        var total = group.Data.event_group.Rows().Sum(member => GetBadgeCount(member.id, counting));
        counting.Remove(group.EventID);
        return total;
    }

    public static Network.Response.Mission.List? GetMission(int mission_id, bool bBadge)
    {
        var row = (ResponseCache.InfoGetMissionList?.mission.list).Rows().FirstOrDefault(mission => mission.mission_id == mission_id);
        return bBadge && row?.is_join == 0 && ResponseCache.MetaGetData?.GetMission(mission_id)?.mission_type == JoinedMission ? null : row;
    }

    /// <summary>The rewards that wait in a mission's tab. Missions that follow each other count only up to the current one.</summary>
    public static int GetMissionTabNum(int mission_id)
    {
        var isStepped = ResponseCache.MetaGetData?.GetMission(mission_id)?.mission_type == SteppedMission;
        var total = 0;
        foreach (var mission in (ResponseCache.MetaGetData?.GetMissionTabByMissionId(mission_id)?.mission).Rows())
        {
            if (GetMission(mission.mission_id, bBadge: true) is not { } row)
            {
                return 0;
            }

            total += row.order.Rows().Count(order => order.mission_status == OrderDone);
            if (isStepped && row.order.Rows().Any(order => order.mission_status is OrderOpen or OrderDone))
            {
                break;
            }
        }

        return total;
    }
}
