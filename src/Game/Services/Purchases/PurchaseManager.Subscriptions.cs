/*
 * Restores a subscription on the player's request, and tells the server which subscription
 * receipts the device holds whenever the manager is made ready. Restore asks the store first, and
 * then Send2Restore and SendRestore send the latest receipt to the server. SendSubscriptionReceipt
 * is run by PostInit, after the product list has been filled. Both draw on the list of paid
 * subscriptions, which UpdatePaymentSubscriptionList keeps current when a purchase is confirmed.
 */
using Hexmoor.Platform;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.Util.Purchasing;

// Telling the server of the subscriptions that this device holds, and restoring one.
public sealed partial class PurchaseManager
{
    private const string RestoreOkButton = "SHOP_MODAL_PURCHASING_RESTORE_OK";

    /// <summary>The subscription that was paid for last.</summary>
    public static StoreProduct? GetLatestSubscription()
    {
        StoreProduct? latest = null;
        foreach (var product in PaymentSubscriptionProducts.Where(product => product.HasReceipt))
        {
            // The first product with a receipt is taken as it comes, and a later one replaces it
            // if its date is newer. Equal dates, or a date missing on either side, make the
            // comparison false and keep the earlier choice.
            if (latest is null || GetSubscriptionInfo(latest)?.PurchaseDate < GetSubscriptionInfo(product)?.PurchaseDate)
            {
                latest = product;
            }
        }

        return latest;
    }

    public static string GetLatestSubscriptionReceipt() => GetLatestSubscription() is { } latest ? Receipt.GetSignature(latest.Receipt).Item : "";

    public static void Restore(Action<bool> onResult)
    {
        if (IsInitialized)
        {
            Instance._Restore(onResult);
        }
        else
        {
            onResult(false);
        }
    }

    private void _Restore(Action<bool> onResult)
    {
        SetLoading(true);
        Store.RestoreTransactions(isRestored =>
        {
            if (isRestored)
            {
                // The loading overlay stays up here; SendRestore takes it down when the server has
                // answered.
                StartRoutine(Send2Restore(onResult));
                return;
            }

            Report("[PurchaseManager._Restore] Restore failure.");
            Tell(LocalizeManager.Get("SHOP_MODAL_PURCHASING_RESTORE_FAIL"), RestoreOkButton);
            SetLoading(false);
            onResult(false);
        });
    }

    /// <summary>A restore cut short answers its caller that nothing was restored.</summary>
    private IEnumerator Send2Restore(Action<bool> onResult)
    {
        var answered = false;
        try
        {
            yield return SendRestore(isRestored =>
            {
                // Set before the callback runs, so that a callback that throws is not called a
                // second time from the finally block.
                answered = true;
                onResult(isRestored);
            });
        }
        finally
        {
            if (!answered)
            {
                onResult(false);
            }
        }
    }

    private IEnumerator SendRestore(Action<bool> onResult)
    {
        ShopSubscriptionRestore? api = null;
        if (GetLatestSubscription() is not null)
        {
            api = new ShopSubscriptionRestore { post_data = { receipt = GetLatestSubscriptionReceipt() } };
            yield return Send(api);
        }

        SetLoading(false);
        // With no subscription to send, api stays null and the restore counts as done. A false
        // result therefore means that a request was sent, which is why api can be read below
        // without a null check.
        var isRestored = api is null || api.Status == Status.Success;
        if (isRestored)
        {
            Tell(LocalizeManager.Get("SHOP_MODAL_PURCHASING_RESTORE_SUCESS"), RestoreOkButton);
        }
        else if (api!.Verdict == AppStatus.RestoreInvalid)
        {
            var title = LocalizeManager.Get("SHOP_RESTORE_INVALID_MODAL_TITLE");
            Tell(LocalizeManager.Get("SHOP_RESTORE_INVALID_MODAL_SENTENCE"), "SHOP_RESTORE_INVALID_MODAL_OK", title: title);
        }
        else
        {
            // Other failures show no modal here; the caller learns of them through the false
            // result.
            Report("[PurchaseManager.Send2Restore] Restore failure.");
        }

        onResult(isRestored);
    }

    /// <summary>Without a subscription the server still learns the store's currency.</summary>
    private IEnumerator SendSubscriptionReceipt()
    {
        var currency = Products.FindLast(product => product.CurrencyCode != "")?.CurrencyCode ?? "";
        var receipts = m_vsPaymentSubscriptionProduct
            .Where(product => !m_vPendingList.Exists(pending => pending.Receipt == product.Receipt))
            .Select(product => Receipt.GetSignature(product.Receipt).Item);
        // If no receipt is left, one empty entry still causes one request, which carries the
        // currency. The list is copied first because it may change while a request is awaited, and
        // a running query over it would then throw.
        foreach (var receipt in receipts.DefaultIfEmpty("").ToList())
        {
            yield return Send(new ShopSetReceipt { post_data = { receipt = receipt!, currency = currency } });
        }
    }

    private void UpdatePaymentSubscriptionList(StoreProduct product)
    {
        m_sEnableSubscriptionProduct = product;
        // An older entry with the same product id goes out before the new one is added, so a
        // renewal does not list the product twice.
        RemoveFirst(m_vsPaymentSubscriptionProduct, product);
        m_vsPaymentSubscriptionProduct.Add(product);
    }
}
