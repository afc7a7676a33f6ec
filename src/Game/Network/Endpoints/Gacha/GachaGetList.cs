/*
 * Sends a request with no fields of its own and reads back the gachas with item, birthday event
 * and meta file records.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the gachas on offer.</summary>
public sealed class GachaGetList() : Endpoint<GachaGetList.PostData, GachaGetList.ResponseData>("gacha/getList")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.Gacha gacha = new();
        public Response.EventBirthDay event_birth_day = new();
        public Response.MetaFile meta_file = new();

        /// <summary>
        /// Passes the lookup to the gacha record; the result can be null.
        /// </summary>
        public Response.Gacha.List.TypeGacha? Get(int gachaId) => gacha.Get(gachaId);
    }
}
