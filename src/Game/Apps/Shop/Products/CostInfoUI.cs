using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Util.Purchasing;

namespace MIRLAK.Shop.UI;

/// <summary>What something costs: the store's price of a product, or an amount of an item.</summary>
public sealed class CostInfoUI : UIBase
{
    [Bound] private RawImage? iconImage;
    [Bound] private Label? costText;

    public void InitByProduct(string? productId)
    {
        SetText(costText, PurchaseManager.GetProduct(productId)?.PriceText ?? "");
        SetActive(iconImage, false);
    }

    public void Init(int itemId, int cost)
    {
        GeneralImageManager.Load(ItemDataManager.Get_NoUser(itemId).MasterData?.ItemIconPath, iconImage);
        SetText(costText, $"{cost:#,0}");
        SetActive(iconImage, true);
    }
}
