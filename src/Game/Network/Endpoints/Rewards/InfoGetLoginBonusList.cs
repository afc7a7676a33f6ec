/*
 * Pairs the info/getLoginBonusList route with a request carrying one receipt string, empty until
 * the caller sets it, and an answer holding a single login_bonus section.
 */
namespace MIRLAK.Network.Api;

/// <summary>Lists the login bonuses that are due.</summary>
public sealed class InfoGetLoginBonusList()
    : Endpoint<InfoGetLoginBonusList.PostData, InfoGetLoginBonusList.ResponseData>("info/getLoginBonusList")
{
    public sealed class PostData : PostBase
    {
        public string receipt = "";
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.LoginBonus login_bonus = new();
    }
}
