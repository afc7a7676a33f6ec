using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>A texture that cameras or code draw into. It takes no memory until something does.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    // GL objects may only be freed on the game's thread, so those of a forgotten texture must not be left to the finaliser.
    private static readonly List<(WeakReference<RenderTexture> Owner, Backing Backing)> backings = [];

    private Backing? backing;

    /// <summary>Raised before the picture is read, so that its owner can paint only the frames that somebody looks at.</summary>
    public event Action<RenderTexture>? Reading;

    public override SKImage? Image
    {
        get
        {
            Reading?.Invoke(this);
            if (backing is { Laid: not null })
            {
                PaintLaid();
            }

            return backing?.Snapshot;
        }
    }

    /// <summary>
    /// Raises <see cref="Reading"/> once, and gives the figures' pictures laid into the texture in this pass, on the card, for a reader
    /// that lays them down itself where the texture would have shown them; or null, with the picture as <see cref="Image"/> gives it.
    /// A software driver draws what it is handed in order, so a texture that it was asked to paint in this frame can be read only once
    /// it has drawn all that it was handed before; the figures' own pictures, uploaded, are read at once.
    /// </summary>
    internal IReadOnlyList<LaidPicture>? ReadLaid(out SKImage? image)
    {
        Reading?.Invoke(this);
        if (backing?.Laid is { } laid)
        {
            image = null;
            return laid;
        }

        image = backing?.Snapshot;
        return null;
    }

    /// <summary>
    /// Where anything stands in the picture, in pixels from the top left, with every pixel beyond it clear; null when that is not
    /// known. A camera that draws only figures keeps it, so that it clears and is shown no more than the figures' stretch.
    /// </summary>
    public SKRectI? DrawnArea { get; internal set; }

    /// <summary>
    /// For each camera that draws only figures into its own viewport of the picture: that viewport and what the figures covered on
    /// its last pass. Several cameras may share one picture, each clearing its own stretch.
    /// </summary>
    internal Dictionary<Camera, (Rect Viewport, SKRectI Covered)> FigureAreas { get; } = [];

    protected override SKMipmapMode Mipmaps => SKMipmapMode.None;

    public override bool ChangesByItself => true;

    /// <summary>The surface to paint on, in pixels from the top left. Ask again after every read of <see cref="Image"/>.</summary>
    public SKSurface BeginDraw()
    {
        if (backing == null)
        {
            FreeBackings(owner => owner is null);
            backing = new Backing(GraphicsDevice.CreateSurface(Width, Height));
            backings.Add((new WeakReference<RenderTexture>(this), backing));
        }

        backing.DropSnapshot();
        if (backing.Laid != null)
        {
            // What was laid stays in the picture: cameras that share it clear no more than their own stretch.
            PaintLaid();
        }

        DrawnArea = null;
        return backing.Surface;
    }

    /// <summary>
    /// Starts a pass in which cameras lay figures' pictures into the texture rather than painting it: each goes onto the list of
    /// <see cref="ReadLaid"/> with <see cref="Lay"/>, until the texture is painted or read whole.
    /// </summary>
    internal void BeginLaying()
    {
        if (backing == null)
        {
            FreeBackings(owner => owner is null);
            backing = new Backing(GraphicsDevice.CreateSurface(Width, Height));
            backings.Add((new WeakReference<RenderTexture>(this), backing));
        }

        backing.DropSnapshot();
        backing.DropLaid();
        backing.Laid = [];
        DrawnArea = null;
    }

    /// <summary>
    /// Lays a camera's picture, which the texture now owns, where it lies in its pixels from the top left, cut to the camera's area,
    /// in place of what the camera laid before in this pass.
    /// </summary>
    internal void Lay(Camera camera, SKImage picture, SKRect shown, SKRect area, SKSamplingOptions sampling)
    {
        if (backing?.Laid is { } laid)
        {
            var before = laid.FindIndex(one => ReferenceEquals(one.Camera, camera));
            if (before >= 0)
            {
                laid[before].Picture.Dispose();
                laid.RemoveAt(before);
            }

            laid.Add(new LaidPicture(camera, picture, shown, area, sampling));
        }
        else if (backing != null)
        {
            // Already painted whole in this pass: painted in, as the camera would have painted it.
            using (picture)
            using (new SKAutoCanvasRestore(backing.Surface.Canvas))
            {
                backing.DropSnapshot();
                var canvas = backing.Surface.Canvas;
                canvas.ClipRect(area);
                canvas.DrawColor(SKColors.Transparent, SKBlendMode.Src);
                canvas.DrawImage(picture, shown, sampling);
            }
        }
        else
        {
            picture.Dispose();
        }
    }

    /// <summary>Paints what was laid into the picture itself, as it would have been painted there: for a reader of the whole picture.</summary>
    private void PaintLaid()
    {
        var (surface, laid) = (backing!.Surface, backing.Laid!);
        backing.Laid = null;
        var canvas = surface.Canvas;
        canvas.Clear();
        foreach (var picture in laid)
        {
            using (new SKAutoCanvasRestore(canvas))
            {
                canvas.ClipRect(picture.Area);
                canvas.DrawImage(picture.Picture, picture.Shown, picture.Sampling);
            }

            picture.Picture.Dispose();
        }
    }

    /// <summary>Frees the pixels; the texture stays usable and starts out transparent again.</summary>
    public void Clear()
    {
        FreeBackings(owner => ReferenceEquals(owner, this));
        backing = null;
        DrawnArea = null;
        FigureAreas.Clear();
    }

    protected override void Release()
    {
        Reading = null;
        Clear();
    }

    private static void FreeBackings(Predicate<RenderTexture?> isOwner)
    {
        foreach (var entry in backings.FindAll(entry => isOwner(entry.Owner.TryGetTarget(out var owner) ? owner : null)))
        {
            entry.Backing.DropSnapshot();
            entry.Backing.DropLaid();
            entry.Backing.Surface.Dispose();
            backings.Remove(entry);
        }
    }

    /// <summary>A camera's picture laid into the texture: where it lies in the texture's pixels from the top left, cut to an area.</summary>
    internal readonly record struct LaidPicture(Camera Camera, SKImage Picture, SKRect Shown, SKRect Area, SKSamplingOptions Sampling);

    private sealed class Backing(SKSurface surface)
    {
        private SKImage? snapshot;

        public SKSurface Surface => surface;

        public SKImage Snapshot => snapshot ??= surface.Snapshot();

        /// <summary>The pictures laid in this pass in place of painting the surface, or null while it is painted.</summary>
        public List<LaidPicture>? Laid { get; set; }

        public void DropLaid()
        {
            foreach (var picture in Laid ?? [])
            {
                picture.Picture.Dispose();
            }

            Laid = null;
        }

        // Painting under a live snapshot would copy the whole surface first.
        public void DropSnapshot()
        {
            snapshot?.Dispose();
            snapshot = null;
        }
    }
}
