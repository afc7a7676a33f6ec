/*
 * Fills a row's face with its notice's app name, age, text and icon, and moves it sideways. The
 * button passes drags to OnDragMenu, which shifts the face within its limits, and passes the
 * release to endDragAction, where NoticeBar decides to open, hold or return the row. NoticeBar
 * also reads MenuPosition each frame to size the side panels. Only one return slide may run at a
 * time, tracked by backDefaultPos.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Localize;

namespace MIRLAK.SceneHome.UI.NoticeWid;

/// <summary>The face of a row, which slides sideways under the finger and back again when let go short of either side.</summary>
public sealed class NoticeMenu : UIBase
{
    /// <summary>
    /// Must stay at or above NoticeBar's ChangeStateDragLen of 128, or no drag could open a row or
    /// bare its delete panel.
    /// </summary>
    private const float moveMenuRimitX = 136;
    /// <summary>
    /// Share of the remaining way covered per second: a frame of 1/60 s covers a third, and one of
    /// 0.05 s or longer all of it.
    /// </summary>
    private const float SlideBackRate = 20;
    private const int NoticeLines = 2;

    /// <summary>
    /// Follows the order of DayOfWeek, where Sunday is 0.
    /// </summary>
    private static readonly string[] WeekKeys =
    [
        "NOTICE_DAY_OF_WEEK_SUNDAY", "NOTICE_DAY_OF_WEEK_MONDAY", "NOTICE_DAY_OF_WEEK_TUESDAY", "NOTICE_DAY_OF_WEEK_WEDNESDAY",
        "NOTICE_DAY_OF_WEEK_THURSDAY", "NOTICE_DAY_OF_WEEK_FRIDAY", "NOTICE_DAY_OF_WEEK_SATURDAY",
    ];

    [Bound] private NoticeMenuButton btnNotice = null!;
    [Bound] private Label textAppName = null!;
    [Bound] private Label textNotice = null!;
    [Bound] private RawImage appIcon = null!;
    [Bound] private Label textNoticeTime = null!;

    /// <summary>
    /// Null while no return slide is running.
    /// </summary>
    private Routine? backDefaultPos;

    public Action<Vector2>? dragAction { get; set; }

    public Action<Vector2>? endDragAction { get; set; }

    public Vector3 MenuPosition => Transform.LocalPosition;

    public bool NoticeBtnInteractable { set => btnNotice.ButtonInteractable = value; }

    public bool IsNoticeBtnInteractable => btnNotice.ButtonInteractable;

    public static string GetWeekStr(int dayOfWeek) => dayOfWeek is >= 0 and < 7 ? LocalizeManager.Get(WeekKeys[dayOfWeek]) : "";

    /// <summary>
    /// The first matching step wins: 45 minutes, then 5 hours even if that was yesterday, then a
    /// day with the clock time. At 30 hours the day may be "yesterday" by local date; otherwise it
    /// is the weekday, however old the notice.
    /// </summary>
    public static string AgeText(DateTime noticeTime, DateTime now)
    {
        var (age, local) = (now - noticeTime, noticeTime.ToLocalTime());
        var day = local.Date == now.ToLocalTime().Date.AddDays(-1) ? LocalizeManager.Get("NOTICE_UPDATETIME_YESTERDAY") : GetWeekStr((int)local.DayOfWeek);
        return age.TotalHours < 1 ? LocalizeManager.FormatPlural("NOTICE_UPDATETIME_1", (int)age.TotalMinutes)
            : age.TotalDays < 1 ? LocalizeManager.FormatPlural("NOTICE_UPDATETIME_2", (int)age.TotalHours)
            : string.Format(day + LocalizeManager.Get("NOTICE_UPDATETIME_TIME"), local.Hour, local.Minute);
    }

    public void Initialize(ToastInfo info, Action pressBtnAction)
    {
        textAppName.Text = AppIconCreator.GetAppNameText(info.app_type, info.optionId);
        textNoticeTime.Text = AgeText(info.noticeTime, GameTimer.Now);
        // Fitted to a width one font size narrower than the label: 570 for a label 600 wide at
        // size 30.
        textNotice.Text = NoticeToast.FitToLines(info.message, textNotice, textNotice.RectTransform.Width - textNotice.FontSize);
        btnNotice.ButtonAction = pressBtnAction;
        appIcon.Texture = null;
        info.LoadIcon(appIcon);
    }

    /// <summary>Stops where the face is, then eases it back to rest.</summary>
    public void BackDefaultPosProc()
    {
        StopBackDefaultPos();
        backDefaultPos = StartRoutine(SlideBack());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnNotice.dragAction = OnDragMenu;
        btnNotice.endDragAction = delta => endDragAction?.Invoke(delta);
    }

    private void OnDragMenu(Vector2 delta)
    {
        // A return slide still running would pull the face away from the finger.
        StopBackDefaultPos();
        var x = Transform.LocalPosition.X + delta.X;
        // Each direction is held to its own limit: from 130, a move of 20 stops at 136.
        Transform.LocalPosition = Transform.LocalPosition with { X = delta.X > 0 ? Math.Min(x, moveMenuRimitX) : Math.Max(x, -moveMenuRimitX) };
        dragAction?.Invoke(delta);
    }

    private void StopBackDefaultPos()
    {
        if (backDefaultPos is not null)
        {
            StopRoutine(backDefaultPos);
            backDefaultPos = null;
        }
    }

    private IEnumerator SlideBack()
    {
        // Only X returns to rest; the row's height and depth stay.
        var target = Transform.LocalPosition with { X = 0 };
        while (Vector3.DistanceSquared(Transform.LocalPosition, target) >= 1e-10f)
        {
            var position = Transform.LocalPosition;
            // The share is capped at 1, so a long frame lands on the target instead of passing it.
            Transform.LocalPosition = position + ((target - position) * Math.Min(Math.Max(Time.Delta * SlideBackRate, 0), 1));
            yield return null;
        }

        // Forgets the finished routine, so that the next drag does not try to stop it.
        backDefaultPos = null;
    }
}
