using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Where surfaces come from: the window's GL context, or plain memory when there is no window.</summary>
public static class GraphicsDevice
{
    public static GRContext? Context { get; set; }

    public static SKImageInfo Format(int width, int height) =>
        new(Math.Max(1, width), Math.Max(1, height), SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    public static SKSurface CreateSurface(int width, int height)
    {
        var format = Format(width, height);
        var surface = (Context == null ? null : SKSurface.Create(Context, budgeted: true, format)) ?? SKSurface.Create(format);
        surface.Canvas.Clear();
        return surface;
    }
}
