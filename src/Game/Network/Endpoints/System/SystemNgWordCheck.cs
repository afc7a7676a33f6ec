namespace MIRLAK.Network.Api;

/// <summary>Asks the server's word filter whether a name or an introduction may be used.</summary>
public sealed class SystemNgWordCheck() : Endpoint<SystemNgWordCheck.PostData, SystemNgWordCheck.ResponseData>("system/ngWordCheck")
{
    public sealed class PostData : PostBase
    {
        public string word = "";
        public int is_address_check;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.NgCheck ng_check = new();
    }
}
