namespace Hexmoor.Dev;

/// <summary>What a journey carries across a restart, besides its data folder.</summary>
/// <param name="CoreSeconds">What the processes before this one spent on the cores, all threads together.</param>
/// <param name="Scene">The first scene of the next process, where the restart names one: <c>title</c> for the game's own start.</param>
internal sealed record JourneyProgress(int NextLine, DateTimeOffset Date, List<string> Shots, List<string> AllowedErrors,
    double PlayedSeconds, DateTime StartedAt, double CoreSeconds, string? Scene = null);
