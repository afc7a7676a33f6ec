/*
 * Posts the introduction text to user/setUserIntroduction and reads back a User block, so the
 * answer itself carries user data for the caller.
 */
namespace MIRLAK.Network.Api;

/// <summary>Sets the introduction on the player's profile.</summary>
public sealed class UserSetUserIntroduction()
    : Endpoint<UserSetUserIntroduction.PostData, UserSetUserIntroduction.ResponseData>("user/setUserIntroduction")
{
    public sealed class PostData : PostBase
    {
        public string introduction = "";
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.User user = new();
    }
}
