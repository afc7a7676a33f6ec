/*
 * Keeps a picture for each camera, lays every new frame over it at partial opacity, and paints the
 * mix back onto the surface. Disabling the filter drops the pictures.
 */
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Leaves trails by mixing each frame into the ones before it.</summary>
public class MotionBlurFilter : CameraFilter
{
    /// <summary>
    /// Keeps at least 0.08 of each new frame in the mix, so the picture cannot freeze.
    /// </summary>
    private const float MaxAmount = 0.92f;

    private readonly Dictionary<Camera, (RenderTexture Picture, int Frame)> trails = [];

    /// <summary>The share of the old frames that stays.</summary>
    public float Amount { get; set; }

    /// <summary>The share of the new frame in the mix.</summary>
    public float NewFrameShare => 1 - Math.Clamp(Amount * Weight, 0, MaxAmount);

    public override bool IsActive => Amount > 0;

    protected override bool RemembersFrames => true;

    protected override void Apply(Camera camera, SKSurface surface, SKRect area)
    {
        var size = new Vector2((int)area.Width, (int)area.Height);
        // A trail goes on only at the same size and without a skipped frame; otherwise old content
        // would reappear.
        var continues = trails.TryGetValue(camera, out var trail) && trail.Picture.Size == size && Time.FrameCount - trail.Frame <= 1;
        if (!continues)
        {
            trail.Picture?.Clear();
            trail.Picture = new RenderTexture((int)size.X, (int)size.Y);
        }

        trails[camera] = (trail.Picture, Time.FrameCount);
        using (var frame = surface.Snapshot())
        {
            // An Amount of 0.8 at full weight lays the new frame at 0.2 over the old. A fresh
            // picture has nothing to mix with, so its first frame goes in whole.
            using var paint = new SKPaint { ColorF = new SKColorF(1, 1, 1, continues ? NewFrameShare : 1) };
            trail.Picture.BeginDraw().Canvas.DrawImage(frame, -area.Left, -area.Top, SKSamplingOptions.Default, paint);
        }

        surface.Canvas.DrawImage(trail.Picture.Image, area.Location, SKSamplingOptions.Default);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var trail in trails.Values)
        {
            trail.Picture.Clear();
        }

        trails.Clear();
    }
}
