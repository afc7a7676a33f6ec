namespace Hexmoor.Engine;

/// <summary>A rectangle.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>In local units. Left unset, the box covers the object's rectangle.</summary>
    public Vector2? Size { get; set; }

    private protected override int PointCount => 4;

    private protected override Vector2 GetPoint(int index)
    {
        var corner = new Vector2(index is 0 or 3 ? -0.5f : 0.5f, index < 2 ? -0.5f : 0.5f);
        return Size * corner ?? RectTransform.Rect.Center + RectTransform.Rect.Size * corner;
    }
}
