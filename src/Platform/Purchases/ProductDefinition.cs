namespace Hexmoor.Platform;

/// <summary>A product as the game registers it with the store, with the name that the store lists it under (empty when it has none).</summary>
public sealed record ProductDefinition(string Id, bool IsSubscription, string Title = "");
