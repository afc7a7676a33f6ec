/*
 * Connects to the store, keeps the catalogue of products, and holds the lists that show how far
 * each purchase has come. Initialize empties those lists, turns the lineups into product
 * definitions, and then has the store either start or, if the manager was ready already, fetch
 * again. A success leads to PostInit, which fills the catalogue, sends the subscription receipts
 * and sets the ready flag; a failure leaves the flag down. Purchases, closings and restores are
 * refused until that flag is set, so Initialize has to finish before them.
 */
using Hexmoor.Platform;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using Analytics = MIRLAK.Util.Ad.Event.Manager;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;

namespace MIRLAK.Util.Purchasing;

/// <summary>The game's one gate to the phone's store. A purchase is confirmed there only once the game server has taken it.</summary>
public sealed partial class PurchaseManager : BehaviourSingleton<PurchaseManager>, IPurchaseListener
{
    /// <summary>
    /// Keyed by product id and kept in the order in which the store lists the products.
    /// InitProductList refills it, and a confirmed purchase replaces its entry.
    /// </summary>
    private readonly OrderedDictionary<string, StoreProduct> m_dProductList = [];

    /// <summary>Purchases that this run started, and that are not confirmed yet.</summary>
    private readonly List<StoreProduct> m_vPurchasingList = [];

    /// <summary>Purchases that the store delivered while none of that product was running.</summary>
    private readonly List<StoreProduct> m_vPendingList = [];
    /// <summary>
    /// Subscriptions wait apart from packs because their callers receive another type of response.
    /// </summary>
    private readonly List<StoreProduct> m_vPendingSubscriptionList = [];
    private readonly List<StoreProduct> m_vsPaymentSubscriptionProduct = [];

    /// <summary>
    /// True from the end of PostInit until the next _Initialize, so it is false during a refresh as
    /// well.
    /// </summary>
    private bool m_bInit;
    private bool m_bDispLoading = true;
    private StoreProduct? m_sEnableSubscriptionProduct;
    /// <summary>
    /// May hold null entries, so searches through it have to allow for them.
    /// </summary>
    private Lineup[] m_asLineup = [];
    private Action<List<StoreProduct>>? m_sOnInitialized;

    public static string StoreName => "";

    public static bool IsInitialized => Instance.m_bInit;

    /// <summary>Whether the manager shows the loading overlay while it works.</summary>
    public static bool DispLoading
    {
        set => Instance.m_bDispLoading = value;
    }

    /// <summary>What can be bought.</summary>
    public static List<StoreProduct> Products => [.. Instance.m_dProductList.Values];

    /// <summary>
    /// Hands out the manager's own list, not a copy as Products does. A caller sees it shrink as
    /// purchases are confirmed, and should copy it before looping over it while closing them.
    /// </summary>
    public static List<StoreProduct> PendingProducts => Instance.m_vPendingList;

    public static List<StoreProduct> PendingSubscriptionProducts => Instance.m_vPendingSubscriptionList;

    public static List<StoreProduct> PendingSubscriptionProductsRow => PendingSubscriptionProducts;

    /// <summary>The subscriptions that were paid for on this device, expired or not.</summary>
    public static List<StoreProduct> PaymentSubscriptionProducts => Instance.m_vsPaymentSubscriptionProduct;

    public static StoreProduct? EnableSubscription => Instance.m_sEnableSubscriptionProduct;

    private static IPurchaseService Store => PhoneServices.Purchases;

    /// <summary>The callback runs after a failure too; <see cref="IsInitialized"/> tells the two apart.</summary>
    public static void Initialize(Lineup[]? lineups, Action<List<StoreProduct>>? onInitialized, bool dispLoading)
    {
        // Set first, because _Initialize shows the overlay according to it.
        DispLoading = dispLoading;
        Instance._Initialize(lineups ?? [], onInitialized);
    }

    public static bool HasProduct(string productId) => Instance.m_dProductList.ContainsKey(productId);

    public static StoreProduct? GetProduct(string? productId)
    {
        // Searching the values lets a null id end as a reported miss, where a dictionary lookup
        // would throw.
        var product = Products.Find(listed => listed.Id == productId);
        if (product is null)
        {
            Report($"[PurchaseManager.GetProduct] Failed get product. productId={productId}");
        }

        return product;
    }

    /// <summary>
    /// The receipt is checked before the store is asked to read it. Null therefore stands for a
    /// pack, for a missing product and for a receipt that failed the check.
    /// </summary>
    public static SubscriptionInfo? GetSubscriptionInfo(StoreProduct? product) =>
        product is { IsSubscription: true } && Receipt.CheckIfProductIsAvailableForSubscriptionManager(product.Receipt)
            ? Store.ReadSubscription(product)
            : null;

    /// <summary>Whether a purchase of the lineup is running, or was paid for and not yet taken by the server.</summary>
    public static bool IsPending(int lineupId) =>
        Instance.FindLineup(lineupId) is { } lineup
        && (IsListed(lineup, Instance.m_vPendingList, nameof(m_vPendingList))
            || IsListed(lineup, Instance.m_vPurchasingList, nameof(m_vPurchasingList)));

    public void OnInitialized() => StartRoutine(PostInit());

    /// <summary>
    /// The callback receives whatever the catalogue holds. After a failed refresh that is still the
    /// previous products, since _Initialize does not clear them, while IsInitialized stays false.
    /// </summary>
    public void OnInitializeFailed(PurchaseFailure reason)
    {
        SetLoading(false);
        AnswerInitialized();
        Report($"[PurchaseManager.OnInitializeFailed] error={reason}");
    }

    /// <summary>
    /// The exception is created to carry the message into the log and is not thrown, so the calling
    /// code goes on.
    /// </summary>
    internal static void Report(string message) => Analytics.CrashlyticsLogException(new InvalidOperationException(message));

    private static bool IsListed(Lineup lineup, List<StoreProduct> products, string listName)
    {
        // Matched by product id, so two lineups that sell the same product are both pending while
        // one purchase of it is open.
        if (!products.Exists(product => product.Id == lineup.product_id))
        {
            return false;
        }

        Analytics.CrashlyticsLog(string.Join('\n', products.Select(product =>
            $"product_id={product.Id}, availableToPurchase={product.IsAvailable}, transactionID={product.TransactionId}")));
        Report($"[PurchaseManager.IsPending] {listName} exist. productId={lineup.product_id}");
        return true;
    }

    private static List<ProductDefinition> Define(Lineup[] lineups, string operation)
    {
        List<ProductDefinition> definitions = [];
        foreach (var lineup in lineups.Where(lineup => lineup is not null))
        {
            // A lineup without master data is reported and left out, since its kind and title come
            // from there. A subscription_type of 0 defines a pack, and 1 or more a subscription.
            if (ResponseCache.MetaGetData?.GetLineupMaster(lineup.id) is { } master)
            {
                definitions.Add(new ProductDefinition(lineup.product_id, IsSubscription: master.subscription_type >= 1, Title: master.lineup_title ?? ""));
            }
            else
            {
                Report($"[PurchaseManager.{operation}] MasterShop.List.Lineup not found. lineupId={lineup.id}");
            }
        }

        return definitions;
    }

    /// <summary>
    /// The text has to be localized already, while the button is given by its key. The modal is
    /// returned so that a caller such as OnDeferredPurchase can close it later.
    /// </summary>
    private static ModalCommon? Tell(string text, string buttonKey, Size size = Size.S, string title = "", Action? action = null) =>
        ModalManager.Open1Button(size, title, text, LocalizeManager.Get(buttonKey), action);

    private static void RemoveFirst(List<StoreProduct> products, StoreProduct? product)
    {
        // Removes the first entry with the id and leaves further ones. A search without a match
        // gives -1, which fails the pattern, so a missing product is no error.
        if (products.FindIndex(listed => listed.Id == product?.Id) is >= 0 and var index)
        {
            products.RemoveAt(index);
        }
    }

    private void _Initialize(Lineup[] lineups, Action<List<StoreProduct>>? onInitialized)
    {
        // The lists are emptied before the old callers are answered, and the new callback is
        // stored after that. Otherwise AnswerInitialized would use up the new callback at once.
        m_vPurchasingList.Clear();
        m_vPendingList.Clear();
        m_vPendingSubscriptionList.Clear();
        m_vsPaymentSubscriptionProduct.Clear();
        // Whoever waited on the run before, or on a purchase of it, is answered now: what they waited for is gone.
        AnswerInitialized();
        AnswerNothing();
        (m_asLineup, m_sOnInitialized) = (lineups, onInitialized);
        SetLoading(true);

        // Remembered before the flag goes down, because it decides between a fetch and a first
        // start. After a failed run the flag is false, so the next attempt starts the store anew.
        var isRunning = m_bInit;
        m_bInit = false;
        var definitions = Define(lineups, isRunning ? "Fetch" : "MakeConfigrationBuilder");
        if (definitions.Count == 0)
        {
            // With nothing to sell the store is not asked, and the callback runs before Initialize
            // returns.
            OnInitializeFailed(PurchaseFailure.NoProductsAvailable);
        }
        else if (isRunning)
        {
            Store.Fetch(definitions, InitComplete);
        }
        else
        {
            Store.Initialize(definitions, this);
        }
    }

    private void InitComplete(ServiceError? error)
    {
        if (error is null)
        {
            OnInitialized();
            return;
        }

        Report($"[PurchaseManager.Fetch] Fetch failure. reason={error.Code} message={error.Message}");
        OnInitializeFailed(PurchaseFailure.NoProductsAvailable);
    }

    /// <summary>A run cut short readies nothing, and answers its caller so.</summary>
    private IEnumerator PostInit()
    {
        try
        {
            // Has to come before the receipts are sent, as it fills both the list they are taken
            // from and the products that give the currency.
            InitProductList();
            yield return SendSubscriptionReceipt();
            // Set before the finally block answers, so the callback finds IsInitialized true after
            // a full run.
            m_bInit = true;
            SetLoading(false);
        }
        finally
        {
            AnswerInitialized();
        }
    }

    // The caller of a run is answered once, the slot emptied first as it may start another.
    private void AnswerInitialized()
    {
        var caller = m_sOnInitialized;
        m_sOnInitialized = null;
        caller?.Invoke(Products);
    }

    private void InitProductList()
    {
        m_sEnableSubscriptionProduct = null;
        m_dProductList.Clear();
        foreach (var product in Store.Products.Where(product => product.IsAvailable))
        {
            m_dProductList[product.Id] = product;
            // A product without subscription details stays in the catalogue but is not listed as a
            // paid subscription.
            if (GetSubscriptionInfo(product) is not { } info)
            {
                continue;
            }

            if (info.IsExpired == true || info.IsSubscribed == false)
            {
                m_sEnableSubscriptionProduct = null;
            }
            else if (m_sEnableSubscriptionProduct is null || GetSubscriptionInfo(m_sEnableSubscriptionProduct)?.PurchaseDate < info.PurchaseDate)
            {
                // Reached when none is held yet or when this one was bought later. If a date is
                // missing, the comparison is false and the one held stays.
                m_sEnableSubscriptionProduct = product;
            }

            m_vsPaymentSubscriptionProduct.Add(product);
        }
    }

    private Lineup? FindLineup(int lineupId) => Array.Find(m_asLineup, lineup => lineup?.id == lineupId);

    private void SetLoading(bool visible)
    {
        // The setting governs hiding as well as showing, so a manager told to stay silent does not
        // take down an overlay that someone else put up.
        if (m_bDispLoading)
        {
            LoadingManager.SetSimpleLoading(visible);
        }
    }
}
