using SkiaSharp;
using Svg.Skia;

namespace Hexmoor.ContentBuilder;

/// <summary>Paints plain SVG.</summary>
public static class SvgRenderer
{
    private const int JpegQuality = 90;
    private const int PngCompression = 3;

    /// <summary>Paints the document at the given size in pixels. The caller disposes of the bitmap.</summary>
    public static SKBitmap Paint(string svg, int width, int height)
    {
        using var document = new SKSvg();
        var picture = document.FromSvg(svg) ?? throw new InvalidDataException("The SVG cannot be read.");
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>
    /// The document as a PNG file or, smaller and quicker but without transparency, a JPEG. A PNG without a see-through pixel is
    /// stored without transparency, so that the game knows that it hides whatever lies under it.
    /// </summary>
    public static byte[] Render(string svg, int width, int height, bool jpeg = false)
    {
        using var bitmap = Paint(svg, width, height);
        using var painted = bitmap.PeekPixels();
        using var pixels = !jpeg && IsOpaque(painted) ? painted.WithAlphaType(SKAlphaType.Opaque) : bitmap.PeekPixels();
        using var data = jpeg
            ? pixels.Encode(new SKJpegEncoderOptions(JpegQuality, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.BlendOnBlack))
            : pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub | SKPngEncoderFilterFlags.Up, PngCompression));
        return data!.ToArray();
    }

    private static bool IsOpaque(SKPixmap pixels)
    {
        var bytes = pixels.GetPixelSpan();
        for (var i = 3; i < bytes.Length; i += 4)
        {
            if (bytes[i] != byte.MaxValue)
            {
                return false;
            }
        }

        return true;
    }
}
