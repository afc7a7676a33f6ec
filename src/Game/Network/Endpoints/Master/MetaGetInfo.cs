namespace MIRLAK.Network.Api;

/// <summary>The index of the master data, from which the changed pages are found.</summary>
public sealed class MetaGetInfo() : Endpoint<MetaGetInfo.PostData, MetaGetInfo.ResponseData>("meta/getInfo")
{
    public sealed class PostData : PostBase
    {
        public int language_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Meta meta = new();
    }
}
