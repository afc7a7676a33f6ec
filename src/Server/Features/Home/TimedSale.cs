namespace Hexmoor.Server;

/// <summary>The period of a row of the master's sales.</summary>
[ServerTable("timed_sale")]
public sealed class TimedSale
{
    public int sale_id;
    public string background_image = "";
    public string start = "";
    public string end = "";

    /// <summary>Only listed: its icon waits on the home, and no arrival puts it in front of the player.</summary>
    public bool quiet;
}
