namespace MIRLAK.Shop.UI;

/// <summary>A price before and after a discount.</summary>
public sealed class SaleProductCostUI : UIBase
{
    [Bound] private ProductCostUI? beforeCostUI;
    [Bound] private ProductCostUI? afterCostUI;

    public void Init(string currencyUnit, string price, string originPrice)
    {
        beforeCostUI?.Init(currencyUnit, originPrice);
        afterCostUI?.Init(currencyUnit, price);
        SetActive(beforeCostUI, true);
        SetActive(afterCostUI, true);
    }

    public void Init(int costItemId, int beforeCostCount, int afterCostCount, bool bHeaderPath)
    {
        beforeCostUI?.Init(costItemId, beforeCostCount, bHeaderPath);
        afterCostUI?.Init(costItemId, afterCostCount, bHeaderPath);
        SetActive(beforeCostUI, true);
        SetActive(afterCostUI, true);
    }
}
