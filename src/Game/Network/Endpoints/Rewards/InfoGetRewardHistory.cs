/*
 * Declares info/getRewardHistory as a request that adds nothing to PostBase, so no filter or page
 * is sent, answered by one reward_history section.
 */
namespace MIRLAK.Network.Api;

/// <summary>Fetches the history of collected rewards.</summary>
public sealed class InfoGetRewardHistory()
    : Endpoint<InfoGetRewardHistory.PostData, InfoGetRewardHistory.ResponseData>("info/getRewardHistory")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.RewardHistory reward_history = new();
    }
}
