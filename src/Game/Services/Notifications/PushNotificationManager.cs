/*
 * Runs the start-up of notifications and keeps what the schedule is built from. Initialize asks
 * for the permission where Android needs it; StartServices then sets m_bInit, which gates
 * scheduling and the check for opened notifications, and subscribes to push tokens and messages.
 * Server data come in through Reserve and SetServetTime and wait in fields until a pause or
 * quitting runs Regist. Each late frame looks for an opened notification and, if it is a login
 * reminder, tells the server.
 */
using System.Collections;
using EngineUtil.Android;
using Hexmoor.Platform;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using AndroidUtil = EngineUtil.Android.Util;

namespace MIRLAK.Util.PushNofitication;

/// <summary>Starts the phone's notifications, hands the server the push token, and schedules what is to arrive while the game is away.</summary>
public sealed partial class PushNotificationManager : BehaviourSingleton<PushNotificationManager>
{
    private const string DefaultChannel = "default";
    private const string NewsChannel = "news";
    private const int HighImportance = 4;
    /// <summary>
    /// Channels exist for characters 1 to 12; a thirteenth needs this raised, or its notifications
    /// would name an unregistered channel.
    /// </summary>
    private const int CharacterCount = 12;

    private static readonly (LocalPushType Kind, string Name)[] CharacterChannels =
        [(LocalPushType.Ap, "AP Recover"), (LocalPushType.Job, "Job Complete"), (LocalPushType.Phone, "Incoming"), (LocalPushType.Chat, "sns")];

    /// <summary>
    /// Gives each kind its channel id; a kind missing here is never scheduled. RegisterChannels and
    /// SetSchedule both format these, so they agree on the id. Each kind in CharacterChannels needs
    /// an entry, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<LocalPushType, string> sPROFILE_NAME = new()
    {
        [LocalPushType.Ap] = "ap_full_{0:D3}",
        [LocalPushType.Job] = "job_complete_{0:D3}",
        [LocalPushType.Phone] = "incoming_{0:D3}",
        [LocalPushType.Chat] = "chat_{0:D3}",
        [LocalPushType.News] = NewsChannel,
        [LocalPushType.Gacha] = NewsChannel,
    };

    private bool m_bInit;
    /// <summary>
    /// Makes repeated pause calls without a resume between them reschedule only once.
    /// </summary>
    private bool m_bPause;
    private ApiResponseBase.LocalPush? m_sReserveList;
    private ApiResponseBase.ServerTime? m_sServerTime;
    /// <summary>
    /// 0 means that the next opened notification will be handled; Regist sets it back to that.
    /// </summary>
    private int lastReceivedNotificationId;
    private int _receivedPushId;
    private string deviceToken = "";

    /// <summary>The id of the last remote notification that the player opened.</summary>
    public static int ReceivedPushId { get => Instance._receivedPushId; set => Instance._receivedPushId = value; }

    /// <summary>Whether the system's question about notifications stands unanswered, so that what comes next can wait for it.</summary>
    public static bool IsAsking { get; private set; }

    /// <summary>Asks for the permission where one is needed. After a refusal it may be called again.</summary>
    public static void Initialize()
    {
        var manager = Instance;
        if (manager.m_bInit)
        {
            return;
        }

        // From Android 13 the permission has to be granted at run time; earlier versions go
        // straight on. A refusal leaves m_bInit false, so a later call gets here again.
        if (AndroidUtil.IsOverAndroid13() && !AndroidPermission.IsGranted(AndroidPermission.POST_NOTIFICATIONS))
        {
            manager.StartRoutine(manager.AskPermission());
        }
        else
        {
            manager.StartServices();
        }
    }

    public static void Reserve(ApiResponseBase.LocalPush regist) => Instance.m_sReserveList = regist;

    public static void SetServetTime(ApiResponseBase.ServerTime serverTime) => Instance.m_sServerTime = serverTime;

    protected override void OnCreate()
    {
        base.OnCreate();
        Application.Quitting += Regist;
    }

    protected override void OnDestroy()
    {
        Application.Quitting -= Regist;
        PhoneServices.Push.TokenReceived -= OnTokenReceived;
        PhoneServices.Push.MessageReceived -= OnMessageReceived;
        base.OnDestroy();
    }

    protected override void OnLateFrame() => CheckResponedNotification();

    protected override void OnAppPause(bool paused)
    {
        if (paused && !m_bPause)
        {
            Regist();
        }

        m_bPause = paused;
    }

    /// <summary>
    /// Character channels play a raw resource that bears the channel's own name, such as chat_003,
    /// so a changed format needs a sound renamed to match.
    /// </summary>
    private static string SoundOf(string channel) => channel is DefaultChannel or NewsChannel ? "" : $"android.resource://{Settings.BundleId}/raw/{channel}";

    private static void RegisterChannels()
    {
        Register(DefaultChannel, "Hexmoor!");
        Register(NewsChannel, NewsChannel);
        for (var no = 1; no <= CharacterCount; no++)
        {
            foreach (var (kind, name) in CharacterChannels)
            {
                Register(string.Format(sPROFILE_NAME[kind], no), name);
            }
        }

        // From Android O the sound belongs to the channel, so it is given here; older versions
        // rely on the sound that SetSchedule puts on each notification.
        static void Register(string id, string name) =>
            AndroidUtil.RegisterNotificationChannel(id, name, HighImportance, " ", AndroidUtil.GetApiLevel() < AndroidUtil.AndroidO ? "" : SoundOf(id));
    }

    private static void OnNotificationClicked(int id)
    {
        // Only login reminders are reported: 100042 stands for reminder 42, and ids up to 100000
        // return here.
        if (id <= ReminderIds)
        {
            return;
        }

        var api = new InfoViewLocalNotification();
        api.Post.local_notification_id = id - ReminderIds;
        SendAsCurrentUser(api);
        PhoneServices.Analytics.LogEvent("LOCAL_NOTIFICATION_OPEN", ("id", (long)id - ReminderIds), ("open", GameTimer.Now));
    }

    private static void SendAsCurrentUser(Base api)
    {
        // Without a current user the id goes out as 0.
        api.Post?.player_id = UserManager.GetCurrentUser()?.id ?? 0;
        api.Send(QueueType.AsyncQueue1);
    }

    /// <summary>The question stands from the ask until the system's answer, a refusal too, or until the manager goes.</summary>
    private IEnumerator AskPermission()
    {
        IsAsking = true;
        try
        {
            // Null means unanswered, so a refusal ends the wait as well.
            bool? answer = null;
            AndroidPermission.RequestPermission(AndroidPermission.POST_NOTIFICATIONS, granted => answer = granted);
            yield return new WaitUntil(() => answer is not null);
            AndroidPermissionCallback(answer == true);
        }
        finally
        {
            IsAsking = false;
        }
    }

    private void AndroidPermissionCallback(bool granted)
    {
        if (granted)
        {
            StartServices();
        }
    }

    private void StartServices()
    {
        // When the start fails, m_bInit stays false and Initialize can try again.
        m_bInit = PhoneServices.Notifications.Start();
        if (m_bInit)
        {
            PhoneServices.Push.TokenReceived += OnTokenReceived;
            PhoneServices.Push.MessageReceived += OnMessageReceived;
            StartRoutine(FetchToken());
            RegisterChannels();
        }
    }

    private IEnumerator FetchToken()
    {
        // Gives TokenReceived a second to deliver; a token is requested only if none has come by
        // then. Both ways end in OnTokenReceived.
        yield return new WaitForSeconds(1);
        if (deviceToken == "")
        {
            PhoneServices.Push.RequestToken(OnTokenReceived);
        }
    }

    private void OnTokenReceived(string token)
    {
        // Compared before the field is overwritten below, so a repeat of the known token is not
        // sent again. The subscriptions that follow run for a repeat too.
        if (token != deviceToken && token != "" && NetworkManager.PlayerId != 0)
        {
            var api = new UserSetDeviceToken();
            api.Post.device_token = token;
            api.Post.debug_text = $"android_api_level={AndroidUtil.GetApiLevel()}";
            api.Send(QueueType.Less);
        }

        deviceToken = token;
        PhoneServices.Push.SetSubscribed("all", true);
        PhoneServices.Push.SetSubscribed("android", true);
        PhoneServices.Push.SetSubscribed("ios", false);
        PhoneServices.Attribution.SetPushToken(deviceToken);
    }

    private void OnMessageReceived(IReadOnlyDictionary<string, string> data, bool opened)
    {
        if (opened && data.TryGetValue("push_id", out var text))
        {
            // Text that is no number gives 0, while a message without push_id leaves the last id
            // as it was.
            _receivedPushId = int.TryParse(text, out var id) ? id : 0;
        }
    }

    private void CheckResponedNotification()
    {
        // The pattern matches only an id other than 0. Once one is handled, the field set below
        // blocks further ones until Regist clears it.
        if (m_bInit && lastReceivedNotificationId == 0 && PhoneServices.Notifications.LastOpenedId is not 0 and var id)
        {
            OnNotificationClicked(id);
            lastReceivedNotificationId = id;
        }
    }
}
