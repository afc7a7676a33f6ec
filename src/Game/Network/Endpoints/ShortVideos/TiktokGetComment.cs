namespace MIRLAK.Network.Api;

/// <summary>Fetches the comments and effects on one short video.</summary>
public sealed class TiktokGetComment() : Endpoint<TiktokGetComment.PostData, TiktokGetComment.ResponseData>("tiktok/getComment")
{
    public sealed class PostData : PostBase
    {
        public int tiktok_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.TiktokComment tiktok_comment = new();
    }
}
