/*
 * Names the part by part_id in a post to quest/retirePart and reads back a PartSave block, without
 * a battle result.
 */
namespace MIRLAK.Network.Api;

/// <summary>Abandons a part that was started.</summary>
public sealed class QuestRetirePart() : Endpoint<QuestRetirePart.PostData, QuestRetirePart.ResponseData>("quest/retirePart")
{
    public sealed class PostData : PostBase
    {
        public int part_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.PartSave part_save = new();
    }
}
