namespace MIRLAK.Network.Api;

/// <summary>Sets the password of the player's transfer code.</summary>
public sealed class UserUpdateTakeoverPassword()
    : Endpoint<UserUpdateTakeoverPassword.PostData, UserUpdateTakeoverPassword.ResponseData>("user/updateTakeoverPassword")
{
    public sealed class PostData : PostBase
    {
        public string password = "";
    }

    public sealed class ResponseData : ApiResponseBase;
}
