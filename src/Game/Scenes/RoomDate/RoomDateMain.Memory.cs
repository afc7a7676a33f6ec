namespace RoomDate;

public partial class RoomDateMain
{
    /// <summary>Continues the script that a room change interrupted, in the room it moved to.</summary>
    public IEnumerator ResumeScript() => NotBuilt.Routine("Room dates");

    /// <summary>The room was opened to replay a memory: it replays in a loop until the player leaves.</summary>
    private IEnumerator MemoryEntry(PlaySetting setting) => NotBuilt.Routine("Room dates");

    /// <summary>The memory box asked for a memory while the room was open: it replays, and the room goes on.</summary>
    private IEnumerator MemoryRequest(PlaySetting setting) => NotBuilt.Routine("Room dates");
}
