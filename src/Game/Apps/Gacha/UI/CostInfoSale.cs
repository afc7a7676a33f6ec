/*
 * Writes the original and the reduced amount into two labels of its own and leaves the icon to the
 * inherited LoadIcon, which keeps it visible while loading.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Gacha.UI;

/// <summary>A discounted price: the full amount beside the one paid.</summary>
public sealed class CostInfoSale : CostInfo
{
    [Bound] private Label? textCost;
    [Bound] private Label? textCostSale;

    public void Init(MasterGacha.List.Mode.Cost? cost)
    {
        if (cost == null)
        {
            return;
        }

        SetText(textCost, cost.original_count.ToString("#,0"));
        SetText(textCostSale, cost.need_count.ToString("#,0"));
        LoadIcon(cost, showOnArrival: false);
    }
}
