using EngineUtil;
using MIRLAK.App;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneHome.UI.NoticeWid;

/// <summary>The face of a row, which slides sideways under the pointer. A drag up or down is handed to the list.</summary>
public sealed class NoticeMenu : UIBase, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float moveMenuRimitX = 136;
    private const float SidewaysFromDegrees = 35;
    private const float SlideBackRate = 20;

    [Bound] private PushButton btnNotice = null!;
    [Bound] private Label textAppName = null!;
    [Bound] private Label textNotice = null!;
    [Bound] private RawImage appIcon = null!;
    [Bound] private Label textNoticeTime = null!;

    private Action? endDragAction;
    private bool isSliding;

    /// <summary>How far the face has been slid to the right.</summary>
    public float Offset { get => Transform.LocalPosition.X; private set => Transform.LocalPosition = Transform.LocalPosition with { X = value }; }

    /// <summary>It stays aside, and takes no taps.</summary>
    public bool IsHeldOpen { get; set; }

    private ScrollView? List => GetComponentInParent<ScrollView>();

    public static string AgeText(DateTime noticeTime, DateTime now)
    {
        var (age, local) = (now - noticeTime, noticeTime.ToLocalTime());
        var day = local.Date == now.ToLocalTime().Date.AddDays(-1) ? "NOTICE_UPDATETIME_YESTERDAY" : $"NOTICE_DAY_OF_WEEK_{local.DayOfWeek.ToString().ToUpperInvariant()}";
        return age.TotalHours < 1 ? LocalizeManager.FormatPlural("NOTICE_UPDATETIME_1", (int)age.TotalMinutes)
            : age.TotalDays < 1 ? LocalizeManager.FormatPlural("NOTICE_UPDATETIME_2", (int)age.TotalHours)
            : string.Format(LocalizeManager.Get(day) + LocalizeManager.Get("NOTICE_UPDATETIME_TIME"), local.Hour, local.Minute);
    }

    public void Initialize(ToastInfo info, Action pressBtnAction, Action onEndDrag)
    {
        textAppName.Text = AppIconCreator.GetAppNameText(info.app_type, info.optionId);
        textNoticeTime.Text = AgeText(info.noticeTime, GameTimer.Now);
        textNotice.Text = info.message;
        GeneralImageManager.Load(info.IconPath, appIcon);
        endDragAction = onEndDrag;
        SetButtonListener(btnNotice, () =>
        {
            if (!IsHeldOpen && !isSliding)
            {
                pressBtnAction();
            }
        });
    }

    public void OnPointerDown(PointerEvent pointer) => SePlayer.PlaySE(SeId.Tap);

    public void OnBeginDrag(PointerEvent pointer)
    {
        var travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        isSliding = float.RadiansToDegrees(MathF.Atan2(travel.X, travel.Y)) > SidewaysFromDegrees;
        (isSliding ? null : List)?.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        Offset = isSliding ? Math.Clamp(Offset + pointer.Delta.X, -moveMenuRimitX, moveMenuRimitX) : Offset;
        (isSliding ? null : List)?.OnDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        (isSliding ? null : List)?.OnEndDrag(pointer);
        isSliding = false;
        endDragAction?.Invoke();
    }

    protected override void OnFrame()
    {
        if (!isSliding && !IsHeldOpen && Offset != 0)
        {
            Offset = float.Lerp(Offset, 0, Math.Clamp(Time.Delta * SlideBackRate, 0, 1));
        }
    }
}
