/*
 * Posts a language id and a platform id to info/getTitleInfo and reads the notices into one Info
 * block, preset to a new object.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the notices of the title screen.</summary>
public sealed class InfoGetTitleInfo() : Endpoint<InfoGetTitleInfo.PostData, InfoGetTitleInfo.ResponseData>("info/getTitleInfo")
{
    public sealed class PostData : PostBase
    {
        public int language_id;
        public int platform_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Info info = new();
    }
}
