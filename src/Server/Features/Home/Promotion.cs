namespace Hexmoor.Server;

/// <summary>A story, or a stretch of a movie, that the home plays once during its period.</summary>
[ServerTable("promotion")]
public sealed class Promotion
{
    public int scenario_id;
    public int movie_id;
    public int movie_start_msec;
    public int movie_end_msec;
    public string start = "";
    public string end = "";
}
