/*
 * Posts a part id to quest/endPart with the call collection version, which Send fills in, and
 * reads back a PartSave block.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Api;

/// <summary>Ends a part of a quest.</summary>
public sealed class QuestEndPart() : Endpoint<QuestEndPart.PostData, QuestEndPart.ResponseData>("quest/endPart")
{
    public override Operation Send(QueueType queueType)
    {
        // Read at sending time, so it replaces whatever the caller put in this field.
        post_data.call_collection_version = CallCollectionManager.PostCallCollectionVersion;
        return base.Send(queueType);
    }

    public sealed class PostData : PostBase
    {
        public int part_id;
        public string call_collection_version = "";
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.PartSave part_save = new();
    }
}
