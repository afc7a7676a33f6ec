using MIRLAK.Network;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace Hexmoor.Game.Tests.Records;

public sealed class NoticeQueueTests
{
    private static readonly DateTime Noon = new(2026, 6, 10, 12, 0, 0, DateTimeKind.Utc);

    private readonly NoticeQueue queue = new();

    [Fact]
    public void OnlyTheSameKindAndIdReplaceAReservation()
    {
        queue.Reserve(Notice(ToastType.Cms, 7, minutes: -3));
        queue.Reserve(Notice(ToastType.CelebrateEventLast, 7, minutes: -2));
        queue.Reserve(Notice(ToastType.CelebrateEventLast, 7, minutes: -1));

        Assert.Equal(ToastType.Cms, queue.TakeDue(Noon)?.toast_type);
        Assert.Equal(Noon.AddMinutes(-1), queue.TakeDue(Noon)?.noticeTime);
        Assert.Null(queue.TakeDue(Noon));
    }

    [Fact]
    public void ANoticeWaitsForItsTimeAndIsDroppedAfterItsLimit()
    {
        queue.Reserve(Notice(ToastType.Job, 0, minutes: 5));
        queue.Reserve(Notice(ToastType.Chapter, 0, minutes: -90));

        Assert.Null(queue.TakeDue(Noon));
        Assert.Equal(ToastType.Job, queue.TakeDue(Noon.AddMinutes(5))?.toast_type);
    }

    private static ToastInfo Notice(ToastType type, int id, int minutes) =>
        new(0, 0, SceneId.Max) { toast_type = type, toast_id = id, noticeTime = Noon.AddMinutes(minutes), deleteTime = Noon.AddMinutes(minutes + 60) };
}
