using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The notices and notice schedules of the last home data. The list operations work on the caller's lists, never on the store's.</summary>
public static class ToastDataManager
{
    private const int NoGroup = 0;

    private static List<Toast.List> toastList = [];
    private static List<ToastSchedule.List> toastScheduleList = [];

    public static void SetToast(Toast? toast) => toastList = [.. (toast?.list).Rows()];

    public static void SetToastSchedule(ToastSchedule? schedule) => toastScheduleList = [.. (schedule?.list).Rows()];

    public static Toast.List? GetToast(int type) => toastList.Find(toast => toast.type == type);

    public static Toast.List[] GetToasts() => [.. toastList];

    public static ToastSchedule.List? GetToastSchedule(int id) => toastScheduleList.Find(schedule => schedule.id == id);

    public static ToastSchedule.List[] GetToastSchedules() => [.. toastScheduleList];

    public static bool IsFinishTime(DateTime time1, DateTime time2) => time2 >= time1;

    /// <summary>Drops what has expired or been read. Reading a scheduled notice also reads the earlier ones of its group.</summary>
    public static void RemoveReadedNotice(List<Toast.List> notice_list, List<ToastSchedule.List> schedule_list)
    {
        schedule_list.FindAll(schedule => IsFinishTime(schedule.LimitTime, GameTimer.Now)).ForEach(RemoveWithNotice);

        foreach (var read in notice_list.FindAll(notice => notice.is_valid == 0))
        {
            switch (ScheduleOf(read, schedule_list))
            {
                case { grouping_no: NoGroup } alone:
                    schedule_list.Remove(alone);
                    break;
                case { } member:
                    schedule_list.FindAll(other => other.grouping_no == member.grouping_no && other.NoticeTime <= member.NoticeTime).ForEach(RemoveWithNotice);
                    break;
            }

            notice_list.Remove(read);
        }

        void RemoveWithNotice(ToastSchedule.List schedule)
        {
            schedule_list.Remove(schedule);
            if (notice_list.Find(notice => notice.id == schedule.id) is { } notice)
            {
                notice_list.Remove(notice);
            }
        }
    }

    /// <summary>Oldest first. A scheduled notice whose schedule is gone is left out.</summary>
    public static List<Toast.List> SortNoticeListByNoticeTime(List<Toast.List> notice_list, List<ToastSchedule.List> schedule_list) =>
    [
        .. notice_list
            .Select(notice => (Data: notice, noticeTime: IsScheduled(notice) ? ScheduleOf(notice, schedule_list)?.NoticeTime : notice.SendTime))
            .Where(entry => entry.noticeTime is not null)
            .OrderBy(entry => entry.noticeTime)
            .Select(entry => entry.Data),
    ];

    /// <summary>Of the schedules of a group that are due only the latest stays; the list ends up in order of time.</summary>
    public static List<ToastSchedule.List> RemoveScheduleByGrouping(List<ToastSchedule.List> schedule_list)
    {
        var dueGroups = schedule_list
            .FindAll(schedule => schedule.grouping_no != NoGroup && IsFinishTime(schedule.NoticeTime, GameTimer.Now))
            .GroupBy(schedule => schedule.grouping_no);
        foreach (var group in dueGroups)
        {
            // The group's first schedule survives only when it is strictly the latest.
            var survivor = group.Skip(1).Append(group.First()).MaxBy(schedule => schedule.NoticeTime);
            schedule_list.RemoveAll(schedule => schedule != survivor && group.Contains(schedule));
        }

        schedule_list.Sort((a, b) => a.NoticeTime.CompareTo(b.NoticeTime));
        return schedule_list;
    }

    private static bool IsScheduled(Toast.List notice) => notice.type == (int)ToastType.Cms;

    private static ToastSchedule.List? ScheduleOf(Toast.List notice, List<ToastSchedule.List> schedules) =>
        IsScheduled(notice) ? schedules.Find(schedule => schedule.id == notice.id) : null;
}
