/*
 * Looks up a battle by its part_id through quest/getBattleInfo and reads the answer into one
 * BattleStage block.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the stage of a battle part.</summary>
public sealed class QuestGetBattleInfo() : Endpoint<QuestGetBattleInfo.PostData, QuestGetBattleInfo.ResponseData>("quest/getBattleInfo")
{
    public sealed class PostData : PostBase
    {
        public int part_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.BattleStage battle_stage = new();
    }
}
