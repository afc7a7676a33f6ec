/*
 * Stores the library as a tree of categories, seasons, chapters and scenarios, in which the array
 * at each level may be null. Dates are kept as strings, with DateTime properties that convert on
 * each access. Array order carries meaning, because the selection rules take neighbouring chapters
 * as consecutive and do not sort by sort_no.
 */
namespace MIRLAK.Network.Response;

/// <summary>The story library, by category, season and chapter.</summary>
public sealed partial class ReadCategory : ResponseBase
{
    public List[]? list;

    public sealed partial class List
    {
        public int read_category_type;
        public string display_datetime = "";
        public string unlock_datetime = "";
        public Season[]? season;

        public DateTime DisplayDatetime { get => display_datetime.ToDateTime(); set => display_datetime = ServerDate.Format(value); }
        public DateTime UnlockDatetime { get => unlock_datetime.ToDateTime(); set => unlock_datetime = ServerDate.Format(value); }

        /// <summary>One season of a category.</summary>
        public sealed partial class Season
        {
            public int no;
            public int sort_no;
            public string title = "";
            /// <summary>
            /// For QuestTolbar, reordering this array changes which chapters can be chosen.
            /// </summary>
            public Chapter[]? chapter;

            /// <summary>One chapter of a season.</summary>
            public sealed partial class Chapter
            {
                public int sort_no;
                /// <summary>
                /// Links seasons: the first chapter of one looks for this number less one among the
                /// seasons of its category.
                /// </summary>
                public int chapter_no;
                /// <summary>
                /// Gives Event and CelebrateBirthday chapters their start date; the release string
                /// serves QuestMirlak and QuestTolbar.
                /// </summary>
                public int event_id;
                public string rotation_banner_code = "";
                public string release = "";
                public string buy_release = "";
                public Scenario[]? scenario;

                public DateTime Release { get => release.ToDateTime(); set => release = ServerDate.Format(value); }
                public DateTime BuyRelease { get => buy_release.ToDateTime(); set => buy_release = ServerDate.Format(value); }

                /// <summary>One story of a chapter.</summary>
                public sealed partial class Scenario
                {
                    public int sort_no;
                    public int id;
                    /// <summary>
                    /// Raw text; Title gives the form with line breaks and at signs resolved.
                    /// </summary>
                    public string title = "";
                    public int next_id;
                    /// <summary>
                    /// A value of 1 on any scenario makes its whole chapter count as read, which
                    /// can open the next one.
                    /// </summary>
                    public int is_get;
                    public int is_new;
                    public int part_id;
                    public int is_side;
                    public string release = "";

                    public DateTime Release { get => release.ToDateTime(); set => release = ServerDate.Format(value); }
                }
            }
        }
    }
}
