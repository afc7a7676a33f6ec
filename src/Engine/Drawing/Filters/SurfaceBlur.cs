using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Blurs what a surface already shows. The work is done at reduced size, so a wide blur costs less than a narrow one.</summary>
public static class SurfaceBlur
{
    private const float SmallestSigma = 0.5f;
    private const float WorkingSigma = 3;

    private static readonly SKSamplingOptions linear = new(SKFilterMode.Linear);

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

    /// <summary>A blurred, smaller picture of an area of <paramref name="image"/>, which is disposed.</summary>
    internal static SKImage Blur(SKImage image, SKRect area, float sigma)
    {
        // Halving step by step averages every pixel; one big step would skip most and shimmer.
        for (; sigma > WorkingSigma && area is { Width: > 16, Height: > 16 }; sigma /= 2)
        {
            image = Redraw(image, area, area.Width / 2, area.Height / 2, null);
            area = SKRect.Create(image.Width, image.Height);
        }

        using var filter = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null, SKRect.Create(area.Size));
        using var paint = new SKPaint { ImageFilter = filter };
        return Redraw(image, area, area.Width, area.Height, paint);
    }

    private static SKImage Redraw(SKImage image, SKRect area, float width, float height, SKPaint? paint)
    {
        using var source = image;
        var size = SKRect.Create(MathF.Ceiling(width), MathF.Ceiling(height));
        using var surface = GraphicsDevice.CreateSurface((int)size.Width, (int)size.Height);
        surface.Canvas.DrawImage(source, area, size, linear, paint);
        return surface.Snapshot();
    }
}
