namespace MIRLAK.Network.Api;

/// <summary>Reports that the player agreed to review the game.</summary>
public sealed class InfoViewReview() : Endpoint<InfoViewReview.PostData, InfoViewReview.ResponseData>("info/viewReview")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.TargetAccess target_access = new();
    }
}
