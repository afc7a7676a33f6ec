/*
 * Fills and shows a pair of price displays, either from ready-made price strings or from an item's
 * cost counts, where each display also gets Redisplay as its callback.
 */
namespace MIRLAK.Shop.UI;

/// <summary>A price before and after a discount.</summary>
public sealed class SaleProductCostUI : UIBase
{
    [Bound] private ProductCostUI? beforeCostUI;
    [Bound] private ProductCostUI? afterCostUI;

    /// <summary>
    /// The discounted price comes first here, while the item overload takes the count before the
    /// discount first.
    /// </summary>
    public void Init(string currencyUnit, string price, string originPrice)
    {
        beforeCostUI?.Init(currencyUnit, originPrice);
        afterCostUI?.Init(currencyUnit, price);
        SetActive(beforeCostUI, true);
        SetActive(afterCostUI, true);
    }

    public void Init(int costItemId, int beforeCostCount, int afterCostCount, bool bHeaderPath)
    {
        beforeCostUI?.Init(costItemId, beforeCostCount, Redisplay, bHeaderPath);
        afterCostUI?.Init(costItemId, afterCostCount, Redisplay, bHeaderPath);
        SetActive(beforeCostUI, true);
        SetActive(afterCostUI, true);
    }

    /// <summary>Lays the prices out again, once an icon has changed their width.</summary>
    public void Redisplay()
    {
        // The callback can arrive after this object is destroyed, which the engine's equality
        // reports as null.
        if (this == null)
        {
            return;
        }

        SetActive(SceneObject, false);
        SetActive(SceneObject, true);
    }
}
