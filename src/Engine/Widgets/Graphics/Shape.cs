using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>
/// A drawn outline with a fill, a stroke and a shadow or glow. It serves wherever an image does; a sprite shows inside the
/// outline.
/// </summary>
public partial class Shape : Image
{
    private const float BlurToSigma = 0.5f;

    private static readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    private SKShader? gradient;
    private (SKRect, SKColor, SKColor, GradientKind) gradientKey;

    public Color Fill { get; set; } = Color.White;

    /// <summary>The colour into which the fill runs; none for a flat fill.</summary>
    public Color? FillEnd { get; set; }

    public GradientKind Gradient { get; set; }

    public Color Stroke { get; set; } = Color.White;

    /// <summary>The stroke of a box or an ellipse lies inside the rectangle.</summary>
    public float StrokeWidth { get; set { field = value; OverhangChanged(); } }

    /// <summary>The lengths of a dash and of a gap; zero for a solid stroke.</summary>
    public Vector2 Dash { get; set; }

    public Color ShadowColor { get; set { field = value; OverhangChanged(); } }

    /// <summary>Y upward.</summary>
    public Vector2 ShadowOffset { get; set { field = value; OverhangChanged(); } }

    public float ShadowBlur { get; set { field = value; OverhangChanged(); } }

    protected internal override float Overhang => StrokeWidth + (ShadowColor.A > 0 ? ShadowBlur * 2 + ShadowOffset.Length() : 0);

    protected internal override float Opacity => Sprite != null ? 1 : Math.Min(Fill.A, FillEnd?.A ?? 1);

    /// <summary>An upright box with square corners and an opaque fill hides what lies under its fill.</summary>
    protected internal override SKRect? Hides(SKRect bounds) =>
        Form == ShapeForm.Box && Path.Length == 0 && Radius <= StrokeWidth / 2 && Fill.A >= 1 && (FillEnd?.A ?? 1) >= 1 && FillAmount >= 1
            ? SKRect.Inflate(bounds, -StrokeWidth / 2, -StrokeWidth / 2) : null;

    protected internal override bool IsPlainFill =>
        Form == ShapeForm.Box && Path.Length == 0 && Radius <= 0 && Sprite == null && FillEnd == null && Fill.A >= 1 && FillAmount >= 1
        && (StrokeWidth <= 0 || Stroke.A <= 0) && ShadowColor.A <= 0;

    protected internal override void Paint(SKCanvas canvas, SKRect bounds, Color color)
    {
        // A box shrinks instead of being cut, so that a gauge keeps its round end.
        if (Form == ShapeForm.Box && !FillsRound && FillAmount > 0 && Sprite == null)
        {
            PaintWhole(canvas, FilledPart(bounds), color);
        }
        else
        {
            base.Paint(canvas, bounds, color);
        }
    }

    private protected override void PaintWhole(SKCanvas canvas, SKRect bounds, Color color)
    {
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        var path = OutlineIn(bounds);
        PaintShadow(canvas, path, ShadowColor * color);
        if (TryPaintKeptOutline(canvas, path, color))
        {
            return;
        }

        PaintFill(canvas, path, bounds, color);
        if (Sprite != null)
        {
            canvas.Save();
            path.Clip(canvas);
            base.PaintWhole(canvas, bounds, color);
            canvas.Restore();
        }

        PaintStroke(canvas, path, Stroke * color);
    }

    private void PaintShadow(SKCanvas canvas, Outline path, Color color)
    {
        if (color.A <= 0)
        {
            return;
        }

        var sigma = ShadowBlur * BlurToSigma;
        var blur = BlurMasks.Of(sigma);
        var stroked = Fill.A <= 0 && StrokeWidth > 0;
        canvas.Translate(ShadowOffset.X, -ShadowOffset.Y);
        if (blur is null || !TryPaintKeptShadow(canvas, path, color, blur, sigma, stroked))
        {
            (paint.Color, paint.IsStroke, paint.StrokeWidth, paint.MaskFilter, paint.ColorFilter) = (color.ToPainted(), stroked, StrokeWidth, blur, PaintExtensions.Recolour);
            path.Draw(canvas, paint);
            (paint.MaskFilter, paint.ColorFilter) = (null, null);
        }

        canvas.Translate(-ShadowOffset.X, ShadowOffset.Y);
    }

    private void PaintFill(SKCanvas canvas, Outline path, SKRect bounds, Color color)
    {
        if (Fill.A <= 0 && FillEnd is null)
        {
            return;
        }

        var shader = FillEnd is { } end ? GradientIn(bounds, (Fill * color).ToPainted(), (end * color).ToPainted()) : null;
        (paint.Color, paint.IsStroke, paint.Shader, paint.ColorFilter) = (shader is null ? (Fill * color).ToPainted() : SKColors.White, false, shader, PaintExtensions.Recolour);
        path.Draw(canvas, paint);
        (paint.Shader, paint.ColorFilter) = (null, null);
    }

    private void PaintStroke(SKCanvas canvas, Outline path, Color color)
    {
        if (StrokeWidth <= 0 || color.A <= 0)
        {
            return;
        }

        using var dashes = Dash.Y > 0 ? SKPathEffect.CreateDash([Dash.X, Dash.Y], 0) : null;
        (paint.Color, paint.IsStroke, paint.StrokeWidth, paint.PathEffect, paint.ColorFilter) = (color.ToPainted(), true, StrokeWidth, dashes, PaintExtensions.Recolour);
        path.Draw(canvas, paint);
        (paint.PathEffect, paint.ColorFilter) = (null, null);
    }

    /// <summary>The ends of a gradient being made; the shader takes a copy of them.</summary>
    [ThreadStatic]
    private static SKColor[]? gradientColors;

    /// <summary>The last gradient is kept, as most fills stay the same from frame to frame.</summary>
    private SKShader GradientIn(SKRect bounds, SKColor start, SKColor end)
    {
        var key = (bounds, start, end, Gradient);
        if (gradient is null || gradientKey != key)
        {
            gradient?.Dispose();
            var colors = gradientColors ??= new SKColor[2];
            (colors[0], colors[1]) = (start, end);
            (gradient, gradientKey) = (MakeGradient(bounds, colors), key);
        }

        return gradient;
    }

    private SKShader MakeGradient(SKRect bounds, SKColor[] colors)
    {
        if (Gradient == GradientKind.Radial)
        {
            var stretch = SKMatrix.CreateScaleTranslation(bounds.Width / 2, bounds.Height / 2, bounds.MidX, bounds.MidY);
            return SKShader.CreateRadialGradient(SKPoint.Empty, 1, colors, null, SKShaderTileMode.Clamp, stretch);
        }

        var end = new SKPoint(
            Gradient == GradientKind.Vertical ? bounds.Left : bounds.Right,
            Gradient == GradientKind.Horizontal ? bounds.Top : bounds.Bottom);
        return SKShader.CreateLinearGradient(bounds.Location, end, colors, SKShaderTileMode.Clamp);
    }
}
