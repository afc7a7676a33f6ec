/*
 * Carries the sign-in call: PostData gathers the device's identity, its locale and time, and
 * id-value configuration pairs, and ResponseData brings back the user's records together in one
 * answer.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Network.Api;

/// <summary>Signs in. The network manager takes the player id and the session id from the answer.</summary>
public sealed class UserLogin() : Endpoint<UserLogin.PostData, UserLogin.ResponseData>("user/login")
{
    public sealed class PostData : PostBase
    {
        public string auth_code = "";
        public string term_id = "";
        public string device_uuid = "";
        public string tracker_name = "";
        public string country_code = "";
        public string timezone = "";
        /// <summary>
        /// The time as text, and part of what Base.Question compares: two sign-ins that differ only
        /// here count as different questions, so an older one that gave way ends with Status.None
        /// instead of adopting the newer answer.
        /// </summary>
        public string now = "";
        public int platform_id;
        public Config[] config = [];
        public int is_vip;
        public string udp_store_name = "";
        public int is_prologue_init;

        /// <summary>
        /// A typed view that stores nothing itself: setting it rewrites the text in now, and
        /// reading it parses that text again.
        /// </summary>
        public DateTime Now
        {
            get => now.ToDateTime();
            set => now = ServerDate.Format(value);
        }
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.Login login = new();
        public Response.UserConfig user_config = new();
        public Response.Tutorial tutorial = new();
        public Response.Session session = new();
        public Response.ServerSetting server_setting = new();
        public Response.BorderTime border_time = new();
        public Response.User user = new();
        public Response.Takeover takeover = new();
        public Response.Collection collection = new();
        public Response.LocalNotification local_notification = new();
        public Response.TutorialCard tutorial_card = new();
    }

    public sealed class Config
    {
        public int id;
        public int value;
    }
}
