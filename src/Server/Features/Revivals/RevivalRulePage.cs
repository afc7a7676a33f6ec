namespace Hexmoor.Server;

/// <summary>A page of a re-run event's rules, as its rule dialog shows it.</summary>
[ServerTable("revival_rule")]
public sealed class RevivalRulePage
{
    public int event_id;
    public int page;
    public string message = "";

    /// <summary>1 for a page that only the event's first run showed.</summary>
    public int revival_hide;
}
