/*
 * Adds swipe detection to a scroll view. OnPotentialDrag clears the remembered direction, OnDrag
 * scrolls and asks SwipeProc for a direction, and the first one found goes to OnSwipe and blocks
 * further dragging until the next press.
 */
namespace MIRLAK.Common;

/// <summary>A scroll view that also reports a sideways swipe, once a drag. The rest of that drag no longer scrolls.</summary>
public class SwipeScrollRect : ScrollView
{
    private SwipeDir swipeDir;

    public enum SwipeDir
    {
        None,
        Left,
        Right,
    }

    public Action<SwipeDir>? OnSwipe { get; set; }

    public static SwipeDir SwipeProc(PointerEvent pointer)
    {
        var delta = pointer.Position - pointer.PressPosition;
        var sideways = Math.Abs(delta.X);
        // The move must be more sideways than upright and exceed a sixteenth of the screen's
        // width: at 1280 pixels, 80 is too short, while 90 across and 20 down counts.
        if (delta.Length() < EventSystem.PixelDragThreshold || sideways <= Math.Abs(delta.Y) || sideways <= SettingValue.swipeJudgmentDistance)
        {
            return SwipeDir.None;
        }

        return delta.X > 0 ? SwipeDir.Right : SwipeDir.Left;
    }

    public override void OnPotentialDrag(PointerEvent pointer)
    {
        base.OnPotentialDrag(pointer);
        swipeDir = SwipeDir.None;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (swipeDir != SwipeDir.None)
        {
            return;
        }

        base.OnDrag(pointer);
        swipeDir = SwipeProc(pointer);
        if (swipeDir != SwipeDir.None)
        {
            OnSwipe?.Invoke(swipeDir);
        }
    }
}
