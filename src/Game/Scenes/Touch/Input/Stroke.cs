namespace MIRLAK.SceneTouch;

/// <summary>One press of the pointer, followed until it turns out to be a tap, a rub (there and back again) or neither. Distances are in pixels.</summary>
public sealed class Stroke(Stroke.Point first, Stroke.SwipeInfo swipe)
{
    private const float longPressCheckTime = 0.5f;
    private const float longPressDistance = 15;

    private readonly double touchTimer = first.Time;

    private Point start = first;
    private Vector2 oldTouchPos = first.Position;
    private float touchMovedDistance;
    private bool isAwayedSwipeChecked;
    private bool isOutTouchCollideParts;
    private bool? isLongPress;

    public TouchManager.CharaPartType Part => start.Part;

    /// <returns>Whether the pointer has come back from far enough away.</returns>
    public bool Follow(Point now, bool canSwipe)
    {
        touchMovedDistance += Vector2.Distance(oldTouchPos, now.Position);
        oldTouchPos = now.Position;
        isOutTouchCollideParts |= start.Zone != null && (now.Zone == null || now.Part != start.Part);
        if (now.Time - touchTimer > longPressCheckTime)
        {
            isLongPress ??= touchMovedDistance < longPressDistance;
        }

        // A stroke that begins beside the character starts where it enters a zone.
        if (start.Part == TouchManager.CharaPartType.NONE || !canSwipe)
        {
            start = now.Zone != null ? now : start;
            return false;
        }

        var distance = Vector2.Distance(start.Position, now.Position);
        isAwayedSwipeChecked |= distance > swipe.awaySwipedRange;
        return isAwayedSwipeChecked && distance < swipe.swipeBackEnableRange;
    }

    public bool EndsAsTap(Point end) =>
        touchMovedDistance < swipe.awaySwipedRange && !isOutTouchCollideParts && isLongPress != true && end.Zone != null && end.Zone == start.Zone;

    /// <summary>How far a rub must go, and how near its start it must come back: by default 90 pixels, and back within 65% of that.</summary>
    public sealed record SwipeInfo(float awaySwipedRange = 90, float swipeBackRatio = 0.65f)
    {
        public float swipeBackEnableRange => awaySwipedRange * swipeBackRatio;
    }

    /// <summary>The pointer at one moment, and what lies under it.</summary>
    public readonly record struct Point(Vector2 Position, SceneObject? Zone, TouchManager.CharaPartType Part, double Time);
}
