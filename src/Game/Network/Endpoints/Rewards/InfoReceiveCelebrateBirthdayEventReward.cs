/*
 * Sends an event id and a point count to info/receiveCelebrateBirthdayEventReward, and types the
 * answer as the sections that rewards can touch plus the celebrate_birthday state.
 */
namespace MIRLAK.Network.Api;

/// <summary>Collects the rewards of a birthday celebration up to a number of points.</summary>
public sealed class InfoReceiveCelebrateBirthdayEventReward()
    : Endpoint<InfoReceiveCelebrateBirthdayEventReward.PostData, InfoReceiveCelebrateBirthdayEventReward.ResponseData>(
        "info/receiveCelebrateBirthdayEventReward")
{
    public sealed class PostData : PostBase
    {
        public int event_id;
        /// <summary>
        /// Acts as the upper bound for the event in event_id; the request has no list of single
        /// reward ids.
        /// </summary>
        public int point;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Item item = new();
        public Response.CharaCard chara_card = new();
        public Response.MemoryCard memory_card = new();
        public Response.Fragment fragment = new();
        public Response.Collection collection = new();
        public Response.CelebrateBirthday celebrate_birthday = new();
    }
}
