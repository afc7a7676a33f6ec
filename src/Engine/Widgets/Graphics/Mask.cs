using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>
/// Shows what is under its object only where the object's own graphic is: inside a shape's outline, or by a picture's
/// alpha.
/// </summary>
public sealed class Mask : PaintScope
{
    private static readonly SKPaint stencil = new();

    /// <summary>Whether the graphic is also painted, behind what it masks.</summary>
    public bool ShowGraphic { get; set; } = true;

    /// <summary>Shows things everywhere but there.</summary>
    public bool Invert { get; set; }

    private Graphic? Source => LayoutSystem.Working<Graphic>(Transform);

    private Shape? HardShape => Source is Shape { Sprite: null, FillEnd: null, FillAmount: >= 1 } shape ? shape : null;

    internal override bool Begin(in PaintState state)
    {
        if (Source is not { } source)
        {
            return true;
        }

        if (ShowGraphic)
        {
            CanvasPainter.PaintGraphic(source, state);
        }

        var canvas = state.View.Canvas;
        var bounds = state.Enter(Transform);
        if (HardShape is { } shape)
        {
            shape.OutlineIn(bounds).Clip(canvas, Invert ? SKClipOperation.Difference : SKClipOperation.Intersect);
            return !canvas.IsClipEmpty;
        }

        if (!Invert)
        {
            canvas.ClipRect(bounds);
        }

        canvas.SaveLayer();
        return true;
    }

    internal override void End(in PaintState state)
    {
        if (Source is not { } source || HardShape is not null)
        {
            return;
        }

        stencil.BlendMode = Invert ? SKBlendMode.DstOut : SKBlendMode.DstIn;
        state.View.Canvas.SaveLayer(stencil);
        source.Paint(state.View.Canvas, state.Enter(Transform), Color.White);
        state.View.Canvas.Restore();
    }
}
