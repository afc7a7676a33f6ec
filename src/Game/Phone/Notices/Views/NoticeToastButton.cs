using MIRLAK.Common;
using Rediruv;

namespace MIRLAK.SceneHome.UI.NoticeWid;

/// <summary>The toast's tap and swipe area. A swipe up puts the toast away; a drag that went far enough either way is no tap.</summary>
public sealed class NoticeToastButton : UIBase
{
    /// <summary>How far a finger may stray before a drag is looked at.</summary>
    public const float SwipeDragLen = 5;

    [Bound] private PushButton buttonToast = null!;
    [Bound] private DragRelay eventTrigger = null!;
    [Bound] private SwipeEvent swipeEvent = null!;

    private bool m_isChecked;

    /// <summary>Off until a toast opens, and off again once it closes.</summary>
    public bool ToastInteractable { get => buttonToast.Interactable; set => buttonToast.Interactable = value; }

    public Action? buttonAction { get; set; }

    public Action? closeToastAction { get; set; }

    /// <summary>Whether a drag this far from its press has been a swipe rather than the start of a tap.</summary>
    public static bool IsSwipe(Vector2 way)
    {
        if (way.Length() < EventSystem.PixelDragThreshold)
        {
            return false;
        }

        var angle = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(way), Vector2.UnitY), -1, 1)));
        return angle is > 45 and < 135 ? Math.Abs(way.X) > SettingValue.swipeJudgmentDistance : Math.Abs(way.Y) > SettingValue.swipeVerticalJudgmentDistanceVertical;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        eventTrigger.Began = OnBeginDrag;
        eventTrigger.Moved = OnDrag;
        eventTrigger.Ended = OnEndDrag;
        SetButtonListener(buttonToast, OnClick);
        swipeEvent.OnMoveEvent = direction =>
        {
            if (direction == SwipeEvent.EMoveDirection.eUp)
            {
                closeToastAction?.Invoke();
            }
        };
    }

    private void OnBeginDrag(PointerEvent pointer)
    {
        m_isChecked = false;
        swipeEvent.OnBeginDrag(pointer);
    }

    private void OnDrag(PointerEvent pointer)
    {
        swipeEvent.OnDrag(pointer);
        m_isChecked |= IsSwipe(pointer.Position - pointer.PressPosition);
    }

    private void OnEndDrag(PointerEvent pointer)
    {
        m_isChecked = false;
        swipeEvent.OnEndDrag(pointer);
    }

    private void OnClick()
    {
        if (!m_isChecked)
        {
            buttonAction?.Invoke();
        }
    }
}
