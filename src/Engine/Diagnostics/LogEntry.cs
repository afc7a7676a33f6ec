namespace Hexmoor.Engine;

/// <summary>One message of the log. For an exception the message includes its stack.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null);
