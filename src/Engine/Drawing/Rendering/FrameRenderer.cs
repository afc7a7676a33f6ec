using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Draws the world as it stands. Drawing changes nothing in the game, so a host may skip any frame that nobody looks at.</summary>
public static class FrameRenderer
{
    private static readonly List<DrawItem> items = [];
    private static int lastReadPass = -1000;
    private static int reads;

    // The items drawn so far in this pass, the last of them that read the picture under it, and the same of the last pass.
    private static int drawn;
    private static int reader = -1;
    private static int lastReader = int.MaxValue;
    private static List<Camera>? baseCameras = [];
    private static readonly HashSet<RenderTexture> laying = [];

    // The surface of the pass being drawn, and its pixels: it starts black and opaque, and stays so, everything being laid over it.
    private static nint opaqueSurface;
    private static SKRectI opaqueArea;

    // What lies under an item that covers the whole screen with opaque pixels is seen by nobody. The last item of a pass that did
    // cover is trusted to cover again in the next one, whose items before it are then passed over; should it not, the screen is drawn
    // again in full. Only the screen's own canvas counts: a kept picture or a camera's texture is another.
    private static IDrawable? cover;
    private static IDrawable? trusted;
    private static IDrawable? current;
    private static IDrawable? covering;
    private static bool skipping;
    private static nint coveredCanvas;
    private static int depth;

    // The surfaces that frames drawn for nobody are drawn on, and what they were made for: one that keeps no pixels, and one that
    // does, for a screen whose filters mix each frame into the ones before.
    private static (SKSurface Surface, int Width, int Height, GRContext? Context)? window;
    private static (SKSurface Surface, int Width, int Height)? blank;

    /// <summary>Draws the cameras that have a target texture, then the screen, filling a surface of the given size.</summary>
    public static void Render(SKSurface surface, int width, int height)
    {
        // A capture taken while the screen is drawn renders on a list of its own.
        var cameras = baseCameras ?? [];
        baseCameras = null;
        var outer = (PaintedSoFar, Follows, drawn, reader, opaqueSurface, opaqueArea);
        var outerCover = (trusted, current, covering, skipping, coveredCanvas);
        Passes++;
        (PaintedSoFar, Follows) = (LookPrint.Mix(LookPrint.Identity(surface), new Vector2(width, height).GetHashCode()), Passes - lastReadPass <= 2);
        (drawn, reader) = (0, -1);
        depth++;
        try
        {
            Camera.CollectBaseCameras(cameras);

            // The figures of every camera that draws into a texture are filled together, before any of those cameras draws.
            if (depth == 1)
            {
                SolidPass.FillAhead(cameras);
            }

            BeginLaying(cameras);
            foreach (var camera in cameras)
            {
                RenderToTexture(camera, laying.Contains(camera.TargetTexture!));
            }

            (opaqueSurface, opaqueArea) = (surface.Handle, SKRectI.Create(width, height));
            var start = PaintedSoFar;
            trusted = cover != null && Drawables.All.Contains(cover) ? cover : null;
            if (!DrawScreen(cameras, surface, width, height))
            {
                (PaintedSoFar, drawn, reader, trusted) = (start, 0, -1, null);
                DrawScreen(cameras, surface, width, height);
            }

            if (depth == 1)
            {
                cover = covering;
            }

            // Last, as a camera that clears the picture would drop what was drawn before it.
            GraphicsDevice.KeepPreparedGlyphs(surface.Canvas);
        }
        finally
        {
            depth--;
            cameras.Clear();
            baseCameras = cameras;
            lastReader = reader;
            (PaintedSoFar, Follows, drawn, reader, opaqueSurface, opaqueArea) = outer;
            (trusted, current, covering, skipping, coveredCanvas) = outerCover;
        }
    }

    /// <summary>Draws every camera that draws on the screen, and those canvases that have none.</summary>
    /// <returns>False when the item trusted to cover the screen did not, and what was passed over under it is missing.</returns>
    private static bool DrawScreen(List<Camera> cameras, SKSurface surface, int width, int height)
    {
        (covering, skipping, coveredCanvas) = (null, trusted != null, surface.Canvas.Handle);
        var covered = false;
        if (!skipping)
        {
            surface.Canvas.Clear(SKColors.Black);
        }

        foreach (var camera in cameras)
        {
            if (camera.TargetTexture == null)
            {
                DrawStack(camera, surface, new SKSize(width, height), SKBlendMode.SrcOver, ref covered);
            }
        }

        Draw(null, surface, SKRect.Create(width, height), ref covered);
        return trusted == null || covered;
    }

    /// <summary>
    /// Tells that a graphic has just laid opaque pixels over a rectangle, in the units of the canvas's matrix: if that is the screen's
    /// canvas and they hide all of the screen, what was drawn before is hidden.
    /// </summary>
    internal static void PaintedOpaque(SKCanvas canvas, SKRect bounds)
    {
        if (current != null && canvas.Handle == coveredCanvas && Covers(canvas, bounds, opaqueArea))
        {
            covering = current;
        }
    }

    /// <summary>Whether a rectangle, in the units of the canvas's matrix, holds the pixels of the area, with nothing but a rectangle clipping it.</summary>
    internal static bool Covers(SKCanvas canvas, SKRect bounds, SKRectI area)
    {
        var m = canvas.TotalMatrix;
        if (!canvas.IsClipRect || m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1)
        {
            return false;
        }

        var painted = m.MapRect(bounds);
        return painted.Left <= area.Left && painted.Top <= area.Top && painted.Right >= area.Right && painted.Bottom >= area.Bottom
            && canvas.DeviceClipBounds.Contains(area);
    }

    /// <summary>Counts the pictures drawn, captures among them, so that what changes by itself differs in each.</summary>
    internal static int Passes { get; private set; }

    /// <summary>
    /// Whether the last picture drawn kept no new picture of a group of widgets, and found none that stays as it is and waits to be
    /// kept: drawn again while nothing changes, the screen is laid down from the same pictures, as a player's is once it has rested.
    /// </summary>
    public static bool HasRested => Passes > 0 && CanvasPainter.UnsettledPass < Passes;

    /// <summary>
    /// What has been put on the surface being drawn so far in this pass, as one number: it stays the same from pass to pass while the
    /// picture under the next item does, so that an item that reads that picture can keep what it made of it. Only kept up while
    /// <see cref="Follows"/>.
    /// </summary>
    internal static ulong PaintedSoFar { get; private set; }

    /// <summary>
    /// Whether this pass keeps <see cref="PaintedSoFar"/> up: it does while something has read the picture under it in the last passes,
    /// so that a screen without such readers spends nothing on it.
    /// </summary>
    internal static bool Follows { get; private set; }

    /// <summary>
    /// The pixels of the surface if it is the one that this pass fills, whose every pixel is opaque; null for any other, such as a
    /// camera's texture, whose background may be clear.
    /// </summary>
    internal static SKRectI? OpaqueArea(SKSurface surface) => surface.Handle == opaqueSurface ? opaqueArea : null;

    /// <summary>Tells that something reads the picture under it, and will want <see cref="PaintedSoFar"/> in the next passes.</summary>
    internal static void ReadsUnder()
    {
        lastReadPass = Passes;
        reads++;
    }

    /// <summary>
    /// Draws the screen as a window does at each frame, for a host without a window that looks at no pixel, but wants the painter to
    /// go on as it does on a player's screen: every decision of the painter is taken as on a window, and every picture that it keeps
    /// is painted in full on its own surface, but the screen's own pixels are laid on a surface that keeps none, which tracks the
    /// matrix and the clip as any other does. What reads the pixels under it there reads nothing and keeps nothing that it read, and
    /// decides as it would have. While a filter mixes each frame into the ones before, the screen is drawn on a surface of its own,
    /// kept from one frame to the next, since the next picture taken of it holds the frames before.
    /// </summary>
    public static void Draw()
    {
        var size = Screen.RenderSize;
        var (width, height) = (Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
        if (!CameraFilter.AnyRemembers)
        {
            if (blank is not { } dry || dry.Width != width || dry.Height != height)
            {
                blank?.Surface.Dispose();
                blank = dry = (SKSurface.CreateNull(width, height), width, height);
            }

            Render(dry.Surface, width, height);
            return;
        }

        if (window is not { } kept || kept.Width != width || kept.Height != height || kept.Context != GraphicsDevice.Context)
        {
            window?.Surface.Dispose();
            window = kept = (GraphicsDevice.CreateSurface(width, height), width, height, GraphicsDevice.Context);
        }

        Render(kept.Surface, width, height);
    }

    /// <summary>
    /// Whether the surface keeps no pixels, as the one that <see cref="Draw"/> lays a screen that nobody looks at on: whatever reads
    /// it there reads nothing.
    /// </summary>
    internal static bool KeepsNoPixels(SKSurface surface) => blank is { } dry && surface.Handle == dry.Surface.Handle;

    /// <summary>A picture of the screen as it stands, at the size that it is drawn in, times <paramref name="scale"/>.</summary>
    public static Texture Capture(float scale = 1) => Keep(Snapshot(Screen.RenderSize * scale));

    /// <summary>A small, blurred picture of the screen; the radius is in canvas units.</summary>
    public static Texture CaptureBlurred(float radius)
    {
        const float Scale = 0.5f;
        var sharp = Snapshot(Screen.CanvasSize * Scale);
        return Keep(SurfaceBlur.Blur(sharp, sharp.Info.Rect, radius * Scale));
    }

    /// <summary>
    /// On the card, the textures into which every camera of this pass draws figures alone take the figures' pictures as they are,
    /// uploaded, and whoever shows the texture lays them down: painted into the texture first, they could be read only once the
    /// driver had drawn all that it was handed before.
    /// </summary>
    private static void BeginLaying(List<Camera> cameras)
    {
        laying.Clear();
        if (GraphicsDevice.Context == null)
        {
            return;
        }

        var painted = new HashSet<RenderTexture>();
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture is { } target)
            {
                (DrawsFiguresOnly(camera) ? laying : painted).Add(target);
            }
        }

        laying.ExceptWith(painted);
        foreach (var target in laying)
        {
            target.BeginLaying();
        }
    }

    internal static void RenderToTexture(Camera camera) => RenderToTexture(camera, lays: false);

    /// <param name="lays">Whether the texture takes the figures' pictures as they are, in this pass.</param>
    private static void RenderToTexture(Camera camera, bool lays)
    {
        if (camera.TargetTexture != null)
        {
            var target = camera.TargetTexture;
            var outer = PaintedSoFar;
            PaintedSoFar = LookPrint.Identity(target);
            if (lays)
            {
                LayFigures(camera, target);
            }
            else if (DrawsFiguresOnly(camera))
            {
                DrawFigures(camera, target, target.BeginDraw());
            }
            else
            {
                // A full picture: what figures covered before no longer says where anything stands.
                target.FigureAreas.Clear();
                var covered = false;
                var surface = target.BeginDraw();
                DrawStack(camera, surface, new SKSize(target.Width, target.Height), SKBlendMode.Src, ref covered);
            }

            PaintedSoFar = outer;
        }
    }

    /// <summary>Whether all that a camera puts in its texture is figures, on a clear ground.</summary>
    private static bool DrawsFiguresOnly(Camera camera)
    {
        if (camera.BackgroundColor.A > 0 || camera.PostProcessing || camera.Stack.Exists(overlay => overlay != null && overlay.IsActiveAndEnabled))
        {
            return false;
        }

        foreach (var drawable in Drawables.All)
        {
            if (drawable.IsDrawnBy(camera))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Clears only what the figures covered last time, and keeps where they stand now: a software driver pays for every pixel that
    /// a full clear and a full picture would touch, and figures seldom cover much of a view. Each camera remembers its own stretch, so
    /// that cameras sharing a picture clear their own; one whose viewport has moved clears the whole of it, since it may hold what
    /// another camera drew there before.
    /// </summary>
    private static void DrawFigures(Camera camera, RenderTexture target, SKSurface surface)
    {
        var area = AreaOf(camera, new SKSize(target.Width, target.Height));
        var canvas = surface.Canvas;
        var isKnown = target.FigureAreas.TryGetValue(camera, out var last) && last.Viewport == camera.Viewport;
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipRect(isKnown ? SKRect.Intersect(area, last.Covered) : area);
            canvas.DrawColor(SKColors.Transparent, SKBlendMode.Src);
        }

        var covered = SKRectI.Empty;
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipRect(area);
            if (SolidPass.Draw(camera, new RenderView(canvas, camera, area)))
            {
                PaintedSoFar = LookPrint.Mix(PaintedSoFar, Passes);
                var drawn = SKRectI.Intersect(SKRectI.Ceiling(SolidPass.LastArea, outwards: true), SKRectI.Ceiling(area, outwards: true));
                covered = SKRectI.Inflate(drawn, 1, 1);
            }
        }

        target.FigureAreas[camera] = (camera.Viewport, covered);
        target.DrawnArea = Union(target);
    }

    /// <summary>As <see cref="DrawFigures"/>, but the figures' picture is laid into the texture as it is, for its reader to lay down.</summary>
    private static void LayFigures(Camera camera, RenderTexture target)
    {
        var area = AreaOf(camera, new SKSize(target.Width, target.Height));
        var covered = SKRectI.Empty;
        if (area.Width >= 1 && area.Height >= 1 && SolidPass.Take(camera, area) is { } laid)
        {
            target.Lay(camera, laid.Picture, laid.Shown, area, laid.Sampling);
            PaintedSoFar = LookPrint.Mix(PaintedSoFar, Passes);
            var drawn = SKRectI.Intersect(SKRectI.Ceiling(laid.Shown, outwards: true), SKRectI.Ceiling(area, outwards: true));
            covered = SKRectI.Inflate(drawn, 1, 1);
        }

        target.FigureAreas[camera] = (camera.Viewport, covered);
        target.DrawnArea = Union(target);
    }

    /// <summary>What the figures of every camera that still draws into the picture cover, as one rectangle.</summary>
    private static SKRectI Union(RenderTexture target)
    {
        var union = SKRectI.Empty;
        foreach (var (camera, (_, covered)) in target.FigureAreas)
        {
            if (camera != null && camera.IsDrawing && camera.TargetTexture == target && !covered.IsEmpty)
            {
                union = union.IsEmpty ? covered : SKRectI.Union(union, covered);
            }
        }

        return union;
    }

    private static SKImage Snapshot(Vector2 size)
    {
        var (width, height) = (Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
        using var surface = GraphicsDevice.CreateSurface(width, height);
        Render(surface, width, height);
        return surface.Snapshot();
    }

    /// <summary>Moves a picture into plain memory, which any thread may free.</summary>
    private static Texture Keep(SKImage image)
    {
        using var drawn = image.IsTextureBacked ? image : null;
        return new Texture(drawn?.ToRasterImage(ensurePixelData: true) ?? image) { Name = "Screen" };
    }

    /// <summary>Where a camera draws on a picture of that size; the whole of it without a camera.</summary>
    internal static SKRect AreaOf(Camera? camera, SKSize size)
    {
        if (camera == null)
        {
            return SKRect.Create(size);
        }

        var view = camera.Viewport;
        return new SKRect(view.XMin * size.Width, (1 - view.YMax) * size.Height, view.XMax * size.Width, (1 - view.YMin) * size.Height);
    }

    private static void DrawStack(Camera camera, SKSurface surface, SKSize size, SKBlendMode background, ref bool covered)
    {
        var area = AreaOf(camera, size);
        if (area.Width < 1 || area.Height < 1)
        {
            return;
        }

        using var restore = new SKAutoCanvasRestore(surface.Canvas);
        surface.Canvas.ClipRect(area);
        if (!skipping)
        {
            surface.Canvas.DrawColor(new SKColor(camera.BackgroundColor.ToArgb()), background);
        }

        PaintedSoFar = LookPrint.Mix(LookPrint.Mix(LookPrint.Mix(PaintedSoFar, LookPrint.Identity(camera)), camera.BackgroundColor),
            area.GetHashCode());
        Draw(camera, surface, area, ref covered);
        foreach (var overlay in camera.Stack)
        {
            if (overlay != null && overlay.IsActiveAndEnabled)
            {
                Draw(overlay, surface, area, ref covered);
            }
        }
    }

    private static void Draw(Camera? camera, SKSurface surface, SKRect area, ref bool covered)
    {
        var view = new RenderView(surface.Canvas, camera, area);

        // A texture that is read while drawing may draw a camera of its own, so each camera takes its own stretch of the list.
        var first = items.Count;
        Collect(camera);
        items.Sort(first, items.Count - first, null);

        // What is drawn in a pass after the last item that read what lay under it, in the last pass, is looked at by nobody, so it is
        // not summed up: a long list above a blurred backdrop costs nothing here. An item beyond that point that reads anyway finds a
        // sum unlike any other, and reads afresh.
        for (var index = first; index < items.Count; index++, drawn++)
        {
            var drawable = items[index].Drawable;
            if (skipping && !ReferenceEquals(drawable, trusted))
            {
                continue;
            }

            skipping = false;
            var looked = drawn <= lastReader;
            if (Follows && !looked)
            {
                PaintedSoFar = LookPrint.Mix(PaintedSoFar, Passes);
            }

            // Renderers other than canvases are taken to change every time.
            var print = !Follows ? 0 : drawable is Canvas canvas && looked ? canvas.Look(view) : (ulong)Passes;
            var readsBefore = reads;
            var outerItem = current;
            current = drawable;
            DrawGuarded(drawable, view);
            current = outerItem;
            covered |= ReferenceEquals(covering, drawable) && ReferenceEquals(drawable, trusted);
            reader = reads != readsBefore ? drawn : reader;
            PaintedSoFar = LookPrint.Mix(PaintedSoFar, print);
        }

        items.RemoveRange(first, items.Count - first);

        // Models stand in front of the scenery that the camera's flat renderers paint behind them.
        if (!skipping && camera != null && SolidPass.Draw(camera, view))
        {
            PaintedSoFar = LookPrint.Mix(PaintedSoFar, Passes);
        }

        if (!skipping && camera is { PostProcessing: true })
        {
            CameraFilter.ApplyAll(camera, surface, area);

            // A filter may change the picture by itself, as noise does.
            PaintedSoFar = LookPrint.Mix(PaintedSoFar, Passes);
        }
    }

    private static void Collect(Camera? camera)
    {
        foreach (var drawable in Drawables.All)
        {
            if (!drawable.IsDrawnBy(camera))
            {
                continue;
            }

            var distance = camera == null ? 0 : Vector3.Transform(drawable.Transform.Position, camera.WorldToCamera).Z;
            items.Add(new DrawItem(drawable, (SortingLayers.Rank(drawable.SortingLayer), drawable.SortingOrder, -distance, items.Count)));
        }
    }

    private static void DrawGuarded(IDrawable drawable, in RenderView view)
    {
        var saveCount = view.Canvas.Save();
        try
        {
            drawable.Draw(view);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, drawable.Transform);
        }

        view.Canvas.RestoreToCount(saveCount);
    }

    private readonly record struct DrawItem(IDrawable Drawable,
        (int Layer, int Order, float Nearness, int Arrival) Key) : IComparable<DrawItem>
    {
        public int CompareTo(DrawItem other) => Key.CompareTo(other.Key);
    }
}
