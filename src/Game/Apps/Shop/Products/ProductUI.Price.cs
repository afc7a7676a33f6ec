/*
 * Shows what a cell costs, how many the player owns and how many purchases are left. Init and
 * UpdateInfo call the setters after lineup and lineupMaster are set, with one isSale value, so
 * that price, sale mark and lock agree. SetOwnedCount writes the first count into oldHaveCount,
 * and UpdateHaveItem later animates from it to the new one. UpdateLimit has to come after
 * SetVipLock and SetBody, because it can replace the locks with a cover and hide the body.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Shop.UI;

/// <summary>The cell's price and marks, its owned count and its buy limit.</summary>
public sealed partial class ProductUI
{
    /// <summary>
    /// Caps the text alone; oldHaveCount keeps the full number, so changes above the cap are still
    /// noticed.
    /// </summary>
    private const int MostShownCount = 99_999_999;
    /// <summary>
    /// Seconds the old count stands still before it begins to move.
    /// </summary>
    private const float CountWait = 1f;
    private const float CountSeconds = 1f;

    private Routine? coHaveCount;

    /// <summary>
    /// Asks the covers themselves, so it is true only after UpdateLimit has shown one.
    /// </summary>
    private bool IsSoldOutShown => (soldOutObj != null && soldOutObj.ActiveSelf) || (soldOutSaleObj != null && soldOutSaleObj.ActiveSelf);

    /// <summary>The remaining purchases: the limit less what was bought, a collection already owned counting as bought.</summary>
    private int Remaining => lineupMaster!.limit_count - lineup!.BuyCount();

    private void SetPrice(bool isSale)
    {
        if (lineup is not null && lineupMaster is not null)
        {
            // A store product takes its price text from the store's data by product id; other cost
            // types are an amount of an item and show that item's icon.
            if (lineupMaster.cost_type == (int)ShopCostType.Product)
            {
                Utility.GetCurrencyUnitAndPrice(lineup.product_id, lineup.best_value, out var unit, out var price, out var origin);
                if (isSale)
                {
                    saleCostUI?.Init(unit, price, origin);
                }
                else
                {
                    costUI.Init(unit, price);
                }
            }
            else if (isSale)
            {
                // The row holds the price to pay, and the price before the sale is worked out from
                // it and best_value.
                Utility.GetCostByBestValue(lineupMaster.cost_count, lineup.best_value, out var origin);
                saleCostUI?.Init(lineupMaster.cost_item_id, origin, lineupMaster.cost_count, true);
            }
            else
            {
                costUI.Init(lineupMaster.cost_item_id, lineupMaster.cost_count, null, true);
            }
        }

        // The sale and the normal parts get opposite states on each call, so a cell whose sale
        // ends goes back to the normal price.
        SetActive(saleObj, isSale);
        SetActive(saleCostUI, isSale);
        SetActive(normalObj, !isSale);
        SetActive(costUI, !isSale);
    }

    private void SetSaleMark(bool isSale)
    {
        if (isSale && lineup is not null)
        {
            saleMarkUI?.Init(lineup.best_value);
        }

        SetActive(saleMarkUI, isSale);
    }

    private void SetBonusMark()
    {
        var isBonus = lineup?.IsBonus() == true;
        if (isBonus)
        {
            // The second argument is true for a single gem card lineup and false for a set.
            bonusMarkUI?.Init(lineup!.best_value, !lineup.IsSet() && lineupMaster?.GetLineupItemType() == ItemType.GemCard);
        }

        SetActive(bonusMarkUI, isBonus);
    }

    private void SetVipLock(bool isSale)
    {
        // Both locks are cleared first, as the sale state may have changed since the last call and
        // left the other one on.
        SetActive(lockMarkObj, false);
        SetActive(lockMarkSaleObj, false);
        if (lineupMaster?.IsVipProduct() == true && !UserManager.IsVipUser())
        {
            SetActive(isSale ? lockMarkSaleObj : lockMarkObj, true);
        }
    }

    private void SetOwnedCount()
    {
        if (haveText == null)
        {
            return;
        }

        // Fits exactly one reward with a count of 1 or less. A pack of 5, or a lineup of two
        // items, hides the owned count.
        if (lineup!.reward_item is [{ count: <= 1 }])
        {
            oldHaveCount = itemData?.Data.TotalCount ?? 0;
            SetHaveItem(oldHaveCount);
            SetActive(haveText, true);
        }
        else
        {
            SetActive(haveText, false);
        }
    }

    private void SetHaveItem(int count) => SetText(haveText, string.Format(LocalizeManager.Get("SHOP_ITEM_HAVE_NUM"), Math.Min(count, MostShownCount)));

    /// <summary>
    /// Called after the lineup is read again. It does nothing while the label is hidden, so cells
    /// that SetOwnedCount ruled out stay that way.
    /// </summary>
    private void UpdateHaveItem()
    {
        if (haveText == null || !haveText.SceneObject.ActiveSelf || lineupMaster?.reward_item is not [var first, ..])
        {
            return;
        }

        var count = ItemDataManager.Get(first.item_id)?.Data.TotalCount ?? 0;
        if (count == oldHaveCount)
        {
            return;
        }

        // A count still running is stopped, or two routines would write the same label. The new
        // one starts from the last target, and oldHaveCount moves on after that value has been
        // passed.
        StopRoutine(coHaveCount);
        coHaveCount = StartRoutine(CountHaveItem(oldHaveCount, count));
        oldHaveCount = count;
    }

    /// <summary>The shown count moves toward the new one by a growing share of what is left, for a second.</summary>
    public static int CountStep(int shown, int target, float elapsed)
    {
        // With target 100 from 0, elapsed 0.25 gives 25, then 0.5 adds half of 75 cut to 37 and
        // gives 62, then 1 adds the remaining 38.
        var next = shown + (int)((target - shown) * Math.Min(1f, elapsed / CountSeconds));
        // Keeps the result from passing the target in either direction, as float rounding could
        // make it do with large differences.
        return (target >= shown ? next >= target : next <= target) ? target : next;
    }

    private IEnumerator CountHaveItem(int from, int to)
    {
        yield return new WaitForSeconds(CountWait);
        var shown = from;
        SetHaveItem(shown);
        // Stops when the gap is 1 or less, since the cut to a whole number could leave such a gap
        // unchanged; the last call below then sets the exact count.
        for (var elapsed = 0f; Math.Abs(to - shown) > 1 && elapsed <= CountSeconds;)
        {
            yield return null;
            elapsed += Time.Delta;
            shown = CountStep(shown, to, elapsed);
            SetHaveItem(shown);
        }

        SetHaveItem(to);
    }

    /// <summary>Shows the purchases left, or the sold-out cover; a plain product that can never come back goes from the list.</summary>
    private void UpdateLimit()
    {
        // Each path below turns on just what it needs, so texts, covers, button and reset
        // countdown first go back to a known state.
        SetActive(limitNumTimesText, false);
        SetActive(soldOutObj, false);
        SetActive(soldOutSaleObj, false);
        SetActive(resetTimeText, false);
        SetButtonInteractable(button, true);
        StopResetTime();
        if (lineup is null || lineupMaster is null)
        {
            SetButtonInteractable(button, false);
            return;
        }

        // A limit of zero or less means no limit: no text, and the button stays usable.
        if (lineupMaster.limit_count <= 0)
        {
            return;
        }

        var remaining = Remaining;
        if (remaining >= 1)
        {
            SetText(limitNumTimesText, string.Format(LocalizeManager.Get("SHOP_PRODUCT_BUY_LIMIT"), remaining));
            SetActive(limitNumTimesText, true);
            SetActive(recoveryTimeText, false);
            return;
        }

        var soldOut = lineup.IsOff() ? soldOutSaleObj : soldOutObj;
        SetActive(limitNumTimesText, false);
        if (lineupMaster.IsVipProduct())
        {
            // A patron sees the cover in place of the lock. Others keep the lock that SetVipLock
            // has shown, and the button is disabled for both.
            if (UserManager.IsVipUser())
            {
                SetActive(lockMarkObj, false);
                SetActive(lockMarkSaleObj, false);
                SetActive(soldOut, true);
            }
        }
        else
        {
            SetActive(soldOut, true);
            // Hidden only if it has no closing date, no collection among its rewards and no reset
            // date; any one of these keeps the cell in view under its cover.
            if (string.IsNullOrEmpty(lineup.close) && !lineupMaster.reward_collection.HasRows() && string.IsNullOrEmpty(lineup.reset_datetime))
            {
                SetBody(false);
            }
        }

        SetButtonInteractable(button, false);
        if (!string.IsNullOrEmpty(lineup.reset_datetime))
        {
            CheckResetTime();
        }
    }
}
