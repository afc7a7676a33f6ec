/*
 * Turns pointer and drag events on its object into callbacks for a swipe, a tap or a long press.
 * OnCreate hooks the handlers to two relays, and OnFrame times a press that is held. A reported
 * swipe or long press is noted in onTriggeredEvents, so that the click ending the same press is
 * not taken for a tap as well.
 */
using Rediruv;

namespace MIRLAK.SceneHome.UI;

/// <summary>Tells apart the three things that a press on its object can be: a swipe, a tap and a long press.</summary>
public sealed class HomeSwipeEvent : Behaviour
{
    public float LongPressTime = 0.5f;

    private readonly HashSet<TriggerEventType> onTriggeredEvents = [];

    private PointerRelay? eventTrigger;
    private DragRelay? dragTrigger;
    /// <summary>
    /// True once the current drag has reported its direction, so that one drag gives one swipe
    /// however far it goes on.
    /// </summary>
    private bool m_isChecked;
    private bool isPointerDown;
    private bool longPressed;
    private float longPressedTimer;

    public enum EMoveDirection
    {
        eLeft = 0,
        eRight = 1,
        eUp = 2,
        eDown = 3,
    }

    private enum TriggerEventType
    {
        Drag = 0,
        Click = 1,
        LongTap = 2,
    }

    public bool EnableSwipe { get; set; } = true;

    public Action<EMoveDirection>? OnMoveEvent { get; set; }

    public Action<PointerEvent>? OnClicked { get; set; }

    public Action? OnLongPressed { get; set; }

    protected override void OnCreate()
    {
        eventTrigger = SceneObject.GetOrAddComponent<PointerRelay>();
        eventTrigger.Pressed += OnPointerDown;
        eventTrigger.Released += OnPointerUp;
        eventTrigger.Clicked += OnClick;

        dragTrigger = SceneObject.GetOrAddComponent<DragRelay>();
        // Clearing isPointerDown stops the timer in OnFrame, so a press that turns into a drag no
        // longer grows into a long press.
        dragTrigger.Began += _ => m_isChecked = isPointerDown = false;
        dragTrigger.Moved += OnDrag;
        dragTrigger.Ended += _ => m_isChecked = false;
    }

    protected override void OnFrame()
    {
        if (!isPointerDown)
        {
            return;
        }

        longPressedTimer += Time.Delta;
        // longPressed limits this to once per press. With frames of 0.2 s the third brings the
        // timer to 0.6, past the default 0.5, and fires; the fourth does not.
        if (!longPressed && longPressedTimer >= LongPressTime)
        {
            OnLongPressed?.Invoke();
            longPressed = true;
            AddOnTriggerEventType(TriggerEventType.LongTap);
        }
    }

    protected override void OnDestroy()
    {
        Destroy(eventTrigger);
        Destroy(dragTrigger);
    }

    private void AddOnTriggerEventType(TriggerEventType type) => onTriggeredEvents.Add(type);

    private void OnPointerDown(PointerEvent pointer)
    {
        // A swipe that ended over another object got no click, and must not swallow the next tap.
        onTriggeredEvents.Clear();
        (isPointerDown, longPressed, longPressedTimer) = (true, false, 0);
    }

    private void OnPointerUp(PointerEvent pointer) => (isPointerDown, longPressed, longPressedTimer) = (false, false, 0);

    private void OnDrag(PointerEvent pointer)
    {
        // Runs on each move until Judge gives a direction. A drag with swiping off or without a
        // listener is not noted, so a click after it still counts as a tap.
        if (m_isChecked || !EnableSwipe || OnMoveEvent is null || SwipeEvent.Judge(pointer) is not { } direction)
        {
            return;
        }

        // The cast goes by number, so EMoveDirection must keep the same numbering as the direction
        // that Judge returns.
        OnMoveEvent((EMoveDirection)direction);
        m_isChecked = true;
        AddOnTriggerEventType(TriggerEventType.Drag);
    }

    private void OnClick(PointerEvent pointer)
    {
        // Anything noted since the press means that this click only ends a swipe or a long press.
        if (onTriggeredEvents.Count == 0)
        {
            OnClicked?.Invoke(pointer);
        }

        onTriggeredEvents.Clear();
    }
}
