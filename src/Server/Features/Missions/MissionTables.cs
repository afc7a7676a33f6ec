namespace Hexmoor.Server;

/// <summary>When a mission runs, and until when its rewards can be received. A mission without a row runs for ever.</summary>
[ServerTable("mission_period")]
public sealed class MissionPeriod
{
    public int mission_id;
    public string release = "";
    public string close = "";
    public string reward_close = "";
}

/// <summary>What moves an order's progress; a character goal counts only what that character's cards take part in.</summary>
[ServerTable("mission_goal")]
public sealed class MissionGoal
{
    public int order_id;
    public string goal = "";
    public int character_id;
}

/// <summary>A daily window, in the game's times of day, in which the missions hand out stamina once.</summary>
[ServerTable("mission_time_limit")]
public sealed class MissionTimeLimit
{
    public string start = "";
    public string end = "";
    public int stamina;

    public TimeSpan Start => TimeSpan.Parse(start, System.Globalization.CultureInfo.InvariantCulture);

    public TimeSpan End => TimeSpan.Parse(end, System.Globalization.CultureInfo.InvariantCulture);
}
