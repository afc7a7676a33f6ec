/*
 * Declares tiktok/getList as a request without fields of its own, answered by three sections at
 * once: the app, its movies and their comments.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the whole state of the short-video app.</summary>
public sealed class TiktokGetList() : Endpoint<TiktokGetList.PostData, TiktokGetList.ResponseData>("tiktok/getList")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Tiktok tiktok = new();
        public Response.TiktokMovie tiktok_movie = new();
        public Response.TiktokComment tiktok_comment = new();
    }
}
