/*
 * Binds the quest/startPart route to a request that names one part by part_id and an answer
 * holding the part and battle saves.
 */
namespace MIRLAK.Network.Api;

/// <summary>Starts a part of a quest.</summary>
public sealed class QuestStartPart() : Endpoint<QuestStartPart.PostData, QuestStartPart.ResponseData>("quest/startPart")
{
    public sealed class PostData : PostBase
    {
        public int part_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.PartSave part_save = new();
        public Response.BattleSave battle_save = new();
    }
}
