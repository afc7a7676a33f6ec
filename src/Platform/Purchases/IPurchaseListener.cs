namespace Hexmoor.Platform;

/// <summary>What the store tells the game, always on the game's thread and never inside a call of the game's.</summary>
public interface IPurchaseListener
{
    void OnInitialized();

    void OnInitializeFailed(PurchaseFailure reason);

    /// <summary>A purchase was paid for. It stays open, and comes again after every start or fetch, until it is confirmed.</summary>
    void ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct? product, PurchaseFailure reason, string message);

    /// <summary>The payment is still outstanding; the purchase will be processed or fail later.</summary>
    void OnDeferredPurchase(StoreProduct product);

    /// <summary>The purchase waits for somebody else's approval, and is over for now.</summary>
    void OnDeferred(StoreProduct product);
}
