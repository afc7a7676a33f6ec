namespace Hexmoor.Server;

/// <summary>The player has signed in.</summary>
public sealed record SignedIn;
