namespace Hexmoor.Server;

/// <summary>The player has shared a picture or a movie.</summary>
public sealed record Shared;
