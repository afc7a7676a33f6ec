using MIRLAK.Common;

namespace Rediruv;

/// <summary>Turns a drag into at most one swipe, and passes a tap on when there was none.</summary>
public class SwipeEvent : UIBase
{
    /// <summary>Without one, the host calls the handlers itself.</summary>
    [Bound] private DragRelay? m_eventTrigger;

    private bool m_isChecked;

    public enum EMoveDirection
    {
        eLeft = 0,
        eRight = 1,
        eUp = 2,
        eDown = 3,
    }

    public Action<EMoveDirection>? OnMoveEvent { get; set; }

    public Action<PointerEvent>? OnClickEvent { get; set; }

    /// <summary>The swipe that a drag amounts to so far, judged on its whole way since the press. The diagonal counts as vertical.</summary>
    public static EMoveDirection? Judge(PointerEvent pointer)
    {
        var way = pointer.Position - pointer.PressPosition;
        if (way.Length() < EventSystem.PixelDragThreshold)
        {
            return null;
        }

        if (Math.Abs(way.X) > Math.Abs(way.Y))
        {
            return Math.Abs(way.X) <= SettingValue.swipeJudgmentDistance ? null : way.X > 0 ? EMoveDirection.eRight : EMoveDirection.eLeft;
        }

        return Math.Abs(way.Y) <= SettingValue.swipeVerticalJudgmentDistanceVertical ? null : way.Y > 0 ? EMoveDirection.eUp : EMoveDirection.eDown;
    }

    public void OnBeginDrag(PointerEvent pointer) => m_isChecked = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (!m_isChecked && OnMoveEvent is not null && Judge(pointer) is { } direction)
        {
            OnMoveEvent(direction);
            m_isChecked = true;
        }
    }

    public void OnEndDrag(PointerEvent pointer) => m_isChecked = false;

    /// <summary>A gesture's click comes before its end of drag, so one that swiped is no tap.</summary>
    public void OnClick(PointerEvent pointer)
    {
        if (!m_isChecked)
        {
            OnClickEvent?.Invoke(pointer);
        }
    }

    protected override void OnCreate()
    {
        if (m_eventTrigger == null)
        {
            return;
        }

        var presses = m_eventTrigger.SceneObject.GetOrAddComponent<PointerRelay>();
        presses.Clicked = OnClick;

        // A swipe that hid its window or switched input off never got its end of drag, and would swallow the next tap.
        presses.Pressed += _ => m_isChecked = false;
        m_eventTrigger.Began = OnBeginDrag;
        m_eventTrigger.Moved = OnDrag;
        m_eventTrigger.Ended = OnEndDrag;
    }
}
