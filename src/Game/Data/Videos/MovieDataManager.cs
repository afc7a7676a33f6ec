/*
 * Joins the player's movie rows to their master rows and derives the category filters from them.
 * Set merges rows by movie_id into the held MovieData objects and then rebuilds Categories, as
 * Reset does after dropping the cached master rows. MovieData looks up its master and category
 * rows on first use and keeps them, so a new row or new master data must be followed by its Reset.
 * IsNeedApi tells whether a movie whose master row is in its period is still missing from the
 * list.
 */
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The movies of the video channel and the categories that filter them.</summary>
public static class MovieDataManager
{
    public const int CategoryId_All = -999;
    public const int CategoryId_History = -998;

    private static readonly List<MovieData> movies = [];

    public static List<MasterMovie.CategoryList> Categories { get; private set; } = [];

    /// <summary>Set while another screen fetches a single movie that is not to join the list.</summary>
    public static bool IsIgnoreSet { get; set; }

    public static List<MovieData> AllMovies => movies;

    public static void Set(Movie? movie)
    {
        if (movie?.list is null || IsIgnoreSet)
        {
            return;
        }

        // A known movie keeps its MovieData object and only gets the new row, so references to it
        // stay current; its Reset drops what was looked up for the old row.
        movies.Merge(movie.list, (held, row) => held.Data.movie_id == row.movie_id, row => new MovieData(row), (held, row) =>
        {
            held.Data = row;
            held.Reset();
        });
        SetCategories();
    }

    public static MovieData? Get(int movieId) => movies.Find(movie => movie.Data.movie_id == movieId);

    /// <summary>
    /// The two fixed entries stay in front because only the rest is sorted. Any other category
    /// appears only if a held movie belongs to it.
    /// </summary>
    public static void SetCategories() => Categories =
    [
        FixedCategory(CategoryId_All, "VEDUDEVOR_CATEGORY_ALL"),
        FixedCategory(CategoryId_History, "VEDUDEVOR_CATEGORY_HISTORY"),
        .. movies.Select(movie => movie.Category).OfType<MasterMovie.CategoryList>().Distinct().OrderBy(category => category.sort_no),
    ];

    public static MasterMovie.CategoryList? GetCategory(int categoryId) => Categories.Find(category => category.id == categoryId);

    public static bool IsNeedApi() =>
        movies.Count == 0 || (ResponseCache.MetaGetData?.master_movie.list).AnyRow(row => row.IsInPeriod && Get(row.movie_id) is null);

    /// <summary>Runs after every load of the master data.</summary>
    public static void Reset()
    {
        // The cached rows must go first: SetCategories reads each movie's Category and would
        // otherwise collect the old ones.
        movies.ForEach(movie => movie.Reset());
        SetCategories();
    }

    public static void Clear()
    {
        IsIgnoreSet = false;
        movies.Clear();
        Categories = [];
    }

    private static MasterMovie.CategoryList FixedCategory(int id, string titleKey) => new() { id = id, sort_no = id, title = LocalizeManager.Get(titleKey) };

    /// <summary>The player's state of one movie, joined to its master rows.</summary>
    public sealed class MovieData(Movie.List data)
    {
        private MasterMovie.List? master;
        private MasterMovie.CategoryList? masterCategoryList;

        public Movie.List Data { get; set; } = data;

        public MasterMovie.List? Master => master ??= ResponseCache.MetaGetData?.GetMovie(Data.movie_id);

        public MasterMovie.CategoryList? Category =>
            masterCategoryList ??= ResponseCache.MetaGetData?.master_movie.category_list.FindRow(category => category.id == Data.category_id);

        public string UrlWithQuality => WithQuality(Master?.movie_code);

        public string UrlWithQualityUseFileName => WithQuality(Master?.file_name);

        public void Reset()
        {
            master = null;
            masterCategoryList = null;
        }

        public void SetProgress(double currentTime, double movieTime)
        {
            // Stores whole percent, cut down: 50 of 120 seconds gives 41. A length of 0 leaves the
            // progress as it was and avoids the division.
            if (movieTime > 0)
            {
                Data.progress = (int)Math.Clamp(currentTime * 100 / movieTime, 0, 100);
            }
        }

        /// <summary>
        /// With the key mv01, High turns mv01.mp4 into mv01_hi.mp4 and Low into mv01_lo.mp4. The
        /// length test is needed because Replace throws on an empty search string.
        /// </summary>
        private string WithQuality(string? key) => (key, SaveData.Instance.userData.VedudevorMovieQuality) switch
        {
            ({ Length: > 0 }, UserData.VedudevorQuality.High) => Data.url.Replace(key, key + "_hi"),
            ({ Length: > 0 }, UserData.VedudevorQuality.Low) => Data.url.Replace(key, key + "_lo"),
            _ => Data.url,
        };
    }
}
