namespace MIRLAK.Network.Api;

/// <summary>Reports the percentage at which a movie was left.</summary>
public sealed class InfoBreakMovie() : Endpoint<InfoBreakMovie.PostData, InfoBreakMovie.ResponseData>("info/breakMovie")
{
    public sealed class PostData : PostBase
    {
        public int movie_id;
        public int progress;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Movie movie = new();
    }
}
