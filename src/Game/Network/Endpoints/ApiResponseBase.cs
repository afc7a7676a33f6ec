namespace MIRLAK.Network.Api;

/// <summary>The envelope that every answer begins with.</summary>
public class ApiResponseBase
{
    public ApiStatus api_status = new();
    public StoreUrl store_url = new();
    public ServerTime server_time = new();
    public LocalPush local_push = new();
    public CallCollection call_collection = new();
    public NoticeToast notice_toast = new();
    public Custom custom = new();

    /// <summary>The master-data version that the server holds.</summary>
    public string cdn_version = "";

    public string call_collection_version = "";

    /// <summary>The server's verdict, an <see cref="AppStatus"/>; 0 when there was none.</summary>
    public class ApiStatus
    {
        public int api_status;

        public bool Is(AppStatus status) => api_status == (int)status;
    }

    /// <summary>The game's page in each store.</summary>
    public class StoreUrl
    {
        public List[]? list;

        public string GetUrl(StorePlatfromId platform) => list?.FirstOrDefault(entry => entry.platform_id == (int)platform)?.url ?? "";

        public class List
        {
            public int platform_id;
            public string url = "";
        }
    }

    /// <summary>The time now, when stamina is full again, and the next daily reset.</summary>
    public class ServerTime
    {
        public string base_time = "";
        public string full_time = "";
        public string login_base_time = "";

        public DateTime BaseTime => base_time.ToDateTime();

        public DateTime FullTime => full_time.ToDateTime();

        public DateTime LoginBaseTime => login_base_time.ToDateTime();
    }

    /// <summary>Local notifications to reserve.</summary>
    public class LocalPush
    {
        public List[]? list;

        public class List
        {
            public int type;
            public string notice_time = "";
            public int character_id;
            public string title = "";
            public string message = "";
            public int collection_id;

            public DateTime NoticeTime => notice_time.ToDateTime();
        }
    }

    /// <summary>Calls and chats that will come in, and when.</summary>
    public class CallCollection
    {
        public List[]? list;

        public class List
        {
            public int collection_id;
            public string release_datetime = "";

            public DateTime ReleaseDateTime => release_datetime.ToDateTime();
        }
    }

    /// <summary>Notices to show as toasts.</summary>
    public class NoticeToast
    {
        public List[]? list;

        public class List
        {
            public int type;
            public int target_id;
        }
    }

    /// <summary>When the server's scheduled content last changed, and when it next will.</summary>
    public class Custom
    {
        public string last_update = "";
        public string next_release = "";

        public DateTime LastUpdate => last_update.ToDateTime();

        public DateTime NextRelease => next_release.ToDateTime();
    }
}
