namespace Hexmoor.Platform;

/// <summary>A product as the store knows it: its price, and its receipt while a purchase is open or a subscription is held.</summary>
public sealed record StoreProduct(ProductDefinition Definition, string PriceText, string CurrencyCode, decimal Price)
{
    public string Id => Definition.Id;

    public bool IsSubscription => Definition.IsSubscription;

    public bool IsAvailable { get; init; } = true;

    public string TransactionId { get; init; } = "";

    /// <summary>JSON with the store's name under "Store" and its own text under "Payload".</summary>
    public string Receipt { get; init; } = "";

    public bool HasReceipt => Receipt != "";

    public bool IsPricedInYen => CurrencyCode.Equals("jpy", StringComparison.OrdinalIgnoreCase);
}
