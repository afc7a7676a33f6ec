namespace MIRLAK.Network.Response;

/// <summary>The video channel's next movie, and its new mark.</summary>
public sealed class MovieSave : ResponseBase
{
    public int is_new;
    public int next_movie_id;
    public string release_datetime = "";

    public DateTime ReleaseDatetime { get => release_datetime.ToDateTime(); set => release_datetime = ServerDate.Format(value); }
}
