/*
 * Posts a job id to info/setJob with two arrays, character ids and items with counts, and reads
 * back job and item data.
 */
namespace MIRLAK.Network.Api;

/// <summary>Sends characters on a job.</summary>
public sealed class InfoSetJob() : Endpoint<InfoSetJob.PostData, InfoSetJob.ResponseData>("info/setJob")
{
    public sealed class PostData : PostBase
    {
        public Character[] character = [];
        public int job_id;
        public Item[] item = [];
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Job job = new();
        public Response.Item item = new();
    }

    public sealed class Character
    {
        public int character_id;
    }

    /// <summary>
    /// Within this endpoint a plain Item means this request row; the answer's type needs the
    /// Response prefix.
    /// </summary>
    public sealed class Item
    {
        public int item_id;
        public int count;
    }
}
