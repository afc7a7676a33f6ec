namespace MIRLAK.Common;

/// <summary>The small icon of an item or a collection entry.</summary>
public class ItemSUI : UIBase
{
    public void Init(int collectionId) => NotBuilt.Yet("Item icons", false);
}
