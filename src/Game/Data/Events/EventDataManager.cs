using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Notice;

namespace MIRLAK.Data;

/// <summary>Every released event that an answer has brought, with the few things that the player changes on the device.</summary>
public static partial class EventDataManager
{
    private static readonly List<EventData> events = [];

    public static void Set(ReleaseEvent? record)
    {
        if (record?.list is null)
        {
            return;
        }

        Refresh();
        foreach (var row in record.list.Rows())
        {
            row.ranking.list = row.ranking.list.FindRows(tier => tier.no != 0);
        }

        events.Merge(record.list, (held, row) => held.EventId == row.id, row => new EventData(row), (held, row) => held.Data = row);
        EventNoticeManager.UpdateEventData(events);
    }

    public static IReadOnlyList<EventData> All => events;

    public static void Refresh() => events.ForEach(held => held.Refresh());

    public static void Reset() => events.Clear();

    public static EventData? GetByEventID(int eventId) => events.Find(held => held.EventId == eventId);

    public static EventData? GetByEventCode(string eventCode) => events.Find(held => held.EventCode == eventCode);

    /// <summary>Null for a code that names no quest: the events that are played on no quest would all answer to it.</summary>
    public static EventData? GetByQuestCode(string questCode) =>
        MasterQuestDataManager.GetQuestID(questCode) is var questID and not 0 ? events.Find(held => held.Data.quest_id == questID) : null;

    public static EventData? GetByGachaID(int gachaId) => events.Find(held => held.Data.gacha.gacha_id == gachaId);

    /// <summary>Null while no event at all is held.</summary>
    public static EventData[]? GetNowOpenEvents(bool release_only) =>
        events.Count == 0 ? null : [.. events.Where(held => !release_only || held.EventStatus == EventStatus.Release)];

    public static void SetEventRuleView(int eventID, int isView) => GetByEventID(eventID)?.Data.is_url_view = isView;

    public static void SetHantItemIsGet(int eventID, int page_no, int rewardID, int isGet) =>
        GetByEventID(eventID)?.GetHantRewards(page_no)?.page_reward.FindRow(reward => reward.hunt_event_reward_id == rewardID)?.is_get = isGet;

    public static void SetHantPointInfo(int eventID, int haveCount) => GetByEventID(eventID)?.Data.hunt.point = haveCount;

    /// <summary>Counts the hunt items among a battle's rewards as points of their events.</summary>
    public static void AddHuntPoint(BattleResult? result)
    {
        foreach (var reward in (result?.list).Rows().SelectMany(battle => battle.reward.Rows()))
        {
            if (ResponseCache.MetaGetData?.master_event_item.list.FindRow(item => item.item_id == reward.id) is { } huntItem)
            {
                GetByEventID(huntItem.event_id)?.Data.hunt.point += reward.count;
            }
        }
    }
}
