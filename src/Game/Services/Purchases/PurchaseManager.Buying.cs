using Hexmoor.Platform;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network.Api;
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.Util.Purchasing;

// Starting a purchase, and what the store answers. Each kind has one waiting caller, who gets a lineup id of -1 if nothing was reported.
// Every caller is answered once, however its purchase ends: a caller whose place another takes, or whose report is cut short, is
// answered with nothing, and what it paid for stays open in the store, to be handed over when the pending purchases are closed.
public sealed partial class PurchaseManager
{
    public const int NoLineup = -1;

    private const string OkButton = "SHOP_MODAL_PURCHASING_RESULT_OK";

    private Action<int, ShopBuy.ResponseData?>? m_sOnPaymentResult;
    private Action<int, ShopSubscriptionBuy.ResponseData?>? m_sOnSubscriptionPaymentResult;
    private ModalCommon? m_deferrdModal;

    /// <summary>False when no purchase was started; the callback then never runs. Otherwise it runs once, with nothing on a failure.</summary>
    public static bool StartPurchase(int lineupId, Action<int, ShopBuy.ResponseData?>? onPaymentResult) =>
        IsInitialized && Instance.Purchasing(lineupId, onPaymentResult);

    /// <inheritdoc cref="StartPurchase"/>
    public static bool StartSubscriptionPurchase(int lineupId, Action<int, ShopSubscriptionBuy.ResponseData?>? onSubscriptionResult) =>
        IsInitialized && Instance.PurchasingSubscription(lineupId, onSubscriptionResult);

    public void ProcessPurchase(StoreProduct product)
    {
        SetLoading(false);
        if (m_vPurchasingList.Exists(running => running.Id == product.Id))
        {
            StartRoutine(Send2Server(product, resend: false));
        }
        else if (product.IsSubscription)
        {
            m_vPendingSubscriptionList.Add(product);
        }
        else
        {
            m_vPendingList.Add(product);
            Analytics.CrashlyticsLog($"[PurchaseManager.ProcessPurchase] add pending product_id={product.Id}");
        }
    }

    public void OnPurchaseFailed(StoreProduct? product, PurchaseFailure reason, string message)
    {
        SetLoading(false);
        RemoveFirst(m_vPurchasingList, product);
        AnswerNothing();
        if (reason == PurchaseFailure.UserCancelled)
        {
            Tell(LocalizeManager.Get("SHOP_MODAL_PURCHASING_RESULT_CANCEL"), OkButton);
            return;
        }

        Report($"[PurchaseManager.OnPurchaseFailed] {(product is null ? "" : $"productID: {product.Id} ")}message: {message} failureReason: {reason}");
        if (reason == PurchaseFailure.DuplicateTransaction)
        {
            Tell(LocalizeManager.Get("DUPLICATE_TRANSACTION_TEXT"), "DUPLICATE_TRANSACTION_BUTTON", Size.L, LocalizeManager.Get("DUPLICATE_TRANSACTION_TITLE"));
        }
        else
        {
            Tell(LocalizeManager.Get("SHOP_MODAL_PURCHASING_RESULT_ERROR") + (message == "" ? "" : $"\n({message})"), OkButton);
        }
    }

    public void OnDeferredPurchase(StoreProduct product)
    {
        Report($"[PurchaseManager.OnDeferredPurchase] deferr detected. transactionID={product.TransactionId}");
        SetLoading(false);
        m_deferrdModal = Tell(LocalizeManager.Get("SHOP_DEFERRD_TITLE"), "SHOP_DEFERRD_OK_BUTTON", Size.M, action: () => m_deferrdModal = null);
    }

    public void OnDeferred(StoreProduct product)
    {
        SetLoading(false);
        AnswerNothing();
    }

    // The slot is emptied first, since the caller may start its next purchase from the callback.
    private static void Answer<T>(ref Action<int, T?>? slot, int lineupId, T? response) where T : class
    {
        var caller = slot;
        slot = null;
        caller?.Invoke(lineupId, response);
    }

    // A caller takes the place of the one before, which is answered with nothing rather than left waiting. The new caller holds the
    // place before the old one hears, so that a purchase started from that answer takes the place in turn, and answers this one.
    private static void Await<T>(ref Action<int, T?>? slot, Action<int, T?>? caller) where T : class
    {
        var before = slot;
        slot = caller;
        before?.Invoke(NoLineup, null);
    }

    private void AnswerNothing()
    {
        Answer(ref m_sOnPaymentResult, NoLineup, null);
        Answer(ref m_sOnSubscriptionPaymentResult, NoLineup, null);
    }

    private bool Purchasing(int lineupId, Action<int, ShopBuy.ResponseData?>? onPaymentResult)
    {
        if (FindProduct(lineupId, nameof(Purchasing)) is not { } product)
        {
            return false;
        }

        m_vPurchasingList.Add(product);
        Await(ref m_sOnPaymentResult, onPaymentResult);
        if (product.IsSubscription)
        {
            Report($"[PurchaseManager.Purchasing] product is subscription. product_id={product.Id}");
            return false;
        }

        Store.Purchase(product);
        SetLoading(true);
        return true;
    }

    private bool PurchasingSubscription(int lineupId, Action<int, ShopSubscriptionBuy.ResponseData?>? onSubscriptionResult)
    {
        if (FindProduct(lineupId, nameof(PurchasingSubscription)) is not { } product)
        {
            return false;
        }

        m_vPurchasingList.Add(product);
        Answer(ref m_sOnPaymentResult, NoLineup, null);
        Await(ref m_sOnSubscriptionPaymentResult, onSubscriptionResult);
        Store.Purchase(product);
        SetLoading(true);
        return true;
    }

    private StoreProduct? FindProduct(int lineupId, string operation)
    {
        var lineup = FindLineup(lineupId);
        if (lineup is not null && lineup.IsProduct() && m_dProductList.TryGetValue(lineup.product_id, out var product))
        {
            return product;
        }

        var fault = lineup is null ? $"Non-existing LineupId. lineup_id={lineupId}"
            : $"{(lineup.IsProduct() ? "product_id is invalid" : "product_id is empty")}. product_id={lineup.product_id}";
        Report($"[PurchaseManager.{operation}] {fault}");
        return null;
    }
}
