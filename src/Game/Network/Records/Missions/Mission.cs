/*
 * Holds mission progress as the answer gives it: missions with their orders, the daily stamina
 * windows and the marks of the tabs. Dates stay as text in the fields, and the DateTime properties
 * beside them parse that text on each read and write it back through ServerDate.Format. No parsed
 * value is kept, so a property can't drift from its text. Cache is not overridden, so the record
 * enters no store through it.
 */
namespace MIRLAK.Network.Response;

/// <summary>The player's progress on the missions, and the time-limited stamina.</summary>
public sealed class Mission : ResponseBase
{
    public int time_limit_ap;
    public TimeLimit[]? time_limit;
    public int time_limit_able;
    public string time_limit_last_time = "";
    /// <summary>
    /// Null until filled, and single rows may be null too; the RowExtension methods pass over both.
    /// </summary>
    public List[]? list;
    public Tab[]? tab;

    /// <summary>
    /// Whether the date is set is decided by the text, as ServerDate.IsSet does, and not by this
    /// property.
    /// </summary>
    public DateTime TimeLimitLastTime { get => time_limit_last_time.ToDateTime(); set => time_limit_last_time = ServerDate.Format(value); }

    /// <summary>A daily window in which stamina can be claimed.</summary>
    public sealed class TimeLimit
    {
        public string start_time = "";
        public string end_time = "";

        public DateTime StartTime { get => start_time.ToDateTime(); set => start_time = ServerDate.Format(value); }
        public DateTime EndTime { get => end_time.ToDateTime(); set => end_time = ServerDate.Format(value); }
    }

    public sealed class List
    {
        public int mission_id;
        public string release = "";
        public string close = "";
        public string reward_close = "";
        public int status;
        public int is_access_able;
        /// <summary>
        /// Wider than the int of the same name in Order, so a copy in that direction needs a cast
        /// that can overflow.
        /// </summary>
        public long progress_value;
        public int is_join;
        public Order[]? order;
        public AppealCard? appeal_card;

        public DateTime Release { get => release.ToDateTime(); set => release = ServerDate.Format(value); }
        public DateTime Close { get => close.ToDateTime(); set => close = ServerDate.Format(value); }
        public DateTime RewardClose { get => reward_close.ToDateTime(); set => reward_close = ServerDate.Format(value); }

        /// <summary>Progress on one order.</summary>
        public sealed class Order
        {
            public string start = "";
            public string close = "";
            public int order_id;
            public int progress_value;

            /// <summary>0: not achieved. 1: achieved. 2: reward claimed.</summary>
            public int mission_status;

            public int lock_status;
            public int is_access_able;

            public DateTime Start { get => start.ToDateTime(); set => start = ServerDate.Format(value); }
            public DateTime Close { get => close.ToDateTime(); set => close = ServerDate.Format(value); }
        }
    }

    /// <summary>The new mark of one tab.</summary>
    public sealed class Tab
    {
        public int mission_tab_id;
        public int is_new;
    }
}
