using SkiaSharp;

namespace Hexmoor.Dev;

/// <summary>Lays many pictures out on one, each under its file name.</summary>
internal static class ContactSheet
{
    private const int SheetWidth = 2000;
    private const int Gap = 12;
    private const int LabelHeight = 26;
    private const float CellAspect = 750f / 1334;

    public static void Write(IReadOnlyList<string> pictures, string path)
    {
        var columns = pictures.Count switch { 1 => 1, <= 6 => 2, <= 15 => 3, _ => 4 };
        var rows = Math.Max(1, (pictures.Count + columns - 1) / columns);
        var width = (SheetWidth - Gap) / columns - Gap;
        var height = (int)(width * CellAspect);

        using var surface = SKSurface.Create(GraphicsDevice.Format(SheetWidth, rows * (height + LabelHeight) + Gap));
        using var font = new SKFont(SKTypeface.FromFamilyName("Inter"), 16);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(new SKColor(0x30, 0x30, 0x36));
        foreach (var (index, file) in pictures.Index())
        {
            var cell = SKRect.Create(Gap + index % columns * (width + Gap), LabelHeight + index / columns * (height + LabelHeight),
                width, height);
            using var picture = SKImage.FromEncodedData(file);
            surface.Canvas.DrawText(Path.GetFileNameWithoutExtension(file), cell.Left, cell.Top - 6, SKTextAlign.Left, font, paint);
            surface.Canvas.DrawImage(picture, cell.AspectFit(picture.Info.Size),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        Pictures.Save(new Texture(surface.Snapshot()), path);
    }
}
