namespace Hexmoor.Server;

/// <summary>What a rehearsal is on the server's side: whose errand it is, what it costs, what it pays and what is said after it.</summary>
[ServerTable("week_quest")]
public sealed class WeekQuestRow
{
    public int week_quest_id;
    public int order_id;
    public int character_id;
    public int cost_week_ap = 1;
    public int max_life = 3;

    /// <summary>What one challenge cleared pays; a game pays it once for each challenge cleared, a skip as for all three.</summary>
    public Prize[] reward = [];

    public string text_good = "";
    public string text_bad = "";
    public int motion_good;
    public int motion_bad;
    public string voice_good = "";
    public string voice_bad = "";

    public sealed class Prize
    {
        public int item_id;
        public int count;
    }
}

/// <summary>A period of the rehearsals: every day open ("all"), rewards raised ("boost") or week AP sold cheaper ("recovery").</summary>
[ServerTable("week_quest_period")]
public sealed class WeekQuestPeriod
{
    public string kind = "";
    public string release = "";
    public string close = "";

    /// <summary>For a boost the rate in percent; for a recovery the gems that one week AP costs.</summary>
    public int value;
}
