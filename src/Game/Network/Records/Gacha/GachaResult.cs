namespace MIRLAK.Network.Response;

/// <summary>What a draw gave.</summary>
public sealed class GachaResult : ResponseBase
{
    public Lot[]? lot;
    public CountReward[]? count_reward;

    /// <summary>One prize drawn.</summary>
    public sealed class Lot
    {
        public int lot_no;
        public int lot_id;
        public int lot_type;
        public int item_id;
        public int get_count;
        public int card_id;
        public int card_type;
        public int card_lv;
        public int result_type;
        public CardResult? card_result;
    }

    /// <summary>A reward for reaching a number of draws.</summary>
    public sealed class CountReward
    {
        public int item_id;
        public int get_count;
        public CardResult? card_result;
        public int collection_id;
    }
}
