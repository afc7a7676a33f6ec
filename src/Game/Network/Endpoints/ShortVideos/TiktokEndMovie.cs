namespace MIRLAK.Network.Api;

/// <summary>Reports that a short video played to its end.</summary>
public sealed class TiktokEndMovie() : Endpoint<TiktokEndMovie.PostData, TiktokEndMovie.ResponseData>("tiktok/endMovie")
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
