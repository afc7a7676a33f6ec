namespace Hexmoor.Server;

/// <summary>A player was made. Each feature that hears this gives the player what the seed calls for.</summary>
public sealed record AccountCreated(AccountSeed Seed);
