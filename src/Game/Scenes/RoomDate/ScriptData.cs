namespace RoomDate;

/// <summary>A room-date script.</summary>
public class ScriptData
{
    /// <summary>The list position of the current line.</summary>
    public int Progress { get; set; }

    public bool JumpById(int id) => NotBuilt.Yet("Room dates", false);
}
