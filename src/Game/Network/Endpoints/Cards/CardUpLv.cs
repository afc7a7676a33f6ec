/*
 * Posts a card id with a number of levels to raise it by, and drops the team data once that
 * succeeds. OnFinish runs the base handling first and resets the teams on Status.Success alone, so
 * a failed request does not reset them.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Api;

/// <summary>Raises a card's level.</summary>
public sealed class CardUpLv() : Endpoint<CardUpLv.PostData, CardUpLv.ResponseData>("card/upLv")
{
    public override void OnFinish(Status status, long responseCode)
    {
        base.OnFinish(status, responseCode);
        if (status == Status.Success)
        {
            // The teams hold parameters worked out from the old level.
            TeamDataManager.Reset();
        }
    }

    public sealed class PostData : PostBase
    {
        public int card_id;
        public int lv_count;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.CharaCard chara_card = new();
        public Response.MemoryCard memory_card = new();
        public Response.Item item = new();
    }
}
