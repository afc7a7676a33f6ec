namespace Hexmoor.Server;

/// <summary>A notice, shown from its sent time on. Notices and links share one range of ids.</summary>
[ServerTable("news")]
public sealed class NewsRow
{
    public int id;
    public int tab_type;
    public int event_id;
    public string sent_time = "";
    public string title = "";
    public string message = "";
}
