using MIRLAK.Data;
using MIRLAK.SceneHome.CSV;

namespace MIRLAK.Network.Response;

/// <summary>The player's dress-up collectables, one entry for each character.</summary>
public sealed class Collection : ResponseBase
{
    public List[]? list;

    public override void Cache()
    {
        DressupCollectionManager.SetData(this);
        HomeCsvManager.SetData(this);
    }

    public sealed class List
    {
        public int id;
        public CostumeList[]? costume_list;
        public HomeImageList[]? home_image_list;
        public HomeBgmList[]? home_bgm_list;
        public VoiceList[]? voice_list;
        public MovieStillList[]? movie_still_list;
        public BattleCostume[]? battle_costume;

        /// <summary>Something that can be owned and seen.</summary>
        public abstract class Entry
        {
            public int id;
            public int is_get;
            public int is_view;
        }

        /// <summary>An entry that can also be the chosen one of its list.</summary>
        public abstract class Choice : Entry
        {
            public int is_set;
        }

        /// <summary>One costume.</summary>
        public sealed class CostumeList : Choice;

        /// <summary>One home background.</summary>
        public sealed class HomeImageList : Choice;

        /// <summary>One piece of home music.</summary>
        public sealed class HomeBgmList : Choice;

        /// <summary>One voice line.</summary>
        public sealed class VoiceList : Entry;

        /// <summary>One animated still.</summary>
        public sealed class MovieStillList : Choice;

        /// <summary>One battle costume.</summary>
        public sealed class BattleCostume : Choice;
    }
}
