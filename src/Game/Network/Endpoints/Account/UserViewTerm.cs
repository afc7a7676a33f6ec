namespace MIRLAK.Network.Api;

/// <summary>Reports that the player accepted the terms of service.</summary>
public sealed class UserViewTerm() : Endpoint<UserViewTerm.PostData, UserViewTerm.ResponseData>("user/viewTerm")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase;
}
