namespace Hexmoor.Platform;

/// <summary>Why the store could not start, or could not sell something.</summary>
public enum PurchaseFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    UserCancelled,
    DuplicateTransaction,
}
