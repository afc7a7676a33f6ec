using Common.Modal;

namespace MIRLAK.Common;

/// <summary>
/// A row of a screen that hangs under the header and belongs with it, such as the shop's counters and tabs: while it shows and no
/// dialog is open over the screen, the toasts' lane begins below it, ahead of every toast whenever it came, so that a toast hides
/// neither the figures that it reports nor the tabs the player goes on to. The row itself never moves.
/// </summary>
public sealed class LaneRow : BehaviourBase
{
    /// <summary>
    /// The row stands beside a panel of its own screen, such as the wardrobe's hint beside its list of costumes: while the frame that
    /// is up lies wholly beside the row, the row still holds the lane (<c>LaneRow.besideFrames="true"</c>).
    /// </summary>
    [Bound] private bool besideFrames;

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
        if (Span() is not { } row || (DialogFrame.Topmost is { } open && !(besideFrames && Beside(open, row))))
        {
            ToastLane.Release(this);
            return;
        }

        ToastLane.Keep(this, 0, row.Bottom);
    }

    private static bool Beside(DialogFrame open, (float Bottom, float Left, float Right) row) =>
        open.Span() is { } frame && (frame.Left >= row.Right || frame.Right <= row.Left);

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
