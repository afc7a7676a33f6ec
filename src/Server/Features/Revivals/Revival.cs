using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>A past event that the re-run app offers again, from <see cref="revival_datetime"/> on.</summary>
[ServerTable("revival")]
public sealed class Revival
{
    public int event_id;

    /// <summary>From when it is listed.</summary>
    public string revival_datetime = "";

    /// <summary>Until when the first opening costs nothing; empty for none.</summary>
    public string free_close_datetime = "";

    /// <summary>How long an opening lasts.</summary>
    public int days = 7;

    /// <summary>The ways to pay for an opening: a re-run ticket, gems, or either.</summary>
    public RevivalDetail.Cost[] cost = [];

    /// <summary>The quest that the event is played on; 0 for none.</summary>
    public int quest_id;

    /// <summary>The story that an opening plays first; 0 for none.</summary>
    public int scenario_id;

    /// <summary>For sample accounts: an opening made this many days ago (veteran accounts only); 0 for none.</summary>
    public int veteran_opened_days_ago;
}
