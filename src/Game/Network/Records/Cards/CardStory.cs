namespace MIRLAK.Network.Response;

/// <summary>The player's card stories, and the tabs of their browser.</summary>
public sealed class CardStory : ResponseBase
{
    public List[]? list;
    public Tab[]? tab;

    public sealed class List
    {
        public int card_id;
        public int card_type;
        public int character_id;
        public int sort_no;
        public int is_like;
        public int good_count;
        public int is_new;
        public int is_view;
        public Story[]? story;

        /// <summary>One episode.</summary>
        public sealed class Story
        {
            public int id;
            public int scenario_id;
            public int no;
            public int is_get;
            public int is_read;
            public int is_notice;
            public NeedCard[]? need_card;
            public string update = "";

            public DateTime Update { get => update.ToDateTime(); set => update = ServerDate.Format(value); }

            /// <summary>A card that must be owned.</summary>
            public sealed class NeedCard
            {
                public int id;
                public int is_get;
            }
        }
    }

    /// <summary>One tab of the browser.</summary>
    public sealed class Tab
    {
        public int character_id;
        public int card_type;
        public int sort_no;
    }
}
