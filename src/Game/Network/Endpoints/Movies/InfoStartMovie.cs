namespace MIRLAK.Network.Api;

/// <summary>Reports that a movie starts, at a percentage of its length.</summary>
public sealed class InfoStartMovie() : Endpoint<InfoStartMovie.PostData, InfoStartMovie.ResponseData>("info/startMovie")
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
