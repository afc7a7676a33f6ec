/*
 * Looks up items, shops, products, banners, sales and gachas. Top-level rows are found by their
 * own id, directly or through the shop and box gacha tables. Products and draw modes are nested in
 * their shop or gacha, so those searches ask the parents in turn and stop at the first that has
 * the id. Their results do not tell which parent that was.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Network.Api;

public partial class MasterTables
{
    public MasterItem.List? GetItem(int itemId) => master_item.list.FindRow(row => row.item_id == itemId);

    /// <summary>
    /// Compares the raw number, so a caller that has an ItemType must cast it to int.
    /// </summary>
    public MasterItem.List[]? GetItems(int itemType) => master_item.list.FindRows(row => row.item_type == itemType);

    public MasterShop.List? GetShopMaster(int shopId) => master_shop.Get(shopId);

    public MasterShop.List[]? GetShopMasterByShopType(ShopType shopType) => master_shop.GetByShopType(shopType);

    /// <summary>
    /// The query is lazy, so shops after the first match are not asked. If two shops carried the
    /// same lineup id, the earlier one would win.
    /// </summary>
    public MasterShop.List.Lineup? GetLineupMaster(int lineupId) =>
        master_shop.list.Rows().Select(shop => shop.Get(lineupId)).FirstOrDefault(lineup => lineup is not null);

    /// <summary>The item shops' products that give one item of this type. Sets are never included, whatever is asked.</summary>
    public List<MasterShop.List.Lineup> GetTradeLineupsByItemType(ItemType itemType, bool isSet) =>
        [.. master_shop.GetByShopType(ShopType.Item).Rows().SelectMany(shop => shop.GetTradeLineupByItemType(itemType, false) ?? [])];

    public MasterShopLineupCategory.List? GetShopCategory(int categoryId) =>
        master_shop_lineup_category.list.FindRow(row => row.id == categoryId);

    public MasterBanner.List? GetBanner(int bannerId) => master_banner.list.FindRow(row => row.bannar_id == bannerId);

    public MasterSale.List? GetMasterSale(int saleId) => master_sale.list.FindRow(row => row.sale_id == saleId);

    public MasterGacha.List? GetGacha(int gachaId) => master_gacha.list.FindRow(row => row.gacha_id == gachaId);

    public MasterGachaItem.List? GetGachaItem(int itemId) => master_gacha_item.list.FindRow(row => row.item_id == itemId);

    /// <summary>
    /// Needs no gacha id because mode ids are unique over all gachas; gachas without the mode give
    /// null and are passed over.
    /// </summary>
    public MasterGacha.List.Mode? GetGachaMode(int modeId) =>
        master_gacha.list.Rows().Select(gacha => gacha.GetMode(modeId)).FirstOrDefault(mode => mode is not null);

    public MasterBoxGacha.List? GetBoxGacha(int boxGachaId) => master_box_gacha.GetBoxGacha(boxGachaId);
}
