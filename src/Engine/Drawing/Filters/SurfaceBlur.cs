using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Blurs what a surface already shows. The work is done at reduced size, so a wide blur costs less than a narrow one.</summary>
public static class SurfaceBlur
{
    private const float SmallestSigma = 0.5f;
    private const float WorkingSigma = 3;

    private static readonly SKSamplingOptions linear = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions exact = new(SKFilterMode.Nearest);
    private static readonly SKPaint replacing = new() { BlendMode = SKBlendMode.Src };

    /// <summary>Paints the blurred area back over itself, within the canvas's clip. Area and sigma are in the surface's pixels.</summary>
    public static void Draw(SKSurface surface, SKRect area, float sigma)
    {
        if (sigma < SmallestSigma || area.Width < 1 || area.Height < 1)
        {
            return;
        }

        using var blurred = Blur(surface.Snapshot(), area, sigma);
        using var restore = new SKAutoCanvasRestore(surface.Canvas);
        surface.Canvas.ResetMatrix();
        surface.Canvas.DrawImage(blurred, area, linear);
    }

    /// <summary>
    /// As <see cref="Draw(SKSurface, SKRect, float)"/>, but lays down the last result again while <paramref name="under"/>, which
    /// stands for what the surface shows there, and the area and sigma are as they were. Without it the blur is made afresh.
    /// </summary>
    internal static void Draw(SKSurface surface, SKRect area, float sigma, ulong? under, Kept kept)
    {
        if (sigma < SmallestSigma || area.Width < 1 || area.Height < 1)
        {
            kept.Free();
            return;
        }

        var print = LookPrint.Mix(LookPrint.Mix(LookPrint.Mix(under ?? 0, area.GetHashCode()), sigma), LookPrint.Identity(surface));
        var whole = FrameRenderer.OpaqueArea(surface);
        var blank = FrameRenderer.KeepsNoPixels(surface);
        var picture = kept.Picture;
        if (under is null || (blank ? !kept.IsMade : picture is null) || kept.Print != print || kept.Context != GraphicsDevice.Context)
        {
            kept.Free();
            (kept.Print, kept.Context) = (print, GraphicsDevice.Context);
            if (blank)
            {
                // There is nothing to blur: the blur is owed, made of what shows there should it be laid down on pixels.
                kept.Owed = sigma;
                return;
            }

            kept.Picture = picture = Blur(surface.Snapshot(), area, sigma, opaque: whole != null, kept: true);
        }
        else if (blank || picture is null)
        {
            return;
        }
        else if (IsWhole(area) && (picture.Width != (int)area.Width || picture.Height != (int)area.Height))
        {
            // Laid down a second time: from now on it is kept at the size that it shows, as copying pixels one to one costs far
            // less than stretching them.
            kept.Picture = picture = Redraw(picture, SKRect.Create(picture.Width, picture.Height), area.Width, area.Height, null,
                picture.AlphaType == SKAlphaType.Opaque, kept: true);
        }

        var canvas = surface.Canvas;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ResetMatrix();
        if (IsWhole(area) && picture.Width == (int)area.Width && picture.Height == (int)area.Height)
        {
            // An opaque blur over all of the surface hides everything drawn before it. Cleared first, the surface lets the graphics card
            // drop that work instead of drawing pixels that nobody sees.
            if (picture.AlphaType == SKAlphaType.Opaque && whole is { } all && canvas.IsClipRect && canvas.DeviceClipBounds == all
                && area.Contains(all))
            {
                canvas.Clear(SKColors.Black);
            }

            // An opaque picture replaces what lies under it, which need not be read to be blended.
            canvas.DrawImage(picture, area.Left, area.Top, exact, picture.AlphaType == SKAlphaType.Opaque ? replacing : null);
        }
        else
        {
            canvas.DrawImage(picture, area, linear);
        }
    }

    /// <summary>Lays the last result down again at <paramref name="alpha"/> over what the surface shows; false when there is none.</summary>
    internal static bool DrawKept(SKSurface surface, SKRect area, float alpha, Kept kept)
    {
        if (!kept.IsMade || kept.Context != GraphicsDevice.Context || area.Width < 1 || area.Height < 1)
        {
            return false;
        }

        if (FrameRenderer.KeepsNoPixels(surface))
        {
            return true;
        }

        // Owed by a frame that laid no pixels: made of what shows there now.
        if (kept.Picture is not { } picture)
        {
            kept.Picture = picture = Blur(surface.Snapshot(), area, kept.Owed, opaque: FrameRenderer.OpaqueArea(surface) != null, kept: true);
            kept.Owed = 0;
        }

        var canvas = surface.Canvas;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ResetMatrix();
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255)) };
        canvas.DrawImage(picture, area, linear, paint);
        return true;
    }

    private static bool IsWhole(SKRect area) =>
        area.Left == MathF.Floor(area.Left) && area.Top == MathF.Floor(area.Top) && area.Right == MathF.Floor(area.Right) && area.Bottom == MathF.Floor(area.Bottom);

    /// <summary>A blurred, smaller picture of an area of <paramref name="image"/>, which is disposed.</summary>
    /// <param name="opaque">Whether the area is opaque, as its blur then is; the picture says so.</param>
    /// <param name="kept">Whether the blur is kept and laid down again, rather than drawn once.</param>
    internal static SKImage Blur(SKImage image, SKRect area, float sigma, bool opaque = false, bool kept = false)
    {
        // Halving step by step averages every pixel; one big step would skip most and shimmer.
        for (; sigma > WorkingSigma && area is { Width: > 16, Height: > 16 }; sigma /= 2)
        {
            image = Redraw(image, area, area.Width / 2, area.Height / 2, null, opaque, kept: false);
            area = SKRect.Create(image.Width, image.Height);
        }

        using var filter = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null, SKRect.Create(area.Size));
        using var paint = new SKPaint { ImageFilter = filter };
        return Redraw(image, area, area.Width, area.Height, paint, opaque, kept);
    }

    private static SKImage Redraw(SKImage image, SKRect area, float width, float height, SKPaint? paint, bool opaque, bool kept)
    {
        using var source = image;
        var size = SKRect.Create(MathF.Ceiling(width), MathF.Ceiling(height));
        if (kept)
        {
            using var picture = new PictureSurface((int)size.Width, (int)size.Height, opaque);
            picture.Canvas.DrawImage(source, area, size, linear, paint);
            return picture.Take();
        }

        using var surface = GraphicsDevice.CreateSurface((int)size.Width, (int)size.Height, opaque);
        surface.Canvas.DrawImage(source, area, size, linear, paint);
        return surface.Snapshot();
    }

    /// <summary>The last blur that a widget made, and what it was made of.</summary>
    internal sealed class Kept
    {
        public SKImage? Picture { get; set; }

        /// <summary>
        /// The blur, in the surface's pixels, of a picture made on a surface that keeps no pixels, which holds none; 0 when none is
        /// owed.
        /// </summary>
        public float Owed { get; set; }

        /// <summary>Whether a blur was made, its pixels perhaps still owed.</summary>
        public bool IsMade => Picture != null || Owed > 0;

        public ulong Print { get; set; }

        /// <summary>What the widget's own canvas paints under it.</summary>
        public ulong Under { get; set; }

        public GRContext? Context { get; set; }

        public void Free()
        {
            Picture?.Dispose();
            (Picture, Owed) = (null, 0);
        }
    }
}
