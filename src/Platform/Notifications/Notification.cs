namespace Hexmoor.Platform;

/// <summary>One notification and its time on the device's clock.</summary>
public sealed record Notification(string ChannelId, string Title, string Text, DateTimeOffset FireTime)
{
    public int Id { get; set; }

    public string Sound { get; set; } = "";

    public string SmallIcon { get; init; } = "";

    public int BadgeNumber { get; init; }

    public TimeSpan? RepeatInterval { get; init; }
}
