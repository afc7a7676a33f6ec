namespace Hexmoor.Platform;

/// <summary>A kind of notification that the player can silence by itself.</summary>
public sealed record NotificationChannel(string Id, string Name, int Importance, string Description, string Sound);
