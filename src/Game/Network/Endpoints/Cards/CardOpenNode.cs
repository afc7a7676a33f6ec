/*
 * Posts the nodes to open and reads back the changed tree with the item, fragment, card and
 * collection records, cached in that order.
 */
namespace MIRLAK.Network.Api;

/// <summary>Opens one node of an enhancement tree, or several at once.</summary>
public sealed class CardOpenNode() : Endpoint<CardOpenNode.PostData, CardOpenNode.ResponseData>("card/openNode")
{
    public sealed class PostData : PostBase
    {
        public int node_id;
        /// <summary>
        /// Carries the ids when several nodes are opened at once; it starts empty, not null.
        /// </summary>
        public Node[] node = [];
        public Campaign[] campaign = [];
        public int birthday_tree_version;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.CardTree card_tree = new();
        public Response.Item item = new();
        public Response.Fragment fragment = new();
        public Response.CharaCard chara_card = new();
        public Response.MemoryCard memory_card = new();
        public Response.Collection collection = new();
    }

    public sealed class Node
    {
        public int id;
    }

    /// <summary>
    /// Request entry holding just an id, distinct from the Response.Campaign record.
    /// </summary>
    public sealed class Campaign
    {
        public int id;
    }
}
