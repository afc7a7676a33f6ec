using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The player's part-time jobs and job slots.</summary>
public sealed class Job : ResponseBase
{
    public int count;
    public List[]? list;
    public Columns[]? columns;

    public override void Cache() => JobDataManager.Set(this);

    public sealed class List
    {
        public int job_id;
        public int count;
        public Character[]? character;
        public string end = "";
        public int is_open;
        public Access[]? access;

        /// <summary>The run state, a <see cref="JopStatus"/>.</summary>
        public int is_end;

        public UsedItem[]? used_item;

        public DateTime End { get => end.ToDateTime(); set => end = ServerDate.Format(value); }

        /// <summary>An assigned character; 0 for an empty place.</summary>
        public sealed class Character
        {
            public int character_id;
        }

        /// <summary>A place that the player can be led to.</summary>
        public sealed class Access
        {
            public int access_type;
            public int id;
            public int is_able;
        }

        /// <summary>An item spent, and how many.</summary>
        public sealed class UsedItem
        {
            public int id;
            public int count;
        }
    }

    /// <summary>One job slot.</summary>
    public sealed class Columns
    {
        public int no;
        public int character_id;
        public int is_open;
    }
}
