namespace Hexmoor.Server;

/// <summary>How far the player has watched each of the channel's films, and when last.</summary>
public sealed class ChannelMovies : PlayerState
{
    public Dictionary<int, Watch> Movies = [];

    public Watch Of(int movieId) => Movies.TryGetValue(movieId, out var watch) ? watch : Movies[movieId] = new();

    public sealed class Watch
    {
        /// <summary>0 never started, 1 started, 2 watched to the end at least once.</summary>
        public int Status;

        /// <summary>The percentage at which the player last stopped.</summary>
        public int Progress;

        public DateTimeOffset? Watched;
    }
}

/// <summary>Where a film of the channel streams, its shelf and its place in the list.</summary>
[ServerTable("channel_movie")]
public sealed class ChannelMovie
{
    public int id;
    public string url = "";
    public int category_id;
    public int sort_no;
    public int is_vip;
}
