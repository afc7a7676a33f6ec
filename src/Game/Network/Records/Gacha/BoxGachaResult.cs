namespace MIRLAK.Network.Response;

/// <summary>What a box draw gave, and whether it emptied the box.</summary>
public sealed class BoxGachaResult : ResponseBase
{
    public int is_finish;
    public List[]? list;

    public sealed class List
    {
        public int reward_id;
        public int item_id;
        public int get_count;
        public int card_id;
        public int card_type;
        public int card_lv;
        public int result_type;
        public CardResult? card_result;
        public int collection_id;
        public int is_new;
    }
}
