namespace Hexmoor.Engine.Desktop;

/// <summary>The machine cannot show the game. The message is one sentence, fit for the player.</summary>
public sealed class DesktopException(string message) : Exception(message);
