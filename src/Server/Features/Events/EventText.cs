namespace Hexmoor.Server;

/// <summary>One page of an event's rules; its picture is named after the event's code and the page.</summary>
[ServerTable("event_text")]
public sealed class EventText
{
    public int event_id;
    public int page;
    public string message = "";

    /// <summary>1 for a page that a re-run leaves out.</summary>
    public int revival_hide;

    public string start = "";
    public string end = "";
}
