namespace Hexmoor.Launcher;

/// <summary>The game or a tool cannot start. The message is one sentence that names what is wrong.</summary>
public sealed class LaunchException(string message) : Exception(message);
