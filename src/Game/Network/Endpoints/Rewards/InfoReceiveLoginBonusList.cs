/*
 * Claims one login bonus through info/receiveLoginBonusList and, once the call succeeds, passes
 * the card ids found in the answer to ObtainedCards.
 */
namespace MIRLAK.Network.Api;

/// <summary>Collects a login bonus.</summary>
public sealed class InfoReceiveLoginBonusList()
    : Endpoint<InfoReceiveLoginBonusList.PostData, InfoReceiveLoginBonusList.ResponseData>("info/receiveLoginBonusList")
{
    public override void OnFinish(Status status, long responseCode)
    {
        // Base handling runs first and for every status; only the card report below depends on
        // success.
        base.OnFinish(status, responseCode);
        if (status == Status.Success)
        {
            // A missing result or list makes the whole argument null, and an entry without a
            // card_result yields a null id, so Report receives both cases.
            ObtainedCards.Report(response_data.login_bonus_result?.list?.Select(entry => entry.card_result?.card_id));
        }
    }

    public sealed class PostData : PostBase
    {
        public int login_bonus_id;
        public string receipt = "";
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.Fragment fragment = new();
        public Response.CharaCard chara_card = new();
        public Response.MemoryCard memory_card = new();
        public Response.LoginBonus login_bonus = new();
        public Response.LoginBonusResult login_bonus_result = new();
        public Response.Collection collection = new();
    }
}
