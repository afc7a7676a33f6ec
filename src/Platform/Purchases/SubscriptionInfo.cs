namespace Hexmoor.Platform;

/// <summary>What the store says of a subscription that was paid for. A null answer is one that the store cannot give.</summary>
public sealed record SubscriptionInfo(DateTimeOffset PurchaseDate, bool? IsSubscribed, bool? IsExpired, bool? IsFreeTrial);
