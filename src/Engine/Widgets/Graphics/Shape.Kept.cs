using SkiaSharp;

namespace Hexmoor.Engine;

public partial class Shape
{
    // Past this many pixels a drawn outline is painted as it is, as a picture of it would cost more than it saves.
    private const int LargestKeptOutline = 1 << 20;

    private const float ScaleGrain = 4096;

    private static readonly SKSamplingOptions outlineSampling = new(SKFilterMode.Linear);
    private static readonly SKPaint recolouring = new();

    private KeptOutline? keptOutline;

    /// <summary>
    /// Paints the fill and stroke of a drawn outline (a star, a diamond, a path) from a picture of them made at the size they are shown.
    /// The graphics card draws such an outline afresh each frame as a pass of its own, which a software driver makes many times dearer
    /// than the frame's other pictures; a shape that keeps its outline, colours and scale while it moves or turns is drawn once. It is
    /// kept once it has been painted unchanged several times running, and never while it fades, so that the fill and the stroke
    /// still show through each other as they do when painted.
    /// </summary>
    private bool TryPaintKeptOutline(SKCanvas canvas, Outline path, Color color)
    {
        // A turning shape's scale, worked out from its matrix, wavers in the last bits from one angle to the next.
        var m = canvas.TotalMatrix;
        var scale = new Vector2(MathF.Sqrt((m.ScaleX * m.ScaleX) + (m.SkewY * m.SkewY)), MathF.Sqrt((m.SkewX * m.SkewX) + (m.ScaleY * m.ScaleY)));
        scale = new Vector2(MathF.Round(scale.X * ScaleGrain), MathF.Round(scale.Y * ScaleGrain)) / ScaleGrain;
        if (path.Path is not { } outline || Sprite != null || FillEnd != null || color.A < 1 || m.Persp0 != 0 || m.Persp1 != 0
            || scale.X <= 0 || scale.Y <= 0)
        {
            DropKeptOutline();
            return false;
        }

        // Room for the stroke and for the pixel of smoothing at the edge.
        var reach = StrokeWidth + (1 / Math.Min(scale.X, scale.Y));
        var extent = SKRect.Inflate(outline.Bounds, reach, reach);
        if ((long)(extent.Width * scale.X * extent.Height * scale.Y) > LargestKeptOutline)
        {
            DropKeptOutline();
            return false;
        }

        var key = new OutlineKey(outlineKey, Fill, Stroke, Dash, color, scale, GraphicsDevice.Context);
        if (keptOutline is not { } kept || kept.Key != key)
        {
            DropKeptOutline();
            keptOutline = new KeptOutline(key);
            return false;
        }

        if (kept.Picture is null && ++kept.Paints < PaintsBeforeKept)
        {
            return false;
        }

        if (kept.Picture is null)
        {
            // Upright, the picture is laid on the screen's pixels as the shape now lies on them, so that it is copied exactly while
            // the shape stays where it is; one that moves or turns is sampled between them. It covers whole pixels.
            var corner = m.MapPoint(extent.Left, extent.Top);
            var shift = m is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 }
                ? new Vector2(corner.X - MathF.Floor(corner.X), corner.Y - MathF.Floor(corner.Y)) : Vector2.Zero;
            var pixels = new SKSizeI((int)MathF.Ceiling((extent.Width * scale.X) + shift.X), (int)MathF.Ceiling((extent.Height * scale.Y) + shift.Y));
            kept.Extent = SKRect.Create(extent.Left - (shift.X / scale.X), extent.Top - (shift.Y / scale.Y), pixels.Width / scale.X, pixels.Height / scale.Y);
            kept.Picture = DrawOutline(path, color, kept.Extent, scale, pixels);
        }

        if (PaintExtensions.Recolour is { } recolour)
        {
            recolouring.ColorFilter = recolour;
            canvas.DrawImage(kept.Picture, kept.Extent, outlineSampling, recolouring);
            recolouring.ColorFilter = null;
        }
        else
        {
            canvas.DrawImage(kept.Picture, kept.Extent, outlineSampling);
        }
        return true;
    }

    private SKImage DrawOutline(Outline path, Color color, SKRect extent, Vector2 scale, SKSizeI pixels)
    {
        using var surface = new PictureSurface(pixels.Width, pixels.Height);
        var canvas = surface.Canvas;
        canvas.Scale(scale.X, scale.Y);
        canvas.Translate(-extent.Left, -extent.Top);
        PaintFill(canvas, path, extent, color);
        PaintStroke(canvas, path, Stroke * color);
        return surface.Take();
    }

    private void DropKeptOutline()
    {
        keptOutline?.Picture?.Dispose();
        keptOutline = null;
    }

    private readonly record struct OutlineKey(
        (SKRect, ShapeForm, float, Vector4, string, float) Outline, Color Fill, Color Stroke, Vector2 Dash, Color Tint, Vector2 Scale, GRContext? Context);

    /// <summary>A fill and stroke as a picture, what it was made for, and where it lies in the shape's units.</summary>
    private sealed class KeptOutline(OutlineKey key)
    {
        public OutlineKey Key { get; } = key;

        public SKImage? Picture { get; set; }

        /// <summary>How many times it has been painted unchanged while it had no picture.</summary>
        public int Paints { get; set; }

        public SKRect Extent { get; set; }
    }
}
