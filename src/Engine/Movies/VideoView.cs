using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Shows a video player's picture, and nothing until there is one.</summary>
public class VideoView : RawImage
{
    public VideoPlayer? Player { get; set; }

    protected internal override float Opacity => Player != null && Player.IsReady ? 1 : 0;

    protected internal override bool ChangesByItself => true;

    protected internal override void Paint(SKCanvas canvas, SKRect bounds, Color color)
    {
        Texture = Player != null ? Player.ReadPicture() : null;
        base.Paint(canvas, bounds, color);
    }
}
