/*
 * Posts a card id with a birthday tree version and reads back the tree, followed by the item,
 * campaign and birthday event records.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches a card's enhancement tree.</summary>
public sealed class CardGetTree() : Endpoint<CardGetTree.PostData, CardGetTree.ResponseData>("card/getTree")
{
    public sealed class PostData : PostBase
    {
        public int card_id;
        /// <summary>
        /// Stays 0 unless the caller sets it.
        /// </summary>
        public int birthday_tree_version;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.CardTree card_tree = new();
        public Response.Item item = new();
        public Response.Campaign campaign = new();
        public Response.EventBirthDay event_birth_day = new();
    }
}
