/*
 * Sends the quantity to buy and, after the base class has handled the finish, gives the reply's
 * server time to WeekQuestMapDataManager.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Api;

/// <summary>Buys week stamina.</summary>
public sealed class WeekQuestResetCount() : Endpoint<WeekQuestResetCount.PostData, WeekQuestResetCount.ResponseData>("weekQuest/resetCount")
{
    public override void OnFinish(Status status, long responseCode)
    {
        base.OnFinish(status, responseCode);
        // A purchase that did not succeed gets the base handling only and leaves the manager
        // uncalled.
        if (status == Status.Success)
        {
            WeekQuestMapDataManager.Set(response_data.server_time);
        }
    }

    public sealed class PostData : PostBase
    {
        public int quantity;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.WeekQuestMap week_quest_map = new();
        public Response.Item item = new();
    }
}
