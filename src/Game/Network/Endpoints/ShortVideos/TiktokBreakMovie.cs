/*
 * Sends a video id and a progress value to tiktok/breakMovie; request and answer have the same
 * shape as those of TiktokStartMovie and TiktokEndMovie.
 */
namespace MIRLAK.Network.Api;

/// <summary>Reports that a short video was left early.</summary>
public sealed class TiktokBreakMovie() : Endpoint<TiktokBreakMovie.PostData, TiktokBreakMovie.ResponseData>("tiktok/breakMovie")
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
