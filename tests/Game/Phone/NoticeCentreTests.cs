/*
 * Checks which rows the notice list builds from the toasts sent and their schedules, and what
 * opening a row does to the list. The tests fill ToastDataManager first and then call
 * UpdateNotice, which turns that data into NoticeBar rows under the list's root. The rows are
 * found by type and read in sibling order. The data and the list are static, so Dispose clears
 * both and destroys the singleton, and the next test starts without old rows.
 */
using MIRLAK;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace Hexmoor.Game.Tests.Phone;

public sealed class NoticeCentreTests : EngineTest
{
    /// <summary>
    /// Two templates are registered in one text. The manager makes its rows from the path in
    /// barTemplate, so that path has to match the one given to BarTemplate.
    /// </summary>
    static NoticeCentreTests() => Templates.Add(NoticeBarTests.BarTemplate("Test/NoticeCentreBar") + """
        <Template path="Notice/NoticeWidManager" as="Canvas" view="NoticeWidManager" own="canvas" barTemplate="Test/NoticeCentreBar">
          <Node field="noticeWidAnimation" name="List" with="ClipPlayer">
            <Clip name="Notice_Wid_In" preset="fade-in"/>
            <Clip name="Notice_Wid_Out" preset="fade-out"/>
            <Shape field="noticeWidCloseButton" with="PushButton"/>
            <Node field="noticeBarRoot"/>
            <Label field="textNoticeNone"/>
          </Node>
        </Template>
        """);

    public override void Dispose()
    {
        ToastDataManager.SetToast(null);
        ToastDataManager.SetToastSchedule(null);
        NoticeWidManager.DestroySingleton();
        base.Dispose();
    }

    [Fact]
    public void A_group_of_shown_schedules_keeps_one_row_and_schedules_to_come_or_of_hidden_targets_get_none()
    {
        var now = GameTimer.Now;
        // Schedules 1 and 2 share group 4, so only the later one, 2, keeps a row. Schedule 3 has a
        // target that is not shown, and 5 is still two hours away.
        ToastDataManager.SetToastSchedule(new()
        {
            list =
            [
                Schedule(1, group: 4, target: 1, now.AddHours(-3), "Early draw"),
                Schedule(2, group: 4, target: 1, now.AddHours(-1), "Late draw"),
                Schedule(3, group: 0, target: 6, now.AddHours(-1), "Hidden"),
                Schedule(5, group: 0, target: 2, now.AddHours(2), "Later"),
            ],
        });
        // The Cms toasts refer to the schedules by id. The Job toast has no schedule and still
        // gets its row.
        ToastDataManager.SetToast(new()
        {
            list =
            [
                Sent(ToastType.Cms, 1, now.AddHours(-3)), Sent(ToastType.Cms, 2, now.AddHours(-1)), Sent(ToastType.Cms, 3, now.AddHours(-1)),
                Sent(ToastType.Job, 0, now.AddHours(-2)),
            ],
        });

        // The second update must arrive at the same rows as the first and not add them again.
        NoticeWidManager.UpdateNotice();
        NoticeWidManager.UpdateNotice();
        FrameLoop.Step();

        // The list has not been opened, so inactive rows have to be included in the search.
        var rows = EngineObject.FindObjectsOfType<NoticeBar>(includeInactive: true);
        // Newest comes first: schedule 2 was sent one hour ago and the job notice two hours ago.
        Assert.Equal(
            [(ToastType.Cms, 2), (ToastType.Job, 0)],
            rows.OrderBy(row => row.Transform.GetSiblingIndex()).Select(row => (row.noticeInfo.toast_type, row.noticeInfo.toast_id)));
    }

    [Fact]
    public void Rebuilt_rows_of_two_celebrations_each_keep_their_own_celebration()
    {
        var now = GameTimer.Now;
        SaveData.Instance.noticeMng = new();
        // Only celebration 8 is already recorded in the save data, so the update meets one known
        // notice and one new one. Each row must end with its own id in optionId: 8 for 8 and 3 for
        // 3.
        SaveData.Instance.noticeMng.Add((int)ToastType.CelebrateEventLast, 8, 0);
        ToastDataManager.SetToast(new()
        {
            list = [Sent(ToastType.CelebrateEventLast, 3, now.AddHours(-2)), Sent(ToastType.CelebrateEventLast, 8, now.AddHours(-1))],
        });

        NoticeWidManager.UpdateNotice();
        FrameLoop.Step();

        var rows = EngineObject.FindObjectsOfType<NoticeBar>(includeInactive: true);
        Assert.Equal(
            [(8, 8), (3, 3)],
            rows.OrderBy(row => row.Transform.GetSiblingIndex()).Select(row => (row.noticeInfo.toast_id, row.noticeInfo.optionId)));
    }

    // A row opened once the list is down, or while it is still coming down: either way the list goes, and its back action with it.
    [Theory]
    [InlineData(60)]
    [InlineData(2)]
    public void OpeningARowLeavesTheListsBackActionOffTheBackKey(int framesOpening)
    {
        // Back actions left by anything earlier are removed, so the check at the end concerns only
        // this list.
        BackButtonManager.AllDeleteBackAction();
        ToastDataManager.SetToast(new() { list = [Sent(ToastType.Job, 0, GameTimer.Now.AddHours(-1))] });
        NoticeWidManager.UpdateNotice();
        NoticeWidManager.OpenList(null);
        // Sixty frames let the opening finish; two leave the list still on its way down when the
        // row is opened.
        Steps(framesOpening);
        var row = EngineObject.FindObjectOfType<NoticeBar>()!;

        // The row's action is called directly, as a tap on it would do, and the frames after it
        // let the list close.
        row.PlaySceneAction!(row);
        Steps(60);

        // The app that the row opened may push its own way back (it does once the opening is over); the list's must be gone.
        Assert.False(NoticeWidManager.IsOpen);
        // A delegate's Target is the object its method is bound to, so this finds back actions
        // belonging to the list whatever method they call, and leaves those of others alone.
        Assert.DoesNotContain(BackButtonManager.backActions, action => action.Target is NoticeWidManager);
    }

    private static void Steps(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            FrameLoop.Step();
        }
    }

    /// <summary>
    /// The limit lies a day after the start, so a schedule from the last few hours has not run out.
    /// </summary>
    private static ToastSchedule.List Schedule(int id, int group, int target, DateTime at, string message) => new()
    {
        id = id,
        grouping_no = group,
        target_type = target,
        message = message,
        NoticeTime = at,
        LimitTime = at.AddDays(1),
    };

    /// <summary>
    /// The notice is marked valid and expires a day after it was sent, so a test that expects no
    /// row has another reason for it.
    /// </summary>
    private static Toast.List Sent(ToastType type, int id, DateTime at) => new()
    {
        type = (int)type,
        id = id,
        is_valid = 1,
        SendTime = at,
        LimitTime = at.AddDays(1),
    };
}
