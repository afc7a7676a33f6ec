using SkiaSharp;

namespace Hexmoor.Engine;

public partial class Label
{
    private const float BlurToSigma = 0.5f;

    /// <summary>How far below the baseline an inline picture reaches, in ems.</summary>
    private const float PictureDescent = 0.14f;

    /// <summary>Steps of size in each doubling at which a label whose scale is changing draws its glyphs.</summary>
    private const float ScaleSteps = 32;

    private static readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    [ThreadStatic]
    private static SKTextBlobBuilder? blobBuilder;

    private readonly List<(SKTextBlob Blob, Color? Color)> runs = [];
    private readonly List<(SKTextBlob Blob, Color? Color)> steppedRuns = [];
    private List<(SKTextBlob Blob, Color? Color)> drawnRuns = [];
    private Color tagTint = Color.White;
    private SKPoint? paintedScale;
    private SKMatrix? drawnAt;

    public Color OutlineColor { get; set; } = Color.Black;

    public float OutlineWidth { get; set { field = value; OverhangChanged(); } }

    public Color ShadowColor { get; set; }

    /// <summary>Y upward.</summary>
    public Vector2 ShadowOffset { get; set; } = new(0, -2);

    public float ShadowBlur { get; set { field = value; OverhangChanged(); } }

    /// <summary>What the placeholders (<see cref="TextLayout.Placeholder"/>) of the text show, in order.</summary>
    public List<Sprite?> InlinePictures { get; } = [];

    protected internal override float Overhang
    {
        get
        {
            var excess = Layout.Size - RectTransform.Rect.Size;
            return Math.Max(0, Math.Max(excess.X, excess.Y)) + FontSize + OutlineWidth + ShadowBlur;
        }
    }

    protected internal override float Opacity => 0;

    protected internal override void Paint(SKCanvas canvas, SKRect bounds, Color color)
    {
        var placed = Glyphs;
        var saved = canvas.Save();
        var stepped = SnapScale(canvas, bounds);
        drawnRuns = stepped ? steppedRuns : runs;
        if (!IsReusable(canvas.TotalMatrix))
        {
            DropRuns(drawnRuns);
        }

        if (drawnRuns.Count == 0)
        {
            BuildRuns(placed, drawnRuns, subpixel: !stepped);
        }

        // A colour tag replaces the label's own colour, but still fades with it.
        tagTint = Color.White.WithAlpha(color.A);
        if (ShadowColor.A > 0)
        {
            paint.MaskFilter = BlurMasks.Of(ShadowBlur * BlurToSigma);
            PaintBacking(canvas, ShadowColor, ShadowOffset);
            paint.MaskFilter = null;
        }

        if (OutlineWidth > 0)
        {
            PaintBacking(canvas, OutlineColor, Vector2.Zero);
        }

        paint.Style = SKPaintStyle.Fill;
        foreach (var (blob, tagged) in drawnRuns)
        {
            paint.Color = (tagged * tagTint ?? color).ToPainted();
            canvas.DrawText(blob, 0, 0, paint);
        }

        PaintPictures(canvas, placed);
        canvas.RestoreToCount(saved);
    }

    protected override void OnDestroy() => DropRuns();

    /// <summary>
    /// The glyphs of a text are drawn anew for each size at which they show, and on the graphics card each new one is an upload that
    /// waits for the frames still drawing from the glyphs before it. A label whose scale is animated, as a pulse or a pop is, would
    /// add new glyphs every frame, and more for each fraction of a pixel at which a glyph falls. While its scale changes, it is drawn
    /// at the nearest of fine steps of size instead, stretched about its middle by a difference too small to see, with its glyphs on
    /// whole pixels. Once still, it is drawn at its own size again.
    /// </summary>
    /// <returns>Whether the label is drawn at a step, with its glyphs on whole pixels.</returns>
    private bool SnapScale(SKCanvas canvas, SKRect bounds)
    {
        var m = canvas.TotalMatrix;
        var scale = new SKPoint(m.ScaleX, m.ScaleY);
        var changing = paintedScale is { } last && last != scale;
        paintedScale = scale;
        if (changing && m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0 && m.ScaleX != 0 && m.ScaleY != 0)
        {
            // Set outright, so that each step is the same scale to the last bit whenever it comes again.
            var (x, y) = (Snapped(m.ScaleX), Snapped(m.ScaleY));
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(x, y, m.TransX + (m.ScaleX - x) * bounds.MidX, m.TransY + (m.ScaleY - y) * bounds.MidY));
            return true;
        }

        return false;
    }

    private static float Snapped(float scale) =>
        MathF.CopySign(MathF.Pow(2, MathF.Round(MathF.Log2(MathF.Abs(scale)) * ScaleSteps) / ScaleSteps), scale);

    private void PaintBacking(SKCanvas canvas, Color color, Vector2 offset)
    {
        (paint.Style, paint.StrokeWidth) = (OutlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, OutlineWidth * 2);
        foreach (var (blob, tagged) in drawnRuns)
        {
            paint.Color = color.WithAlpha(color.A * tagTint.A * (tagged?.A ?? 1)).ToPainted();
            canvas.DrawText(blob, offset.X, -offset.Y, paint);
        }
    }

    private void PaintPictures(SKCanvas canvas, ReadOnlySpan<Glyph> placed)
    {
        for (int i = 0, next = 0; i < placed.Length && next < InlinePictures.Count; i++)
        {
            var glyph = placed[i];
            if (glyph.IsPlaceholder && InlinePictures[next++] is { IsDestroyed: false } sprite)
            {
                var cell = new Rect(glyph.Position - new Vector2(0, glyph.FontSize * PictureDescent), new Vector2(glyph.FontSize));
                var tint = tagTint.WithAlpha(tagTint.A * (glyph.Color?.A ?? 1));
                PicturePainter.Draw(canvas, sprite.Texture, sprite.ImageRect, cell.ToPainted(), PictureFit.Contain, tint);
            }
        }
    }

    private static void BuildRuns(ReadOnlySpan<Glyph> placed, List<(SKTextBlob Blob, Color? Color)> runs, bool subpixel)
    {
        for (int start = 0, end = 1; start < placed.Length; start = end++)
        {
            var first = placed[start];
            while (end < placed.Length
                && (placed[end].Face, placed[end].FontSize, placed[end].Color) == (first.Face, first.FontSize, first.Color))
            {
                end++;
            }

            if (first.Face is not null)
            {
                runs.Add((BuildBlob(placed[start..end], first.Face.AtSize(first.FontSize, subpixel)), first.Color));
            }
        }
    }

    private static SKTextBlob BuildBlob(ReadOnlySpan<Glyph> run, SKFont font)
    {
        // Building a blob leaves its builder empty, ready for the next one.
        var builder = blobBuilder ??= new SKTextBlobBuilder();
        var buffer = builder.AllocatePositionedRun(font, run.Length);
        for (var i = 0; i < run.Length; i++)
        {
            buffer.Glyphs[i] = run[i].Id;
            buffer.Positions[i] = new SKPoint(run[i].Position.X, -run[i].Position.Y);
        }

        return builder.Build()!;
    }

    /// <summary>
    /// Whether the runs drawn last can be drawn again here as they are. Skia's GPU backend keeps what it made of a blob for where it was
    /// drawn, and uses that again when the blob has only moved by whole pixels; drawing the same blob anywhere else costs it several
    /// times what a new blob does (a pulsing rank letter, 0.19 ms against 0.03), so a label that moves or grows by fractions of a pixel
    /// builds its runs afresh.
    /// </summary>
    private bool IsReusable(in SKMatrix now)
    {
        var last = drawnAt;
        drawnAt = now;
        return last is { } before && before.ScaleX == now.ScaleX && before.SkewX == now.SkewX && before.SkewY == now.SkewY
            && before.ScaleY == now.ScaleY && before.Persp0 == now.Persp0 && before.Persp1 == now.Persp1 && before.Persp2 == now.Persp2
            && float.IsInteger(now.TransX - before.TransX) && float.IsInteger(now.TransY - before.TransY);
    }

    private void DropRuns()
    {
        DropRuns(runs);
        DropRuns(steppedRuns);
    }

    private static void DropRuns(List<(SKTextBlob Blob, Color? Color)> built)
    {
        built.ForEach(static run => run.Blob.Dispose());
        built.Clear();
    }
}
