namespace Hexmoor.Server;

/// <summary>A call, chat, invitation or clip that comes to every player some time after they have joined.</summary>
[ServerTable("scheduled_call")]
public sealed class ScheduledCall
{
    public int collection_id;
    public int after_hours;

    public DateTimeOffset ReleaseFor(Player player) => player.Get<Profile>().CreatedAt.AddHours(after_hours);
}
