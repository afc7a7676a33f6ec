using SkiaSharp;

namespace Hexmoor.Engine;

public partial class Label
{
    private const float BlurToSigma = 0.5f;

    /// <summary>How far below the baseline an inline picture reaches, in ems.</summary>
    private const float PictureDescent = 0.14f;

    private static readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    [ThreadStatic]
    private static SKTextBlobBuilder? blobBuilder;

    private readonly List<(SKTextBlob Blob, Color? Color)> runs = [];
    private Color tagTint = Color.White;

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
        if (runs.Count == 0)
        {
            BuildRuns(placed);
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
        foreach (var (blob, tagged) in runs)
        {
            paint.Color = (tagged * tagTint ?? color).ToPainted();
            canvas.DrawText(blob, 0, 0, paint);
        }

        PaintPictures(canvas, placed);
    }

    protected override void OnDestroy() => DropRuns();

    private void PaintBacking(SKCanvas canvas, Color color, Vector2 offset)
    {
        (paint.Style, paint.StrokeWidth) = (OutlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, OutlineWidth * 2);
        foreach (var (blob, tagged) in runs)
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

    private void BuildRuns(ReadOnlySpan<Glyph> placed)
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
                runs.Add((BuildBlob(placed[start..end], first.Face.AtSize(first.FontSize)), first.Color));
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

    private void DropRuns()
    {
        runs.ForEach(static run => run.Blob.Dispose());
        runs.Clear();
    }
}
