namespace Hexmoor.Server;

/// <summary>A call, chat, invitation or clip that comes to every player some time after they have joined.</summary>
[ServerTable("scheduled_call")]
public sealed class ScheduledCall
{
    public int collection_id;
    public int after_hours;

    /// <summary>What the phone says of a call or chat that comes while the game is away; a chat's opening line takes its place.</summary>
    public string message = "";

    public DateTimeOffset ReleaseFor(Player player) => player.Get<Profile>().CreatedAt.AddHours(after_hours);
}
