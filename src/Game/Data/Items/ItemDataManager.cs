using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>Everything counted that the player holds.</summary>
public static class ItemDataManager
{
    public static List<ItemData>? GetsByItemType(ItemType itemType) => NotBuilt.Yet<List<ItemData>?>("Item store", null);

    public static void Set(Item? item) => NotBuilt.Yet("Item store");

    public static ItemData? Get(int itemId) => NotBuilt.Yet<ItemData?>("Item store", null);

    public static int TotalCountByItemId(int itemId) => NotBuilt.Yet("Item store", 0);

    public static int TotalCountByItemType(ItemType itemType) => NotBuilt.Yet("Item store", 0);

    public static bool IsEnough(int itemId, int needCount) => NotBuilt.Yet("Item store", false);

    /// <summary>One held item.</summary>
    public class ItemData
    {
        public Item.List Data { get; set; } = new();

        public MasterItem.List? MasterData => NotBuilt.Yet<MasterItem.List?>("Item store", null);

        public int ItemType => NotBuilt.Yet("Item store", -1);
    }
}
