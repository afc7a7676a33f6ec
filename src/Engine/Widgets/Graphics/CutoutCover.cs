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

    /// <summary>
    /// How much of the colour of what lies under the sheet, outside its holes, it takes away before it lays its own: 0 leaves it as
    /// it is, 1 draws it in greys, as what is shut looks, whatever look it wears of its own.
    /// </summary>
    public float Greys
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
            {
                CanvasPainter.Reads(this, reads: value > 0);
            }
        }
    }

    protected override void OnEnable() => CanvasPainter.Reads(this, reads: Greys > 0);

    protected override void OnDisable() => CanvasPainter.Reads(this, reads: false);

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

        if (Greys > 0 && color.A > 0)
        {
            TakeColour(canvas, bounds);
        }

        paint.Color = color.ToPainted();
        canvas.DrawRect(bounds, paint);
        canvas.Restore();
    }

    protected internal override bool IsHit(Vector2 point) =>
        base.IsHit(point) && !(HolesPassPresses && OpenHoles().Any(hole => hole.Contains(point)) && (PassesThrough?.Invoke(point) ?? true));

    // A hole shows what lies under it, whether or not presses pass.
    protected internal override bool HidesAt(Vector2 point) => base.IsHit(point) && !OpenHoles().Any(hole => hole.Contains(point));

    /// <summary>Recolours what has been drawn under the sheet in greys, inside the clip that leaves the holes out.</summary>
    private void TakeColour(SKCanvas canvas, SKRect bounds) =>
        BackdropTone.RecolourUnder(canvas, bounds, ColorMatrices.Blend(ColorMatrices.Grayscale, Math.Min(1, Greys)));

    private IEnumerable<Rect> OpenHoles() => Holes
        .Where(hole => hole != null && hole.SceneObject.ActiveInHierarchy)
        .Select(hole => hole.ScreenRect())
        .Select(area => Rect.FromMinMax(RectTransform.ScreenToLocal(area.Min), RectTransform.ScreenToLocal(area.Max)));
}
