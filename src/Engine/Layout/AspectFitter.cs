namespace Hexmoor.Engine;

/// <summary>Keeps its rectangle at a ratio of width to height.</summary>
public sealed class AspectFitter : LayoutController
{
    public AspectMode Mode { get; set => Change(ref field, value); } = AspectMode.FitInParent;

    public float Ratio { get; set => Change(ref field, value); } = 1;

    internal override void Arrange(int axis)
    {
        var rect = RectTransform;
        if (!(Ratio > 0))
        {
            return;
        }

        if (Mode == AspectMode.WidthSetsHeight)
        {
            rect.Height = rect.Width / Ratio;
        }
        else if (Mode == AspectMode.HeightSetsWidth)
        {
            rect.Width = rect.Height * Ratio;
        }
        else if (Transform.Parent?.RectTransform.Rect.Size is { } room)
        {
            // Stretched anchors make every change of the parent's size a change of this one's, which asks for a new fit.
            var width = Mode == AspectMode.FitInParent ? Math.Min(room.X, room.Y * Ratio) : Math.Max(room.X, room.Y * Ratio);
            rect.SetPlacement(Vector2.Zero, Vector2.One, rect.Pivot, Vector2.Zero, new Vector2(width, width / Ratio) - room);
        }
    }
}
