namespace Hexmoor.Server;

/// <summary>A place in a story where something is paid for or granted. The builder derives these rows from the scripts.</summary>
[ServerTable("story_check_point")]
public sealed class CheckPoint
{
    public int id;
    public int scenario_id;
    public string code = "";
    public CheckPointKind kind;
    public int gems;
    public int character_id;
    public int bond_points;
}
