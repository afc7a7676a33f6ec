/*
 * Sends one input of a visit to suggestion/touch and types the answer as the touch result, the
 * visit's save and the sections that rewards can touch. After a successful call it also reports
 * the request's item to analytics.
 */
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.Network.Api;

/// <summary>Reports one touch, swipe, shake or present of a visit, or that it was ignored.</summary>
public sealed class SuggestionTouch() : Endpoint<SuggestionTouch.PostData, SuggestionTouch.ResponseData>("suggestion/touch")
{
    public override void OnFinish(Status status, long responseCode)
    {
        // Base handling runs first and for every status, while a failed call reports no item use.
        base.OnFinish(status, responseCode);
        if (status == Status.Success)
        {
            // Takes the id from the request, not the answer, with a fixed count of 1.
            Analytics.UseItem(post_data.item_id, 1);
        }
    }

    public sealed class PostData : PostBase
    {
        public int suggestion_id;
        public int input_type;
        public int parts_type;
        public int item_id;
        public int ll;
        public string motion = "";
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.Character character = new();
        public Response.SuggestionSave suggestion_save = new();
        public Response.SuggestionResult suggestion_result = new();
        public Response.Fragment fragment = new();
        public Response.CharaCard chara_card = new();
        public Response.MemoryCard memory_card = new();
    }
}
