/*
 * Runs purchases against a table of orders, rewritten to disk at each sale and confirmation.
 * Initialize sets the listener that hears the results, so it comes before Purchase. Purchase asks
 * the player, Sell records an unconfirmed order and hands it to the listener, and Confirm closes
 * it. Fetch registers products and hands over again those orders that were never confirmed.
 * Describe builds what callers see from the product's id and its order, if any.
 */
using System.Globalization;
using System.Text.Json;
using Hexmoor.Engine;

namespace Hexmoor.Platform;

/// <summary>
/// A store that takes no money, and says so. It sells any product whose id ends in its price in yen ("gems_60_120"), and keeps
/// open orders and subscriptions in a file. A subscription lasts 30 days and is not renewed.
/// </summary>
public sealed class LocalStore : IPurchaseService
{
    private const decimal YenToTheDollar = 120;
    private const decimal Cent = 0.01m;

    private static readonly TimeSpan subscriptionLength = TimeSpan.FromDays(30);

    private readonly string path = Path.Combine(Application.DataPath, "device", "store.json");
    private readonly OrderedDictionary<string, ProductDefinition> registered = [];
    /// <summary>
    /// Keyed by product id, so a product has at most one order. An unconfirmed entry is a sale
    /// still to be confirmed; Confirm keeps an entry only for a subscription.
    /// </summary>
    private readonly Dictionary<string, LocalOrder> orders;

    private IPurchaseListener? listener;

    public LocalStore() => orders = ReadOrders();

    /// <summary>
    /// Evaluated anew on each enumeration, so receipts follow the orders as they stand.
    /// </summary>
    public IEnumerable<StoreProduct> Products => registered.Values.Select(Describe);

    public void Initialize(IEnumerable<ProductDefinition> products, IPurchaseListener listener)
    {
        this.listener = listener;
        Fetch(products, error =>
        {
            if (error is null)
            {
                listener.OnInitialized();
            }
            else
            {
                listener.OnInitializeFailed(PurchaseFailure.PurchasingUnavailable);
            }
        });
    }

    public void Fetch(IEnumerable<ProductDefinition> products, Action<ServiceError?> done) => FrameLoop.Post(() =>
    {
        if (PhoneServices.ErrorOf(Service.Purchases) is { } error)
        {
            done(error);
            return;
        }

        foreach (var product in products)
        {
            registered[product.Id] = product;
        }

        done(null);
        // This follows done, so that the listener hears OnInitialized before any open order. The
        // list is a copy because ProcessPurchase may lead to Confirm, which changes orders during
        // the loop. An order whose product is not registered waits for a later Fetch.
        foreach (var order in orders.Values.Where(order => !order.IsConfirmed && registered.ContainsKey(order.Product.Id)).ToList())
        {
            listener?.ProcessPurchase(Describe(order.Product));
        }
    });

    public void Purchase(StoreProduct product) => FrameLoop.Post(() =>
    {
        if (PhoneServices.ErrorOf(Service.Purchases) is { } error)
        {
            listener?.OnPurchaseFailed(product, PurchaseFailure.PurchasingUnavailable, error.Message);
        }
        else if (orders.TryGetValue(product.Id, out var held) && (!held.IsConfirmed || !IsExpired(held)))
        {
            // An unconfirmed order blocks another sale whatever its age, a confirmed one only
            // until it expires.
            listener?.OnPurchaseFailed(product, PurchaseFailure.DuplicateTransaction, "The product is already held.");
        }
        else
        {
            PhoneSheet.Ask(
                "PHONE_STORE_TITLE",
                product.Definition.Title is { Length: > 0 } title
                    ? string.Format(PhoneSheet.Translate("PHONE_STORE_TEXT_NAMED"), product.PriceText, title)
                    : string.Format(PhoneSheet.Translate("PHONE_STORE_TEXT"), product.PriceText),
                ("PHONE_CANCEL", () => listener?.OnPurchaseFailed(product, PurchaseFailure.UserCancelled, "")),
                ("PHONE_STORE_PAY", () => Sell(product.Definition)));
        }
    });

    public void Confirm(StoreProduct product)
    {
        // The copy keeps the order's id and time, so a subscription's term runs from the sale, not
        // from the confirmation.
        if (orders.Remove(product.Id, out var order) && product.IsSubscription)
        {
            orders[product.Id] = order with { IsConfirmed = true };
        }

        WriteOrders();
    }

    public void RestoreTransactions(Action<bool> done) => FrameLoop.Post(() => done(PhoneServices.ErrorOf(Service.Purchases) is null));

    public SubscriptionInfo? ReadSubscription(StoreProduct product) => orders.TryGetValue(product.Id, out var order)
        ? new SubscriptionInfo(order.Time, IsSubscribed: !IsExpired(order), IsExpired(order), IsFreeTrial: false)
        : null;

    private static bool IsExpired(LocalOrder order) => Clock.UtcNow >= order.Time + subscriptionLength;

    private StoreProduct Describe(ProductDefinition definition)
    {
        // The piece after the last underscore is the price: "gems_60_120" gives 120 yen, or 120 /
        // 120 = 1, less a cent, $0.99; 250 yen rounds up to 3 and gives $2.99. A sign, a space, an
        // overflow or zero makes the product unavailable.
        var isKnown = int.TryParse(definition.Id.Split('_')[^1], NumberStyles.None, CultureInfo.InvariantCulture, out var yen) && yen > 0;
        var dollars = Math.Ceiling(yen / YenToTheDollar) - Cent;
        var product = Application.SystemLanguage == "ja"
            ? new StoreProduct(definition, FormattableString.Invariant($"¥{yen}"), "JPY", yen)
            : new StoreProduct(definition, FormattableString.Invariant($"${dollars}"), "USD", dollars);
        var order = orders.GetValueOrDefault(definition.Id);
        return product with { IsAvailable = isKnown, TransactionId = order?.Id ?? "", Receipt = order?.ToReceipt() ?? "" };
    }

    private void Sell(ProductDefinition product)
    {
        // Saved before the listener hears of it, so that a sale cut short here is handed over
        // again by a later Fetch. It replaces an expired subscription's order.
        orders[product.Id] = new LocalOrder(Guid.NewGuid().ToString("N"), product, Clock.UtcNow);
        WriteOrders();
        listener?.ProcessPurchase(Describe(product));
    }

    private Dictionary<string, LocalOrder> ReadOrders()
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, LocalOrder>>(File.ReadAllText(path)) ?? [] : [];
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            Log.Warning($"The store's orders in {path} cannot be read: {error.Message}");
            return [];
        }
    }

    private void WriteOrders() => AtomicFile.WriteText(path, JsonSerializer.Serialize(orders));
}
