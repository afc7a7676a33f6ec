/*
 * Builds the sale's cells by cloning the third cell template once per lineup, under the template's
 * own parent. Each clone is filled by ItemSaleSet.Init, gets its buy button tied to onBuyEvent
 * with its lineup id, and is then shown and added to Cells.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Sale.UI;

/// <summary>The lineups of a sale of several, a cell each in the order of the sale.</summary>
public sealed class SaleLayoutSet : UIBase
{
    [Bound] private SceneObject? goLayout01;
    [Bound] private SceneObject? goLayout02;
    [Bound] private SceneObject? goLayout03;
    [Bound] private ItemSaleSet? objItemSale01SetClone;
    [Bound] private ItemSaleSet? objItemSale02SetClone;
    [Bound] private ItemSaleSet? objItemSale03SetClone;

    /// <summary>
    /// Null rows and failed clones are left out, so an index here can differ from the index in the
    /// lineups given to Init.
    /// </summary>
    public List<ItemSaleSet> Cells { get; } = [];

    public void Init(MasterSale.List.Lineup[]? lineups, int pickupLineupId, Action<int>? onBuyEvent)
    {
        // The templates are hidden before the check for lineups, so an empty sale shows no
        // unfilled cell.
        SetActive(objItemSale01SetClone, false);
        SetActive(objItemSale02SetClone, false);
        SetActive(objItemSale03SetClone, false);
        if (lineups is not [_, ..])
        {
            return;
        }

        SetActive(goLayout01, false);
        SetActive(goLayout02, false);
        SetActive(goLayout03, true);
        if (objItemSale03SetClone == null)
        {
            return;
        }

        foreach (var lineup in lineups.Where(row => row is not null))
        {
            if (Instantiate<ItemSaleSet>(objItemSale03SetClone.SceneObject, objItemSale03SetClone.Transform.Parent) is not { } cell)
            {
                continue;
            }

            cell.Init(lineup.lineup_id, lineup.lineup_id == pickupLineupId);
            var id = lineup.lineup_id;
            SetButtonListener(cell.buttonBuy, () => onBuyEvent?.Invoke(id));
            SetActive(cell, true);
            Cells.Add(cell);
        }
    }
}
