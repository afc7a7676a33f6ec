namespace MIRLAK.Network.Api;

/// <summary>Reports that the box gacha's help page was shown.</summary>
public sealed class GachaViewBox() : Endpoint<GachaViewBox.PostData, GachaViewBox.ResponseData>("gacha/viewBox")
{
    public sealed class PostData : PostBase
    {
        public int event_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
