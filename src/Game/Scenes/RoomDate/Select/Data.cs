using MIRLAK;
using RoomDate.Commands;

namespace RoomDate.Select;

/// <summary>One option of a choice.</summary>
public class Data(ISelect cmd)
{
    public ISelect cmd { get; } = cmd;

    /// <summary>The player chose it in an earlier play.</summary>
    public bool IsSelected => NotBuilt.Yet("Room dates", false);
}
