namespace MIRLAK.Network.Response;

/// <summary>Every kind of item and currency.</summary>
public sealed class MasterItem : MasterTable<MasterItem.List>
{
    protected override RowKey? Key(List row) => row.item_id;

    public sealed class List
    {
        public int item_id;
        public string item_code = "";
        public int item_type;
        public string title = "";
        public string detail = "";
        public int priority;

        public string ItemIconPath => $"IconItem/icon_item_{item_code}";

        public string PluralItemIconPath => $"IconItem/icon_item_{item_code}_1";

        public string ItemHeaderIconPath => $"IconItemH/icon_item_H_{item_code}";

        /// <summary>The type of an item by the loaded master data; <see cref="ItemType.Invalid"/> when it has no row.</summary>
        internal static ItemType TypeOf(int itemId) => (ItemType)(ResponseCache.MetaGetData?.GetItem(itemId)?.item_type ?? 0);

        internal static bool IsOfType(int itemId, ItemType type) => ResponseCache.MetaGetData?.GetItem(itemId)?.item_type == (int)type;
    }
}
