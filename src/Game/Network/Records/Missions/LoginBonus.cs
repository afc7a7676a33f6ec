namespace MIRLAK.Network.Response;

/// <summary>The running login bonuses.</summary>
public sealed class LoginBonus : ResponseBase
{
    public List[]? list;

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
            public int reward_no;
            public RewardItem[]? reward_item;
            public int card_id;
            public int card_type;
            public int card_lv;
            public CardResult? card_result;
            public int collection_id;
            public RewardCollection[]? reward_collection;
            public int is_get;
            public int is_rich;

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
