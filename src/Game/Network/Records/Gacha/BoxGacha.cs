/*
 * Holds an event's text pages and its box gachas, each with its boxes and the number drawn of each
 * reward. Only the drawn counts are kept here; the maximum counts come from the master data, which
 * Master looks up by box_gacha_id.
 */
namespace MIRLAK.Network.Response;

/// <summary>The player's state of an event's box gachas.</summary>
public sealed partial class BoxGacha : ResponseBase
{
    public int point;
    public int box_gacha_id;
    public int box_id;
    public int is_page_view;
    public Text[]? text;
    public List[]? list;

    /// <summary>One page of text.</summary>
    public sealed partial class Text
    {
        public int page;
        public string message = "";
        public int revival_hide;
        public string start = "";
        public string end = "";

        public DateTime Start { get => start.ToDateTime(); set => start = ServerDate.Format(value); }
        public DateTime End { get => end.ToDateTime(); set => end = ServerDate.Format(value); }
    }

    public sealed partial class List
    {
        public int box_gacha_id;
        /// <summary>
        /// Id of the box now being drawn from. GetCurrentBox finds it in the box array, and
        /// GetAllRemainingCount starts counting there.
        /// </summary>
        public int box_id;
        public int point;
        public string start = "";
        public string end = "";
        /// <summary>
        /// The order matters: GetAllRemainingCount takes the current box and those after it as
        /// still to come, so sorting the array differently changes its result.
        /// </summary>
        public Box[]? box;

        public DateTime Start { get => start.ToDateTime(); set => start = ServerDate.Format(value); }
        public DateTime End { get => end.ToDateTime(); set => end = ServerDate.Format(value); }

        /// <summary>One box.</summary>
        public sealed class Box
        {
            public int box_id;
            public int box_no;
            public Reward[]? reward;

            /// <summary>How many of one reward were drawn.</summary>
            public sealed class Reward
            {
                public int reward_id;
                public int get_count;
            }
        }
    }
}
