namespace MIRLAK.Network.Api;

/// <summary>Sets the frame of the profile icon.</summary>
public sealed class UserSetIconFrame() : Endpoint<UserSetIconFrame.PostData, UserSetIconFrame.ResponseData>("user/setIconFrame")
{
    public sealed class PostData : PostBase
    {
        public int collection_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
