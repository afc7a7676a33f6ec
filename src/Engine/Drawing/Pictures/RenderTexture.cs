using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>A texture that cameras or code draw into. It takes no memory until something does.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    private SKSurface? surface;
    private SKImage? snapshot;

    /// <summary>Raised before the picture is read, so that its owner can paint only the frames that somebody looks at.</summary>
    public event Action<RenderTexture>? Reading;

    public override SKImage? Image
    {
        get
        {
            Reading?.Invoke(this);
            return snapshot ??= surface?.Snapshot();
        }
    }

    protected override SKMipmapMode Mipmaps => SKMipmapMode.None;

    /// <summary>The surface to paint on, in pixels from the top left. Ask again after every read of <see cref="Image"/>.</summary>
    public SKSurface BeginDraw()
    {
        DropSnapshot();
        return surface ??= GraphicsDevice.CreateSurface(Width, Height);
    }

    /// <summary>Frees the pixels; the texture stays usable and starts out transparent again.</summary>
    public void Clear()
    {
        DropSnapshot();
        surface?.Dispose();
        surface = null;
    }

    protected override void Release()
    {
        Reading = null;
        Clear();
    }

    // Painting under a live snapshot would copy the whole surface first.
    private void DropSnapshot()
    {
        snapshot?.Dispose();
        snapshot = null;
    }
}
