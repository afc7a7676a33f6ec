namespace MIRLAK.Network.Api;

/// <summary>Takes the favourite mark off a short video.</summary>
public sealed class TiktokOffFavorite() : Endpoint<TiktokOffFavorite.PostData, TiktokOffFavorite.ResponseData>("tiktok/offFavorite")
{
    public sealed class PostData : PostBase
    {
        public int tiktok_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
