/*
 * Checks the toast that announces a notice: what it reports to the missions app, how it tells a
 * swipe from a tap, when the bell shows, which room a scheduled room date leads to and where it
 * stands beside a dialog. PlayOpenToast returns an enumerator, and the tests advance it by hand,
 * one MoveNext at a time, to look at a definite stage. Mission news is kept in static members,
 * which Dispose clears.
 */
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.NoticeWid;
using System.Collections;
using System.Numerics;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.SceneMission;

namespace Hexmoor.Game.Tests.Phone;

public sealed class NoticeToastTests : EngineTest
{
    static NoticeToastTests() => Templates.Add("""
        <Template path="Test/NoticeToast" view="NoticeToast" with="ClipPlayer" own="animation dispAreaRect">
          <Shape field="toastInfo buttonNoticeToast" name="Toast" view="NoticeToastButton" with="PushButton DragRelay SwipeEvent" size="560,84">
            <Picture field="iconApp" size="60"/>
            <Label field="textNoitceToast"/>
          </Shape>
          <Clip name="App_Notice_On" length="1" target="Toast" dy="0 10"/>
        </Template>
        """);

    /// <summary>
    /// The {0} is the width of the dialog frame, filled in by the placement test. The frame keeps
    /// 28 from the right edge of a screen 1334 wide.
    /// </summary>
    private const string Screen = """
        <Template path="Test/NoticeScreen" with="Canvas" size="1334,750">
          <Use template="Test/NoticeToast" name="Notice" top="96" height="84"/>
          <Paper name="Frame" with="DialogFrame" right="28" top="104" bottom="28" width="{0}"/>
        </Template>
        """;

    public override void Dispose()
    {
        MissionApiManager.noticeStartMissions.Clear();
        MissionApiManager.IsNoticeMissionClear = false;
        base.Dispose();
    }

    /// <summary>
    /// Only a Cms toast with target type 5 and an option other than 0 announces a mission, here 42.
    /// With option 0 or target type 1 nothing is added. A Mission toast adds nothing to the list
    /// but sets the cleared flag.
    /// </summary>
    [Theory]
    [InlineData(ToastType.Cms, 5, 42, new[] { 42 }, false)]
    [InlineData(ToastType.Cms, 5, 0, new int[0], false)]
    [InlineData(ToastType.Cms, 1, 42, new int[0], false)]
    [InlineData(ToastType.Mission, 0, 0, new int[0], true)]
    public void AToastOfAMissionLeavesWordForTheMissionsApp(ToastType kind, int targetType, int optionId, int[] announced, bool cleared)
    {
        var toast = Templates.Instantiate<NoticeToast>("Test/NoticeToast");

        // One MoveNext runs the method up to its first yield, so the word for the missions app
        // must be left before the toast starts to wait.
        toast.PlayOpenToast(new ToastInfo(0, 0, SceneId.Max) { toast_type = kind, targetType = targetType, optionId = optionId }).MoveNext();

        Assert.Equal(announced, MissionApiManager.noticeStartMissions);
        Assert.Equal(cleared, MissionApiManager.IsNoticeMissionClear);
    }
    /// <summary>
    /// The cases are built from the settings, one unit to either side of each limit, so they follow
    /// when a limit changes. The diagonal case works out its own answer, since its length is taken
    /// from the sideways limit but judged by the vertical one.
    /// </summary>
    public static TheoryData<float, float, bool> Drags => new()
    {
        // Sideways, judged on the screen's width; up or down, on its height. Forty-five degrees counts as vertical.
        { SettingValue.swipeJudgmentDistance + 1, 0, true },
        { -(SettingValue.swipeJudgmentDistance + 1), 0, true },
        { SettingValue.swipeJudgmentDistance - 1, 0, false },
        { 0, SettingValue.swipeVerticalJudgmentDistanceVertical + 1, true },
        { 0, -(SettingValue.swipeVerticalJudgmentDistanceVertical - 1), false },
        { SettingValue.swipeJudgmentDistance + 1, SettingValue.swipeJudgmentDistance + 1, SettingValue.swipeJudgmentDistance + 1 > SettingValue.swipeVerticalJudgmentDistanceVertical },
        { 1, 1, false },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void ADragThatWentFarEnoughIsNoTap(float x, float y, bool swiped) => Assert.Equal(swiped, NoticeToastButton.IsSwipe(new Vector2(x, y)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBellIsInSightWhileAToastPlaysAndAsSetAfter(bool enabled)
    {
        var toast = Templates.Instantiate<NoticeToast>("Test/NoticeToast");
        var bell = new SceneObject("Bell").AddComponent<Image>();
        toast.EnableNoticeButton = enabled;
        toast.SetNoticeIcon(bell);

        var life = toast.PlayOpenToast(new ToastInfo(0, 0, SceneId.Max) { message = "Doors open" });
        // The outer enumerator yields an inner one as its Current. Nothing else runs them here, so
        // both are advanced by hand to bring the toast into play.
        life.MoveNext();
        ((IEnumerator)life.Current).MoveNext();
        Assert.True(bell.Enabled);
        // Switching the bell off during the toast must not hide it yet; the setting takes effect
        // when the toast is over.
        toast.EnableNoticeButton = false;
        Assert.True(bell.Enabled);

        toast.EnableNoticeButton = enabled;
        // Stopping the clip ends the wait, so the next MoveNext finishes the toast and returns
        // false, and the bell then takes its set state.
        toast.GetComponent<ClipPlayer>()!.Stop();
        Assert.False(life.MoveNext());
        Assert.Equal(enabled, bell.Enabled);
    }

    /// <summary>
    /// The cases stand on both sides of each change: 5:59 and 18:00 lead to the evening room, 6:00
    /// and 17:59 to the day room.
    /// </summary>
    [Theory]
    [InlineData(5, 59, SceneId.room000_01)]
    [InlineData(6, 0, SceneId.room000_00)]
    [InlineData(17, 59, SceneId.room000_00)]
    [InlineData(18, 0, SceneId.room000_01)]
    public void AScheduledRoomDateNoticeLeadsToTheEveningRoomFromSixInTheEveningUntilSixInTheMorning(int hour, int minute, SceneId room)
    {
        // The hour is meant as local time and converted to UTC, so the cases hold in whatever time
        // zone the tests run.
        var utc = new DateTime(2026, 6, 10, hour, minute, 0, DateTimeKind.Local).ToUniversalTime();
        // The device clock is put at the epoch, so the hour under test can only come from the
        // server time set next.
        Clock.Drive(DateTimeOffset.UnixEpoch);
        GameTimer.SettingServerBaseTime($"{utc:yyyy-MM-dd HH:mm:ss} +00:00");

        var notice = ToastInfo.CreateInCmsNoticeInfo(new MIRLAK.Network.Response.ToastSchedule.List { id = 4, target_type = 10 }, false);

        Assert.Equal(room, notice?.scene_id);
        // The room alone is not enough: the map's time type has to agree with it, 1 in the evening
        // and 0 by day.
        Assert.Equal(room == SceneId.room000_01 ? 1 : 0, RoomDate.Map.RoomDateMapMain.timeType);
    }

    /// <summary>
    /// A frame 560 wide begins at 1334 - 28 - 560 = 746, right of the middle at 667, so the toast
    /// is centred in the free part at 746 / 2 = 373. One 900 wide begins at 406 and crosses the
    /// middle, so the toast stays centred at 667 and moves up or down instead.
    /// </summary>
    [Theory]
    [InlineData(560, 373)]
    [InlineData(900, 667)]
    public void ANoticeStandsBesideAFrameThatKeepsToOneHalfAndOtherwiseAboveOrBelowIt(float frameWidth, float middle)
    {
        // The width becomes part of the path, so each case has a template of its own.
        Templates.Add(string.Format(Screen, frameWidth).Replace("Test/NoticeScreen", $"Test/NoticeScreen{frameWidth}"));
        var screen = Templates.Instantiate<RectTransform>($"Test/NoticeScreen{frameWidth}");
        var toast = screen.GetComponentInChildren<NoticeToast>()!;
        var panel = (RectTransform)toast.Transform.FindDeep("Toast")!;
        // The height at rest is read before the toast plays, because playing may move the panel.
        var restTop = Top(panel);

        toast.PlayOpenToast(new ToastInfo(0, 0, SceneId.Max) { message = "Doors open" }).MoveNext();
        FrameLoop.Step();

        // Subtracting the screen's left edge gives a distance from that edge, whatever pivot the
        // screen has.
        var centre = screen.InverseTransformPoint(panel.TransformPoint(Vector3.Zero)).X - screen.Rect.XMin;
        Assert.Equal(middle, centre, 1);
        // Beside a narrow frame the height must stay as it was; with a wide one it must have
        // changed.
        Assert.Equal(frameWidth < 667, Top(panel) == restTop);

        // Gives the distance from the screen's top edge down to the top of the panel, measured in
        // the screen's own space so that scaling on the way does not matter.
        float Top(RectTransform of) => screen.Rect.YMax - screen.InverseTransformPoint(of.TransformPoint(new Vector3(0, of.Rect.YMax, 0))).Y;
    }
}
