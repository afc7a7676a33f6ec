/*
 * Lists the presents in the box and passes them to PresentDataManager when cached. One row has
 * room for items, a card and collectables side by side, with the card given by its id, type and
 * level fields. Sent and limit times are text behind DateTime properties.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The whole present box.</summary>
public sealed class Present : ResponseBase
{
    public List[]? list;

    public override void Cache() => PresentDataManager.Set(this);

    public sealed class List
    {
        public int id;
        public int type;
        public string title = "";
        public string message = "";
        public string sent_time = "";

        /// <summary>Empty for a present that never expires.</summary>
        public string limit_time = "";

        public RewardItem[]? reward_item;
        public int card_id;
        public int card_type;
        public int card_lv;
        public RewardCollection[]? reward_collection;
        public int is_get;
        public CardResult? card_result;

        public DateTime SentTime { get => sent_time.ToDateTime(); set => sent_time = ServerDate.Format(value); }
        /// <summary>
        /// Check limit_time for empty text first, since that stands for no expiry and not for a
        /// date.
        /// </summary>
        public DateTime LimitTime { get => limit_time.ToDateTime(); set => limit_time = ServerDate.Format(value); }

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
