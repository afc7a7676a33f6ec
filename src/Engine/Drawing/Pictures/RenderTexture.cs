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
            return backing?.Snapshot;
        }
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
        DrawnArea = null;
        return backing.Surface;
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
            entry.Backing.Surface.Dispose();
            backings.Remove(entry);
        }
    }

    private sealed class Backing(SKSurface surface)
    {
        private SKImage? snapshot;

        public SKSurface Surface => surface;

        public SKImage Snapshot => snapshot ??= surface.Snapshot();

        // Painting under a live snapshot would copy the whole surface first.
        public void DropSnapshot()
        {
            snapshot?.Dispose();
            snapshot = null;
        }
    }
}
