/*
 * Posts a part id, a count, a receipt string and an array of items to quest/quickBattle. One
 * answer covers the whole request, with user, item, fragment, sale and release event data beside
 * the battle result.
 */
namespace MIRLAK.Network.Api;

/// <summary>Clears a battle several times without playing it.</summary>
public sealed class QuestQuickBattle() : Endpoint<QuestQuickBattle.PostData, QuestQuickBattle.ResponseData>("quest/quickBattle")
{
    public sealed class PostData : PostBase
    {
        public int part_id;
        public int count;
        public string receipt = "";
        public Item[] item = [];
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.User user = new();
        public Response.Item item = new();
        public Response.Fragment fragment = new();
        public Response.BattleResult battle_result = new();
        public Response.GuerillaSale guerilla_sale = new();
        public Response.ReleaseEvent release_event = new();
    }

    /// <summary>
    /// The count here belongs to one item and is separate from PostData.count.
    /// </summary>
    public sealed class Item
    {
        public int item_id;
        public int count;
    }
}
