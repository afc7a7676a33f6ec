/*
 * Shows a sprite in the object's rectangle, whole or in part. Painting lays the sprite down by its
 * mode when the fill is full, does nothing when it is empty, and in between first clips the canvas
 * to a straight band or a wedge. The same sprite gives layout its size and tells the painter how
 * much of what lies beneath is hidden.
 */
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Shows a sprite, and nothing while it has none. For a plain area of colour use a <see cref="Shape"/>.</summary>
public class Image : Graphic, ILayoutContent
{
    private const float FullTurn = 360;
    /// <summary>
    /// Skia counts arc angles clockwise from three o'clock, so the top is at minus 90.
    /// </summary>
    private const float TwelveOClock = -90;

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            // Measure reads the sprite's size, so layout has to run again after a change.
            LayoutSystem.MarkDirty(RectTransform);
        }
    }

    public ImageMode Mode { get; set; }

    public PictureFit Fit { get; set; }

    /// <summary>The share that shows, from 0 to 1.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    public FillMethod FillMethod { get; set; }

    /// <summary>Where a round fill starts, in degrees clockwise from the top.</summary>
    public float FillStart { get; set; }

    protected internal override float Opacity => Sprite != null ? 1 : 0;

    protected internal override bool ChangesByItself => Sprite is { Texture.ChangesByItself: true };

    private protected bool FillsRound => FillMethod is FillMethod.Clockwise or FillMethod.CounterClockwise;

    /// <summary>
    /// Tiling, a contained fit or a partial fill may leave gaps, so none of them claims to hide
    /// anything, or the painter would leave out things that still show.
    /// </summary>
    protected internal override SKRect? Hides(SKRect bounds) =>
        Sprite is { Texture.IsOpaque: true } && Mode != ImageMode.Tiled && Fit != PictureFit.Contain && FillAmount >= 1 ? bounds : null;

    public void SetNativeSize()
    {
        if (Sprite != null)
        {
            (RectTransform.Width, RectTransform.Height) = (Sprite.CanvasSize.X, Sprite.CanvasSize.Y);
        }
    }

    public LayoutSize Measure(int axis)
    {
        // Without a sprite the present size is the answer, so layout keeps it.
        var length = Sprite != null ? Sprite.CanvasSize[axis] : RectTransform.Rect.Size[axis];
        return new LayoutSize(length, length);
    }

    protected internal override void Paint(SKCanvas canvas, SKRect bounds, Color color)
    {
        if (FillAmount >= 1)
        {
            PaintWhole(canvas, bounds, color);
        }
        else if (FillAmount > 0)
        {
            canvas.Save();
            ClipToFill(canvas, bounds);
            PaintWhole(canvas, bounds, color);
            canvas.Restore();
        }
    }

    private protected virtual void PaintWhole(SKCanvas canvas, SKRect bounds, Color color)
    {
        if (Sprite == null)
        {
            return;
        }

        if (Mode == ImageMode.Sliced)
        {
            PicturePainter.DrawSliced(canvas, Sprite, bounds, color);
        }
        else if (Mode == ImageMode.Tiled)
        {
            // At twice the default density, 100 units of width span 200 texture pixels, so the
            // tiles come out half as large.
            var pixels = Sprite.PixelsPerUnit / Sprite.DefaultPixelsPerUnit;
            var source = SKRect.Create(bounds.Width * pixels, bounds.Height * pixels);
            PicturePainter.DrawWrapped(canvas, Sprite.Texture, SKShaderTileMode.Repeat, source, bounds, color);
        }
        else
        {
            PicturePainter.Draw(canvas, Sprite.Texture, Sprite.ImageRect, bounds, Fit, color);
        }
    }

    /// <summary>
    /// Painted y runs downward: a quarter fill from the bottom of a box from 0 to 80 moves Top to
    /// 60.
    /// </summary>
    private protected SKRect FilledPart(SKRect bounds) => FillMethod switch
    {
        FillMethod.FromRight => bounds with { Left = bounds.Right - bounds.Width * FillAmount },
        FillMethod.FromBottom => bounds with { Top = bounds.Bottom - bounds.Height * FillAmount },
        FillMethod.FromTop => bounds with { Bottom = bounds.Top + bounds.Height * FillAmount },
        _ => bounds with { Right = bounds.Left + bounds.Width * FillAmount },
    };

    private void ClipToFill(SKCanvas canvas, SKRect bounds)
    {
        if (!FillsRound)
        {
            canvas.ClipRect(FilledPart(bounds), antialias: true);
            return;
        }

        using var builder = new SKPathBuilder();
        var sweep = FillAmount * (FillMethod == FillMethod.Clockwise ? FullTurn : -FullTurn);
        builder.MoveTo(bounds.MidX, bounds.MidY);
        // The oval reaches a whole width and height past each side, so its arc lies beyond the
        // corners and only the wedge's straight edges cut the picture.
        builder.ArcTo(SKRect.Inflate(bounds, bounds.Width, bounds.Height), TwelveOClock + FillStart, sweep, forceMoveTo: false);
        builder.Close();
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }
}
