namespace Hexmoor.Dev;

/// <summary>The game did not do what the journey expects, or the script is wrong.</summary>
internal sealed class JourneyFailure(string message) : Exception(message);
