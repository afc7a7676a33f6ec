using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The messenger's last answer, and whether anything has happened since that calls for a new one.</summary>
public static class LineDataManager
{
    private static DateTime lastCheckDate = DateTime.MinValue;

    public static Line? Cache { get; private set; }

    public static bool IsOpenCardNode { get; set; }

    public static bool IsPlayScenario { get; set; }

    public static bool IsGetNotice { get; set; }

    /// <summary>The invitation being played, which stays listed until its present has been chosen.</summary>
    public static int PlayInviteDateCollectionId { get; set; }

    public static void Set(Line? line)
    {
        if (line?.collection is null)
        {
            return;
        }

        IsOpenCardNode = IsPlayScenario = IsGetNotice = false;
        Cache = line;
        line.invite_date.SortRows(invitation => invitation.sort_no);
    }

    public static void Reset()
    {
        Cache = null;
        IsOpenCardNode = IsPlayScenario = IsGetNotice = false;
        lastCheckDate = DateTime.MinValue;
    }

    public static bool IsNeedApi() =>
        Cache is null || IsOpenCardNode || IsPlayScenario || IsGetNotice || HoldsUnlistedInvitation(Cache)
        || CallCollectionManager.TakeNewRelease(includePhone: true, includeSns: true, ref lastCheckDate);

    public static MasterSnsRoom.List? GetSnsRoomByScenarioCode(string scenarioCode)
    {
        if (ResponseCache.MetaGetData is not { } master
            || master.master_scenario.list.FindRow(row => row.scenario_code == scenarioCode) is not { } scenario)
        {
            return null;
        }

        var roomId = master.master_chat.list.FindRow(chat => chat.scenario_id == scenario.scenario_id)?.room_id
            ?? master.master_phone.list.FindRow(call => call.scenario_id == scenario.scenario_id)?.room_id;
        return master.master_sns_room.list.FindRow(room => room.room_id == roomId);
    }

    /// <summary>The invitations that are still open and for which the player holds a ticket.</summary>
    public static List<Line.InviteDate> GetValidInviteDate() => [.. (Cache?.invite_date).Rows().Where(IsUsable)];

    private static bool IsUsable(Line.InviteDate invitation) =>
        invitation.MasterInviteDate is { } master
        && ItemDataManager.Get(master.ticket_item_id)?.Data.TotalCount > 0
        && (master.collection_id == PlayInviteDateCollectionId || IsOpen(master.collection_id));

    // A ticket counts only while it is held: looking one up leaves an entry of 0 in the item store, and that must not ask again each time.
    private static bool HoldsUnlistedInvitation(Line line) =>
        (ItemDataManager.GetsByItemType(ItemType.InviteTicket) ?? []).Any(ticket =>
            ticket.Data.TotalCount > 0
            && ResponseCache.MetaGetData?.GetInviteDateByItemId(ticket.ItemId) is { } master
            && IsOpen(master.collection_id)
            && !line.invite_date.AnyRow(listed => listed.id == master.collection_id));

    private static bool IsOpen(int collectionId) => Cache?.GetColleciton(collectionId) is { is_clear: 0 };
}
