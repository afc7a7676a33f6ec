/*
 * Posts an event id and reads back the item record, then the box gacha; GachaBuyBox draws with a
 * box_id instead.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches an event's box gacha.</summary>
public sealed class GachaGetBoxList() : Endpoint<GachaGetBoxList.PostData, GachaGetBoxList.ResponseData>("gacha/getBoxList")
{
    public sealed class PostData : PostBase
    {
        public int event_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.BoxGacha box_gacha = new();
    }
}
