namespace Hexmoor.Server;

/// <summary>What the town calls a day.</summary>
[ServerTable("day_title")]
public sealed class DayTitle
{
    public int id;
    public string title = "";
}
