namespace MIRLAK.Network.Response;

/// <summary>The stories that cards unlock.</summary>
public sealed class MasterCardStory : MasterTable<MasterCardStory.List>
{
    public Recomend[]? recomend;

    protected override void KeepOtherMembers(MasterTable held) => recomend = CarriedOrHeld(recomend, ((MasterCardStory)held).recomend);

    protected override RowKey? Key(List row) => row.card_id;

    public sealed class List
    {
        public int card_id;
        public int card_type;
        public string title = "";
        public int size;
        public Tag[]? tag;
        public Story[]? story;

        /// <summary>A hashtag of the stories.</summary>
        public sealed class Tag
        {
            public string title = "";

            public string TagString => "#" + title;
        }

        /// <summary>One episode and what opens it.</summary>
        public sealed class Story
        {
            public int id;
            public int no;
            public string messenger = "";
            public string title = "";
            public string release_datetime = "";
            public NeedCard[]? need_card;
            public Character[]? character;
            public int cost_item_count;

            public DateTime ReleaseDatetime { get => release_datetime.ToDateTime(); set => release_datetime = ServerDate.Format(value); }

            /// <summary>A card that must be owned.</summary>
            public sealed class NeedCard
            {
                public int id;
            }

            /// <summary>A bond level that must be reached.</summary>
            public sealed class Character
            {
                public int id;
                public int need_ll;
            }
        }
    }

    /// <summary>A card that the story browser recommends.</summary>
    public sealed class Recomend
    {
        public int card_id;
    }
}
