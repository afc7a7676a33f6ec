namespace Hexmoor.Server;

/// <summary>A notice that every player gets between two dates.</summary>
[ServerTable("notice")]
public sealed class ScheduledNotice
{
    public int id;
    public string message = "";
    public int grouping_no;
    public string release = "";
    public string close = "";
    public int target_type;
    public int target;
}
