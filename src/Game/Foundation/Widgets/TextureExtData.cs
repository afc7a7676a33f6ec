/*
 * Keeps a picture's position, size, UV part and textures as bound fields, gives them out
 * read-only, and lets Set copy them onto a RawImage. The alpha texture is not copied: it is only
 * given out.
 */
namespace UI;

/// <summary>A picture with its place in a view, kept as a template of its own.</summary>
public sealed class TextureExtData : Component
{
    [Bound] private float x;
    [Bound] private float y;
    [Bound] private int textureWidth;
    [Bound] private int textureHeight;
    [Bound] private Texture? texture;
    [Bound] private Texture? textureAlpha;
    [Bound] private Rect uvRect = new(0, 0, 1, 1);

    public float X => x;

    public float Y => y;

    public int TextureWidth => textureWidth;

    public int TextureHeight => textureHeight;

    public Texture? Texture => texture;

    public Texture? TextureAlpha => textureAlpha;

    public Rect UvRect => uvRect;

    public void Set(RawImage? rawImage)
    {
        if (rawImage == null)
        {
            return;
        }

        if (texture != null)
        {
            // This is set on the texture itself, so other images that show it are clamped too.
            texture.Wrap = TextureWrap.Clamp;
        }

        rawImage.Transform.LocalPosition = new Vector3(x, y, 0);
        rawImage.UvRect = uvRect;
        rawImage.RectTransform.SizeDelta = new Vector2(textureWidth, textureHeight);
        rawImage.Texture = texture;
    }
}
