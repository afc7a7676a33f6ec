namespace MIRLAK.Network.Api;

/// <summary>Asks only for the envelope, to see that the server answers.</summary>
public sealed class TestGetStatus() : Endpoint<TestGetStatus.PostData, TestGetStatus.ResponseData>("test/getStatus")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase;
}
