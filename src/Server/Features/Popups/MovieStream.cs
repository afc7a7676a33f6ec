namespace Hexmoor.Server;

/// <summary>Where a movie is played from.</summary>
[ServerTable("movie_stream")]
public sealed class MovieStream
{
    public int id;
    public string url = "";
}
