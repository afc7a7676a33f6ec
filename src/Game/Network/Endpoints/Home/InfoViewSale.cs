namespace MIRLAK.Network.Api;

/// <summary>Reports that a time-limited sale was shown.</summary>
public sealed class InfoViewSale() : Endpoint<InfoViewSale.PostData, InfoViewSale.ResponseData>("info/viewSale")
{
    public sealed class PostData : PostBase
    {
        public int sale_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
