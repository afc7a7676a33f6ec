/*
 * Sends the id of the quest to start and reports the play to analytics once the server has
 * answered.
 */
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.Network.Api;

/// <summary>Starts a weekly quest.</summary>
public sealed class WeekQuestStart() : Endpoint<WeekQuestStart.PostData, WeekQuestStart.ResponseData>("weekQuest/start")
{
    public override void OnFinish(Status status, long responseCode)
    {
        base.OnFinish(status, responseCode);
        // Runs after the base handling and counts successful starts only, so a timeout or an API
        // error adds no play.
        if (status == Status.Success)
        {
            Analytics.PlayWeeklyQuest();
        }
    }

    public sealed class PostData : PostBase
    {
        public int week_quest_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.WeekQuestSave week_quest_save = new();
    }
}
