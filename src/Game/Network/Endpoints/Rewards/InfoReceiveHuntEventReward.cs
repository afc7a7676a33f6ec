/*
 * Sends a list of chosen rewards to info/receiveHuntEventReward and types the answer as item,
 * card, fragment and collection sections plus a hunt_event_reward_result.
 */
namespace MIRLAK.Network.Api;

/// <summary>Collects rewards of a hunt event.</summary>
public sealed class InfoReceiveHuntEventReward()
    : Endpoint<InfoReceiveHuntEventReward.PostData, InfoReceiveHuntEventReward.ResponseData>("info/receiveHuntEventReward")
{
    public sealed class PostData : PostBase
    {
        public HuntEventReward[] hunt_event_reward = [];
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.CharaCard chara_card = new();
        public Response.MemoryCard memory_card = new();
        public Response.Fragment fragment = new();
        public Response.HuntEventRewardResult hunt_event_reward_result = new();
        public Response.Collection collection = new();
    }

    /// <summary>
    /// A reward is addressed by page and id together, so both are set for each entry; either stays
    /// 0 if left out.
    /// </summary>
    public sealed class HuntEventReward
    {
        public int page_no;
        public int reward_id;
    }
}
