/*
 * Names the job by id, with a receipt string, in a post to info/receiveJob. One answer brings the
 * job result with job, item, fragment, card and character data, so the caller needs no second
 * request for them.
 */
namespace MIRLAK.Network.Api;

/// <summary>Collects a finished job.</summary>
public sealed class InfoReceiveJob() : Endpoint<InfoReceiveJob.PostData, InfoReceiveJob.ResponseData>("info/receiveJob")
{
    public sealed class PostData : PostBase
    {
        public int job_id;
        public string receipt = "";
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.Fragment fragment = new();
        public Response.CharaCard chara_card = new();
        public Response.MemoryCard memory_card = new();
        public Response.Job job = new();
        public Response.JobResult job_result = new();
        public Response.Character character = new();
    }
}
