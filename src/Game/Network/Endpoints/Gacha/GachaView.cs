namespace MIRLAK.Network.Api;

/// <summary>Reports that a gacha has been seen.</summary>
public sealed class GachaView() : Endpoint<GachaView.PostData, GachaView.ResponseData>("gacha/view")
{
    public sealed class PostData : PostBase
    {
        public int gacha_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
