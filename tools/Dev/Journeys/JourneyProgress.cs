namespace Hexmoor.Dev;

/// <summary>What a journey carries across a restart, besides its data folder.</summary>
internal sealed record JourneyProgress(int NextLine, DateTimeOffset Date, List<string> Shots, List<string> AllowedErrors,
    double PlayedSeconds, DateTime StartedAt);
