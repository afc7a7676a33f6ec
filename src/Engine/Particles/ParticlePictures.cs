/*
 * Hands out one white picture for each built-in particle look, painted on first request and kept
 * in a static cache. Get looks there first and calls Paint when it finds nothing usable. Paint
 * fills the look's vector outline, or a soft round fade when the look has none, on a small square
 * surface.
 */
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Paints each built-in particle picture once.</summary>
internal static class ParticlePictures
{
    private const int Pixels = 96;

    private static readonly Dictionary<ParticleLook, Texture> pictures = [];

    // Outlines within a square from -50 to 50, y downward.
    private static readonly Dictionary<ParticleLook, string> outlines = new()
    {
        [ParticleLook.Dot] = "M-46 0A46 46 0 1 0 46 0A46 46 0 1 0 -46 0Z",
        [ParticleLook.Ring] = "M-47 0A47 47 0 1 0 47 0A47 47 0 1 0 -47 0ZM-42 0A42 42 0 1 1 42 0A42 42 0 1 1 -42 0Z",
        [ParticleLook.Sparkle] = "M0-48Q5-5 48 0Q5 5 0 48Q-5 5-48 0Q-5-5 0-48Z",
        [ParticleLook.Star] = "M0-46L13-16L46-13L21 9L28 41L0 24L-28 41L-21 9L-46-13L-13-16Z",
        [ParticleLook.Heart] = "M0 42C-70-6-34-62 0-22C34-62 70-6 0 42Z",
        [ParticleLook.Petal] = "M-46 0C-16-38 30-32 46-8L36 0L46 8C30 32-16 38-46 0Z",
        [ParticleLook.Confetti] = "M-44-24H44V24H-44Z",
        [ParticleLook.Streak] = "M-48 0L42-3Q50 0 42 3Z",
    };

    /// <summary>
    /// A cached picture that compares equal to null is painted anew and takes the old one's place.
    /// </summary>
    public static Texture Get(ParticleLook look) =>
        pictures.TryGetValue(look, out var picture) && picture != null ? picture : pictures[look] = Paint(look);

    private static Texture Paint(ParticleLook look)
    {
        using var surface = SKSurface.Create(GraphicsDevice.Format(Pixels, Pixels));
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear();
        surface.Canvas.Translate(Pixels / 2f, Pixels / 2f);
        // One outline unit becomes 0.96 pixels, so the square from -50 to 50 exactly fills the 96
        // pixels.
        surface.Canvas.Scale(Pixels / 100f);
        if (outlines.TryGetValue(look, out var outline))
        {
            using var path = SKPath.ParseSvgPathData(outline);
            surface.Canvas.DrawPath(path, paint);
        }
        else
        {
            // Glow alone has no outline. Its alpha falls to zero at radius 50, the middle of each
            // edge, so the corners stay clear.
            SKColor[] fade = [SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(0)];
            using var glow = SKShader.CreateRadialGradient(default, 50, fade, [0, 0.25f, 0.6f, 1], SKShaderTileMode.Clamp);
            paint.Shader = glow;
            surface.Canvas.DrawPaint(paint);
        }

        return new Texture(surface.Snapshot()) { Name = look.ToString() };
    }
}
