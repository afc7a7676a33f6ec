using SkiaSharp;

namespace Hexmoor.Engine.Desktop;

/// <summary>
/// Puts pictures that change often, such as a movie's, on the graphics card in textures of their own, which are deleted with the picture
/// and never handed to another. A texture that the painter takes again from its pool may still be read by frames that the driver has
/// not finished, and a software driver makes an upload into it wait until they are.
/// </summary>
internal sealed unsafe class GlUploads
{
    private const uint Texture2D = 0x0DE1;
    private const uint MinFilter = 0x2801;
    private const uint MagFilter = 0x2800;
    private const uint WrapS = 0x2802;
    private const uint WrapT = 0x2803;
    private const int Linear = 0x2601;
    private const int ClampToEdge = 0x812F;
    private const uint UnpackAlignment = 0x0CF5;
    private const uint UnpackRowLength = 0x0CF2;
    private const uint Rgba = 0x1908;
    private const uint Rgba8 = 0x8058;
    private const uint UnsignedByte = 0x1401;

    private readonly GRContext graphics;
    private readonly delegate* unmanaged<int, uint*, void> genTextures;
    private readonly delegate* unmanaged<uint, uint, void> bindTexture;
    private readonly delegate* unmanaged<uint, uint, int, void> texParameteri;
    private readonly delegate* unmanaged<uint, int, void> pixelStorei;
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage2D;

    private GlUploads(GRContext graphics, Func<string, nint> find)
    {
        this.graphics = graphics;
        genTextures = (delegate* unmanaged<int, uint*, void>)find("glGenTextures");
        bindTexture = (delegate* unmanaged<uint, uint, void>)find("glBindTexture");
        texParameteri = (delegate* unmanaged<uint, uint, int, void>)find("glTexParameteri");
        pixelStorei = (delegate* unmanaged<uint, int, void>)find("glPixelStorei");
        texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)find("glTexImage2D");
    }

    /// <summary>Null when the driver lacks one of the calls.</summary>
    public static GlUploads? Create(GRContext graphics, Func<string, nint> find) =>
        new[] { "glGenTextures", "glBindTexture", "glTexParameteri", "glPixelStorei", "glTexImage2D" }.All(name => find(name) != 0)
            ? new GlUploads(graphics, find)
            : null;

    /// <summary>A copy on the card of a picture in memory whose rows of four bytes a pixel follow each other; null for any other.</summary>
    public SKImage? Upload(SKImage picture)
    {
        using var pixels = picture.PeekPixels();
        if (pixels is not { ColorType: SKColorType.Rgba8888 } || pixels.RowBytes != pixels.Width * 4)
        {
            return null;
        }

        uint name;
        genTextures(1, &name);
        bindTexture(Texture2D, name);
        texParameteri(Texture2D, MinFilter, Linear);
        texParameteri(Texture2D, MagFilter, Linear);
        texParameteri(Texture2D, WrapS, ClampToEdge);
        texParameteri(Texture2D, WrapT, ClampToEdge);
        pixelStorei(UnpackAlignment, 4);
        pixelStorei(UnpackRowLength, 0);
        texImage2D(Texture2D, 0, (int)Rgba8, pixels.Width, pixels.Height, 0, Rgba, UnsignedByte, (void*)pixels.GetPixels());

        // The painter keeps its own account of what is bound and how pixels are unpacked.
        graphics.ResetContext(GRGlBackendState.TextureBinding | GRGlBackendState.PixelStore);
        using var texture = new GRBackendTexture(pixels.Width, pixels.Height, false, new GRGlTextureInfo(Texture2D, name, Rgba8));
        return SKImage.FromAdoptedTexture(graphics, texture, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, picture.AlphaType);
    }
}
