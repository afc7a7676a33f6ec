using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>Everything counted that the player holds. Items of one currency pay together.</summary>
public static class ItemDataManager
{
    private const int VirtualItemId = 3;
    private const int ApItemId = 5;

    private static readonly List<ItemData> items = [];

    public static int GemCardTotalCount => TotalCountByItemType(ItemType.GemCard);

    /// <summary>Every entry, in the order in which answers listed them.</summary>
    public static IReadOnlyList<ItemData> All => items;

    /// <summary>Entries stay the same objects, so a screen that holds one sees the new count.</summary>
    public static void Set(Item? item)
    {
        if (item?.list is null)
        {
            return;
        }

        items.ForEach(entry => entry.Refresh());
        foreach (var row in item.list.Rows())
        {
            if (Find(row.id) is not { } held)
            {
                items.Add(new ItemData(row));
                continue;
            }

            if (held.Data.TotalCount > row.TotalCount)
            {
                Util.Ad.Event.Manager.UseItem(row.id, held.Data.TotalCount - row.TotalCount);
            }

            held.Data = row;
        }
    }

    public static void Reset() => items.Clear();

    /// <summary>An item of the master data that is not held gets an entry with a count of 0.</summary>
    public static ItemData? Get(int itemId)
    {
        var entry = Find(itemId);
        if (entry is null && ResponseCache.MetaGetData?.GetItem(itemId) is not null)
        {
            items.Add(entry = Get_NoUser(itemId));
        }

        return entry;
    }

    /// <summary>An entry with a count of 0 that is not stored.</summary>
    public static ItemData Get_NoUser(int itemId) => new(new Item.List { id = itemId });

    /// <summary>The first of <see cref="GetsByItemType"/>, found without a new list, for what is read every frame.</summary>
    public static ItemData? FirstByItemType(ItemType itemType)
    {
        foreach (var entry in items)
        {
            if (entry.ItemType == (int)itemType)
            {
                return entry;
            }
        }

        return null;
    }

    public static List<ItemData>? GetsByItemType(ItemType itemType) => items.Count == 0 ? null : items.FindAll(entry => entry.ItemType == (int)itemType);

    public static int TotalCountByItemType(ItemType itemType) => TotalCountByItemType((int)itemType);

    public static int TotalCountByItemType(int itemType) =>
        itemType < 1 ? 0 : int.CreateSaturating(items.Where(entry => entry.ItemType == itemType).Sum(entry => (long)entry.Data.TotalCount));

    public static int TotalCountByItemId(int itemId) => Find(itemId) switch
    {
        null => 0,
        { ItemType: (int)ItemType.Virtual } => TotalCountByItemType(ItemType.Virtual),
        var entry => entry.Data.TotalCount,
    };

    public static ItemData? GetAp() => Get(ApItemId);

    public static ItemData? GetVirtual() => Get(VirtualItemId);

    public static bool IsEnough(int itemId, int needCount) => Spendable(itemId) >= needCount;

    /// <summary>Negative when more is held than needed.</summary>
    public static int GetShortageCount(int itemId, int needCount) => needCount - Spendable(itemId) ?? 0;

    /// <summary>Shows money as spent before the server's answer says so.</summary>
    public static void SubGold(int num)
    {
        foreach (var entry in GetsByItemType(ItemType.Virtual) ?? [])
        {
            num = Take(entry.Data, num);
        }
    }

    public static void SubItem(int itemId, int num)
    {
        switch (Get(itemId))
        {
            case { ItemType: (int)ItemType.Virtual }:
                SubGold(num);
                break;
            case { } entry:
                Take(entry.Data, num);
                break;
        }
    }

    private static ItemData? Find(int itemId) => items.Find(entry => entry.ItemId == itemId);

    private static int? Spendable(int itemId) => Get(itemId) switch
    {
        { ItemType: (int)ItemType.GemCard or (int)ItemType.Virtual } currency => TotalCountByItemType(currency.ItemType),
        var entry => entry?.Data.TotalCount,
    };

    // The free count goes first. Answers what could not be taken.
    private static int Take(Item.List row, int num)
    {
        var free = Math.Max(0, Math.Min(num, row.free_count));
        var paid = Math.Max(0, Math.Min(num - free, row.paid_count));
        row.free_count -= free;
        row.paid_count -= paid;
        return num - free - paid;
    }

    /// <summary>One item's counts, joined to its master rows.</summary>
    public sealed class ItemData(Item.List data)
    {
        private MasterItem.List? master;
        private MasterCardTreeItem.List? treeItem;
        private MasterCardTreeItemCategory.List? treeCategory;

        public Item.List Data { get; set; } = data;

        public int ItemId => Data.id;

        public MasterItem.List? MasterData => master ??= ResponseCache.MetaGetData?.GetItem(ItemId);

        public int ItemType => MasterData?.item_type ?? -1;

        public int ItemPriority => MasterData?.priority ?? 0;

        public MasterCardTreeItem.List? MasterDataCardTreeItem => treeItem ??= ResponseCache.MetaGetData?.GetCardTreeItem(ItemId);

        public MasterCardTreeItemCategory.List? MasterDataCardTreeItemCategory =>
            treeCategory ??= MasterDataCardTreeItem is { } item ? ResponseCache.MetaGetData?.GetCardTreeItemCategory(item.category) : null;

        public int ItemSin => MasterDataCardTreeItem?.sin ?? -1;

        public int ItemCategory => MasterDataCardTreeItemCategory?.category ?? -1;

        public void Refresh() => master = null;
    }
}
