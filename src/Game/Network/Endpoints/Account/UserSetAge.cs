namespace MIRLAK.Network.Api;

/// <summary>Names the age bracket that limits monthly spending.</summary>
public sealed class UserSetAge() : Endpoint<UserSetAge.PostData, UserSetAge.ResponseData>("user/setAge")
{
    public sealed class PostData : PostBase
    {
        public int age_id;
    }

    public sealed class ResponseData : ApiResponseBase;
}
