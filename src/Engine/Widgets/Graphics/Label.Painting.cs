using System.Runtime.InteropServices;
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

        PaintRuns(canvas, drawnRuns, color);
        PaintPictures(canvas, placed);
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Draws the glyphs of <paramref name="texts"/> as this label would draw them, laid out in its box, in its colours, with its shadow
    /// and outline. At rest it stands at <paramref name="still"/>, where its glyphs fall at any quarter of a pixel across as the text
    /// changes, at any quarter down but where it stands across if it <paramref name="rises"/> or sinks showing only these texts, or at
    /// any quarter both ways if it <paramref name="moves"/>; while its scale changes, it is drawn at each step of size
    /// (<see cref="SnapScale"/>) from <paramref name="smallest"/> to <paramref name="largest"/> times its own, on whole pixels. All land
    /// about <paramref name="origin"/>, moved there by whole pixels. Returns how many runs it drew.
    /// </summary>
    internal int PaintEveryPlacing(
        SKCanvas canvas, IEnumerable<string> texts, SKMatrix still, bool moves, bool rises, float smallest, float largest, SKPoint origin)
    {
        // The card keeps a glyph apart for each brightness of colour that it is drawn in, so the colours are the label's own.
        var color = Material.TintOf(Material, Color * Tint).WithAlpha(1);
        var (box, rect) = (RectTransform.Rect.Size, RectTransform.Rect);
        var placed = new List<Glyph>();
        var standing = new HashSet<(FontFace Face, ushort Id, float Size, Color? Color, float At)>();
        var faces = new Dictionary<(FontFace Face, float Size, Color? Color), List<ushort>>();
        foreach (var text in texts)
        {
            foreach (var glyph in new TextLayout(text, SettingsFor(box)).Glyphs)
            {
                if (glyph.Face is not { } face || glyph.Id == 0)
                {
                    continue;
                }

                // Drawn at each quarter across, a glyph falls alike wherever it stands on its line, and rising, at each quarter down,
                // wherever it stands in its column; the texts' runs need it there once.
                var at = glyph with { Position = glyph.Position + new Vector2(rect.XMin, rect.YMax) };
                var where = still.MapPoint(at.Position.X, -at.Position.Y);
                if (standing.Add((face, glyph.Id, glyph.FontSize, glyph.Color, rises ? where.X : where.Y)))
                {
                    placed.Add(at);
                }

                if (!faces.TryGetValue((face, glyph.FontSize, glyph.Color), out var ids))
                {
                    faces[(face, glyph.FontSize, glyph.Color)] = ids = [];
                }

                if (!ids.Contains(glyph.Id))
                {
                    ids.Add(glyph.Id);
                }
            }
        }

        // Behind what a surface shows, so that an opaque one, as a pass keeps its own, stays as it was wherever they are drawn again.
        var saved = canvas.Save();
        paint.BlendMode = SKBlendMode.DstOver;
        try
        {
            return PaintPlacings(canvas, placed, faces, still, moves, rises, smallest, largest, origin, color);
        }
        finally
        {
            paint.BlendMode = SKBlendMode.SrcOver;
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>The placings of <see cref="PaintEveryPlacing"/>, of the glyphs laid out and of those of each face alone.</summary>
    private int PaintPlacings(
        SKCanvas canvas, List<Glyph> placed, Dictionary<(FontFace Face, float Size, Color? Color), List<ushort>> faces, SKMatrix still,
        bool moves, bool rises, float smallest, float largest, SKPoint origin, Color color)
    {
        var drawn = 0;
        List<(SKTextBlob Blob, Color? Color)> built = [];
        if (!moves && placed.Count > 0)
        {
            // Where it stands, each glyph keeps its fraction of a pixel down, and across the text's width moves it; rising, it keeps
            // the one across instead. Moved by whole pixels, its first line starts at the origin.
            var first = still.MapPoint(placed[0].Position.X, -placed[0].Position.Y);
            var (across, down) = (still.TransX + MathF.Round(origin.X - first.X), still.TransY + MathF.Round(origin.Y - first.Y));
            BuildRuns(CollectionsMarshal.AsSpan(placed), built, subpixel: true);
            for (var quarter = 0; quarter < 4; quarter++)
            {
                var shift = quarter / 4f;
                canvas.SetMatrix(still with { TransX = across + (rises ? 0 : shift), TransY = down + (rises ? shift : 0) });
                PaintRuns(canvas, built, color);
                drawn += built.Count;
            }

            DropRuns(built);
        }

        foreach (var (at, subpixel) in Placings(still.ScaleX, moves, smallest, largest))
        {
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(at, at, origin.X + (subpixel?.X ?? 0), origin.Y + (subpixel?.Y ?? 0)));
            foreach (var ((face, size, tagged), ids) in faces)
            {
                built.Add((BuildBlob(ids, face.AtSize(size, subpixel is not null)), tagged));
            }

            PaintRuns(canvas, built, color);
            drawn += built.Count;
            DropRuns(built);
        }

        return drawn;
    }

    /// <summary>
    /// Where <see cref="PaintEveryPlacing"/> draws glyphs of their own: for a label that moves, the scale itself at each quarter of a
    /// pixel across and down, each with its shift; then each step between the two bounds, on whole pixels.
    /// </summary>
    internal static IEnumerable<(float Scale, SKPoint? Subpixel)> Placings(float scale, bool moves, float smallest, float largest)
    {
        // Glyphs fall on quarters of a pixel both ways, for the baseline is not snapped to whole pixels either.
        for (var quarter = 0; moves && quarter < 16; quarter++)
        {
            yield return (scale, new SKPoint(quarter % 4 / 4f, quarter / 4 / 4f));
        }

        var (low, high) = (MathF.Min(smallest, largest) * MathF.Abs(scale), MathF.Max(smallest, largest) * MathF.Abs(scale));
        if (low <= 0 || smallest == largest)
        {
            yield break;
        }

        var last = MathF.Round(MathF.Log2(high) * ScaleSteps);
        for (var step = MathF.Round(MathF.Log2(low) * ScaleSteps); step <= last; step++)
        {
            yield return (MathF.Pow(2, step / ScaleSteps), null);
        }
    }

    private void PaintRuns(SKCanvas canvas, List<(SKTextBlob Blob, Color? Color)> drawn, Color color)
    {
        // A colour tag replaces the label's own colour, but still fades with it.
        tagTint = Color.White.WithAlpha(color.A);
        paint.ColorFilter = PaintExtensions.Recolour;
        if (ShadowColor.A > 0)
        {
            paint.MaskFilter = BlurMasks.Of(ShadowBlur * BlurToSigma);
            PaintBacking(canvas, drawn, ShadowColor, ShadowOffset);
            paint.MaskFilter = null;
        }

        if (OutlineWidth > 0)
        {
            PaintBacking(canvas, drawn, OutlineColor, Vector2.Zero);
        }

        paint.Style = SKPaintStyle.Fill;
        foreach (var (blob, tagged) in drawn)
        {
            paint.Color = (tagged * tagTint ?? color).ToPainted();
            canvas.DrawText(blob, 0, 0, paint);
        }

        paint.ColorFilter = null;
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

    private void PaintBacking(SKCanvas canvas, List<(SKTextBlob Blob, Color? Color)> drawn, Color color, Vector2 offset)
    {
        (paint.Style, paint.StrokeWidth) = (OutlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, OutlineWidth * 2);
        foreach (var (blob, tagged) in drawn)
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

    /// <summary>Glyphs one on another at the origin, for their pictures alone.</summary>
    private static SKTextBlob BuildBlob(List<ushort> ids, SKFont font)
    {
        var builder = blobBuilder ??= new SKTextBlobBuilder();
        var buffer = builder.AllocatePositionedRun(font, ids.Count);
        for (var i = 0; i < ids.Count; i++)
        {
            (buffer.Glyphs[i], buffer.Positions[i]) = (ids[i], SKPoint.Empty);
        }

        return builder.Build()!;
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
