/*
 * Lays one tile of random greys over the area in overlay blend, repeated edge to edge. The tile is
 * made on first use and shared by every instance; each pass only shifts, scales and fades it, so
 * the grain seems to change without new pixels being made.
 */
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Film grain that changes every frame.</summary>
public class NoiseFilter : CameraFilter
{
    private const int TileSize = 128;
    private const float GrainsPerHeight = 400;

    private static readonly Lazy<SKImage> grain = new(CreateGrain);

    public float Amount { get; set; } = 0.5f;

    public override bool IsActive => Amount > 0;

    protected override void Apply(Camera camera, SKSurface surface, SKRect area)
    {
        var shift = Randomness.OfFrame();
        // Grains grow with the picture but never shrink below a pixel: 2.7 pixels at a height of
        // 1080, 1 at 300.
        var scale = Math.Max(1, area.Height / GrainsPerHeight);
        var placement = SKMatrix.CreateScaleTranslation(scale, scale, shift.Next(TileSize) * scale, shift.Next(TileSize) * scale);
        using var shader = grain.Value.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, placement);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Overlay, ColorF = new SKColorF(1, 1, 1, Amount * Weight) };
        surface.Canvas.DrawRect(area, paint);
    }

    private static SKImage CreateGrain()
    {
        var pixels = new byte[TileSize * TileSize];
        new Random(TileSize).NextBytes(pixels);
        return SKImage.FromPixelCopy(new SKImageInfo(TileSize, TileSize, SKColorType.Gray8, SKAlphaType.Opaque), pixels);
    }
}
