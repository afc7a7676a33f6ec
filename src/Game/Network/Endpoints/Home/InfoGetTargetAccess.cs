namespace MIRLAK.Network.Api;

/// <summary>Asks where the things shown on one kind of screen can be obtained.</summary>
public sealed class InfoGetTargetAccess() : Endpoint<InfoGetTargetAccess.PostData, InfoGetTargetAccess.ResponseData>("info/getTargetAccess")
{
    public sealed class PostData : PostBase
    {
        public int scene_type;
        public int card_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.TargetAccess target_access = new();
    }
}
