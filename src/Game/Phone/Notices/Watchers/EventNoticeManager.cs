/*
 * Keeps one entry per event and per celebration, fed by the two static update methods, and looks
 * at them from the per-frame Check. The records are refreshed in place, while each entry carries
 * its own published flag, so new data for a known id does not bring a second notice. Re-runs have
 * no entries here: they are read from the cached revival answer, and their is_view field serves as
 * the flag. Reset empties both lists, and the flags go with them.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneRerareVeruv;

namespace MIRLAK.Notice;

/// <summary>Watches for events and celebrations in their last day, and for re-runs that begin. Each event and celebration is told of once until the next restart.</summary>
public sealed class EventNoticeManager : NoticeWatcher<EventNoticeManager>
{
    private const double LastHours = 24;

    private static readonly List<EventNoticeData> eventNoticeDatas = [];
    private static readonly List<CelebrateBirthdayEventNoticeData> celebrateBirthdayNoticeDatas = [];

    public static void UpdateEventData(List<EventDataManager.EventData>? records)
    {
        // The lists are static but the frame check belongs to the instance, so Instance is touched
        // before anything is stored.
        _ = Instance;
        foreach (var record in records ?? [])
        {
            if (eventNoticeDatas.Find(entry => entry.eventData?.EventId == record.EventId) is { } entry)
            {
                // Only the record is swapped. The entry and its published flag stay, or each
                // refresh could announce the event again.
                entry.eventData = record;
            }
            else
            {
                eventNoticeDatas.Add(new() { eventData = record, onNotice = id => NoticeWidManager.AddNotice(ToastType.EventLast, id, 0) });
            }
        }
    }

    public static void UpdateCelebrateBirthdayData(CelebrateBirthday? records)
    {
        _ = Instance;
        foreach (var record in (records?.list).Rows())
        {
            if (celebrateBirthdayNoticeDatas.Find(entry => entry.celebrateBirthdayData?.id == record.id) is { } entry)
            {
                entry.celebrateBirthdayData = record;
            }
            else
            {
                celebrateBirthdayNoticeDatas.Add(new() { celebrateBirthdayData = record, onNotice = id => NoticeWidManager.AddNotice(ToastType.CelebrateEventLast, id, 0) });
            }
        }
    }

    public static void Reset()
    {
        eventNoticeDatas.Clear();
        celebrateBirthdayNoticeDatas.Clear();
    }

    protected override void Check()
    {
        if (IsInBattle || !IsFinishedQuestTutorial)
        {
            return;
        }

        CheckRevivals();
        eventNoticeDatas.ForEach(entry => entry.Update());
        celebrateBirthdayNoticeDatas.ForEach(entry => entry.Update());
    }

    private void CheckRevivals()
    {
        var reruns = ResponseCache.EventGetRevivalList?.revival_event.list;
        if (reruns is not { Length: > 0 })
        {
            return;
        }

        // Re-runs that have begun are gathered first, so several starting together give one notice
        // and one request.
        List<int> collected = [];
        foreach (var rerun in reruns)
        {
            if (rerun is { is_view: 0 } && rerun.RevivalDatetime <= GameTimer.Now)
            {
                // Marked in the cached answer at once, because the next frame reads the same list
                // and would collect it again.
                rerun.is_view = 1;
                collected.Add(rerun.event_id);
            }
        }

        if (collected.Count > 0)
        {
            NoticeWidManager.AddNotice(ToastType.RevivalEvent, 0, 0);
            StartRoutine(RerareVeruvApiManager.viewRevival([.. collected]));
        }
    }

    /// <summary>One event. Once its last day has begun it is marked, whether or not its kind is one to tell of.</summary>
    public sealed class EventNoticeData
    {
        public EventDataManager.EventData? eventData;
        public bool isPublishedNotice;
        public Action<int>? onNotice;

        public void Update()
        {
            // An end exactly 24 hours away is still too early; 23.9 passes. There is no lower
            // bound, so the status alone rules out an event whose end has gone by.
            if (isPublishedNotice || !IsFinishedQuestTutorial
                || eventData is not { EventStatus: EventStatus.Release } running || HoursUntil(running.Data.End) >= LastHours)
            {
                return;
            }

            // An event with no master data or no type is announced like the listed types.
            if ((EventType?)running.MasterData?.type is null or EventType.Normal or EventType.CharacterBirthDay or EventType.BirthDay or EventType.BoxGacha)
            {
                onNotice?.Invoke(running.EventId);
            }

            isPublishedNotice = true;
        }
    }

    public sealed class CelebrateBirthdayEventNoticeData
    {
        public CelebrateBirthday.List? celebrateBirthdayData;
        public bool isPublishedNotice;
        public Action<int>? onNotice;

        public void Update()
        {
            // Unlike events, a celebration needs more than 0 hours left: 5 passes, while 0 or -1
            // does not and leaves it unmarked.
            if (isPublishedNotice || !IsFinishedQuestTutorial || celebrateBirthdayData is not { close: not (null or "") } celebration
                || HoursUntil(celebration.Close) is not (> 0 and < LastHours))
            {
                return;
            }

            onNotice?.Invoke(celebration.id);
            isPublishedNotice = true;
        }
    }
}
