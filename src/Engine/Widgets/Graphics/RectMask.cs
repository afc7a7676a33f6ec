using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Clips its object and all under it to its rectangle, for the eye and for presses.</summary>
public sealed class RectMask : PaintScope
{
    private static readonly SKColor[] edgeColors = [SKColors.Transparent, SKColors.White, SKColors.White, SKColors.Transparent];
    private static readonly SKPaint eraser = new() { BlendMode = SKBlendMode.DstIn };

    private SKRoundRect? outline;

    public Padding Padding { get; set; }

    public float Radius { get; set; }

    /// <summary>How far in from the sides, and from top and bottom, things fade out.</summary>
    public Vector2 Softness { get; set; }

    /// <summary>How far in from each edge, on its own, things fade out; the larger of this and <see cref="Softness"/> counts.</summary>
    public Padding Fade { get; set; }

    private Padding Faded => new(
        Math.Max(Softness.X, Fade.Left), Math.Max(Softness.Y, Fade.Top), Math.Max(Softness.X, Fade.Right), Math.Max(Softness.Y, Fade.Bottom));

    internal Rect Area => Padding.Shrink(RectTransform.Rect);

    internal override bool Begin(in PaintState state)
    {
        var canvas = state.View.Canvas;
        state.Enter(Transform);
        if (Radius > 0)
        {
            outline ??= new SKRoundRect();
            outline.SetRect(Area.ToPainted(), Radius, Radius);
            canvas.ClipRoundRect(outline, antialias: true);
        }
        else
        {
            canvas.ClipRect(Area.ToPainted());
        }

        if (Faded != default)
        {
            canvas.SaveLayer();
        }

        return !canvas.IsClipEmpty;
    }

    internal override void End(in PaintState state)
    {
        var area = Area.ToPainted();
        state.Enter(Transform);
        var faded = Faded;
        FadeEdges(state.View.Canvas, area, new SKPoint(area.Right, area.Top), faded.Left / area.Width, faded.Right / area.Width);
        FadeEdges(state.View.Canvas, area, new SKPoint(area.Left, area.Bottom), faded.Top / area.Height, faded.Bottom / area.Height);
    }

    private static void FadeEdges(SKCanvas canvas, SKRect area, SKPoint end, float start, float finish)
    {
        if (!(start > 0) && !(finish > 0))
        {
            return;
        }

        (start, finish) = (Math.Clamp(start, 0, 0.5f), Math.Clamp(finish, 0, 0.5f));
        using var shader = SKShader.CreateLinearGradient(
            area.Location, end, edgeColors, [0, start, 1 - finish, 1], SKShaderTileMode.Clamp);
        eraser.Shader = shader;

        // Between the two fades the gradient is opaque white, which leaves the layer as it is; a software driver pays for every pixel
        // that it touches all the same, so only the strips that fade are erased, each reaching a unit into the white to be sure.
        var across = end.X != area.Left;
        var length = across ? area.Width : area.Height;
        if (start > 0)
        {
            canvas.DrawRect(Strip(area, across, 0, start * length + 1), eraser);
        }

        if (finish > 0)
        {
            canvas.DrawRect(Strip(area, across, length - finish * length - 1, length), eraser);
        }
    }

    /// <summary>The part of the area between two distances from its left, or from its top.</summary>
    private static SKRect Strip(SKRect area, bool across, float from, float to) => across
        ? new SKRect(area.Left + Math.Max(0, from), area.Top, area.Left + Math.Min(area.Width, to), area.Bottom)
        : new SKRect(area.Left, area.Top + Math.Max(0, from), area.Right, area.Top + Math.Min(area.Height, to));

    protected override void OnDestroy()
    {
        outline?.Dispose();
        outline = null;
    }
}
