using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Where surfaces come from: the window's GL context, or plain memory when there is no window.</summary>
public static partial class GraphicsDevice
{
    /// <summary>How long a texture on the graphics card may go undrawn before a change of scene lets it go.</summary>
    private const long UnusedTextureMilliseconds = 5_000;

    public static GRContext? Context { get; set; }

    /// <summary>How the window puts a picture that is soon replaced on the card, if it has a way of its own; null when it declines one.</summary>
    public static Func<SKImage, SKImage?>? Uploader { get; set; }

    public static SKImageInfo Format(int width, int height) =>
        new(Math.Max(1, width), Math.Max(1, height), SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    /// <param name="opaque">Whether whatever is drawn on it covers every pixel with an opaque one, so that its pictures say they are opaque.</param>
    public static SKSurface CreateSurface(int width, int height, bool opaque = false)
    {
        var format = Format(width, height).WithAlphaType(opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        var surface = (Context == null ? null : SKSurface.Create(Context, budgeted: true, format)) ?? SKSurface.Create(format);
        surface.Canvas.Clear();
        return surface;
    }

    /// <summary>
    /// A copy of a picture on the graphics card, made at once, for a picture in memory that is drawn only for a while; the original is
    /// disposed, and its pixels are free again. Without a card, the picture itself.
    /// </summary>
    public static SKImage Upload(SKImage picture)
    {
        if (Context == null || picture.IsTextureBacked || (Uploader?.Invoke(picture) ?? picture.ToTextureImage(Context, mipmapped: false)) is not { } copy)
        {
            return picture;
        }

        picture.Dispose();
        return copy;
    }

    /// <summary>
    /// Once the card has done the work asked of it, and no picture surface has been made for a while: lets go of the surfaces that
    /// the card keeps for later use, so that the pictures kept need no more room on the card than they take themselves, while pictures
    /// made one after another still share surfaces. Pictures stay.
    /// </summary>
    public static void GiveBackPictureSurfaces()
    {
        if (PictureSurface.LentPass is { } lent && FrameRenderer.Passes - lent >= PictureSurface.SettledPasses)
        {
            Context?.PurgeUnlockedResources(scratchResourcesOnly: true);
            PictureSurface.LentPass = null;
        }
    }

    /// <summary>
    /// Lets go of the decoded pictures, of the kept pictures of widgets, of prepared glyphs, and of the textures that have not been
    /// drawn for a while, once a scene has closed. What the screen still shows is decoded again when it is next drawn.
    /// </summary>
    public static void ReleaseUnusedPictures()
    {
        ForgetPreparedGlyphs();
        CanvasPainter.ForgetGroups();
        SKGraphics.PurgeResourceCache();
        Context?.PurgeUnusedResources(UnusedTextureMilliseconds);
    }
}
