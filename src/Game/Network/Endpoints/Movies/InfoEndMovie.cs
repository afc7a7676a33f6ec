namespace MIRLAK.Network.Api;

/// <summary>Reports that a movie played to its end.</summary>
public sealed class InfoEndMovie() : Endpoint<InfoEndMovie.PostData, InfoEndMovie.ResponseData>("info/endMovie")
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
