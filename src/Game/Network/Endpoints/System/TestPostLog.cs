namespace MIRLAK.Network.Api;

/// <summary>Delivers the network log to a test server.</summary>
public sealed class TestPostLog() : Endpoint<TestPostLog.PostData, TestPostLog.ResponseData>("test/postLog")
{
    public sealed class PostData : PostBase
    {
        public string device_uuid = "";
        public string term_id = "";
    }

    public sealed class ResponseData : ApiResponseBase;
}
