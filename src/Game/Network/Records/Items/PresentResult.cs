namespace MIRLAK.Network.Response;

/// <summary>What receiving presents gave.</summary>
public sealed class PresentResult : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public int id;
        public RewardItem[]? reward_item;
        public CardResult? card_result;
        public RewardCollection[]? reward_collection;

        /// <summary>An item given, and how many.</summary>
        public sealed class RewardItem
        {
            public int item_id;
            public int count;
        }

        /// <summary>A collectable given.</summary>
        public sealed class RewardCollection
        {
            public int collection_id;
        }
    }
}
