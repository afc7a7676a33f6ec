namespace MIRLAK.Network.Response;

/// <summary>What claiming orders gave.</summary>
public sealed class MissionResult : ResponseBase
{
    public int reward_rp;
    public List[]? list;
    public int is_ok;

    public sealed class List
    {
        public int item_id;
        public int get_count;
        public CardResult? card_result;
        public int collection_id;

        /// <summary>1: the row comes from the last order of its mission.</summary>
        public int is_last;
    }
}
