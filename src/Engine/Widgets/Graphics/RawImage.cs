using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Shows a texture or a window on it, and nothing while it has none.</summary>
public class RawImage : Graphic
{
    private static readonly Rect whole = new(0, 0, 1, 1);

    public Texture? Texture { get; set; }

    /// <summary>The part that shows, from 0 to 1 and from the bottom left. Beyond that, the texture's wrap mode decides.</summary>
    public Rect UvRect { get; set; } = whole;

    public PictureFit Fit { get; set; }

    /// <summary>Rounds the corners; half the shorter side or more makes a circle or a pill.</summary>
    public float Radius { get; set; }

    protected internal override float Opacity => Texture != null ? 1 : 0;

    protected internal override bool ChangesByItself => Texture is { ChangesByItself: true };

    // A picture that fills the rectangle, square-cornered, from a window inside it, of pixels that hold no transparency.
    protected internal override bool PaintsOpaque => Texture is not RenderTexture and { Image.AlphaType: SKAlphaType.Opaque }
        && Radius <= 0 && Fit != PictureFit.Contain && UvRect is { X: >= 0, Y: >= 0, Width: > 0, Height: > 0, XMax: <= 1, YMax: <= 1 };

    public void SetNativeSize()
    {
        if (Texture != null)
        {
            (RectTransform.Width, RectTransform.Height) = (Texture.Width * UvRect.Width, Texture.Height * UvRect.Height);
        }
    }

    internal override bool PaintsOnePicture => Texture is not null and not RenderTexture;

    protected internal override void Paint(SKCanvas canvas, SKRect bounds, Color color)
    {
        if (Texture == null)
        {
            return;
        }

        canvas.Save();
        if (Radius > 0)
        {
            using var outline = new SKRoundRect(bounds, Radius);
            canvas.ClipRoundRect(outline, antialias: true);
        }

        var source = Texture.ToImageRect(new Rect(UvRect.Min * Texture.Size, UvRect.Size * Texture.Size));
        if (UvRect is { X: >= 0, Y: >= 0, Width: > 0, Height: > 0, XMax: <= 1, YMax: <= 1 })
        {
            if (Fit == PictureFit.Stretch && Texture is RenderTexture target)
            {
                Paint(canvas, target, source, bounds, color);
            }
            else
            {
                PicturePainter.Draw(canvas, Texture, source, bounds, Fit, color);
            }
        }
        else
        {
            PicturePainter.DrawWrapped(canvas, Texture, Texture.TileMode, source, bounds, color);
        }

        canvas.Restore();
    }

    private static void Paint(SKCanvas canvas, RenderTexture target, SKRect source, SKRect bounds, Color color)
    {
        if (target.ReadLaid(out var image) is { } laid)
        {
            // Each figure's picture goes where the texture would have shown it, within the part shown and its camera's area.
            foreach (var picture in laid)
            {
                var (part, shown) = Within(source, bounds, SKRect.Intersect(picture.Area, picture.Shown));
                if (!part.IsEmpty)
                {
                    var (_, placed) = Within(source, bounds, picture.Shown, cut: false);
                    canvas.Save();
                    canvas.ClipRect(shown);
                    PicturePainter.Draw(canvas, picture.Picture, target.Sampling, SKRect.Create(picture.Picture.Width, picture.Picture.Height),
                        placed, PictureFit.Stretch, color);
                    canvas.Restore();
                }
            }

            return;
        }

        if (image == null)
        {
            return;
        }

        if (target.DrawnArea is { } drawn)
        {
            // Only the stretch that holds anything is laid down: the rest of the picture is clear.
            (source, bounds) = Within(source, bounds, drawn);
        }

        PicturePainter.Draw(canvas, image, target.Sampling, source, bounds, PictureFit.Stretch, color);
    }

    /// <summary>The part of the source that lies in the area, and where that part lands in the bounds; both empty when none does.</summary>
    private static (SKRect Source, SKRect Bounds) Within(SKRect source, SKRect bounds, SKRect area, bool cut = true)
    {
        var part = cut ? SKRect.Intersect(source, area) : area;
        if (part.IsEmpty || source.Width == 0 || source.Height == 0)
        {
            return (SKRect.Empty, SKRect.Empty);
        }

        var (x, y) = (bounds.Width / source.Width, bounds.Height / source.Height);
        return (part, new SKRect(bounds.Left + ((part.Left - source.Left) * x), bounds.Top + ((part.Top - source.Top) * y),
            bounds.Left + ((part.Right - source.Left) * x), bounds.Top + ((part.Bottom - source.Top) * y)));
    }
}
