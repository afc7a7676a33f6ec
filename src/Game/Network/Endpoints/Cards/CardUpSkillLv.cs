/*
 * Posts a card id, a skill number and a quantity, then reads back the two card records and the
 * item record, cached in that order with the items last.
 */
namespace MIRLAK.Network.Api;

/// <summary>Raises a card's skill level.</summary>
public sealed class CardUpSkillLv() : Endpoint<CardUpSkillLv.PostData, CardUpSkillLv.ResponseData>("card/upSkillLv")
{
    public sealed class PostData : PostBase
    {
        public int card_id;
        public int skill_no;
        public int quantity;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.CharaCard chara_card = new();
        public Response.MemoryCard memory_card = new();
        public Response.Item item = new();
    }
}
