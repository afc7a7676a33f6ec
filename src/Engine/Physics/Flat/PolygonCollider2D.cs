namespace Hexmoor.Engine;

/// <summary>Any closed outline that does not cross itself.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points { get; set; } = [];

    private protected override int PointCount => Points.Length;

    private protected override Vector2 GetPoint(int index) => Points[index];
}
