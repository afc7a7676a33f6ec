/*
 * Posts the chosen icon's collection_id to user/setIcon; the answer has only the common response
 * fields.
 */
namespace MIRLAK.Network.Api;

/// <summary>Sets the profile icon.</summary>
public sealed class UserSetIcon() : Endpoint<UserSetIcon.PostData, UserSetIcon.ResponseData>("user/setIcon")
{
    public sealed class PostData : PostBase
    {
        public int collection_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
