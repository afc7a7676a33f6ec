/*
 * Renders the embedded icon.svg into a square bitmap, 128 pixels a side.
 */
using SkiaSharp;
using Svg.Skia;

namespace Hexmoor.Launcher;

/// <summary>The lantern in the title bar and the task list.</summary>
internal static class WindowIcon
{
    private const int Pixels = 128;

    public static SKBitmap Paint()
    {
        using var source = typeof(WindowIcon).Assembly.GetManifestResourceStream("icon.svg")!;
        using var svg = new SKSvg();
        // The bitmap is the result and so belongs to the caller; the stream, picture and canvas
        // are disposed here.
        var icon = new SKBitmap(GraphicsDevice.Format(Pixels, Pixels));
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        canvas.DrawPicture(svg.Load(source));
        return icon;
    }
}
