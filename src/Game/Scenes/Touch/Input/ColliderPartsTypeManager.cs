namespace MIRLAK.SceneTouch.Character.Collider;

/// <summary>The shapes of a zone for one kind of costume.</summary>
public sealed class ColliderPartsTypeManager : UIBase
{
    public List<ColliderParts> PartsList => field ??= [.. Transform.Children.Select(child => child.GetComponent<ColliderParts>()).OfType<ColliderParts>()];
}
