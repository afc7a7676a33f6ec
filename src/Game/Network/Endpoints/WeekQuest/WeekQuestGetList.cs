/*
 * Requests the weekly map and, once the base class has handled the finish, passes the reply's
 * server time to WeekQuestMapDataManager.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Api;

/// <summary>Fetches the week's map.</summary>
public sealed class WeekQuestGetList() : Endpoint<WeekQuestGetList.PostData, WeekQuestGetList.ResponseData>("weekQuest/getList")
{
    public override void OnFinish(Status status, long responseCode)
    {
        base.OnFinish(status, responseCode);
        if (status == Status.Success)
        {
            // Only the server time is handed over here; other statuses skip this call.
            WeekQuestMapDataManager.Set(response_data.server_time);
        }
    }

    public sealed class PostData : PostBase
    {
        public int is_daily_update;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.WeekQuestMap week_quest_map = new();
    }
}
