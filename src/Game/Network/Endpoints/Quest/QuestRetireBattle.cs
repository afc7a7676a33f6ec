/*
 * Names the battle by part_id in a post to quest/retireBattle and reads back a battle result as
 * well as the PartSave block.
 */
namespace MIRLAK.Network.Api;

/// <summary>Abandons a battle.</summary>
public sealed class QuestRetireBattle() : Endpoint<QuestRetireBattle.PostData, QuestRetireBattle.ResponseData>("quest/retireBattle")
{
    public sealed class PostData : PostBase
    {
        public int part_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.PartSave part_save = new();
        public Response.BattleResult battle_result = new();
    }
}
