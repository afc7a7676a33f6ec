using MIRLAK.App;
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The running time-limited sales.</summary>
public sealed class Sale : ResponseBase
{
    public List[]? list;

    public override void Cache() => SaleDataManager.Set(this);

    public sealed class List
    {
        public int sale_id;
        public string background_image = "";
        public string close = "";
        public int is_popup;

        public DateTime Close { get => close.ToDateTime(); set => close = ServerDate.Format(value); }

        public string SaleModalImagePath => $"Sale/BG/{background_image}_{PictureLanguage.Name}";

        public bool IsPopup() => is_popup == 1;

        /// <summary>A sale without an end counts as over, and one with an end still runs at that very moment.</summary>
        public bool IsCloseTimeOver() => !ServerDate.IsSet(close) || ServerDate.IsPassed(close, GameTimer.Now);

        public bool IsDisplayCampaign() =>
            ResponseCache.MetaGetData?.GetMasterSale(sale_id) is { } master
            && master.IsValidSaleAction() && !IsCloseTimeOver() && !master.IsAllPurchased();
    }
}
