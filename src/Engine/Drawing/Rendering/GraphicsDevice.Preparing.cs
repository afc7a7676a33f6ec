using SkiaSharp;

namespace Hexmoor.Engine;

public static partial class GraphicsDevice
{
    /// <summary>The side, in pixels, of the picture that prepared glyphs are drawn on; they fall about its middle row.</summary>
    private const int GlyphRoom = 512;

    /// <summary>How far from the left of that picture a label's glyphs start, in pixels.</summary>
    private const int GlyphMargin = 64;

    /// <summary>Frames over which each prepared glyph is drawn again once, fewer than the card lets a glyph go undrawn.</summary>
    private const int KeepingRounds = 24;

    private static readonly List<SKPicture> preparedGlyphs = [];
    private static int keptTurn;

    /// <summary>
    /// Draws, once, a picture in each of the ways that a material that only blends draws it on the card (see
    /// <see cref="Material.BlendsAlone"/>): opaque and see-through, upright and turned, so that the card compiles the code for each
    /// before frames count rather than in the first frame that shows one, where a software driver takes some 15 ms for each.
    /// Without a card it does nothing.
    /// </summary>
    public static void PrepareBlends()
    {
        if (Context == null)
        {
            return;
        }

        using var target = SKSurface.Create(Context, budgeted: true, Format(64, 64));
        if (target == null)
        {
            return;
        }

        var canvas = target.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        // A picture's sides, powers of two or not, are part of the way the card reads it.
        foreach (var (alpha, side) in ((SKAlphaType, int)[])[(SKAlphaType.Opaque, 4), (SKAlphaType.Premul, 4), (SKAlphaType.Opaque, 6), (SKAlphaType.Premul, 6)])
        {
            using var pixels = new SKBitmap(new SKImageInfo(side, side, SKImageInfo.PlatformColorType, alpha));
            pixels.Erase(SKColors.Gray);
            using var image = SKImage.FromBitmap(pixels).ToTextureImage(Context, mipmapped: false);
            foreach (var blend in (SKBlendMode[])[SKBlendMode.Plus, SKBlendMode.Multiply, SKBlendMode.Screen, SKBlendMode.Overlay])
            {
                paint.BlendMode = blend;
                foreach (var turn in (float[])[0, 2.5f])
                {
                    canvas.Save();
                    canvas.RotateDegrees(turn, 32, 32);
                    canvas.DrawImage(image, SKRect.Create(side, side), SKRect.Create(2.5f, 2.5f, 50, 40), new SKSamplingOptions(SKFilterMode.Linear), paint);
                    canvas.Restore();
                }
            }
        }

        Context.Flush(submit: true, synchronous: true);
    }

    /// <summary>
    /// Draws, once, the shapes that the painter draws by their outline rather than from a kept picture, each in the ways that the card
    /// draws it by code of its own: an oval and a circle, filled, stroked and filled with a gradient, and a rounded box with round and
    /// with oval corners, and a picture laid over a box through a shader, so that the card compiles that code before frames count
    /// rather than in the first frame that shows one, as the talking board's first frame did for its oval skull and planchette, and
    /// a song's first verdict for its gradient oval and its faded wrapped picture. Without a card it does nothing.
    /// </summary>
    public static void PrepareShapes()
    {
        if (Context == null)
        {
            return;
        }

        using var target = SKSurface.Create(Context, budgeted: true, Format(64, 64));
        if (target == null)
        {
            return;
        }

        var canvas = target.Canvas;
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Gray };
        using var linear = SKShader.CreateLinearGradient(new SKPoint(4, 4), new SKPoint(54, 44), [SKColors.Gray, SKColors.White], SKShaderTileMode.Clamp);
        using var radial = SKShader.CreateRadialGradient(new SKPoint(30, 24), 20, [SKColors.Gray, SKColors.White], SKShaderTileMode.Clamp);
        using var pixels = new SKBitmap(Format(4, 4));
        pixels.Erase(SKColors.Gray);
        using var picture = SKImage.FromBitmap(pixels);
        using var wrapped = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest), SKMatrix.CreateScaleTranslation(10, 10, 2.5f, 2.5f));
        // As they stand, and scaled and moved as a widget's are, where the card's code for a shape also takes that matrix.
        foreach (var (scale, shift) in ((float, float)[])[(1, 0), (0.75f, 2.5f)])
        {
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(scale, scale, shift, shift));
            foreach (var stroked in (bool[])[false, true])
            {
                (paint.IsStroke, paint.StrokeWidth) = (stroked, 2);
                DrawShapes(canvas, paint);
            }

            // Filled with a gradient, as a shape that fades from one colour to another is: the card's code for each shape takes it in.
            paint.IsStroke = false;
            foreach (var gradient in (SKShader[])[linear, radial])
            {
                paint.Shader = gradient;
                DrawShapes(canvas, paint);
            }

            // A picture laid over a box through a shader, as a wrapped or repeating one is, whole and faded.
            paint.Shader = wrapped;
            foreach (var alpha in (byte[])[255, 128])
            {
                paint.Color = SKColors.White.WithAlpha(alpha);
                canvas.DrawRect(SKRect.Create(2.5f, 2.5f, 40, 30), paint);
            }

            (paint.Shader, paint.Color) = (null, SKColors.Gray);
            DrawPicturesWithSmallerCopies(canvas, paint);
            DrawWords(canvas, paint);
        }

        Context.Flush(submit: true, synchronous: true);
    }

    // A picture that has its smaller copies is read by other code than one without, whether it is drawn at its size or smaller, and
    // whether its sides are powers of two or not: as the gacha's letters' marks and board are, whole and faded.
    private static void DrawPicturesWithSmallerCopies(SKCanvas canvas, SKPaint paint)
    {
        foreach (var side in (int[])[256, 64, 48])
        {
            using var pixels = new SKBitmap(Format(side, side));
            pixels.Erase(SKColors.Gray);
            using var image = SKImage.FromBitmap(pixels).ToTextureImage(Context, mipmapped: true);
            if (image == null)
            {
                continue;
            }

            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest);
            foreach (var alpha in (byte[])[255, 128])
            {
                paint.Color = SKColors.White.WithAlpha(alpha);
                foreach (var drawn in (float[])[side, side / 4f, 10])
                {
                    canvas.DrawImage(image, SKRect.Create(side, side), SKRect.Create(2.5f, 2.5f, drawn, drawn), sampling, paint);

                    // A part of it, as an atlas's picture is drawn.
                    canvas.DrawImage(image, SKRect.Create(1, 1, side / 2f, side / 2f), SKRect.Create(2.5f, 2.5f, drawn / 2, drawn / 2), sampling, paint);
                }
            }
        }

        paint.Color = SKColors.Gray;
    }

    // Words as labels draw them: plain, faded, through a gradient, and with the blurred shadow that a label may cast, whose mask the
    // card draws first in a picture of its own.
    private static void DrawWords(SKCanvas canvas, SKPaint paint)
    {
        using var font = new SKFont(SKTypeface.Default, 14);
        using var gradient = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(40, 0), [SKColors.Gray, SKColors.White], SKShaderTileMode.Clamp);
        foreach (var (shader, alpha, sigma) in ((SKShader?, byte, float)[])[(null, 255, 0), (null, 128, 0), (gradient, 255, 0), (null, 255, 2), (null, 128, 4)])
        {
            (paint.Shader, paint.Color) = (shader, SKColors.Gray.WithAlpha(alpha));
            paint.MaskFilter = sigma > 0 ? BlurMasks.Of(sigma) : null;
            canvas.DrawText("Ag", 4, 30, SKTextAlign.Left, font, paint);
        }

        (paint.Shader, paint.MaskFilter, paint.Color) = (null, null, SKColors.Gray);
    }

    private static void DrawShapes(SKCanvas canvas, SKPaint paint)
    {
        canvas.DrawOval(SKRect.Create(4, 8, 40, 24), paint);
        canvas.DrawOval(SKRect.Create(4, 4, 30, 30), paint);
        canvas.DrawRoundRect(SKRect.Create(4, 4, 50, 40), 8, 8, paint);
        canvas.DrawRoundRect(SKRect.Create(4, 4, 50, 40), 12, 6, paint);
    }

    /// <summary>
    /// Puts every picture that the objects under <paramref name="roots"/> can show, hidden ones too, and the <paramref name="others"/>
    /// on the graphics card now, so that none of them is uploaded while frames count, the first time it is drawn. Nothing is shown.
    /// Without a card it does nothing. Returns how many pictures it uploaded.
    /// </summary>
    /// <param name="wait">
    /// Whether to wait until the card has them. Without waiting they go with the frame being drawn, as a few small pictures put on the
    /// card one frame after another while an animation plays, ahead of the frame that shows them, can.
    /// </param>
    /// <param name="smallerCopies">
    /// Whether the card also makes the smaller copies that a picture drawn smaller than its size samples from. A picture that is only
    /// ever drawn at its size or larger needs none, and putting it there without them spares the frame that prepares it their making.
    /// </param>
    public static int PrepareForDrawing(
        IEnumerable<SceneObject> roots, IEnumerable<Texture?>? others = null, bool wait = true, bool smallerCopies = true)
    {
        if (Context == null)
        {
            return 0;
        }

        var textures = new HashSet<Texture>(PicturesUnder(roots), ReferenceEqualityComparer.Instance);
        textures.AddAll(others ?? []);
        using var target = SKSurface.Create(Context, budgeted: true, Format(1, 1));
        if (target == null)
        {
            return 0;
        }

        var uploaded = 0;
        foreach (var texture in textures)
        {
            // A picture of the card's own, or one that is redrawn all the time, is already where it is drawn from.
            if (texture.ChangesByItself || texture.Image is not { IsTextureBacked: false } image)
            {
                continue;
            }

            // Drawn smaller, as most pictures are on screen, so that the card also makes the smaller copies that it samples from; or
            // one pixel of it at its size, which puts the whole picture there without them.
            var drawn = smallerCopies ? SKRect.Create(image.Width, image.Height) : SKRect.Create(1, 1);
            target.Canvas.DrawImage(image, drawn, SKRect.Create(1, 1), texture.Sampling);
            uploaded++;
        }

        if (wait)
        {
            Context.Flush(submit: true, synchronous: true);
        }

        return uploaded;
    }

    /// <summary>
    /// Puts on the graphics card now the glyphs that each label needs to show its texts where it stands, in its font, size, colours,
    /// outline and shadow: at every quarter of a pixel at which a glyph can fall, and at every step of size at which it is drawn while
    /// an animation scales it between the smallest and largest share of its present size. A glyph first drawn while frames count is
    /// an upload that waits for the frames still drawing from the others; a counter's next digit or a line said mid-song then adds
    /// none. For a counter, each of its characters as a text of its own is enough: a count stands on the line that each of them
    /// stands on alone, which their run together, wrapped or not, might not. The card lets go of a block of glyphs that no frame has
    /// drawn for a few dozen frames, so until the scene closes, each frame draws a share of those prepared here again (see
    /// <see cref="KeepPreparedGlyphs"/>). Nothing is shown. Without a card, the glyphs go into the cache that drawing in memory takes
    /// them from. Returns how many runs it drew.
    /// </summary>
    public static int PrepareText(IEnumerable<TextToPrepare> wanted)
    {
        var drawn = 0;
        var first = preparedGlyphs.Count;
        foreach (var (label, texts, smallest, largest, moves, rises) in wanted)
        {
            var still = PixelMatrix(label.Transform);
            if (!float.IsFinite(still.ScaleX) || still.ScaleX <= 0 || still is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 })
            {
                continue;
            }

            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(SKRect.Create(GlyphRoom, GlyphRoom));
            drawn += label.PaintEveryPlacing(canvas, texts, still, moves, rises, smallest, largest, new SKPoint(GlyphMargin, GlyphRoom / 2));
            preparedGlyphs.Add(recorder.EndRecording());
        }

        // Drawn over nothing, the glyphs show on a picture of their own, which is let go at once.
        var format = Format(GlyphRoom, GlyphRoom);
        using var target = (Context == null ? null : SKSurface.Create(Context, budgeted: true, format)) ?? SKSurface.Create(format);
        target.Canvas.ClipRect(SKRect.Create(0, GlyphRoom / 2 - 1, GlyphRoom, 1));
        foreach (var picture in preparedGlyphs.Skip(first))
        {
            target.Canvas.DrawPicture(picture);
        }

        Context?.Flush(submit: true, synchronous: true);
        return drawn;
    }

    /// <summary>
    /// Draws again the share of the prepared glyphs whose turn it is, so that the card keeps them, at the end of a pass, on the
    /// surface that the pass has drawn; on the graphics card, it need not turn to another between frames. They are drawn over one
    /// row of its pixels and behind them, which changes none of them on a surface that is opaque, as every pass keeps its own.
    /// Called by every pass.
    /// </summary>
    internal static void KeepPreparedGlyphs(SKCanvas canvas)
    {
        if (preparedGlyphs.Count == 0 || Context == null)
        {
            return;
        }

        keptTurn = (keptTurn + 1) % KeepingRounds;
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(GlyphRoom, 1));
        canvas.Translate(0, 1 - GlyphRoom / 2);
        for (var i = keptTurn; i < preparedGlyphs.Count; i += KeepingRounds)
        {
            canvas.DrawPicture(preparedGlyphs[i]);
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>Lets go of the prepared glyphs, which the card may then let go of too.</summary>
    private static void ForgetPreparedGlyphs()
    {
        preparedGlyphs.ForEach(static picture => picture.Dispose());
        preparedGlyphs.Clear();
    }

    /// <summary>From the object's own units, y downward, to the pixels of the screen's picture, as the painter sets it down there now.</summary>
    private static SKMatrix PixelMatrix(Transform target)
    {
        var camera = target.ViewCamera();
        var area = FrameRenderer.AreaOf(camera, new SKSize(Screen.RenderSize.X, Screen.RenderSize.Y));
        var m = target.LocalToWorld * RenderView.WorldToPixelsOf(camera, area);
        return new SKMatrix(m.M11, -m.M21, m.M41, m.M12, -m.M22, m.M42, m.M14, -m.M24, m.M44);
    }

    /// <summary>Every picture that the graphics and renderers under <paramref name="roots"/> draw, hidden ones too, each once.</summary>
    public static IReadOnlyCollection<Texture> PicturesUnder(IEnumerable<SceneObject> roots)
    {
        var textures = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        foreach (var root in roots.Where(root => root != null))
        {
            foreach (var graphic in root.GetComponentsInChildren<Graphic>(includeInactive: true))
            {
                textures.AddAll(MaterialTextures(graphic.Material));
                textures.AddAll((graphic as Image)?.Sprite?.Texture, (graphic as RawImage)?.Texture);
            }

            foreach (var renderer in root.GetComponentsInChildren<WorldRenderer>(includeInactive: true))
            {
                textures.AddAll(MaterialTextures(renderer.Material));
                // A particle's built-in look is painted as this asks for it, rather than in the frame that first shows one.
                textures.AddAll((renderer as SpriteRenderer)?.Sprite?.Texture, (renderer as QuadRenderer)?.Texture, (renderer as ParticleSystem)?.Picture);
            }
        }

        return textures;
    }

    private static IEnumerable<Texture?> MaterialTextures(Material? material) => material == null ? [] : [material.MainTexture, material.Mask];

    private static void AddAll(this HashSet<Texture> textures, params IEnumerable<Texture?> found)
    {
        foreach (var texture in found)
        {
            if (texture != null)
            {
                textures.Add(texture);
            }
        }
    }
}
