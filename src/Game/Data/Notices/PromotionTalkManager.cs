using MIRLAK.App;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The short stories and movies that the home plays once each.</summary>
public static class PromotionTalkManager
{
    private static readonly HashSet<int> viewMovieIds = [];
    private static readonly HashSet<int> viewScenarioIds = [];
    private static List<PromotionTalk> datas = [];

    /// <inheritdoc cref="PopupDataManager.IsNoCache"/>
    public static bool IsNoCache { get; set; }

    public static void Reset()
    {
        IsNoCache = false;
        ClearDatas();
        viewMovieIds.Clear();
        viewScenarioIds.Clear();
    }

    public static void ClearDatas() => datas = [];

    public static void Set(Network.Response.PromotionTalk? talk)
    {
        if (!IsNoCache && talk?.list is not null)
        {
            datas = [.. talk.list.Rows().Select(row => new PromotionTalk(row))];
        }
    }

    /// <summary>Null while no talk at all is held. What was played since the title is left out, whatever the server says.</summary>
    public static List<PromotionTalk>? GetUnViewPromotionTalks() => datas.Count == 0
        ? null
        : datas.FindAll(talk => !talk.IsView && !(talk.MovieId != 0 ? viewMovieIds.Contains(talk.MovieId) : viewScenarioIds.Contains(talk.ScenarioID)));

    public static bool IsUnViewPromotionTalk() => datas.Exists(talk => !talk.IsView);

    public static void ViewMovie(int movieId) => Record(viewMovieIds, movieId);

    public static void ViewScenario(int scenarioId) => Record(viewScenarioIds, scenarioId);

    private static void Record(HashSet<int> played, int id)
    {
        if (id != 0)
        {
            played.Add(id);
        }
    }

    /// <summary>One story or movie.</summary>
    public sealed class PromotionTalk(Network.Response.PromotionTalk.List data)
    {
        public Network.Response.PromotionTalk.List Data { get; } = data;

        public int ScenarioID => Data.scenario_id;

        public int MovieId => Data.movie_id;

        public float StartSecond => Data.movie_start_msec / 1000f;

        public float EndSecond => Data.movie_end_msec / 1000f;

        /// <summary>A talk outside its period counts as seen.</summary>
        public bool IsView =>
            (ServerDate.IsSet(Data.release_datetime) && !ServerDate.IsPassed(Data.release_datetime, GameTimer.Now))
            || ServerDate.IsReached(Data.close_datetime, GameTimer.Now)
            || Data.is_view == 1;
    }
}
