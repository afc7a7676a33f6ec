namespace MIRLAK.SceneBattle;

/// <summary>
/// The cut-in movies of a battle, one player per side and character number. The number is the caller's key: the card battle uses the
/// card's place in its line-up, the rhythm game the character's id. The scene's own instance carries the template the players copy.
/// </summary>
public sealed class MovieSystem : BehaviourSingleton<MovieSystem>
{
    [Bound] private SceneObject? moviePlayerCloneObj;

    private readonly Dictionary<int, MoviePlayer> playerMovies = [];
    private readonly Dictionary<int, MoviePlayer> enemyMovies = [];

    public static Dictionary<int, MoviePlayer> PlayerMovies => Instance.playerMovies;

    public static Dictionary<int, MoviePlayer> EnemyMovies => Instance.enemyMovies;

    /// <summary>The caller asks <see cref="Exist"/> first: a number takes one player only.</summary>
    public static bool TryCreateMoviePlayer(bool isPlayer, int charaNo)
    {
        if (Instance.moviePlayerCloneObj is not { } template
            || Instantiate<BattleCutinMoviePlayer>(template, template.Transform.Parent) is not { } view)
        {
            return false;
        }

        SetActive(view, true);
        Movies(isPlayer).Add(charaNo, new MoviePlayer(charaNo, view));
        return true;
    }

    public static bool Exist(bool isPlayer, int charaNo) => Movies(isPlayer).ContainsKey(charaNo);

    public static BattleCutinMoviePlayer? Find(bool isPlayer, int charaNo) =>
        Movies(isPlayer).TryGetValue(charaNo, out var entry) && entry.moviePlayer != null ? entry.moviePlayer : null;

    public static void Play(bool isPlayer, int charaNo, VideoView? image)
    {
        if (image != null && Find(isPlayer, charaNo) is { } view)
        {
            StartRoutineByInstance(view.Play(image));
        }
    }

    /// <summary>A movie that was never made, or whose player has gone, counts as failed.</summary>
    public static bool IsError(bool isPlayer, int charaNo)
    {
        if (!Movies(isPlayer).TryGetValue(charaNo, out var entry))
        {
            Report(string.Format("[MovieSystem::IsError] 指定したMoviePlayerが存在しません isPlayer={0} charaNo={1}", isPlayer, charaNo));
            return true;
        }

        if (entry.moviePlayer == null)
        {
            Report(string.Format("[MovieSystem::IsError] 指定したMoviePlayerにVideoPlayer参照が見つかりませんでした. isPlayer={0} charaNo={1}", isPlayer, charaNo));
            return true;
        }

        return entry.moviePlayer.IsError;
    }

    public static void Dispose()
    {
        foreach (var movies in new[] { PlayerMovies, EnemyMovies })
        {
            foreach (var entry in movies.Values)
            {
                entry.Dispose();
            }

            movies.Clear();
        }
    }

    private static Dictionary<int, MoviePlayer> Movies(bool isPlayer) => isPlayer ? Instance.playerMovies : Instance.enemyMovies;

    private static void Report(string message) => Util.Ad.Event.Manager.CrashlyticsLogException(new Exception(message));

    public sealed class MoviePlayer(int charaNo, BattleCutinMoviePlayer moviePlayer)
    {
        public int charaNo = charaNo;
        public BattleCutinMoviePlayer moviePlayer = moviePlayer;

        public void Dispose()
        {
            if (moviePlayer != null)
            {
                moviePlayer.Dispose();
                Destroy(moviePlayer.SceneObject);
            }
        }
    }
}
