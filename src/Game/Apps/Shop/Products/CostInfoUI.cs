using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;

namespace MIRLAK.Shop.UI;

/// <summary>What something costs, and whether the player can pay it: an amount of an item, or the store's price of a product.</summary>
public sealed class CostInfoUI : UIBase
{
    [Bound] private RawImage? costImage;
    [Bound] private Label? costText;
    [Bound] private Label? costNameText;

    private int haveCount;

    public int HaveCount => haveCount;

    /// <summary>The amount in the warning's form when more is asked than is held.</summary>
    public static string CostText(int needCount, int haveCount) =>
        haveCount >= needCount ? needCount.ToString("#,0") : string.Format(LocalizeManager.Get("COMMON_SHOP_PAY_WARNING_NUM"), needCount);

    public void Init(int itemId, int needCount)
    {
        haveCount = 0;
        if (ItemDataManager.Get(itemId) is { } item)
        {
            SetText(costNameText, item.MasterData?.title ?? "");
            SetActive(costImage, true);
            GeneralImageManager.Load(item.MasterData?.ItemHeaderIconPath, costImage);
            haveCount = item.ItemType == (int)ItemType.GemCard ? ItemDataManager.GemCardTotalCount : ItemDataManager.TotalCountByItemId(itemId);
        }
        else
        {
            SetText(costNameText, "");
        }

        SetCostText(needCount);
    }

    public void SetCostText(int needCount) => SetText(costText, CostText(needCount, haveCount));

    public void InitByProduct(string? productId)
    {
        SetText(costNameText, LocalizeManager.Get("SHOP_MODAL_SHORTAGE_PRODUCT_INFO"));
        SetActive(costImage, false);
        Utility.GetCurrencyUnitAndPrice(productId, 0, out var unit, out var price, out _);
        SetText(costText, unit + price);
    }
}
