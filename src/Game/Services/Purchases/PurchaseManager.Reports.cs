/*
 * Takes purchases that the store has delivered to the game server, and closes them in the store
 * once the server has taken them. ProcessPurchase starts a report for a purchase that is running,
 * and the two closing methods start one for the first entry of a pending list; both ways go
 * through Send2Server. That wraps ReportToServer, which finds the lineup and hands over to
 * ReportPack or ReportSubscription. The callers wait in the two callback slots shared with the
 * buying code, so a slot has to be filled before the routine starts. ConfirmPendingPurchase then
 * brings the lists and the catalogue up to date before the caller is answered.
 */
using Hexmoor.Platform;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using Analytics = MIRLAK.Util.Ad.Event.Manager;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;

namespace MIRLAK.Util.Purchasing;

// Reporting purchases to the game server. One that the server did not take stays open in the store, which delivers it again.
public sealed partial class PurchaseManager
{
    /// <summary>Reports the first pending purchase again; false if there is none.</summary>
    public static bool CloseTransaction(Action<int, ShopBuy.ResponseData?>? onPaymentResult)
    {
        // This also refuses while a refresh is running, since _Initialize takes the ready flag
        // down until PostInit has finished.
        if (!IsInitialized)
        {
            Analytics.CrashlyticsLog("[PurchaseManager.CloseTransaction] !instance.m_bInit");
            return false;
        }

        return Instance.SendPendingProduct(onPaymentResult, resend: true);
    }

    /// <inheritdoc cref="CloseTransaction"/>
    public static bool CloseTransactionSubscription(Action<int, ShopSubscriptionBuy.ResponseData?>? onSubscriptionResult) =>
        IsInitialized && Instance.SendPendingSubscriptionProduct(onSubscriptionResult, resend: true);

    private static Base.Operation Send(Base api)
    {
        api.IsDisplayModalIfFailed = false;
        return api.Send(QueueType.SyncQueue);
    }

    /// <summary>True if the player had bought nothing before.</summary>
    private static bool MarkAsPayer()
    {
        // The flag is read before it is written, or the answer would be false for everyone.
        // Without a user the comparison with 0 is false, so nobody counts as a first buyer.
        var user = UserManager.GetCurrentUser();
        var isFirst = user?.is_purchase == 0;
        user?.is_purchase = 1;
        return isFirst;
    }

    private bool SendPendingProduct(Action<int, ShopBuy.ResponseData?>? onPaymentResult, bool resend)
    {
        // The product is looked at but not taken out. It leaves the list in
        // ConfirmPendingPurchase, so a report that fails finds the same product first the next
        // time.
        if (m_vPendingList is not [var product, ..])
        {
            Analytics.CrashlyticsLog("[PurchaseManager.SendPendingProduct] 0 == m_vPendingList.Count.");
            return false;
        }

        Analytics.CrashlyticsLog($"[PurchaseManager.SendPendingProduct] product_id={product.Id}");
        // The slot is filled before the routine starts, because the report answers whoever stands
        // there when it ends.
        Await(ref m_sOnPaymentResult, onPaymentResult);
        StartRoutine(Send2Server(product, resend));
        return true;
    }

    private bool SendPendingSubscriptionProduct(Action<int, ShopSubscriptionBuy.ResponseData?>? onSubscriptionResult, bool resend)
    {
        if (m_vPendingSubscriptionList is not [var product, ..])
        {
            return false;
        }

        Await(ref m_sOnSubscriptionPaymentResult, onSubscriptionResult);
        StartRoutine(Send2Server(product, resend));
        return true;
    }

    /// <summary>A report cut short, as when the manager's routines are stopped, answers its caller with nothing.</summary>
    private IEnumerator Send2Server(StoreProduct product, bool resend)
    {
        // Set once ReportToServer has run to its end, where it has answered the caller itself,
        // even if no lineup was found. If the enumerator is disposed earlier, the flag is still
        // false and the finally block answers instead.
        var answered = false;
        try
        {
            yield return ReportToServer(product, resend);
            answered = true;
        }
        finally
        {
            // Just the slot of the product's own kind is answered, since a caller of the other
            // kind is waiting for a different purchase.
            if (!answered && product.IsSubscription)
            {
                Answer(ref m_sOnSubscriptionPaymentResult, NoLineup, null);
            }
            else if (!answered)
            {
                Answer(ref m_sOnPaymentResult, NoLineup, null);
            }
        }
    }

    private IEnumerator ReportToServer(StoreProduct product, bool resend)
    {
        // The notice about a deferred purchase is closed before the overlay goes up. The field is
        // cleared here as well as by the notice's button, so that a later report does not finish
        // the same modal again.
        if (m_deferrdModal != null)
        {
            yield return m_deferrdModal.Finish();
            m_deferrdModal = null;
        }

        // The first lineup with this product id is used. Without one the purchase is not
        // confirmed, and both slots are answered with nothing.
        if (Array.Find(m_asLineup, listed => listed?.product_id == product.Id) is not { } lineup)
        {
            Report($"[PurchaseManager.Send2Server] not found product. productId={product.Id}");
            AnswerNothing();
            yield break;
        }

        // The overlay is the report's own: it goes down once the server has answered, or as the report ends however it ends.
        using var overlay = m_bDispLoading ? LoadingManager.ShowSimpleLoading() : null;
        // Asked once and passed on, because the user is marked as a payer from here and a second
        // call would return false.
        var isFirst = MarkAsPayer();
        // Both routines dispose the overlay when the server has answered, and the using statement
        // does so again at the end, so Dispose has to bear a second call.
        yield return product.IsSubscription
            ? ReportSubscription(product, lineup, resend, isFirst, overlay)
            : ReportPack(product, lineup, resend, isFirst, overlay);
    }

    private IEnumerator ReportPack(StoreProduct product, Lineup lineup, bool resend, bool isFirst, IDisposable? overlay)
    {
        var (signature, signatureItem) = Receipt.GetSignature(product.Receipt);
        var api = new ShopBuy
        {
            post_data =
            {
                lineup_id = lineup.id,
                is_jp = product.IsPricedInYen ? 1 : 0,
                product_id = product.Id,
                signature = signature,
                signature_items = signatureItem,
                purchase_items = Receipt.CreatePurchaseItemJson(product),
                transaction_id = product.TransactionId,
                is_resend = resend ? 1 : 0,
                udp_store_name = StoreName,
                debug_text = Shop.ApiManager.DescribeLimit(lineup.id, lineup),
            },
        };
        yield return Send(api);
        overlay?.Dispose();
        // An InterruptShop verdict closes the purchase too, but without the analytics below. After
        // other failures it stays open and listed, ready to be reported again.
        if (api.Status == Status.Success || api.Verdict == AppStatus.InterruptShop)
        {
            ConfirmPendingPurchase(product);
        }

        if (api.Status == Status.Success)
        {
            Analytics.AfterPurchase(product, lineup.yen_price, api.response_data.shop_result, isFirst);
        }

        // Comes last, so that a caller who asks about pending purchases sees the lists already
        // updated. A failed request also arrives with the real lineup id, so the id alone does not
        // mean success.
        Answer(ref m_sOnPaymentResult, lineup.id, api.response_data);
    }

    private IEnumerator ReportSubscription(StoreProduct product, Lineup lineup, bool resend, bool isFirst, IDisposable? overlay)
    {
        var info = GetSubscriptionInfo(product);
        var (signature, signatureItem) = Receipt.GetSignature(product.Receipt);
        var (packageName, purchaseToken) = Receipt.GetPurchaseToken(product.Receipt);
        var api = new ShopSubscriptionBuy
        {
            post_data =
            {
                lineup_id = lineup.id,
                is_jp = product.IsPricedInYen ? 1 : 0,
                product_id = product.Id,
                is_resend = resend ? 1 : 0,
                signature = signature,
                purchase_token = purchaseToken,
                package_name = packageName,
                original_json = signatureItem,
            },
        };
        yield return Send(api);
        overlay?.Dispose();
        if (api.Status == Status.Success || api.Verdict is AppStatus.InterruptShop or AppStatus.InterruptSubscription)
        {
            ConfirmPendingPurchase(product);
        }

        // A free trial is not counted as a payment. If the subscription could not be read, info is
        // null, the comparison is false and nothing is counted either.
        if (api is { Status: Status.Success, Verdict: AppStatus.Success } && info?.IsFreeTrial == false)
        {
            Analytics.AfterPurchase(product, lineup.yen_price, api.response_data.shop_result, isFirst);
        }
        else if (api.Verdict == AppStatus.InterruptSubscription)
        {
            Tell(LocalizeManager.Get("SHOP_MODAL_PURCHASING_RESULT_SUBSCRIPTION_INTERRUPT"), "SHOP_MODAL_PURCHASING_RESULT_SUBSCRIPTION_INTERRUPT_BUTTON");
        }

        Answer(ref m_sOnSubscriptionPaymentResult, lineup.id, api.response_data);
    }

    /// <summary>
    /// Each list loses at most one entry, matched by product id, because the purchase may have been
    /// running or pending. With two pending deliveries of one product, the first goes and the
    /// second waits for its own report.
    /// </summary>
    private void ConfirmPendingPurchase(StoreProduct product)
    {
        Store.Confirm(product);
        RemoveFirst(m_vPendingList, product);
        RemoveFirst(m_vPendingSubscriptionList, product);
        RemoveFirst(m_vPurchasingList, product);
        if (product.IsSubscription)
        {
            UpdatePaymentSubscriptionList(product);
        }

        // The delivered product replaces the catalogue entry, so later lookups return the one that
        // was just paid for.
        m_dProductList[product.Id] = product;
    }
}
