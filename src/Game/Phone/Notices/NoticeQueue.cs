namespace MIRLAK.SceneHome.UI.NoticeWid;

/// <summary>The notices that have yet to be shown as toasts, and the one on screen.</summary>
public sealed class NoticeQueue
{
    private readonly List<ToastInfo> noticeReserveInfos = [];
    private readonly List<ToastInfo> noticeToasts = [];

    public ToastInfo? Current { get; set; }

    public bool IsRegistered(ToastInfo info) => noticeReserveInfos.Exists(info.IsSameNotice) || noticeToasts.Exists(info.IsSameNotice);

    /// <summary>A newer notice replaces the reservation of the same kind and id. One that is already due or showing is not said twice.</summary>
    public void Reserve(ToastInfo info)
    {
        if (!info.IsSameNotice(Current) && !noticeToasts.Exists(info.IsSameNotice))
        {
            noticeReserveInfos.RemoveAll(info.IsSameNotice);
            noticeReserveInfos.Add(info);
        }
    }

    /// <summary>The oldest notice that is due and has not expired.</summary>
    public ToastInfo? TakeDue(DateTime now)
    {
        for (var index = noticeReserveInfos.Count - 1; index >= 0; index--)
        {
            if (noticeReserveInfos[index].noticeTime <= now)
            {
                noticeToasts.Insert(0, noticeReserveInfos[index]);
                noticeReserveInfos.RemoveAt(index);
            }
        }

        return noticeToasts.Count == 0 ? null : TakeOldest(now);
    }

    public void Withdraw(ToastInfo info) => noticeToasts.RemoveAll(info.IsSameNotice);

    public void Clear()
    {
        noticeToasts.Clear();
        noticeReserveInfos.Clear();
    }

    private ToastInfo? TakeOldest(DateTime now)
    {
        noticeToasts.RemoveAll(info => info.deleteTime <= now);
        var oldest = noticeToasts.MinBy(info => info.noticeTime);
        noticeToasts.Remove(oldest!);
        return oldest;
    }
}
