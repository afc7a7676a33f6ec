using Common.Modal;

namespace MIRLAK.Common;

/// <summary>
/// A control whose answer the player looks for beside it, such as an event page's way to its map at the foot of the screen: while it
/// shows and no dialog lies over its screen, a common toast stands just above it, its end over the control's end on that side of the
/// screen, rather than in the lane under the header, far from the eye that has just pressed it. A panel of the control's own screen,
/// such as the page's hunt panel, is no dialog over it. The spot shown last counts.
/// </summary>
public sealed class ToastSpot : BehaviourBase
{
    private static readonly List<ToastSpot> shown = [];

    /// <summary>
    /// How many bars may stand above the control at once, where the room above it is shorter than the column's usual three, such as
    /// the room between a performer's face and the speech box under it (<c>ToastSpot.most="2"</c>); 0 keeps the usual.
    /// </summary>
    [Bound] private int most;

    /// <summary>How many bars stand at once by this spot.</summary>
    public int Most => most > 0 ? Math.Min(most, ToastCommon.MaxShown) : ToastCommon.MaxShown;

    static ToastSpot() => FrameLoop.Resetting += shown.Clear;

    /// <summary>The spot that the toasts stand by while that frame is the topmost open one; none when the frame lies over it.</summary>
    public static ToastSpot? For(DialogFrame? topmost)
    {
        var spot = shown.FindLast(spot => spot != null && spot.IsActiveAndEnabled);
        return spot is not null && (topmost is null || SameScreen(topmost.Transform, spot.Transform)) ? spot : null;
    }

    /// <summary>
    /// Where the control stands on the screen of the canvas that holds it: its top counted down from the screen's top, and its sides
    /// from the screen's left.
    /// </summary>
    public (float Top, float Left, float Right)? Span()
    {
        if (Transform is not RectTransform control || Screen(Transform) is not RectTransform screen)
        {
            return null;
        }

        var (low, high) = (screen.InverseTransformPoint(control.TransformPoint(new Vector3(control.Rect.XMin, control.Rect.YMin, 0))),
            screen.InverseTransformPoint(control.TransformPoint(new Vector3(control.Rect.XMax, control.Rect.YMax, 0))));
        return (screen.Rect.YMax - MathF.Max(low.Y, high.Y), MathF.Min(low.X, high.X) - screen.Rect.XMin, MathF.Max(low.X, high.X) - screen.Rect.XMin);
    }

    /// <summary>
    /// Where a bubble that wide stands across a screen that wide, as the distance of its middle from the screen's middle: its end over
    /// the control's end on the control's side of the screen, and never nearer the screen's edge than the margin.
    /// </summary>
    public static float Shift(float left, float right, float width, float screen, float margin)
    {
        var middle = (left + right) / 2 >= screen / 2 ? right - (width / 2) : left + (width / 2);
        var (least, most) = (margin + (width / 2), screen - margin - (width / 2));
        return (least <= most ? Math.Clamp(middle, least, most) : screen / 2) - (screen / 2);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        shown.Remove(this);
        shown.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        shown.Remove(this);
    }

    protected override void OnDestroy()
    {
        shown.Remove(this);
        base.OnDestroy();
    }

    private static bool SameScreen(Transform one, Transform other) => Screen(one) is { } screen && Screen(other) == screen;

    /// <summary>The outermost canvas that holds the object: its screen.</summary>
    private static RectTransform? Screen(Transform at)
    {
        RectTransform? screen = null;
        for (var node = at; node is not null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<Canvas>() is not null && node is RectTransform rect)
            {
                screen = rect;
            }
        }

        return screen;
    }
}
