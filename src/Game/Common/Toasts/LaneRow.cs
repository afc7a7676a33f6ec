using Common.Modal;

namespace MIRLAK.Common;

/// <summary>
/// A row of a screen that hangs under the header and belongs with it, such as the shop's counters and tabs: while it shows, the toasts'
/// lane begins below it, ahead of every toast whenever it came, so that a toast hides neither the figures that it reports nor the tabs
/// the player goes on to. The row itself never moves.
/// A dialog opened over the screen takes the lane back, for the row lies under its shade and a toast keeps to its corner over the
/// dialog, as it does over the odd jobs' result. A panel of the row's own part of the screen does not, while it stands wholly beside
/// the row, such as the wardrobe's list beside its hint: the frame's parent holds the row too, and the row can still be read.
/// </summary>
public sealed class LaneRow : BehaviourBase
{
    protected override void OnEnable()
    {
        base.OnEnable();
        Keep();
    }

    protected override void OnLateFrame() => Keep();

    protected override void OnDisable()
    {
        base.OnDisable();
        ToastLane.Release(this);
    }

    protected override void OnDestroy()
    {
        ToastLane.Release(this);
        base.OnDestroy();
    }

    private void Keep()
    {
        if (Span() is not { } row || (DialogFrame.Topmost is { } open && !Beside(open, row)))
        {
            ToastLane.Release(this);
            return;
        }

        ToastLane.Keep(this, 0, row.Bottom);
    }

    /// <summary>Whether the open frame is a panel of this row's part of the screen that leaves the row clear.</summary>
    private bool Beside(DialogFrame open, (float Bottom, float Left, float Right) row) =>
        open.Transform.Parent is { } panels && Transform.IsChildOf(panels) && !Transform.IsChildOf(open.Transform)
        && open.Span() is { } frame && (frame.Left >= row.Right || frame.Right <= row.Left);

    /// <summary>Where the row stands: its lower edge below the top of the canvas that holds it, and its sides from that canvas's left.</summary>
    private (float Bottom, float Left, float Right)? Span()
    {
        if (Transform is not RectTransform row || row.Parent is not RectTransform screen)
        {
            return null;
        }

        while (screen.SceneObject.GetComponent<Canvas>() is null && screen.Parent is RectTransform outer)
        {
            screen = outer;
        }

        var (low, high) = (screen.InverseTransformPoint(row.TransformPoint(new Vector3(row.Rect.XMin, row.Rect.YMin, 0))),
            screen.InverseTransformPoint(row.TransformPoint(new Vector3(row.Rect.XMax, row.Rect.YMax, 0))));
        return (screen.Rect.YMax - low.Y, MathF.Min(low.X, high.X) - screen.Rect.XMin, MathF.Max(low.X, high.X) - screen.Rect.XMin);
    }
}
