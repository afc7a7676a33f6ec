/*
 * Lays the sprite's part of its texture over its local bounds, with flips done by the canvas's
 * scale and colour by the shared paint.
 */
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Draws a sprite in world space, around its pivot.</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    /// <summary>
    /// Shared by all sprites: Tinted sets its colour and filter afresh before each draw.
    /// </summary>
    private static readonly SKPaint paint = new();

    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override Rect LocalBounds => Sprite != null ? Sprite.LocalBounds : default;

    protected override void Draw(SKCanvas canvas)
    {
        if (Sprite == null || Color.A <= 0 || Sprite.Texture.Image is not { } image)
        {
            return;
        }

        var bounds = LocalBounds;
        // Bounds from y -1 to 3 give a top of -3, which the scale of -1 below puts back at 3;
        // flips mirror about the pivot.
        var upright = SKRect.Create(bounds.X, -bounds.Max.Y, bounds.Width, bounds.Height);
        canvas.Scale(FlipX ? -1 : 1, FlipY ? 1 : -1);
        using var effect = Material.Begin(Material, canvas, upright);
        canvas.DrawImage(image, Sprite.ImageRect, upright, Sprite.Texture.Sampling, paint.Tinted(Material.TintOf(Material, Color)));
    }
}
