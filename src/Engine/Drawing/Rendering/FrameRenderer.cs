using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Draws the world as it stands. Drawing changes nothing in the game, so a host may skip any frame that nobody looks at.</summary>
public static class FrameRenderer
{
    private static readonly List<DrawItem> items = [];
    private static List<Camera>? baseCameras = [];

    /// <summary>Draws the cameras that have a target texture, then the screen, filling a surface of the given size.</summary>
    public static void Render(SKSurface surface, int width, int height)
    {
        // A capture taken while the screen is drawn renders on a list of its own.
        var cameras = baseCameras ?? [];
        baseCameras = null;
        try
        {
            Camera.CollectBaseCameras(cameras);
            foreach (var camera in cameras)
            {
                RenderToTexture(camera);
            }

            surface.Canvas.Clear(SKColors.Black);
            foreach (var camera in cameras)
            {
                if (camera.TargetTexture == null)
                {
                    DrawStack(camera, surface, new SKSize(width, height), SKBlendMode.SrcOver);
                }
            }

            Draw(null, surface, SKRect.Create(width, height));
        }
        finally
        {
            cameras.Clear();
            baseCameras = cameras;
        }
    }

    /// <summary>A picture of the screen as it stands, at the size that it is drawn in, times <paramref name="scale"/>.</summary>
    public static Texture Capture(float scale = 1) => Keep(Snapshot(Screen.RenderSize * scale));

    /// <summary>A small, blurred picture of the screen; the radius is in canvas units.</summary>
    public static Texture CaptureBlurred(float radius)
    {
        const float Scale = 0.5f;
        var sharp = Snapshot(Screen.CanvasSize * Scale);
        return Keep(SurfaceBlur.Blur(sharp, sharp.Info.Rect, radius * Scale));
    }

    internal static void RenderToTexture(Camera camera)
    {
        if (camera.TargetTexture != null)
        {
            var target = camera.TargetTexture;
            DrawStack(camera, target.BeginDraw(), new SKSize(target.Width, target.Height), SKBlendMode.Src);
        }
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

    private static void DrawStack(Camera camera, SKSurface surface, SKSize size, SKBlendMode background)
    {
        var view = camera.Viewport;
        var area = new SKRect(view.XMin * size.Width, (1 - view.YMax) * size.Height, view.XMax * size.Width, (1 - view.YMin) * size.Height);
        if (area.Width < 1 || area.Height < 1)
        {
            return;
        }

        using var restore = new SKAutoCanvasRestore(surface.Canvas);
        surface.Canvas.ClipRect(area);
        surface.Canvas.DrawColor(new SKColor(camera.BackgroundColor.ToArgb()), background);
        Draw(camera, surface, area);
        foreach (var overlay in camera.Stack)
        {
            if (overlay != null && overlay.IsActiveAndEnabled)
            {
                Draw(overlay, surface, area);
            }
        }
    }

    private static void Draw(Camera? camera, SKSurface surface, SKRect area)
    {
        var view = new RenderView(surface.Canvas, camera, area);

        // A texture that is read while drawing may draw a camera of its own, so each camera takes its own stretch of the list.
        var first = items.Count;
        Collect(camera);
        items.Sort(first, items.Count - first, null);
        for (var index = first; index < items.Count; index++)
        {
            DrawGuarded(items[index].Drawable, view);
        }

        items.RemoveRange(first, items.Count - first);
        if (camera is { PostProcessing: true })
        {
            CameraFilter.ApplyAll(camera, surface, area);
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
