using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The sale campaigns.</summary>
public sealed class MasterSale : MasterTable<MasterSale.List>
{
    protected override RowKey? Key(List row) => row.sale_id;

    public sealed class List
    {
        public int sale_id;
        public string sale_code = "";
        public int sale_type;
        public int icon_type;
        public int lineup_id;
        public int is_buy;
        public string url = "";
        public Lineup[]? lineup;

        public bool IsGuerilla => (SaleType)sale_type is SaleType.GuerillaLose or SaleType.GuerillaLvup or SaleType.GuerillaAp;

        public bool ToShop() => icon_type == (int)SaleActionType.Shop;

        public bool ToModal() => icon_type == (int)SaleActionType.Modal;

        public bool IsValidSaleAction() => icon_type != (int)SaleActionType.None;

        public bool IsShop() => lineup_id > 0;

        public bool IsBuy() => is_buy == 1;

        /// <summary>Some product of the sale is in the shop, and is paid with money or with items that the player has.</summary>
        public bool IsEnablePurchaseSale() => lineup.AnyRow(row =>
            ResponseCache.MetaGetData?.GetLineupMaster(row.lineup_id) is { } product
            && PlayerState(row) is { } state
            && (state.IsProduct() || ItemDataManager.IsEnough(product.cost_item_id, product.cost_count)));

        /// <summary>A product that the shop does not list counts as bought out.</summary>
        public bool IsAllPurchased() => lineup.Rows().All(row => PlayerState(row)?.IsLimitedBuyCount() ?? true);

        private static Shop.List.Lineup? PlayerState(Lineup row) => ResponseCache.ShopGetList?.GetLineup(row.lineup_id, false);

        /// <summary>A product on sale.</summary>
        public sealed class Lineup
        {
            public int lineup_id;
        }
    }
}
