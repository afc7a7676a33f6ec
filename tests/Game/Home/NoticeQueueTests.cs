/*
 * Follows notices through the queue: registering puts them among the reservations, QueueDue moves
 * those whose time has come to the waiting toasts, and TakeNext hands out the first. Times are
 * minutes from a fixed noon that the tests pass in themselves. The test framework builds a new
 * instance for each test, so each starts with an empty queue.
 */
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace Hexmoor.Game.Tests.Records;

public sealed class NoticeQueueTests
{
    private static readonly DateTime Noon = new(2026, 6, 10, 12, 0, 0, DateTimeKind.Utc);

    private readonly NoticeQueue queue = new();

    [Fact]
    public void A_newer_notice_takes_the_place_of_its_reservation_and_no_other()
    {
        queue.RegistReserveNoticeInfo(Notice(ToastType.Cms, 7, minutes: 3));
        queue.RegistReserveNoticeInfo(Notice(ToastType.Job, 0, minutes: 4));
        queue.RegistReserveNoticeInfo(Notice(ToastType.CelebrateEventLast, 7, minutes: 5));
        queue.RegistReserveNoticeInfo(Notice(ToastType.Job, 0, minutes: 9));

        // A reservation is known by type and id together: the later Job replaces the earlier in
        // its old position, while the two notices that share id 7 both stay.
        Assert.Equal(
            [(ToastType.Cms, 3), (ToastType.Job, 9), (ToastType.CelebrateEventLast, 5)],
            queue.noticeReserveInfos.Select(info => (info.toast_type, (int)(info.noticeTime - Noon).TotalMinutes)));
    }

    [Fact]
    public void A_notice_already_due_or_on_screen_is_not_told_twice()
    {
        queue.RegistReserveNoticeInfo(Notice(ToastType.Job, 0, minutes: -1));
        queue.QueueDue(Noon);
        queue.currentToastInfo = Notice(ToastType.Chapter, 0, minutes: -2);

        queue.RegistReserveNoticeInfo(Notice(ToastType.Job, 0, minutes: 0));
        queue.RegistReserveNoticeInfo(Notice(ToastType.Chapter, 0, minutes: 0));

        Assert.Empty(queue.noticeReserveInfos);
        Assert.True(queue.IsRegisteredNoticeToast(ToastType.Job, 0));
        // The lookup finds the Job waiting to be shown but not the Chapter on screen, though both
        // block a new reservation.
        Assert.False(queue.IsRegisteredNoticeToast(ToastType.Chapter, 0));
    }

    [Fact]
    public void Notices_come_due_oldest_first_and_one_that_expired_while_it_waited_is_dropped()
    {
        queue.RegistReserveNoticeInfo(Notice(ToastType.Job, 0, minutes: 5));
        queue.RegistReserveNoticeInfo(Notice(ToastType.Mission, 0, minutes: -1));
        queue.RegistReserveNoticeInfo(Notice(ToastType.Chapter, 0, minutes: -90));
        queue.RegistReserveNoticeInfo(Notice(ToastType.Card, 0, minutes: -2));

        queue.QueueDue(Noon);

        // Chapter expired at minute -30, so it never reaches the toasts; Card, due at -2, goes
        // ahead of Mission at -1 despite being registered later.
        Assert.Equal([ToastType.Card, ToastType.Mission], queue.noticeToasts.Select(info => info.toast_type));
        Assert.Equal([ToastType.Job], queue.noticeReserveInfos.Select(info => info.toast_type));
        Assert.Equal(ToastType.Card, queue.TakeNext()?.toast_type);
        // Mission's time ends at exactly minute 59 (-1 + 60), so a notice counts as expired at its
        // very delete time.
        queue.DropExpired(Noon.AddMinutes(59));
        Assert.Empty(queue.noticeToasts);
    }

    private static ToastInfo Notice(ToastType type, int id, int minutes) =>
        new(0, 0, SceneId.Max) { toast_type = type, toast_id = id, noticeTime = Noon.AddMinutes(minutes), deleteTime = Noon.AddMinutes(minutes + 60) };
}
