using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Recolours its object and all under it: grey for what is locked, a flash, a silhouette.</summary>
public sealed class TintEffect : PaintScope
{
    private const float Reach = 64;

    private static readonly SKPaint layer = new();

    private SKColorFilter? filter;
    private (TintMode, float, Color) filterKey;
    private bool linear;
    private bool recolouring;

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
                var matrix = ColorMatrices.Blend(Matrix, Math.Min(1, Amount));
                (filter, filterKey, linear) = (SKColorFilter.CreateColorMatrix(matrix), (Mode, Amount, Color), IsLinearKeepingAlpha(matrix));
            }

            // On the card a layer is a texture painted and read in the same frame, which a software driver reads only once it has
            // drawn all that it was handed before. A matrix with no constant that leaves alpha alone gives the same colours drawn
            // over one draw at a time as over the layer, so each draw under it takes the filter itself, as long as every one of
            // them can. In memory the layer stays, as journeys' pictures were made with it.
            if (linear && GraphicsDevice.Context != null && PaintExtensions.Recolour is null && DrawsRecolourable(Transform, true))
            {
                PaintExtensions.Recolour = filter;
                recolouring = true;
                return true;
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

    internal override void End(in PaintState state) => Finish();

    /// <summary>For measuring: set to a list, to which each layer that a tint opens adds the path of its object and its pixels.</summary>
    public static List<(string Owner, int Pixels)>? Layers { get; set; }

    private static string Path(Transform target) =>
        target.Parent is { } parent ? $"{parent.SceneObject.Name}/{target.SceneObject.Name}" : target.SceneObject.Name;

    /// <summary>Whether a colour matrix has no constant and leaves alpha as it was, so that it commutes with blending over.</summary>
    internal static bool IsLinearKeepingAlpha(float[] matrix) =>
        matrix[4] == 0 && matrix[9] == 0 && matrix[14] == 0 && matrix[3] == 0 && matrix[8] == 0 && matrix[13] == 0
        && matrix[15] == 0 && matrix[16] == 0 && matrix[17] == 0 && matrix[18] == 1 && matrix[19] == 0;

    /// <summary>
    /// Whether every draw of an object and of all under it goes through a paint that takes <see cref="PaintExtensions.Recolour"/>
    /// and blends over what lies under it: shapes, labels and plain pictures, with no material, no other scope and no canvas of
    /// their own.
    /// </summary>
    private bool DrawsRecolourable(Transform target, bool own)
    {
        foreach (var component in target.SceneObject.ComponentArray)
        {
            switch (component)
            {
                case TintEffect when own && ReferenceEquals(component, this):
                case Selectable:
                case CanvasGroup:
                    break;
                case Graphic { Material: not null }:
                    return false;
                case Graphic when component.GetType() == typeof(Shape) || component.GetType() == typeof(Label) || component.GetType() == typeof(Image):
                case RawImage { PaintsOnePicture: true } when component.GetType() == typeof(RawImage):
                    break;
                case Graphic or PaintScope or Canvas or IGlyphEffect:
                    return false;
            }
        }

        foreach (var child in target.Children)
        {
            if (child.SceneObject.ActiveSelf && !DrawsRecolourable(child, false))
            {
                return false;
            }
        }

        return true;
    }

    private void Finish()
    {
        if (recolouring)
        {
            PaintExtensions.Recolour = null;
            recolouring = false;
        }
    }

    protected override void OnDisable() => Finish();

    private float[] Lifted(float kept) => [kept, 0, 0, 0, Color.R, 0, kept, 0, 0, Color.G, 0, 0, kept, 0, Color.B, 0, 0, 0, 1, 0];

    protected override void OnDestroy()
    {
        Finish();
        filter?.Dispose();
        filter = null;
    }
}
