using Common.Modal;

namespace MIRLAK.Common;

/// <summary>
/// A figure of a screen that stands at one side of the toasts' lane and belongs with the screen rather than the header, such as the
/// home's clock: a notice toast that would stand over it drops in below it instead, as a phone's notices stand under its clock, while
/// toasts elsewhere in the lane keep their place. While a dialog is open over the screen it holds nothing back.
/// </summary>
public sealed class LaneAside : BehaviourBase
{
    private static readonly List<LaneAside> shown = [];

    static LaneAside() => FrameLoop.Resetting += shown.Clear;

    /// <summary>
    /// How far a panel whose band would start at top and take height, between those sides (counted from the top and the left of the
    /// screen), must stand lower to keep clear below every figure that it would meet.
    /// </summary>
    public static float Below(float top, float height, float left, float right)
    {
        if (DialogFrame.Topmost is not null)
        {
            return 0;
        }

        var drop = 0f;
        foreach (var aside in shown)
        {
            if (aside.Span() is { } span && span.Left < right && span.Right > left && span.Top < top + drop + height
                && span.Bottom > top + drop)
            {
                drop = span.Bottom + ToastLane.Gap - top;
            }
        }

        return drop;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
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

    /// <summary>Where the figure stands, counted from the top and the left of the canvas that holds it.</summary>
    private (float Left, float Right, float Top, float Bottom)? Span()
    {
        if (Transform is not RectTransform figure || figure.Parent is not RectTransform screen)
        {
            return null;
        }

        while (screen.SceneObject.GetComponent<Canvas>() is null && screen.Parent is RectTransform outer)
        {
            screen = outer;
        }

        var low = screen.InverseTransformPoint(figure.TransformPoint(new Vector3(figure.Rect.XMin, figure.Rect.YMin, 0)));
        var high = screen.InverseTransformPoint(figure.TransformPoint(new Vector3(figure.Rect.XMax, figure.Rect.YMax, 0)));
        return (low.X - screen.Rect.XMin, high.X - screen.Rect.XMin, screen.Rect.YMax - high.Y, screen.Rect.YMax - low.Y);
    }
}
