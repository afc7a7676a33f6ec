namespace MIRLAK.Network.Response;

/// <summary>One re-run: its period, the player's progress and the price of starting it.</summary>
public sealed class RevivalDetail : ResponseBase
{
    public int event_id;
    public string start_datetime = "";
    public string close_datetime = "";
    public int revival_count;
    public int quest_progress_count;
    public int quest_progress_max;
    public int reward_progress_page;
    public int reward_progress_count;
    public int reward_progress_max;
    public Cost[]? cost;
    public int revival_days;

    public DateTime StartDatetime { get => start_datetime.ToDateTime(); set => start_datetime = ServerDate.Format(value); }
    public DateTime CloseDatetime { get => close_datetime.ToDateTime(); set => close_datetime = ServerDate.Format(value); }

    /// <summary>An item to pay, and how many.</summary>
    public sealed class Cost
    {
        public int item_id;
        public int need_count;
    }
}
