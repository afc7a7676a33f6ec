namespace MIRLAK.Network.Api;

/// <summary>Reports that a notice toast was opened (view type 1) or deleted (2).</summary>
public sealed class InfoViewToast() : Endpoint<InfoViewToast.PostData, InfoViewToast.ResponseData>("info/viewToast")
{
    public sealed class PostData : PostBase
    {
        public int toast_type;
        public int toast_id;
        public int view_type;
    }

    public sealed class ResponseData : ApiResponseBase;
}
