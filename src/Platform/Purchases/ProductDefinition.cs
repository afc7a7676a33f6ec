namespace Hexmoor.Platform;

/// <summary>A product as the game registers it with the store.</summary>
public sealed record ProductDefinition(string Id, bool IsSubscription);
