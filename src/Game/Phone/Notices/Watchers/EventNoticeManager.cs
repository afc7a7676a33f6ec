using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneRerareVeruv;

namespace MIRLAK.Notice;

/// <summary>Watches for events in their last day, and for re-runs that begin.</summary>
public sealed class EventNoticeManager : NoticeWatcher<EventNoticeManager>
{
    private List<EventDataManager.EventData> events = [];
    private CelebrateBirthday? celebrations;

    public static void UpdateEventData(List<EventDataManager.EventData> events) => Instance.events = [.. events];

    public static void UpdateCelebrateBirthdayData(CelebrateBirthday record) => Instance.celebrations = record;

    protected override void Check()
    {
        if (IsInBattle || !IsFinishedQuestTutorial)
        {
            return;
        }

        CheckRevivals();
        foreach (var running in events)
        {
            if ((EventType?)running.MasterData?.type is not (EventType.Other or EventType.EventGroup))
            {
                Publish(ToastType.EventLast, running.EventId, running.EventStatus == EventStatus.Release && IsInLastDay(running.Data.End));
            }
        }

        foreach (var celebration in celebrations?.list ?? [])
        {
            if (celebration is not null)
            {
                Publish(ToastType.CelebrateEventLast, celebration.id, celebration.close != "" && IsInLastDay(celebration.Close));
            }
        }
    }

    private void CheckRevivals()
    {
        var reruns = ResponseCache.EventGetRevivalList?.revival_event.list ?? [];
        if (Array.Exists(reruns, HasBegun))
        {
            var begun = Array.FindAll(reruns, HasBegun);
            Array.ForEach(begun, rerun => rerun!.is_view = 1);
            NoticeWidManager.AddNotice(ToastType.RevivalEvent, 0);
            StartRoutine(RerareVeruvApiManager.viewRevival([.. begun.Select(rerun => rerun.event_id)]));
        }

        static bool HasBegun(RevivalEvent.List? rerun) => rerun is { is_view: 0 } && rerun.RevivalDatetime <= GameTimer.Now;
    }

    private void Publish(ToastType type, int id, bool holds)
    {
        if (Rises((type, id), holds))
        {
            NoticeWidManager.AddNotice(type, id);
        }
    }
}
