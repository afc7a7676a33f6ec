using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>An area of a texture, with a pivot and the borders that stay unstretched when it is sliced.</summary>
public sealed class Sprite : EngineObject
{
    public const float DefaultPixelsPerUnit = 100;

    /// <param name="texture">The picture.</param>
    /// <param name="area">In pixels from the bottom left; the whole texture by default.</param>
    /// <param name="pivot">From 0 to 1 on each axis; the centre by default.</param>
    /// <param name="pixelsPerUnit">Pixels to a world unit. On a canvas, 100 shows one pixel to a canvas unit and 200 two.</param>
    /// <param name="border">Left, bottom, right and top, in pixels.</param>
    public Sprite(Texture texture, Rect? area = null, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit,
        Vector4 border = default)
    {
        Texture = texture;
        Rect = area ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = texture.Name;
    }

    public Texture Texture { get; }

    public Rect Rect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Left, bottom, right and top, in pixels.</summary>
    public Vector4 Border { get; }

    /// <summary>The area within <see cref="Texture.Image"/>, from the top left.</summary>
    public SKRect ImageRect => Texture.ToImageRect(Rect);

    /// <summary>The natural size in canvas units.</summary>
    public Vector2 CanvasSize => Rect.Size * (DefaultPixelsPerUnit / PixelsPerUnit);

    /// <summary>The rectangle around the pivot, in world units.</summary>
    public Rect LocalBounds
    {
        get
        {
            var size = Rect.Size / PixelsPerUnit;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }
}
