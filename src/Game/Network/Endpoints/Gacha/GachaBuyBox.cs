/*
 * Posts the box to draw from and the number of draws, then reads back the box's state, the result
 * and the stock records. Item is cached first and collection last.
 */
namespace MIRLAK.Network.Api;

/// <summary>Draws from the current box.</summary>
public sealed class GachaBuyBox() : Endpoint<GachaBuyBox.PostData, GachaBuyBox.ResponseData>("gacha/buyBox")
{
    public sealed class PostData : PostBase
    {
        public int box_id;
        /// <summary>
        /// Stays 0 unless the caller sets it.
        /// </summary>
        public int count;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.BoxGacha box_gacha = new();
        public Response.BoxGachaResult box_gacha_result = new();
        public Response.CharaCard chara_card = new();
        public Response.MemoryCard memory_card = new();
        public Response.Fragment fragment = new();
        public Response.Collection collection = new();
    }
}
