using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Recolours its object and all under it: grey for what is locked, a flash, a silhouette.</summary>
public sealed class TintEffect : PaintScope
{
    private const float Reach = 64;

    private static readonly SKPaint layer = new();

    private SKColorFilter? filter;
    private (TintMode, float, Color) filterKey;

    public TintMode Mode { get; set; } = TintMode.Grayscale;

    public float Amount { get; set; } = 1;

    /// <summary>What the fill and add modes paint with.</summary>
    public Color Color { get; set; } = Color.White;

    private float[] Matrix => Mode switch
    {
        TintMode.Grayscale => ColorMatrices.Grayscale,
        TintMode.Sepia => ColorMatrices.Sepia,
        _ => Lifted(Mode == TintMode.Add ? 1 : 0),
    };

    internal override bool Begin(in PaintState state)
    {
        if (Mode != TintMode.None && Amount > 0)
        {
            if (filter is null || filterKey != (Mode, Amount, Color))
            {
                filter?.Dispose();
                (filter, filterKey) = (SKColorFilter.CreateColorMatrix(ColorMatrices.Blend(Matrix, Math.Min(1, Amount))), (Mode, Amount, Color));
            }

            layer.ColorFilter = filter;
            var bounds = SKRect.Inflate(state.Enter(Transform), Reach, Reach);
            if (Layers is { } layers)
            {
                var pixels = SKRect.Intersect(state.View.Canvas.TotalMatrix.MapRect(bounds), state.View.Canvas.DeviceClipBounds);
                layers.Add((Path(Transform), (int)(pixels.Width * pixels.Height)));
            }

            state.View.Canvas.SaveLayer(bounds, layer);
            layer.ColorFilter = null;
        }

        return true;
    }

    /// <summary>For measuring: set to a list, to which each layer that a tint opens adds the path of its object and its pixels.</summary>
    public static List<(string Owner, int Pixels)>? Layers { get; set; }

    private static string Path(Transform target) =>
        target.Parent is { } parent ? $"{parent.SceneObject.Name}/{target.SceneObject.Name}" : target.SceneObject.Name;

    private float[] Lifted(float kept) => [kept, 0, 0, 0, Color.R, 0, kept, 0, 0, Color.G, 0, 0, kept, 0, Color.B, 0, 0, 0, 1, 0];

    protected override void OnDestroy()
    {
        filter?.Dispose();
        filter = null;
    }
}
