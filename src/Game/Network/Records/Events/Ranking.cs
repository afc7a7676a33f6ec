namespace MIRLAK.Network.Response;

/// <summary>The player's rank in an event, and the players of each tier.</summary>
public sealed class Ranking : ResponseBase
{
    public int rank;
    public List[]? list;

    public sealed class List
    {
        public int no;
        public int rank_top;
        public int rank_bottom;
        public RankingList[]? ranking_list;

        /// <summary>One ranked player.</summary>
        public sealed class RankingList
        {
            public int rank;
            public int player_id;
            public string name = "";
            public int lv;
            public int point;
            public int icon_id;
            public int frame_id;
            public int is_vip;
            public string introduction = "";
            public int friend_status;
        }
    }
}
