using SkiaSharp;

namespace Hexmoor.Engine;

public partial class Shape
{
    // Past this many pixels a blurred shadow is blurred as it is painted, as a picture of it would cost more than it saves.
    private const int LargestKeptShadow = 1 << 22;

    // A shadow is kept once it has been painted this many times running without a change, so that one that moves by fits and starts
    // does not make a picture at every pause.
    private const int PaintsBeforeKept = 8;

    private static readonly SKSamplingOptions shadowSampling = new(SKFilterMode.Linear);
    private static readonly SKPaint shadowPaint = new();

    // A box whose shadow is stretched while it scales has it drawn this much larger than it is first shown, so that the picture is
    // shrunk rather than enlarged as the box grows by up to as much again, and is made anew only past that or below half of it.
    private const float StretchedShadowReach = 1.25f;

    private KeptShadow? keptShadow;

    // Where this shape's box last cast its shadow on the screen, to tell a box at rest from one that scales or moves.
    private SKMatrix? boxShadowPlace;

    /// <summary>
    /// Paints a blurred shadow from a picture of it made at the size it is shown, so that the blur is worked out only when the outline,
    /// the blur or the scale changes and not every frame. A shape whose outline or scale changes from frame to frame is blurred as it
    /// is painted until it stays. An upright filled box or ellipse at rest is left to the painter, which blurs those cheaply by itself.
    /// </summary>
    private bool TryPaintKeptShadow(SKCanvas canvas, Outline path, Color color, SKMaskFilter blur, float sigma, bool stroked)
    {
        var m = canvas.TotalMatrix;
        var upright = m.SkewX == 0 && m.SkewY == 0;
        if (m.Persp0 != 0 || m.Persp1 != 0)
        {
            return false;
        }

        var scale = new Vector2(MathF.Sqrt((m.ScaleX * m.ScaleX) + (m.SkewY * m.SkewY)), MathF.Sqrt((m.SkewX * m.SkewX) + (m.ScaleY * m.ScaleY)));
        if (upright && !stroked && path.Box is { } box)
        {
            return TryPaintStretchedShadow(canvas, path, box, color, blur, sigma, scale);
        }

        var reach = (sigma * 3) + (stroked ? StrokeWidth : 0);
        var extent = SKRect.Inflate(path.Box?.Rect ?? path.Path?.Bounds ?? SKRect.Empty, reach, reach);
        var pixels = new SKSizeI((int)MathF.Ceiling(extent.Width * scale.X), (int)MathF.Ceiling(extent.Height * scale.Y));
        if (pixels.Width <= 0 || pixels.Height <= 0 || (long)pixels.Width * pixels.Height > LargestKeptShadow)
        {
            return false;
        }

        var key = new ShadowKey(outlineKey, stroked, sigma, scale, GraphicsDevice.Context);
        if (keptShadow is not { } kept || kept.Key != key)
        {
            // Kept only once it is seen to stay the same.
            DropKeptShadow();
            keptShadow = new KeptShadow(key, extent);
            return false;
        }

        if (kept.Picture is null && ++kept.Paints < PaintsBeforeKept)
        {
            return false;
        }

        kept.Picture ??= DrawShadow(path, blur, stroked, extent, scale, pixels);
        shadowPaint.ColorFilter = PaintExtensions.Recoloured(kept.TintOf(color.ToPainted()));
        canvas.DrawImage(kept.Picture, kept.Extent, shadowSampling, shadowPaint);
        shadowPaint.ColorFilter = null;
        return true;
    }

    /// <summary>
    /// Paints the shadow of an upright filled box that scales or moves, as one that pops in or follows a speaker does, from one picture
    /// of it stretched to the size it is shown: the painter would blur a new mask at every step of the scale and at every fraction of
    /// a pixel it moves by. A box at rest, painted where it was last painted or whole pixels away, is left to the painter. The picture
    /// is kept for the next time the box moves.
    /// </summary>
    private bool TryPaintStretchedShadow(SKCanvas canvas, Outline path, SKRoundRect box, Color color, SKMaskFilter blur, float sigma, Vector2 scale)
    {
        // Moved by whole pixels, as when its group is painted into a picture of its own, it is still at rest.
        var place = canvas.TotalMatrix;
        var resting = boxShadowPlace is not { } last || (last.ScaleX == place.ScaleX && last.ScaleY == place.ScaleY
            && float.IsInteger(place.TransX - last.TransX) && float.IsInteger(place.TransY - last.TransY));
        boxShadowPlace = place;
        if (resting || scale.X <= 0 || scale.Y <= 0)
        {
            return false;
        }

        var key = new ShadowKey(outlineKey, false, sigma, Vector2.Zero, GraphicsDevice.Context);
        if (keptShadow is not { Picture: not null } kept || kept.Key != key || !kept.Stretches(scale))
        {
            var extent = SKRect.Inflate(box.Rect, sigma * 3, sigma * 3);
            var drawnAt = scale * StretchedShadowReach;
            var pixels = new SKSizeI((int)MathF.Ceiling(extent.Width * drawnAt.X), (int)MathF.Ceiling(extent.Height * drawnAt.Y));
            if ((long)pixels.Width * pixels.Height > LargestKeptShadow)
            {
                return false;
            }

            DropKeptShadow();
            kept = keptShadow = new KeptShadow(key, extent) { DrawnAt = drawnAt };
            kept.Picture = DrawShadow(path, blur, stroked: false, extent, drawnAt, pixels);
        }

        shadowPaint.ColorFilter = PaintExtensions.Recoloured(kept.TintOf(color.ToPainted()));
        canvas.DrawImage(kept.Picture, kept.Extent, shadowSampling, shadowPaint);
        shadowPaint.ColorFilter = null;
        return true;
    }

    private SKImage DrawShadow(Outline path, SKMaskFilter blur, bool stroked, SKRect extent, Vector2 scale, SKSizeI pixels)
    {
        using var surface = new PictureSurface(pixels.Width, pixels.Height);
        var canvas = surface.Canvas;
        canvas.Scale(scale.X, scale.Y);
        canvas.Translate(-extent.Left, -extent.Top);
        (paint.Color, paint.IsStroke, paint.StrokeWidth, paint.MaskFilter) = (SKColors.White, stroked, StrokeWidth, blur);
        path.Draw(canvas, paint);
        paint.MaskFilter = null;
        return surface.Take();
    }

    private void DropKeptShadow()
    {
        keptShadow?.Dispose();
        keptShadow = null;
    }

    private readonly record struct ShadowKey(
        (SKRect, ShapeForm, float, Vector4, string, float) Outline, bool Stroked, float Sigma, Vector2 Scale, GRContext? Context);

    /// <summary>A shadow as a picture, white where the shape's shadow falls, what it was made for, and the tint it was last given.</summary>
    private sealed class KeptShadow(ShadowKey key, SKRect extent) : IDisposable
    {
        private SKColor tintColor;
        private SKColorFilter? tint;

        public ShadowKey Key { get; } = key;

        public SKImage? Picture { get; set; }

        /// <summary>How many times it has been painted unchanged while it had no picture.</summary>
        public int Paints { get; set; }

        /// <summary>Where the picture lies in the shape's units, before the shadow's offset.</summary>
        public SKRect Extent { get; } = extent;

        /// <summary>The scale at which a picture meant to be stretched was drawn.</summary>
        public Vector2 DrawnAt { get; init; }

        /// <summary>Whether the picture may be stretched to <paramref name="scale"/>: shrunk to no less than half, never enlarged.</summary>
        public bool Stretches(Vector2 scale) =>
            scale.X <= DrawnAt.X && scale.Y <= DrawnAt.Y && scale.X * 2 >= DrawnAt.X && scale.Y * 2 >= DrawnAt.Y;

        public SKColorFilter TintOf(SKColor color)
        {
            if (tint is null || tintColor != color)
            {
                tint?.Dispose();
                (tint, tintColor) = (SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn), color);
            }

            return tint;
        }

        public void Dispose()
        {
            Picture?.Dispose();
            tint?.Dispose();
            (Picture, tint) = (null, null);
        }
    }
}
