/*
 * Describes each birthday event and derives the player's progress in it. Points are held as an
 * ordinary item, so the unspent amount comes from ItemDataManager through the item id in the
 * master data, while the spent amount comes with the event row. The two together form the total,
 * and progress through the rewards is read from their claimed flags. Results are computed on each
 * read, so they follow changes in the item and card caches.
 */
using MIRLAK.App;
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The celebrations of the characters' birthdays.</summary>
public sealed class CelebrateBirthday : ResponseBase
{
    public List[]? list;

    public override void Cache() => BirthdayCelebrate.DataManager.Set(this);

    public List? Get(int eventId) => list.FindRow(row => row.id == eventId);

    public sealed class List
    {
        public int id;
        /// <summary>
        /// Takes no part in CurrentPoint or TotalPoint, which use the item count and
        /// celebrate_point.
        /// </summary>
        public int point;

        /// <summary>Points already spent on celebrating.</summary>
        public int celebrate_point;

        public int special_rate;
        public string release = "";
        public string close = "";
        /// <summary>
        /// Separate from close, so the rewards can have a deadline of their own.
        /// </summary>
        public string reward_end = "";
        public int is_url_view;
        public CardBoost[]? card_boost;
        public int card_boost_gacha_id;
        public Text[]? text;
        public Reward[]? reward;
        public RewardCard[]? reward_card;
        public int character_id;
        public string bgm = "";
        public Message[]? message;

        public DateTime Release { get => release.ToDateTime(); set => release = ServerDate.Format(value); }
        public DateTime Close { get => close.ToDateTime(); set => close = ServerDate.Format(value); }
        public DateTime RewardEnd { get => reward_end.ToDateTime(); set => reward_end = ServerDate.Format(value); }

        /// <summary>The item that is spent on celebrating; 0 when the event has none.</summary>
        public int ItemId =>
            ResponseCache.MetaGetData?.master_celebrate_birthday_item.list.FindRow(row => row.event_id == id)?.item_id ?? 0;

        /// <summary>
        /// Falls to 0 when the item is not held. An event without an item looks up id 0.
        /// </summary>
        public int CurrentPoint => ItemDataManager.Get(ItemId)?.Data?.TotalCount ?? 0;

        /// <summary>
        /// With 30 points held and 70 spent, the total is 100. Adding as long prevents wrap-around,
        /// and the result is capped: 2,147,483,600 plus 100 gives 2,147,483,647.
        /// </summary>
        public int TotalPoint => int.CreateSaturating((long)CurrentPoint + celebrate_point);

        /// <summary>
        /// One owned card is enough; its rate is not considered.
        /// </summary>
        public bool IsHaveBoostCard => card_boost.AnyRow(card => CardDataManager.IsHave(card.id));

        /// <summary>
        /// Rests on claimed flags, not on points, so reaching the last threshold does not complete
        /// the event by itself. An empty reward list counts as complete.
        /// </summary>
        public bool IsComplete => GetNextReward() is null;

        /// <summary>
        /// Takes the first unclaimed step in array order without comparing need_point, so the array
        /// must be in step order. With flags 1, 0, 1 it returns the second step.
        /// </summary>
        public Reward? GetNextReward() => reward.FindRow(step => !step.IsGet);

        /// <summary>A card that raises the gain.</summary>
        public sealed class CardBoost
        {
            public int id;
            public int rate;
        }

        /// <summary>One page of text.</summary>
        public sealed class Text
        {
            public int page;
            public string message = "";
            public string start = "";
            public string end = "";

            public DateTime Start { get => start.ToDateTime(); set => start = ServerDate.Format(value); }
            public DateTime End { get => end.ToDateTime(); set => end = ServerDate.Format(value); }

            /// <summary>
            /// Judged against the game clock at each call, so a page can appear or expire between
            /// two calls.
            /// </summary>
            public bool IsInPeriod() => ServerDate.IsInPeriod(start, end, GameTimer.Now);
        }

        /// <summary>One step and the total points that reach it.</summary>
        public sealed class Reward
        {
            public int id;
            public int need_point;
            public RewardItem[]? reward_item;
            public int card_id;
            public int card_type;
            public int card_lv;
            public RewardCollection[]? reward_collection;
            public RewardScenario[]? reward_scenario;
            public int is_get;

            public bool IsGet => is_get != 0;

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

            /// <summary>A story given.</summary>
            public sealed class RewardScenario
            {
                public int scenario_id;
            }
        }

        /// <summary>A card among the rewards.</summary>
        public sealed class RewardCard
        {
            public int card_id;
            public int card_type;
            public int card_lv;
        }

        /// <summary>A line that the character says.</summary>
        public sealed class Message
        {
            public int motion_type;
            public string voice_code = "";
            public int message_no;
            public string message_text = "";
            public int character_id;
        }
    }
}
