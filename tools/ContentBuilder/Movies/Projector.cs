/*
 * Paints any moment of a storyboard into one bitmap that all calls share. Paint goes through the
 * shots in order, so a later shot covers the one before while it fades in, and PaintShot places
 * each layer by its pose. Drawing renders a layer's SVG the first time it is seen and keeps the
 * cropped image until Dispose. Because the bitmap is reused, the pixels must be consumed before
 * the next Paint.
 */
using System.Numerics;
using SkiaSharp;

namespace Hexmoor.ContentBuilder.Movies;

/// <summary>Paints a storyboard frame by frame.</summary>
internal sealed class Projector(Storyboard board) : IDisposable
{
    private const float ClosingSeconds = 0.8f;

    /// <summary>Layers are painted larger than the movie, so that they stay sharp when zoomed.</summary>
    private const float Oversize = 1.2f;

    /// <summary>
    /// Keyed by the SVG text, so layers with equal drawings share an image. Area is the image's
    /// place in canvas units.
    /// </summary>
    private readonly Dictionary<string, (SKImage Image, SKRect Area)> drawings = [];
    private readonly SKBitmap frame = new((int)board.Size.X, (int)board.Size.Y, SKColorType.Bgra8888, SKAlphaType.Premul);

    /// <summary>The BGRA pixels of a moment, valid until the next call.</summary>
    public ReadOnlySpan<byte> Paint(float seconds)
    {
        using var canvas = new SKCanvas(frame);
        canvas.Clear(SKColors.Black);
        // From here on everything is drawn in canvas units, whatever the movie's size in pixels.
        canvas.Scale(board.Size.X / board.Canvas.X, board.Size.Y / board.Canvas.Y);
        float start = 0;
        for (int i = 0; i < board.Shots.Length; i++)
        {
            Shot shot = board.Shots[i];
            float nextFade = i + 1 < board.Shots.Length ? board.Shots[i + 1].Fade : 0;
            // A shot stays visible beneath the next one's fade: 3 seconds followed by a fade of
            // 0.6 show until 3.6, while the next starts at 3. Its movement is spread over the
            // longer time, so it does not stop during the fade.
            if (seconds >= start && seconds < start + shot.Seconds + nextFade)
            {
                PaintShot(canvas, shot, seconds - start, shot.Seconds + nextFade);
            }

            start += shot.Seconds;
        }

        // Darkens the end: 0.4 seconds before it the black is half opaque, and earlier than 0.8
        // the value is negative and clamps to 0.
        canvas.DrawColor(WithOpacity(1 - (board.Seconds - seconds) / ClosingSeconds), SKBlendMode.SrcOver);
        return frame.GetPixelSpan();
    }

    public void Dispose()
    {
        frame.Dispose();
        foreach ((SKImage image, _) in drawings.Values)
        {
            image.Dispose();
        }
    }

    private static SKColor WithOpacity(float opacity) => SKColors.Black.WithAlpha((byte)(255 * Math.Clamp(opacity, 0, 1)));

    /// <summary>The part of a bitmap that is not transparent, with a margin for smooth edges.</summary>
    private static SKRectI InkOf(SKBitmap bitmap)
    {
        // Starts inside out, so the first row with ink sets every side; a Right still at 0 means
        // there was none.
        var ink = new SKRectI(bitmap.Width, bitmap.Height, 0, 0);
        for (int y = 0; y < bitmap.Height; y++)
        {
            ReadOnlySpan<byte> row = bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, bitmap.RowBytes);
            if (row.IndexOfAnyExcept((byte)0) is >= 0 and var first)
            {
                int last = row.LastIndexOfAnyExcept((byte)0);
                // Four bytes make a pixel, and the right and bottom edges are exclusive: a last
                // byte at 41 is in pixel 10 and gives 11.
                ink = new SKRectI(Math.Min(ink.Left, first / 4), Math.Min(ink.Top, y), Math.Max(ink.Right, last / 4 + 1), y + 1);
            }
        }

        // A blank drawing keeps one pixel, so that there is still an image to make.
        return ink.Right == 0 ? new SKRectI(0, 0, 1, 1) : SKRectI.Intersect(SKRectI.Inflate(ink, 2, 2), bitmap.Info.Rect);
    }

    private void PaintShot(SKCanvas canvas, Shot shot, float seconds, float shownSeconds)
    {
        using var paint = new SKPaint { Color = WithOpacity(shot.Fade > 0 ? seconds / shot.Fade : 1) };
        // While fading, the shot is painted apart and blended as a whole; fading each layer alone
        // would let lower layers show through upper ones.
        int saved = seconds < shot.Fade ? canvas.SaveLayer(paint) : canvas.Save();
        foreach (Layer layer in shot.Layers.Where(layer => layer.OpacityAt(seconds) > 0))
        {
            (SKImage image, SKRect area) = Drawing(layer.Svg);
            Vector3 pose = layer.PoseAt(seconds / shownSeconds);
            paint.Color = WithOpacity(layer.OpacityAt(seconds));
            canvas.Save();
            canvas.Translate(pose.X, pose.Y);
            // Scaling comes after the move, so the zoom does not enlarge the offset: a pose of 10
            // 0 2 shifts the middle by 10 units, not 20.
            canvas.Scale(pose.Z, pose.Z, board.Canvas.X / 2, board.Canvas.Y / 2);
            canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
            canvas.Restore();
        }

        canvas.RestoreToCount(saved);
    }

    private (SKImage Image, SKRect Area) Drawing(string svg)
    {
        if (!drawings.TryGetValue(svg, out var drawing))
        {
            using SKBitmap painted = SvgRenderer.Paint(svg, (int)(board.Size.X * Oversize), (int)(board.Size.Y * Oversize));

            // Drawing is much quicker in this order of channels.
            using SKBitmap bitmap = painted.Copy(SKColorType.Bgra8888);
            SKRectI ink = InkOf(bitmap);
            using SKPixmap pixels = bitmap.PeekPixels();
            using SKPixmap inked = pixels.ExtractSubset(ink)!;
            // Leads from bitmap pixels back to canvas units. At 1228 pixels for 1334 units, pixel
            // 614 lands on 667, the middle.
            var toCanvas = SKMatrix.CreateScale(board.Canvas.X / bitmap.Width, board.Canvas.Y / bitmap.Height);
            // The image holds its own copy of the pixels, since the bitmaps are disposed on
            // return.
            drawings[svg] = drawing = (SKImage.FromPixelCopy(inked), toCanvas.MapRect(ink));
        }

        return drawing;
    }
}
