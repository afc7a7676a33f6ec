namespace MIRLAK.Network.Response;

/// <summary>The player's progress on every quest; it mirrors the tree of <see cref="MasterQuest"/>.</summary>
public sealed partial class Quest : ResponseBase
{
    public int last_normal_part_id;
    public List[]? list;

    public sealed partial class List
    {
        public int id;
        public int hunt_boost_rate;
        public Chapter[]? chapter;

        /// <summary>Progress on one chapter.</summary>
        public sealed partial class Chapter
        {
            public int id;
            public int no;
            public Mode[]? mode;

            /// <summary>Progress on one map.</summary>
            public sealed partial class Mode
            {
                public int mode_type;
                public Campaign[]? campaign;
                public int last_part_id;
                public Part[]? part;

                /// <summary>A bonus running on the map; a rate of 100 is none.</summary>
                public sealed partial class Campaign
                {
                    public int campaign_id;
                    public string campaign_code = "";
                    public int campaign_type;
                    public int campaign_rate;
                    public string release = "";
                    public string end = "";

                    public DateTime Release { get => release.ToDateTime(); set => release = ServerDate.Format(value); }
                    public DateTime End { get => end.ToDateTime(); set => end = ServerDate.Format(value); }
                }

                /// <summary>Progress on one part.</summary>
                public sealed partial class Part
                {
                    public int id;
                    public int is_play;
                    public int is_clear;
                    public int play_count;

                    /// <summary>The best result, a <see cref="BattleStar"/>.</summary>
                    public int star;

                    public int score;
                    public int is_fullcombo;

                    /// <summary>Extra plays beyond the map's limit.</summary>
                    public int add_play_count;

                    public int is_item_unlock;
                }
            }
        }
    }
}
