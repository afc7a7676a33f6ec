/*
 * Asks info/getMovieInfo for a single movie by id; the answer uses the same Movie block as the
 * movie list.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches one movie with what playback needs.</summary>
public sealed class InfoGetMovieInfo() : Endpoint<InfoGetMovieInfo.PostData, InfoGetMovieInfo.ResponseData>("info/getMovieInfo")
{
    public sealed class PostData : PostBase
    {
        public int movie_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Movie movie = new();
    }
}
