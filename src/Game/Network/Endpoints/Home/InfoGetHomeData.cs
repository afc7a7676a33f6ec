/*
 * Fetches the home screen's state in one request. Send completes the post data just before the
 * base class sends it, and the answer fills a long row of records that CacheResponse then stores
 * one after another, going on to the next when one store fails.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Api;

/// <summary>Refreshes everything that the home screen stands on.</summary>
public sealed class InfoGetHomeData() : Endpoint<InfoGetHomeData.PostData, InfoGetHomeData.ResponseData>("info/getHomeData")
{
    public override Operation Send(QueueType queueType)
    {
        // Both flags are set on every send, so a value that a caller gave them is overwritten;
        // push_id, hash and receipt are left as the caller set them.
        post_data.is_pre_popup = 1;
        post_data.is_pre_promotion = 1;
        // Read at send time, not when the endpoint is created, so a reused endpoint posts the
        // version current at that moment.
        post_data.call_collection_version = CallCollectionManager.PostCallCollectionVersion;
        return base.Send(queueType);
    }

    public sealed class PostData : PostBase
    {
        public int push_id;
        public string hash = "";
        public string receipt = "";
        public string call_collection_version = "";
        public int is_pre_popup;
        public int is_pre_promotion;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        /// <summary>
        /// Declaration order is caching order: info, server_setting and user are stored before
        /// character and item, so moving a field changes what later stores find filled.
        /// </summary>
        public Response.Info info = new();
        public Response.ServerSetting server_setting = new();
        public Response.User user = new();
        public Response.Character character = new();
        public Response.Item item = new();
        public Response.CollectionSet collection_set = new();
        public Response.StartSuggestion start_suggestion = new();
        public Response.PartSave part_save = new();
        public Response.BattleSave battle_save = new();
        public Response.Toast toast = new();
        public Response.ToastSchedule toast_schedule = new();
        public Response.Team team = new();
        public Response.Present present = new();
        public Response.SuggestionSave suggestion_save = new();
        public Response.ReleaseEvent release_event = new();
        public Response.PromotionTalk promotion_talk = new();
        public Response.Sale sale = new();
        public Response.EventIcon event_icon = new();
        public Response.Popup popup = new();
        public Response.EventBirthDay event_birth_day = new();
        public Response.MovieSave movie_save = new();
        public Response.Collection collection = new();
        public Response.WeekQuestSave week_quest_save = new();
        public Response.RoomDateSave room_date_save = new();
        public Response.RotationBanner rotation_banner = new();
        public Response.Campaign campaign = new();
        public Response.CelebrateBirthday celebrate_birthday = new();
        public Response.ReadCategorySave read_category_save = new();
        public Response.InviteDateSave invite_date_save = new();
    }
}
