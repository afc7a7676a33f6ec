namespace MIRLAK.Network.Api;

/// <summary>Marks a short video as a favourite.</summary>
public sealed class TiktokOnFavorite() : Endpoint<TiktokOnFavorite.PostData, TiktokOnFavorite.ResponseData>("tiktok/onFavorite")
{
    public sealed class PostData : PostBase
    {
        public int tiktok_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
