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

        if (Softness != Vector2.Zero)
        {
            canvas.SaveLayer();
        }

        return !canvas.IsClipEmpty;
    }

    internal override void End(in PaintState state)
    {
        var area = Area.ToPainted();
        state.Enter(Transform);
        FadeEdges(state.View.Canvas, area, new SKPoint(area.Right, area.Top), Softness.X / area.Width);
        FadeEdges(state.View.Canvas, area, new SKPoint(area.Left, area.Bottom), Softness.Y / area.Height);
    }

    private static void FadeEdges(SKCanvas canvas, SKRect area, SKPoint end, float share)
    {
        if (!(share > 0))
        {
            return;
        }

        share = Math.Min(share, 0.5f);
        using var shader = SKShader.CreateLinearGradient(area.Location, end, edgeColors, [0, share, 1 - share, 1], SKShaderTileMode.Clamp);
        eraser.Shader = shader;
        canvas.DrawPaint(eraser);
    }

    protected override void OnDestroy()
    {
        outline?.Dispose();
        outline = null;
    }
}
