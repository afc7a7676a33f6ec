namespace Hexmoor.Engine;

/// <summary>A rectangle.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>In local units. Left unset, the box covers the object's rectangle, or one unit when it has none.</summary>
    public Vector2? Size { get; set; }

    private protected override int PointCount => 4;

    private protected override Vector2 GetPoint(int index)
    {
        var corner = new Vector2(index is 0 or 3 ? -0.5f : 0.5f, index < 2 ? -0.5f : 0.5f);
        return Size == null && Transform is RectTransform rectangle
            ? rectangle.Rect.Center + rectangle.Rect.Size * corner
            : (Size ?? Vector2.One) * corner;
    }
}
