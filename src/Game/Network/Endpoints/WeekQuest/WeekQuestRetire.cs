/*
 * Binds the weekQuest/retire call to a request that adds just the quest id and a reply that
 * returns the save record.
 */
namespace MIRLAK.Network.Api;

/// <summary>Abandons a weekly quest.</summary>
public sealed class WeekQuestRetire() : Endpoint<WeekQuestRetire.PostData, WeekQuestRetire.ResponseData>("weekQuest/retire")
{
    public sealed class PostData : PostBase
    {
        public int week_quest_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.WeekQuestSave week_quest_save = new();
    }
}
