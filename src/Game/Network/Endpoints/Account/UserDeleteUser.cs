/*
 * Posts an authorization code and a sign-in type; the answer adds no record, so the outcome shows
 * only in Status and Verdict.
 */
namespace MIRLAK.Network.Api;

/// <summary>Asks for the account to be deleted.</summary>
public sealed class UserDeleteUser() : Endpoint<UserDeleteUser.PostData, UserDeleteUser.ResponseData>("user/DeleteUser")
{
    public sealed class PostData : PostBase
    {
        public string authorization_code = "";
        public int apple_sign_in_type;
    }

    public sealed class ResponseData : ApiResponseBase;
}
