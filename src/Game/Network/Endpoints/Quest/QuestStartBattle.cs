namespace MIRLAK.Network.Api;

/// <summary>Starts a battle with a team and support items.</summary>
public sealed class QuestStartBattle() : Endpoint<QuestStartBattle.PostData, QuestStartBattle.ResponseData>("quest/startBattle")
{
    public sealed class PostData : PostBase
    {
        public int part_id;
        public int team_no;
        public int is_team_modify;
        public Item[] item = [];
        public Team[] team = [];
        public int total_parameter;
        public int battle_cut;
        public int is_vip_mode;
        public int vip_character_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();

        /// <summary>A card battle's stage of no part: the best stars won on it so far, and on all such stages together.</summary>
        public int best_star;
        public int all_best_star;
    }

    public sealed class Item
    {
        public int item_id;
        public int count;
    }

    public sealed class Team
    {
        public int team_no;
        public string title = "";
        public CharaCard[] chara_card = [];
        public MemoryCard[] memory_card = [];
    }

    public sealed class CharaCard
    {
        public int no;
        public int card_id;
    }

    public sealed class MemoryCard
    {
        public int no;
        public int card_id;
    }
}
