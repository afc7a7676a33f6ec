namespace Hexmoor.Platform;

/// <summary>The phone's store.</summary>
public interface IPurchaseService
{
    /// <summary>Every product registered so far.</summary>
    IEnumerable<StoreProduct> Products { get; }

    void Initialize(IEnumerable<ProductDefinition> products, IPurchaseListener listener);

    /// <summary>Registers more products with a running store.</summary>
    void Fetch(IEnumerable<ProductDefinition> products, Action<ServiceError?> done);

    void Purchase(StoreProduct product);

    /// <summary>Closes a purchase whose goods have been handed over.</summary>
    void Confirm(StoreProduct product);

    void RestoreTransactions(Action<bool> done);

    SubscriptionInfo? ReadSubscription(StoreProduct product);
}
