/*
 * Sends one tiktok_id to tiktok/getMovieInfo and types the answer as the tiktok_movie section that
 * the start, break and end calls also return.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the state of one short video.</summary>
public sealed class TiktokGetMovieInfo() : Endpoint<TiktokGetMovieInfo.PostData, TiktokGetMovieInfo.ResponseData>("tiktok/getMovieInfo")
{
    public sealed class PostData : PostBase
    {
        public int tiktok_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.TiktokMovie tiktok_movie = new();
    }
}
