/*
 * Describes each running login bonus: its look, the lines its character says and its numbered
 * reward steps. Today's step is found by matching: get_no picks the row in reward with the same
 * reward_no, and that row's is_get tells whether it is still to be received. IsExist asks this of
 * the bonuses in turn.
 */
namespace MIRLAK.Network.Response;

/// <summary>The running login bonuses.</summary>
public sealed class LoginBonus : ResponseBase
{
    public List[]? list;

    /// <summary>Some bonus still has today's step to hand out.</summary>
    public bool IsExist() => list.AnyRow(bonus => bonus.IsGetToday());

    public sealed class List
    {
        public int login_bonus_id;
        public string login_bonus_code = "";
        public int login_bonus_type;
        public int sort_no;
        public string release = "";
        public string close = "";
        public string title = "";
        public int login_count;

        /// <summary>The step reached today; 0 before the bonus has started.</summary>
        public int get_no;

        public int is_character_valid;
        public int character_id;
        public int costume_id;
        public string background_image = "";
        public string background_pattern_image = "";
        public int background_effect;
        public string icon_outline_image = "";
        public string rich_icon_outline_image = "";
        public int effect_type;
        public string texture = "";
        public string title_image = "";
        public string text_period_color = "";
        public string text_no_color = "";
        public string text_no_outline_color = "";
        public string text_num_color = "";
        public string text_num_outline_color = "";
        public Message[]? message;
        public int scenario_id;
        public int is_scenario_clear;
        public Reward[]? reward;

        public DateTime Release { get => release.ToDateTime(); set => release = ServerDate.Format(value); }
        public DateTime Close { get => close.ToDateTime(); set => close = ServerDate.Format(value); }

        /// <summary>
        /// The field names the picture without a language; the suffix is added here, as for the two
        /// background pictures.
        /// </summary>
        public string TitleImage => $"{title_image}_{PictureLanguage.Name}";

        public string BackgroundImage => $"{background_image}_{PictureLanguage.Name}";

        public string BackgroundPatternImage => $"{background_pattern_image}_{PictureLanguage.Name}";

        public bool IsStart() => get_no > 0;

        /// <summary>Today's step is still to be received.</summary>
        public bool IsGetToday() => CurrentReward()?.is_get == 0;

        /// <summary>
        /// With get_no 3 this finds the step whose reward_no is 3, wherever it stands in the array.
        /// When no step matches, the result is null, and IsGetToday is then false because null
        /// doesn't equal 0.
        /// </summary>
        public Reward? CurrentReward() => reward.FindRow(step => step.reward_no == get_no);

        /// <summary>
        /// Both are needed: an effect type of 1 or more and the name of a texture.
        /// </summary>
        public bool IsBgEffectOn() => effect_type >= 1 && !string.IsNullOrEmpty(texture);

        /// <summary>A line that the character says.</summary>
        public sealed class Message
        {
            public int motion_type;
            public string voice_code = "";
            public int message_no;
            public string message_text = "";
        }

        /// <summary>One day's step.</summary>
        public sealed class Reward
        {
            public int id;
            /// <summary>
            /// The number that get_no refers to; it is neither the id nor the array position.
            /// </summary>
            public int reward_no;
            public RewardItem[]? reward_item;
            public int card_id;
            public int card_type;
            public int card_lv;
            public CardResult? card_result;
            public int collection_id;
            public RewardCollection[]? reward_collection;
            /// <summary>
            /// 0 means still to be received, 1 received. IsGetToday tests for 0 and IsGet for 1, so
            /// another value satisfies neither.
            /// </summary>
            public int is_get;
            public int is_rich;

            public bool IsGet() => is_get == 1;

            public bool IsRich() => is_rich == 1;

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
}
