/*
 * Sends a video id and a progress value to tiktok/startMovie, so a start can carry a position, and
 * types the answer as a tiktok_movie section.
 */
namespace MIRLAK.Network.Api;

/// <summary>Reports that a short video starts playing.</summary>
public sealed class TiktokStartMovie() : Endpoint<TiktokStartMovie.PostData, TiktokStartMovie.ResponseData>("tiktok/startMovie")
{
    public sealed class PostData : PostBase
    {
        public int tiktok_id;
        public int progress;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.TiktokMovie tiktok_movie = new();
    }
}
