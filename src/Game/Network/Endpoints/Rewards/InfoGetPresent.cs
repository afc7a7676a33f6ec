/*
 * Sends a batch of present ids to info/getPresent and types the answer as item, fragment, card and
 * collection sections plus a present_result.
 */
namespace MIRLAK.Network.Api;

/// <summary>Collects presents from the present box.</summary>
public sealed class InfoGetPresent() : Endpoint<InfoGetPresent.PostData, InfoGetPresent.ResponseData>("info/getPresent")
{
    public sealed class PostData : PostBase
    {
        /// <summary>
        /// Starts as an empty array rather than null; each entry names one present by its id.
        /// </summary>
        public Present[] present = [];
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.Fragment fragment = new();
        public Response.CharaCard chara_card = new();
        public Response.MemoryCard memory_card = new();
        public Response.PresentResult present_result = new();
        public Response.Collection collection = new();
    }

    public sealed class Present
    {
        public int present_id;
    }
}
