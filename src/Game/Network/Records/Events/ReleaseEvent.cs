/*
 * Carries the released events, one row each, with texts, hunt points, ranking, story and gachas
 * nested inside. Cache stores the whole answer in EventDataManager, then walks the rows to
 * register each box gacha under its event id. Several nested classes share a name, such as Reward,
 * RewardCard and List, and differ in their fields; the enclosing class decides which one is meant.
 * Periods are kept as text and parsed on read, and the text pages are tested against the game
 * clock at each call.
 */
using MIRLAK.App;
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The player's view of the released events.</summary>
public sealed class ReleaseEvent : ResponseBase
{
    public List[]? list;

    public override void Cache()
    {
        EventDataManager.Set(this);
        // Box gachas arrive inside their event rows but have a manager of their own, which gets
        // this answer's data only through this loop.
        foreach (var row in list.Rows())
        {
            // Runs for rows without a box gacha too, passing null under their id, so the manager's
            // Set has to accept null.
            BoxGachaDataManager.Set(row.id, row.box_gacha);
        }
    }

    public sealed class List
    {
        public int id;
        public string title = "";
        public int info_id;
        public int status;
        public Text[]? text;
        public string start = "";
        public string end = "";
        public int quest_id;
        public int difficult_type_id;
        public int chapter_no;
        public int is_open;
        public string url = "";
        public int is_url_view;
        public int is_hunt;
        /// <summary>
        /// Needs a null check, as does box_gacha; the parts between them start as empty objects.
        /// </summary>
        public AppealCard? appeal_card;
        public Hunt hunt = new();
        /// <summary>
        /// Inside this class the name means the nested Ranking below, with tiers and rewards, not
        /// the top-level Ranking answer that lists players.
        /// </summary>
        public Ranking ranking = new();
        public Scenario scenario = new();
        public Gacha gacha = new();
        public BoxGacha? box_gacha;

        public DateTime Start { get => start.ToDateTime(); set => start = ServerDate.Format(value); }
        public DateTime End { get => end.ToDateTime(); set => end = ServerDate.Format(value); }

        /// <summary>
        /// Counts the pages showing now, not the array's length: three pages with one expired give
        /// 2. Don't use it as a bound for indexing text. revival_hide is not considered.
        /// </summary>
        public int TextCount => text.Rows().Count(page => page.IsInPeriod());

        /// <summary>One page of text.</summary>
        public sealed class Text
        {
            public int page;
            public string message = "";
            public int revival_hide;
            public string start = "";
            public string end = "";

            public DateTime Start { get => start.ToDateTime(); set => start = ServerDate.Format(value); }
            public DateTime End { get => end.ToDateTime(); set => end = ServerDate.Format(value); }

            /// <summary>
            /// Takes the raw text rather than the parsed Start and End, and uses the clock at the
            /// moment of the call.
            /// </summary>
            public bool IsInPeriod() => ServerDate.IsInPeriod(start, end, GameTimer.Now);
        }

        /// <summary>The points gathered in the event, and what they earn.</summary>
        public sealed class Hunt
        {
            public int point;
            public int special_rate;
            public int reward_page;
            public string reward_end = "";
            public int is_loop;
            /// <summary>
            /// A Boost that nothing has filled has rate 0, which already counts as no bonus, so no
            /// null check is needed.
            /// </summary>
            public Boost boost = new();
            public CardBoost[]? card_boost;
            public int card_boost_gacha_id;
            /// <summary>
            /// Rewards are nested by page, so a search for one reward has to go through every
            /// page's page_reward.
            /// </summary>
            public Reward[]? reward;
            public RewardCard[]? reward_card;

            public DateTime RewardEnd { get => reward_end.ToDateTime(); set => reward_end = ServerDate.Format(value); }

            /// <summary>A time-limited bonus; a rate of 100 or less is none.</summary>
            public sealed class Boost
            {
                public int boost_rate;
                public string start = "";
                public string end = "";

                public DateTime Start { get => start.ToDateTime(); set => start = ServerDate.Format(value); }
                public DateTime End { get => end.ToDateTime(); set => end = ServerDate.Format(value); }
            }

            /// <summary>A card that raises the points.</summary>
            public sealed class CardBoost
            {
                public int id;
                public LvRate[]? lv_rate;

                /// <summary>
                /// Gives an empty string, not null, when the master data is absent or has no code
                /// for this id.
                /// </summary>
                public string CardCode => ResponseCache.MetaGetData?.GetCardCode(id) ?? "";

                /// <summary>
                /// Matches the skill level exactly: with rows for levels 1 and 5, asking for 3
                /// gives 0, not the rate of level 1. A card without rates also gives 0.
                /// </summary>
                public int GetRate(int skillLv) => lv_rate.FindRow(row => row.lv == skillLv)?.rate ?? 0;

                /// <summary>The bonus at one skill level.</summary>
                public sealed class LvRate
                {
                    public int lv;
                    public int rate;
                }
            }

            /// <summary>One page of rewards, in ascending order of points.</summary>
            public sealed class Reward
            {
                public int page_no;
                public PageReward[]? page_reward;

                /// <summary>One reward and the points that it needs.</summary>
                public sealed class PageReward
                {
                    public int hunt_event_reward_id;
                    public string detail = "";
                    /// <summary>
                    /// Set for each reward, apart from the hunt's own is_loop, so one hunt can mix
                    /// looping and single rewards.
                    /// </summary>
                    public int is_loop;
                    /// <summary>
                    /// A threshold on points, while is_get records the claim; a reward can be
                    /// reached and still unclaimed.
                    /// </summary>
                    public int need_point;
                    public RewardItem[]? reward_item;
                    public int card_id;
                    public int card_type;
                    public int card_lv;
                    public RewardCollection[]? reward_collection;
                    public int is_get;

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

            /// <summary>A card among the rewards.</summary>
            public sealed class RewardCard
            {
                public int card_id;
                public int card_type;
                public int card_lv;
            }
        }

        /// <summary>The player's rank (0 when unranked), the tiers and their rewards.</summary>
        public sealed class Ranking
        {
            public int rank;
            public int border_point;
            public int is_popup;
            public Reward[]? reward;
            public List[]? list;
            /// <summary>
            /// Uses the RewardCard declared directly in Ranking, which has no count or sort order,
            /// unlike the one inside Reward.
            /// </summary>
            public RewardCard[]? reward_card;

            /// <summary>What a range of ranks earns.</summary>
            public sealed class Reward
            {
                public int need_rank_top;
                /// <summary>
                /// Test both ends of the range: an unranked player has rank 0, which would pass a
                /// check of rank against the bottom alone.
                /// </summary>
                public int need_rank_bottom;
                public int border_point;
                public RewardItem[]? reward_item;
                public RewardCard[]? reward_card;
                public RewardCollection[]? reward_collection;
                public int is_get;

                /// <summary>An item given, and how many.</summary>
                public sealed class RewardItem
                {
                    public int item_id;
                    public int count;
                    /// <summary>
                    /// Items, cards and collectables each carry this number, so the three arrays
                    /// can be merged into one order.
                    /// </summary>
                    public int sort_no;
                }

                /// <summary>A card among the rewards.</summary>
                public sealed class RewardCard
                {
                    public int card_id;
                    public int card_type;
                    public int card_lv;
                    public int card_count;
                    public int sort_no;
                }

                /// <summary>A collectable given.</summary>
                public sealed class RewardCollection
                {
                    public int collection_id;
                    public int sort_no;
                }
            }

            /// <summary>One tier.</summary>
            public sealed class List
            {
                /// <summary>
                /// The tier holds only its number and range here; the separate Ranking answer has
                /// rows with the same three fields plus the players.
                /// </summary>
                public int no;
                public int rank_top;
                public int rank_bottom;
            }

            /// <summary>A card among the rewards.</summary>
            public sealed class RewardCard
            {
                public int card_id;
                public int card_type;
                public int card_lv;
            }
        }

        /// <summary>The event's story.</summary>
        public sealed class Scenario
        {
            public int scenario_id;
            public int is_clear;
        }

        /// <summary>The event's gacha.</summary>
        public sealed class Gacha
        {
            /// <summary>
            /// Stays 0 until an answer fills it. Since the gacha object exists by default, test
            /// this id rather than the object for null.
            /// </summary>
            public int gacha_id;
        }
    }
}
