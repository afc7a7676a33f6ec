/*
 * Binds the weekQuest/end call to its request and reply: the caller sends the quest id and a
 * success count, and one reply brings back the map, result, item, fragment and save records
 * together.
 */
namespace MIRLAK.Network.Api;

/// <summary>Ends a weekly quest and collects its rewards.</summary>
public sealed class WeekQuestEnd() : Endpoint<WeekQuestEnd.PostData, WeekQuestEnd.ResponseData>("weekQuest/end")
{
    public sealed class PostData : PostBase
    {
        public int week_quest_id;
        public int success_count;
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
