namespace MIRLAK.Shop.UI;

/// <summary>One reward row of a set's confirmation: a dialog puts the reward's icon under <see cref="ParentTransform"/>.</summary>
public sealed class ItemBarUI : UIBase
{
    [Bound] private SceneObject? rootObj;
    [Bound] private Transform? parentTransform;

    public SceneObject? RootObj => rootObj;

    public Transform? ParentTransform => parentTransform;
}
