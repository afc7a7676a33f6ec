using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>What an object inherits while its canvas is painted.</summary>
internal struct PaintState(in RenderView view, float alpha)
{
    public readonly RenderView View = view;
    public Matrix4x4 WorldToPixels = view.WorldToPixels;
    public Color Tint = Color.White;
    public float Alpha = alpha;

    /// <summary>Sets the painter to an object's local units with y downward, and returns its rectangle in them.</summary>
    public readonly SKRect Enter(Transform target)
    {
        var m = target.LocalToWorld * WorldToPixels;
        View.Canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M41, m.M12, -m.M22, m.M42, m.M14, -m.M24, m.M44));
        return target.RectTransform.Rect.ToPainted();
    }

    /// <summary>Makes an object look larger or smaller about its middle, without moving what can be pressed.</summary>
    public void Magnify(RectTransform target, float scale) =>
        WorldToPixels = Matrix4x4.CreateScale(scale, target.TransformPoint(target.Rect.Center.ToVector3())) * WorldToPixels;
}
