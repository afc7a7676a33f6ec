using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>A sheet of colour with holes that follow other rectangles, on whatever canvas. Presses fall through the holes.</summary>
public class CutoutCover : Graphic
{
    private static readonly SKPaint paint = new() { IsAntialias = true };

    public List<RectTransform> Holes { get; set; } = [];

    public float HoleRadius { get; set; } = 16;

    // The holes follow rectangles elsewhere.
    protected internal override bool ChangesByItself => true;

    public bool HolesPassPresses { get; set; } = true;

    /// <summary>Whether a press at a point of a hole, in the cover's own space, passes; null lets every press in the holes pass.</summary>
    public Func<Vector2, bool>? PassesThrough { get; set; }

    protected internal override void Paint(SKCanvas canvas, SKRect bounds, Color color)
    {
        canvas.Save();
        foreach (var hole in OpenHoles())
        {
            using var outline = new SKRoundRect(hole.ToPainted(), HoleRadius);
            canvas.ClipRoundRect(outline, SKClipOperation.Difference, antialias: true);
        }

        paint.Color = color.ToPainted();
        canvas.DrawRect(bounds, paint);
        canvas.Restore();
    }

    protected internal override bool IsHit(Vector2 point) =>
        base.IsHit(point) && !(HolesPassPresses && OpenHoles().Any(hole => hole.Contains(point)) && (PassesThrough?.Invoke(point) ?? true));

    // A hole shows what lies under it, whether or not presses pass.
    protected internal override bool HidesAt(Vector2 point) => base.IsHit(point) && !OpenHoles().Any(hole => hole.Contains(point));

    private IEnumerable<Rect> OpenHoles() => Holes
        .Where(hole => hole != null && hole.SceneObject.ActiveInHierarchy)
        .Select(hole => hole.ScreenRect())
        .Select(area => Rect.FromMinMax(RectTransform.ScreenToLocal(area.Min), RectTransform.ScreenToLocal(area.Max)));
}
