namespace MIRLAK.Network.Api;

/// <summary>Asks for the live addresses of the three servers and the content version.</summary>
public sealed class SystemGetUrl() : Endpoint<SystemGetUrl.PostData, SystemGetUrl.ResponseData>("system/getUrl")
{
    public sealed class PostData : PostBase
    {
        public int url_version;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Url url = new();
        public Response.Cdn cdn = new();
    }
}
