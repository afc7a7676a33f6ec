/*
 * Starts purchases, trades, settlement and restoring through the shop's managers, and shows their
 * effect in one status line. The requests are given null or empty callbacks; instead OnFrame
 * rebuilds the text every frame from the managers' present state and the gem count noted in
 * OnCreate.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Shop;
using MIRLAK.Util.Purchasing;

namespace Test;

/// <summary>Tries the store and the shop's requests by hand, for a player who is signed in.</summary>
public sealed class WorkshopTill : UIBase
{
    [Bound] private Label status = null!;

    private int gemsAtFirst;

    protected override void OnCreate()
    {
        // The baseline for the status: 50 gems here and 80 later show as 30, and spending below 50
        // shows a negative number.
        gemsAtFirst = ItemDataManager.GemCardTotalCount;
        PurchaseManager.DispLoading = true;
    }

    protected override void OnFrame() => SetText(status, string.Format(
        LocalizeManager.Get("WORKSHOP_TILL_STATUS"),
        ItemDataManager.GemCardTotalCount - gemsAtFirst,
        PurchaseManager.PendingProducts.Count,
        UserManager.IsVipUser() ? 1 : 0));

    private void Buy(int lineupId) => PurchaseManager.StartPurchase(lineupId, null);

    private void Subscribe(int lineupId) => PurchaseManager.StartSubscriptionPurchase(lineupId, null);

    private void Trade(int lineupId) => StartRoutine(ApiManager.ShopTrade(lineupId, null, 1));

    private void Settle() => PurchaseManager.CloseTransaction(null);

    private void Restore() => PurchaseManager.Restore(_ => { });
}
