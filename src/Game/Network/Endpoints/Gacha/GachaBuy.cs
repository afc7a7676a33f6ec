/*
 * Posts a draw and reads back its result with the stock it changed. After the base handling, a
 * successful draw also reports the cards won to ObtainedCards.
 */
namespace MIRLAK.Network.Api;

/// <summary>Draws. The lot id names the pick of a selection ticket and is otherwise 0.</summary>
public sealed class GachaBuy() : Endpoint<GachaBuy.PostData, GachaBuy.ResponseData>("gacha/buy")
{
    public override void OnFinish(Status status, long responseCode)
    {
        base.OnFinish(status, responseCode);
        if (status == Status.Success)
        {
            // An entry without a card_result yields a null id instead of being dropped, and a
            // missing result or list passes null for the whole sequence.
            ObtainedCards.Report(response_data.gacha_result?.lot?.Select(lot => lot.card_result?.card_id));
            // Count rewards are listed apart from the lots, so they need their own report.
            ObtainedCards.Report(response_data.gacha_result?.count_reward?.Select(reward => reward.card_result?.card_id));
        }
    }

    public sealed class PostData : PostBase
    {
        public int mode_id;
        public int lot_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.Gacha gacha = new();
        public Response.GachaResult gacha_result = new();
        public Response.CharaCard chara_card = new();
        public Response.MemoryCard memory_card = new();
        public Response.Fragment fragment = new();
        public Response.GuerillaSale guerilla_sale = new();
        public Response.Collection collection = new();
    }
}
