using MIRLAK.Network;

namespace MIRLAK.SceneHome.UI.NoticeWid;

/// <summary>The notices that have yet to be shown as toasts, and the one on screen.</summary>
public sealed class NoticeQueue
{
    /// <summary>Not yet due, or due while toasts may not show.</summary>
    public readonly List<ToastInfo> noticeReserveInfos = [];

    /// <summary>Due notices waiting for their toast, oldest first.</summary>
    public readonly List<ToastInfo> noticeToasts = [];

    /// <summary>The notice whose toast is on screen.</summary>
    public ToastInfo? currentToastInfo { get; set; }

    public bool IsRegisteredNoticeToast(ToastType type, int toastId) =>
        noticeReserveInfos.Exists(info => IsSame(info, type, toastId)) || noticeToasts.Exists(info => IsSame(info, type, toastId));

    /// <summary>
    /// A newer notice takes the place of the reserved one of the same kind and id. One that is already due or on screen is not told twice.
    /// A scheduled notice and a game's own notice that happen to share a number are different notices, and never replace each other.
    /// </summary>
    public void RegistReserveNoticeInfo(ToastInfo info)
    {
        if (info.IsSameNotice(currentToastInfo) || noticeToasts.Exists(info.IsSameNotice))
        {
            return;
        }

        var index = noticeReserveInfos.FindIndex(info.IsSameNotice);
        if (index >= 0)
        {
            noticeReserveInfos[index] = info;
        }
        else
        {
            noticeReserveInfos.Add(info);
        }
    }

    public void RegistNoticeToastInfo(ToastInfo info)
    {
        noticeToasts.Add(info);

        // A stable sort: notices of the same moment keep the order in which they came.
        var sorted = noticeToasts.OrderBy(queued => queued.noticeTime).ToList();
        noticeToasts.Clear();
        noticeToasts.AddRange(sorted);
    }

    /// <summary>Reservations that have come due join the queue; those that expired while they waited are dropped.</summary>
    public void QueueDue(DateTime now)
    {
        foreach (var info in noticeReserveInfos.FindAll(reserved => reserved.noticeTime <= now))
        {
            if (info.deleteTime > now)
            {
                RegistNoticeToastInfo(info);
            }

            noticeReserveInfos.Remove(info);
        }
    }

    /// <summary>The oldest queued notice, which leaves the queue.</summary>
    public ToastInfo? TakeNext()
    {
        if (noticeToasts.Count == 0)
        {
            return null;
        }

        var info = noticeToasts[0];
        noticeToasts.RemoveAt(0);
        return info;
    }

    public void DropExpired(DateTime now) => noticeToasts.RemoveAll(info => info.deleteTime <= now);

    public void Withdraw(ToastInfo info) => noticeToasts.RemoveAll(info.IsSameNotice);

    public void Clear()
    {
        noticeToasts.Clear();
        noticeReserveInfos.Clear();
    }

    private static bool IsSame(ToastInfo info, ToastType type, int toastId) => info.toast_type == type && info.toast_id == toastId;
}
