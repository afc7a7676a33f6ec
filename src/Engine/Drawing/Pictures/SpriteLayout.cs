namespace Hexmoor.Engine;

/// <summary>How a stored picture serves as a sprite. It lies beside the picture as JSON, under the same name.</summary>
public sealed class SpriteLayout
{
    public const string Extension = ".sprite";

    /// <summary>Pixels to a canvas unit.</summary>
    public float Scale = 1;

    public Vector2 Pivot = new(0.5f);

    /// <summary>Left, bottom, right and top, in canvas units.</summary>
    public Vector4 Border;
}
