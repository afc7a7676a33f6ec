/*
 * Paints a texture region into a rectangle by one of three routes: a single fitted image, a tiled
 * shader, or a nine-cell grid. The texture overload of Draw and the other two routes read the
 * texture's image first and paint nothing when there is none. The routes reuse static paints, so
 * each call sets the colour it needs just before drawing.
 */
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>The ways in which images lay a part of a texture over a rectangle.</summary>
internal static class PicturePainter
{
    private static readonly SKPaint paint = new() { IsAntialias = true };
    /// <summary>
    /// Left without antialiasing so that the abutting cells of a sliced sprite do not soften along
    /// their shared edges.
    /// </summary>
    private static readonly SKPaint seamless = new();

    /// <summary>How the pictures drawn now blend with what lies under them: see <see cref="Material.BlendsAlone"/>.</summary>
    internal static SKBlendMode Blend { get; set; } = SKBlendMode.SrcOver;

    public static void Draw(SKCanvas canvas, Texture texture, SKRect source, SKRect bounds, PictureFit fit, Color color)
    {
        if (texture.Image is { } image)
        {
            Draw(canvas, image, texture.Sampling, source, bounds, fit, color);
        }
    }

    /// <summary>As the texture's picture, already read.</summary>
    public static void Draw(SKCanvas canvas, SKImage image, SKSamplingOptions sampling, SKRect source, SKRect bounds, PictureFit fit, Color color)
    {
        // Contain shrinks the target and Cover crops the source, both centred: a 200x100 source in
        // 100x100 bounds fills a 100x50 band, or shows its middle 100x100.
        var target = fit == PictureFit.Contain ? bounds.AspectFit(source.Size) : bounds;
        var part = fit == PictureFit.Cover ? source.AspectFit(bounds.Size) : source;
        paint.BlendMode = Blend;
        canvas.DrawImage(image, part, target, sampling, paint.Tinted(color));
    }

    /// <summary>Maps a source area that may lie beyond the texture, or run backward, onto the rectangle.</summary>
    public static void DrawWrapped(SKCanvas canvas, Texture texture, SKShaderTileMode tiling, SKRect source, SKRect bounds, Color color)
    {
        if (texture.Image is not { } image || source.Width == 0 || source.Height == 0)
        {
            return;
        }

        // A source that runs backward has a negative width or height, so its scale is negative and
        // the picture is mirrored.
        var (x, y) = (bounds.Width / source.Width, bounds.Height / source.Height);
        var matrix = SKMatrix.CreateScaleTranslation(x, y, bounds.Left - source.Left * x, bounds.Top - source.Top * y);
        using var shader = image.ToShader(tiling, tiling, texture.Sampling, matrix);
        paint.Shader = shader;
        paint.BlendMode = Blend;
        canvas.DrawRect(bounds, paint.Tinted(color));
        // The paint is shared with Draw, and the shader is disposed on return, so it must not stay
        // attached.
        paint.Shader = null;
    }

    public static void DrawSliced(SKCanvas canvas, Sprite sprite, SKRect bounds, Color color)
    {
        if (sprite.Texture.Image is not { } image)
        {
            return;
        }

        var (source, border) = (sprite.ImageRect, sprite.Border);
        var unit = Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit;
        // Borders shrink when they would overrun the bounds: with borders of 20 and 20, a unit of
        // 1 and a width of 20, the scale is 0.5 and each takes 10. The floor of 1 avoids dividing
        // by zero without borders.
        var x = Math.Min(unit, bounds.Width / Math.Max(1, border.X + border.Z));
        var y = Math.Min(unit, bounds.Height / Math.Max(1, border.Y + border.W));
        Span<float> fromX = [source.Left, source.Left + border.X, source.Right - border.Z, source.Right];
        // Image rows run downward, so W measures the top border and Y the bottom.
        Span<float> fromY = [source.Top, source.Top + border.W, source.Bottom - border.Y, source.Bottom];
        Span<float> toX = [bounds.Left, bounds.Left + border.X * x, bounds.Right - border.Z * x, bounds.Right];
        Span<float> toY = [bounds.Top, bounds.Top + border.W * y, bounds.Bottom - border.Y * y, bounds.Bottom];
        seamless.Tinted(color);
        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            var from = new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]);
            var to = new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]);
            canvas.DrawImage(image, from, to, new SKSamplingOptions(SKFilterMode.Linear), seamless);
        }
    }
}
