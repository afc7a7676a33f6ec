/*
 * Names the battle by part_id and sends a cost type and a quantity to quest/resetBattleCount; item
 * data comes back with the part result.
 */
namespace MIRLAK.Network.Api;

/// <summary>Resets a battle's daily play count.</summary>
public sealed class QuestResetBattleCount()
    : Endpoint<QuestResetBattleCount.PostData, QuestResetBattleCount.ResponseData>("quest/resetBattleCount")
{
    public sealed class PostData : PostBase
    {
        public int part_id;
        public int reset_cost_type;
        public int quantity;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.PartResult part_result = new();
    }
}
