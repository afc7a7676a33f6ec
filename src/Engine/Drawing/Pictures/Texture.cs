using System.Runtime.InteropServices;
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>A picture. Pixel positions count from the bottom left; a destroyed texture simply draws nothing.</summary>
public class Texture : EngineObject
{
    private static Texture? white;

    private SKImage? image;

    /// <summary>Takes ownership of <paramref name="image"/>.</summary>
    public Texture(SKImage image) => SetImage(image);

    /// <summary>A transparent picture.</summary>
    public Texture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public static Texture White => white != null ? white : white = Solid(Color.White);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Vector2 Size => new(Width, Height);

    public TextureWrap Wrap { get; set; }

    /// <summary>False keeps pixels square when the picture is enlarged.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>What to paint; null while there is nothing to show. Do not keep it beyond the frame.</summary>
    public virtual SKImage? Image => image;

    public SKShaderTileMode TileMode => Wrap switch
    {
        TextureWrap.Repeat => SKShaderTileMode.Repeat,
        TextureWrap.Mirror => SKShaderTileMode.Mirror,
        _ => SKShaderTileMode.Clamp,
    };

    public SKSamplingOptions Sampling =>
        Smooth ? new SKSamplingOptions(SKFilterMode.Linear, Mipmaps) : new SKSamplingOptions(SKFilterMode.Nearest);

    /// <summary>Whether every pixel is opaque, as in a picture stored without transparency.</summary>
    public bool IsOpaque => Image is { AlphaType: SKAlphaType.Opaque };

    /// <summary>Whether its pixels may change without a new picture being set, as those of a camera's target do.</summary>
    public virtual bool ChangesByItself => false;

    /// <summary>Pictures that change every frame would spend more on their mipmaps than they gain.</summary>
    protected virtual SKMipmapMode Mipmaps => SKMipmapMode.Nearest;

    /// <summary>Reads a PNG, JPEG or WebP; null when the bytes are none of these. Pixels are unpacked when first drawn.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> encoded, string name = "") =>
        DecodeImage(encoded) is { } decoded ? new Texture(decoded) { Name = name } : null;

    public static Texture Solid(Color color, int width = 4, int height = 4)
    {
        using var surface = SKSurface.Create(GraphicsDevice.Format(width, height));
        surface.Canvas.Clear(new SKColorF(color.R, color.G, color.B, color.A));
        return new Texture(surface.Snapshot());
    }

    /// <summary>Replaces the picture and its size; false, with nothing changed, when the bytes are no picture.</summary>
    public bool Load(ReadOnlySpan<byte> encoded)
    {
        if (DecodeImage(encoded) is not { } decoded)
        {
            return false;
        }

        SetImage(decoded);
        return true;
    }

    /// <summary>Replaces the picture, taking ownership of the new one.</summary>
    public void SetImage(SKImage value)
    {
        image?.Dispose();
        image = value;
        if (Width != value.Width || Height != value.Height)
        {
            Canvas.FitInputsChanged();
        }

        Width = value.Width;
        Height = value.Height;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 90) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public Color GetPixel(int x, int y)
    {
        var (column, row) = (Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));

        // A picture in memory is read where it lies, rather than copied out a pixel at a time; one on the card is copied.
        SKColorF color;
        using (var lying = Image?.PeekPixels())
        {
            if (lying != null)
            {
                color = lying.GetPixelColor(column, Height - 1 - row);
                return new Color(color.Red, color.Green, color.Blue, color.Alpha);
            }
        }

        using var pixel = Read(new Rect(column, row, 1, 1));
        color = pixel.GetPixel(0, 0);
        return new Color(color.Red, color.Green, color.Blue, color.Alpha);
    }

    /// <summary>A new texture with the present pixels of an area, or of the whole picture.</summary>
    public Texture Copy(Rect? area = null)
    {
        using var pixels = Read(area ?? new Rect(0, 0, Width, Height));
        pixels.SetImmutable();
        return new Texture(SKImage.FromBitmap(pixels)) { Name = Name };
    }

    /// <summary>The same area counted from the top left, as the painter wants it.</summary>
    public SKRect ToImageRect(Rect area) => SKRect.Create(area.X, Height - area.Y - area.Height, area.Width, area.Height);

    protected override void Release()
    {
        image?.Dispose();
        image = null;
    }

    private static SKImage? DecodeImage(ReadOnlySpan<byte> encoded) => encoded.IsEmpty ? null : SKImage.FromEncodedData(encoded);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        // A picture in memory in the painter's own format is encoded where it lies; any other is copied out in that format first.
        using var peeked = Image?.PeekPixels();
        using var copy = peeked == null || !IsPainterFormat(peeked) ? Read(new Rect(0, 0, Width, Height)) : null;
        using var copied = copy?.PeekPixels();
        var pixels = copied ?? peeked!;
        if (format != SKEncodedImageFormat.Png)
        {
            using var encoded = pixels.Encode(format, quality);
            return encoded?.ToArray() ?? [];
        }

        // A picture whose every pixel is opaque, as a screen's is, is written without alpha: the same pixels in three bytes of four.
        // Each row is filtered against the one above and deflated at the fastest level, which wins more on a screen than trying
        // several filters a row or deflating harder: a shot takes some two thirds of the time, in a smaller file.
        using var opaque = pixels.AlphaType != SKAlphaType.Opaque && EveryPixelIsOpaque(pixels) ? pixels.WithAlphaType(SKAlphaType.Opaque) : null;
        using var data = (opaque ?? pixels).Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 1));
        return data?.ToArray() ?? [];
    }

    private static bool IsPainterFormat(SKPixmap pixels) =>
        pixels.ColorType == SKImageInfo.PlatformColorType && pixels.AlphaType is SKAlphaType.Premul or SKAlphaType.Opaque;

    /// <summary>Whether every pixel of a picture of four bytes a pixel, alpha last, is opaque.</summary>
    private static bool EveryPixelIsOpaque(SKPixmap pixels)
    {
        if (pixels.AlphaType == SKAlphaType.Opaque)
        {
            return true;
        }

        if (pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888) || !BitConverter.IsLittleEndian)
        {
            return false;
        }

        const uint Alpha = 0xFF000000;
        var all = pixels.GetPixelSpan();
        var alpha = new Vector<uint>(Alpha);
        var lanes = Vector<uint>.Count;
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(all.Slice(y * pixels.RowBytes, pixels.Width * 4));
            var x = 0;
            for (; x <= row.Length - lanes; x += lanes)
            {
                if ((new Vector<uint>(row[x..]) & alpha) != alpha)
                {
                    return false;
                }
            }

            for (; x < row.Length; x++)
            {
                if ((row[x] & Alpha) != Alpha)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private SKBitmap Read(Rect area)
    {
        var source = SKRectI.Round(ToImageRect(area));
        var pixels = new SKBitmap(GraphicsDevice.Format(source.Width, source.Height));
        pixels.Erase(SKColors.Transparent);
        Image?.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, source.Left, source.Top);
        return pixels;
    }
}
