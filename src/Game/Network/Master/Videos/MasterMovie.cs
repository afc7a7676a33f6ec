/*
 * Stores the movies, keyed by movie_id, with the filter categories in a separate array, and judges
 * from the clock which movies are available, new or recommended. The three checks share one range
 * test on the raw date strings. The new and recommended marks add a condition of their own: at
 * least one of their two dates must be set. Results are worked out on every read, so they change
 * as time passes.
 */
using MIRLAK.App;

namespace MIRLAK.Network.Response;

/// <summary>The movies of the video channel, and their categories.</summary>
public sealed class MasterMovie : MasterTable<MasterMovie.List>
{
    public CategoryList[]? category_list;

    /// <summary>
    /// Searches the rows for the first match and gives null when there is none, so callers must
    /// handle an unknown id.
    /// </summary>
    public List? GetById(int movieId) => list.FindRow(row => row.movie_id == movieId);

    /// <summary>
    /// Categories are not rows, so they have to be carried over here; another array added beside
    /// the rows would need the same treatment. The cast requires held to be a MasterMovie.
    /// </summary>
    protected override void KeepOtherMembers(MasterTable held) =>
        category_list = CarriedOrHeld(category_list, ((MasterMovie)held).category_list);

    protected override RowKey? Key(List row) => row.movie_id;

    public sealed class List
    {
        public int movie_id;
        public string movie_code = "";
        public string title = "";
        public string file_name = "";
        public Next[]? next;
        public int movie_thumbnail_type;
        public int thumbnail_start_msec;
        public int thumbnail_end_msec;
        public string start = "";
        public string end = "";
        public string end_notice = "";
        public string new_start = "";
        public string new_end = "";
        public string recommend_start = "";
        public string recommend_end = "";

        /// <summary>
        /// The string is the only store: reading parses it and writing formats the value back, so
        /// the property and the field cannot drift apart.
        /// </summary>
        public DateTime Start { get => start.ToDateTime(); set => start = ServerDate.Format(value); }
        public DateTime End { get => end.ToDateTime(); set => end = ServerDate.Format(value); }
        public DateTime EndNotice { get => end_notice.ToDateTime(); set => end_notice = ServerDate.Format(value); }
        public DateTime NewStart { get => new_start.ToDateTime(); set => new_start = ServerDate.Format(value); }
        public DateTime NewEnd { get => new_end.ToDateTime(); set => new_end = ServerDate.Format(value); }
        public DateTime RecommendStart { get => recommend_start.ToDateTime(); set => recommend_start = ServerDate.Format(value); }
        public DateTime RecommendEnd { get => recommend_end.ToDateTime(); set => recommend_end = ServerDate.Format(value); }

        public string ThumbnailImagePath => $"Movie/{movie_code}.png";

        /// <summary>
        /// Skips the test for set dates that the two marks below make, because a movie need not
        /// have a period to be shown.
        /// </summary>
        public bool IsInPeriod => IsNowWithin(start, end);

        public bool IsRecommended => IsMarked(recommend_start, recommend_end);

        public bool IsNew => IsMarked(new_start, new_end);

        /// <summary>
        /// With both dates missing there is no mark, and one date is enough to go on to the range
        /// test. With 10:00 to 12:00, the mark is on at 10:00 and still on at exactly 12:00.
        /// </summary>
        private static bool IsMarked(string from, string to) => (ServerDate.IsSet(from) || ServerDate.IsSet(to)) && IsNowWithin(from, to);

        // Unlike most periods, a movie's includes its last moment.
        private static bool IsNowWithin(string from, string to) =>
            !ServerDate.IsAhead(from, GameTimer.Now) && !ServerDate.IsPassed(to, GameTimer.Now);

        /// <summary>A movie that may follow.</summary>
        public sealed class Next
        {
            public int movie_id;
        }
    }

    /// <summary>One filter tab.</summary>
    public sealed class CategoryList
    {
        public int id;
        public string title = "";
        public int sort_no;
    }
}
