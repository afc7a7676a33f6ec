namespace MIRLAK.Network.Api;

/// <summary>Opens a locked part with a key item.</summary>
public sealed class QuestOpenPart() : Endpoint<QuestOpenPart.PostData, QuestOpenPart.ResponseData>("quest/openPart")
{
    public sealed class PostData : PostBase
    {
        public int part_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
    }
}
