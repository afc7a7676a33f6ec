namespace RoomDate;

/// <summary>A room-date script.</summary>
public class ScriptData
{
}
