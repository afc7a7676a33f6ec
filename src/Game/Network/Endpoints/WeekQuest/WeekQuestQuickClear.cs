/*
 * Binds the weekQuest/quickClear call to a request with a quest id, a skip type and a count, and
 * to a reply with the same five records as WeekQuestEnd, so both outcomes have one shape.
 */
namespace MIRLAK.Network.Api;

/// <summary>Skips weekly quests (skip type 1 for a subscriber, otherwise 2).</summary>
public sealed class WeekQuestQuickClear() : Endpoint<WeekQuestQuickClear.PostData, WeekQuestQuickClear.ResponseData>("weekQuest/quickClear")
{
    public sealed class PostData : PostBase
    {
        public int week_quest_id;
        public int skip_type;
        public int count;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.WeekQuestMap week_quest_map = new();
        public Response.WeekQuestResult week_quest_result = new();
        public Response.Item item = new();
        public Response.Fragment fragment = new();
        public Response.WeekQuestSave week_quest_save = new();
    }
}
