/*
 * Posts a receipt string to info/getJobList; the answer brings item data along with the job data.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the part-time jobs.</summary>
public sealed class InfoGetJobList() : Endpoint<InfoGetJobList.PostData, InfoGetJobList.ResponseData>("info/getJobList")
{
    public sealed class PostData : PostBase
    {
        public string receipt = "";
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Job job = new();
        public Response.Item item = new();
    }
}
