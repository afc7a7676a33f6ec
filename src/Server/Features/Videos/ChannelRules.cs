using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>The video channel: its films in their period, and where the player started, stopped and finished each.</summary>
internal static class ChannelRules
{
    private const int Started = 1;
    private const int Watched = 2;

    [Rule]
    public static void GetMovieList(InfoGetMovieList api, Player player) =>
        api.response_data.movie.list = [.. Showing(player).Select(film => Describe(film.Served, player))];

    [Rule]
    public static void GetMovieInfo(InfoGetMovieInfo api, Player player) =>
        api.response_data.movie.list = [Describe(Find(player, api.post_data.movie_id).Served, player)];

    /// <summary>A film starts, from the beginning or where the player asks to resume; a VIP film only for a VIP.</summary>
    [Rule]
    public static void StartMovie(InfoStartMovie api, Player player)
    {
        var (film, progress) = (Find(player, api.post_data.movie_id), api.post_data.progress);
        Refusal.Unless(film.Served.is_vip == 0 || player.Get<Purchases>().IsVip, "The film is for VIPs.");
        var watch = Record(player, film.Served.id, progress);
        watch.Status = Math.Max(watch.Status, Started);
        api.response_data.movie.list = [Describe(film.Served, player)];
    }

    [Rule]
    public static void EndMovie(InfoEndMovie api, Player player)
    {
        var film = Find(player, api.post_data.movie_id);
        Record(player, film.Served.id, 100).Status = Watched;
        api.response_data.movie.list = [Describe(film.Served, player)];
    }

    /// <summary>The player left a film before its end: the next start resumes there. A film once watched to the end stays watched.</summary>
    [Rule]
    public static void BreakMovie(InfoBreakMovie api, Player player)
    {
        var film = Find(player, api.post_data.movie_id);
        var watch = Record(player, film.Served.id, api.post_data.progress);
        watch.Status = Math.Max(watch.Status, Started);
        api.response_data.movie.list = [Describe(film.Served, player)];
    }

    /// <summary>
    /// The home's news of the channel: a film showing, within its new period and not yet begun, which the list marks as new and the
    /// channel's icon marks too. Left unfilled, the icon stayed dark while films in the list said "New".
    /// </summary>
    [Fills]
    public static void Fill(MovieSave save, Player player)
    {
        var watches = player.Get<ChannelMovies>().Movies;
        save.is_new = Showing(player).Any(film => IsNewNow(film.Master, player.Now)
            && (watches.GetValueOrDefault(film.Served.id)?.Status ?? 0) == 0).ToFlag();
    }

    /// <summary>Whether a film's new period, which has a start or an end, holds now.</summary>
    private static bool IsNewNow(MasterMovie.List film, DateTimeOffset now) =>
        (GameTime.Parse(film.new_start), GameTime.Parse(film.new_end)) is var (from, to)
        && (from is not null || to is not null) && !(now < from) && !(now > to);

    private static ChannelMovies.Watch Record(Player player, int movieId, int progress)
    {
        Refusal.Unless(progress is >= 0 and <= 100, $"{progress} is no percentage.");
        var watch = player.Get<ChannelMovies>().Of(movieId);
        (watch.Progress, watch.Watched) = (progress, player.Now);
        return watch;
    }

    /// <summary>The films whose period holds now, each with where it streams.</summary>
    private static IEnumerable<(MasterMovie.List Master, ChannelMovie Served)> Showing(Player player)
    {
        var served = player.World.Table<ChannelMovie>();
        return player.Master.master_movie.list.Rows()
            .Where(film => !(player.Now < GameTime.Parse(film.start)) && !(player.Now > GameTime.Parse(film.end)))
            .Select(film => (film, Array.Find(served, row => row.id == film.movie_id)))
            .Where(pair => pair.Item2 != null)
            .Select(pair => (pair.film, pair.Item2!));
    }

    private static (MasterMovie.List Master, ChannelMovie Served) Find(Player player, int movieId) =>
        Showing(player).FirstOrDefault(film => film.Served.id == movieId) is { Master: not null } film
            ? film
            : throw new Refusal($"There is no film {movieId} showing.");

    private static Movie.List Describe(ChannelMovie film, Player player)
    {
        var watch = player.Get<ChannelMovies>().Movies.GetValueOrDefault(film.id) ?? new();
        return new Movie.List
        {
            movie_id = film.id,
            url = film.url,
            status = watch.Status,
            category_id = film.category_id,
            sort_no = film.sort_no,
            is_vip = film.is_vip,
            progress = watch.Progress,
            update_datetime = watch.Watched?.ToWire() ?? "",
        };
    }
}
