namespace MIRLAK.Common.Item;

/// <summary>A costume's picture inside an item icon.</summary>
public sealed class ItemCostumesUI : UIBase
{
    [Bound] private RawImage imageCostume = null!;
    [Bound] private SceneObject? imageCostumeDefault;

    public void Init(int collectionId) => Shop.Utility.LoadCostumeImage(collectionId, imageCostume, imageCostumeDefault);
}
