namespace MIRLAK.Network.Response;

/// <summary>Every quest, with its chapters, their maps and the parts on each map.</summary>
public sealed partial class MasterQuest : MasterTable<MasterQuest.List>
{
    protected override RowKey? Key(List row) => row.quest_id;

    public sealed partial class List
    {
        public int quest_id;

        /// <summary>Three digits; 001 is the main story.</summary>
        public string quest_code = "";

        public int quest_type;
        public string quest_name = "";
        public int event_id;
        public Chapter[]? chapter;
        public PartLineColor[]? part_line_color;

        /// <summary>One chapter of a quest.</summary>
        public sealed partial class Chapter
        {
            public int no;
            public string chapter_name = "";
            public int need_level;
            public Animation animation = new();
            public AnimationList[]? animation_list;
            public Mode[]? mode;

            /// <summary>How the chapter's sky moves.</summary>
            public sealed class Animation
            {
                public int cloud_movement_speed_type;
                public int cloud_movement_direction_type;
                public int star_rotation_speed_type;
                public int star_rotation_direction_type;
                public int star_position_type;
            }

            /// <summary>One moving layer of the background.</summary>
            public sealed class AnimationList
            {
                public int layer_type;
                public int layer_no;
                public int speed_type;
                public int direction_type;
                public int position_type;
            }

            /// <summary>The normal or the secret map of a chapter.</summary>
            public sealed partial class Mode
            {
                public int mode_type;

                /// <summary>Plays of one part before extra plays are used up; 0 means no limit.</summary>
                public int limit_count;

                public int battle_type;
                public int battle_cut_rate;
                public int vip_battle_cut_rate;
                public string csv = "";
                public string release = "";
                public Part[]? part;

                public DateTime Release { get => release.ToDateTime(); set => release = ServerDate.Format(value); }

                /// <summary>One node of a map.</summary>
                public sealed partial class Part
                {
                    public int id;
                    public int code;

                    /// <summary>Mode (1 digit), quest (3), chapter (3) and part (3).</summary>
                    public string part_code = "";

                    public int part_csv_code;
                    public string part_name = "";
                    public int part_type;
                    public int image_no;
                    public int is_effect;
                    public float pos_x;
                    public float pos_y;

                    /// <summary>The parts whose lines lead here; -1 for none.</summary>
                    public int prev_id_1;

                    public int prev_id_2;
                    public int prev_id_3;
                    public Scenario[]? scenario;
                    public int need_star;
                    public UnlockItem[]? unlock_item;
                    public Fragment[]? fragment;
                    public Fullcombo[]? fullcombo;
                    public Rank[]? rank;

                    /// <summary>A story scene of the part.</summary>
                    public sealed class Scenario
                    {
                        public int id;
                        public int no;
                    }

                    /// <summary>An item that opens the part in place of stars.</summary>
                    public sealed class UnlockItem
                    {
                        public int item_id;
                        public int count;
                    }

                    /// <summary>A card fragment that the part can drop, by item id.</summary>
                    public sealed class Fragment
                    {
                        public int id;
                    }

                    /// <summary>An item given for a full combo.</summary>
                    public sealed class Fullcombo
                    {
                        public int item_id;
                        public int count;
                    }

                    /// <summary>An item given for the result rank.</summary>
                    public sealed class Rank
                    {
                        public int item_id;
                        public int count;
                    }
                }
            }
        }

        /// <summary>The outline colour of one node picture.</summary>
        public sealed class PartLineColor
        {
            public int image_no;
            public int part_type;
            public string line_color = "";
        }
    }
}
