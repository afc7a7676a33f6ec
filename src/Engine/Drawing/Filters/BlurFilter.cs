using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Blurs as widely as that many box passes of growing reach would, at the cost of one small blur.</summary>
public class BlurFilter : CameraFilter
{
    public const int MaxPasses = 20;
    public const int MaxDownsample = 30;

    /// <summary>One pass does nothing.</summary>
    public int Passes { get; set => field = Math.Clamp(value, 1, MaxPasses); } = 1;

    /// <summary>How many screen pixels each pass takes for one.</summary>
    public int Downsample { get; set => field = Math.Clamp(value, 1, MaxDownsample); } = 1;

    public override bool IsActive => Passes > 1;

    /// <summary>How far each pass reaches, in reduced pixels: 1.5, then 1.5, 2.5, 3.5 and so on.</summary>
    public static IEnumerable<float> Offsets(int passes) => Enumerable.Range(0, passes).Select(pass => Math.Max(1, pass) + 0.5f);

    protected override void Apply(Camera camera, SKSurface surface, SKRect area)
    {
        var screenPixels = MathF.Sqrt(Offsets(Passes).Sum(offset => offset * offset)) * Downsample * Weight;
        SurfaceBlur.Draw(surface, area, screenPixels * area.Height / camera.PixelRect.Height);
    }
}
