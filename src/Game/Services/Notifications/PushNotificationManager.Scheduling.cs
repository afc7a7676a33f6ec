/*
 * Builds the set of local notifications that fire while the game is away. Regist, called on pause
 * and on quitting, cancels the old set and runs one step each for the server's list, AP, jobs,
 * login reminders, free gacha and limited missions. The steps check the player's settings through
 * IsFire and end in SetSchedule, which drops past times and hands the rest to the phone. Each step
 * has its own id base, and a running count passed along offsets the ids of the last two.
 */
using System.Text.RegularExpressions;
using Hexmoor.Platform;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Gacha;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using AndroidUtil = EngineUtil.Android.Util;

namespace MIRLAK.Util.PushNofitication;

// Whenever the game goes away, everything scheduled is replaced by a fresh set.
public sealed partial class PushNotificationManager
{
    private const int IdsPerKind = 10000;
    private const int StaminaId = 10001;
    private const int JobIds = 20000;
    private const int MissionIds = 50000;
    private const int GachaIds = 60000;
    /// <summary>
    /// Has to stay above the other ids: OnNotificationClicked takes an id over 100000 for a login
    /// reminder and subtracts this to get the server's id.
    /// </summary>
    private const int ReminderIds = 100000;
    private const int MostPerKind = 6;
    private const int FallbackCharacterNo = 2;
    private const int DaysAfterCreation = 1;
    private const int DaysAfterThisPlay = 2;

    private static int HomeCharacterNo => CharacterNoOf(UserManager.GetCurrentUser()?.set_character_id ?? 0);

    private static int CharacterNoOf(int characterId) => CharacterManager.GetById(characterId)?.CharaNo ?? FallbackCharacterNo;

    /// <summary>
    /// A kind without a setting counts as on, though SetSchedule still drops it if it has no
    /// channel format.
    /// </summary>
    private static bool IsFire(LocalPushType kind) => kind switch
    {
        LocalPushType.Ap => SaveData.Instance.userData.IsNotificationApRecv,
        LocalPushType.Job => SaveData.Instance.userData.IsNotificationJobFinished,
        LocalPushType.Phone or LocalPushType.Chat => SaveData.Instance.userData.IsNotificationPhoneChat,
        LocalPushType.News => SaveData.Instance.userData.IsNotificationNews,
        LocalPushType.Gacha => SaveData.Instance.userData.IsNotificationGacha,
        _ => true,
    };

    /// <summary>
    /// A chat entry with a collection takes its text from the cached chat's default message, with
    /// tags stripped: "&lt;b&gt;Hi&lt;/b&gt;" becomes "Hi". If the row is missing or nothing
    /// remains after stripping, the entry's own message serves.
    /// </summary>
    private static string TextOf(ApiResponseBase.LocalPush.List entry)
    {
        var chat = entry is { type: (int)LocalPushType.Chat, collection_id: not 0 }
            ? ResponseCache.MetaGetData?.master_chat.list.FindRow(row => row.collection_id == entry.collection_id)
            : null;
        return Markup().Replace(chat?.GetDefaultMessage(false, false) ?? "", "") is { Length: > 0 } opening ? opening : entry.message;
    }

    private static void RegistJobComplete()
    {
        var no = HomeCharacterNo;
        foreach (var (index, job) in IsFire(LocalPushType.Job) ? JobDataManager.GetProgressJobs(include_ended: true).Index() : [])
        {
            ScheduleByKeys(LocalPushType.Job, job.EndTime, $"PUSH_JOB_TITLE_{no:000}", $"PUSH_JOB_MSG_{no:000}", JobIds + index);
        }
    }

    private static void RegistUserLogin()
    {
        if (!IsFire(LocalPushType.News) || ResponseCache.UserLogin is not { } signIn || UserManager.GetCurrentUser() is not { } user)
        {
            return;
        }

        foreach (var reminder in signIn.local_notification.list.Rows().OrderBy(row => row.type))
        {
            // Type 1 counts its days from the account's creation, so its time is fixed and it is
            // skipped once that has passed. Type 2 counts from now, so each run moves it on. Other
            // types are skipped below.
            var fireTime = (reminder.type == DaysAfterCreation ? user.CreateDatetime : GameTimer.Now).AddDays(reminder.day_count);
            if (reminder.type != DaysAfterThisPlay && (reminder.type != DaysAfterCreation || GameTimer.Now > fireTime))
            {
                continue;
            }

            SetSchedule(LocalPushType.News, fireTime, FallbackCharacterNo, reminder.title, reminder.message, ReminderIds + reminder.id);
            var api = new InfoSetLocalNotification();
            api.Post.local_notification_id = reminder.id;
            SendAsCurrentUser(api);
            PhoneServices.Analytics.LogEvent("LOCAL_NOTIFICATION_SEND", ("id", (long)reminder.id), ("send", GameTimer.Now), ("schedule", fireTime));
        }
    }

    private static int RegistRecoveryFreeGacha(int start)
    {
        var modes = IsFire(LocalPushType.Gacha) ? FreeGachaNoticeManager.FreeModes : [];
        foreach (var (index, mode) in modes.Index())
        {
            ScheduleByKeys(LocalPushType.Gacha, mode.EndTime, "PUSH_RECOVERY_FREE_GACHA", "PUSH_RECOVERY_FREE_GACHA_MSG", GachaIds + start + index);
        }

        // Counts all modes, scheduled or not, so the next step's offset is past this one's. With
        // start 6 and two modes the ids are 60006 and 60007, and the missions begin at 50008.
        return start + modes.Count;
    }

    private static void RegistRecoveryLimitedMission(int start)
    {
        var missions = IsFire(LocalPushType.News) ? ResponseCache.InfoGetMissionTabList?.mission_tab.time_limit : null;
        foreach (var (index, mission) in missions.Rows().Index())
        {
            // A start already reached moves on by a day: with a start at 12:00 today and 15:00
            // now, the first notice comes at 12:00 tomorrow and repeats daily from there.
            var fireTime = mission.StartTime > GameTimer.Now ? mission.StartTime : mission.StartTime.AddDays(1);
            ScheduleByKeys(LocalPushType.News, fireTime, "PUSH_START_LIMITED_MISSION", "PUSH_START_LIMITED_MISSION_MSG", MissionIds + start + index, daily: true);
        }
    }

    private static void ScheduleByKeys(LocalPushType kind, DateTime fireTime, string titleKey, string messageKey, int id, bool daily = false) =>
        SetSchedule(kind, fireTime, HomeCharacterNo, LocalizeManager.Get(titleKey), LocalizeManager.Get(messageKey), id, daily);

    // The wait is measured on the server's clock and laid on the device's, so a wrong device clock does not move it.
    private static bool SetSchedule(LocalPushType kind, DateTime fireTime, int characterNo, string title, string text, int id, bool daily = false)
    {
        // The cast cuts towards zero, so a time less than a second past gives 0 and still goes
        // out.
        var seconds = (long)(fireTime - GameTimer.Now).TotalSeconds;
        if (seconds < 0 || !sPROFILE_NAME.TryGetValue(kind, out var format))
        {
            return false;
        }

        // The channel id has to match one made by RegisterChannels: "chat_{0:D3}" with 7 gives
        // chat_007. The news format has no placeholder and ignores the number.
        var notification = new Notification(string.Format(format, characterNo), title, text, Clock.UtcNow.AddSeconds(seconds))
        {
            SmallIcon = "icon_small",
            BadgeNumber = 1,
            RepeatInterval = daily ? TimeSpan.FromDays(1) : null,
        };
        AndroidUtil.SetNotificationSound(notification, SoundOf(notification.ChannelId));
        AndroidUtil.SetNotificationId(notification, id);
        PhoneServices.Notifications.Schedule(notification);
        return true;
    }

    [GeneratedRegex("<[^>]*?>")]
    private static partial Regex Markup();

    private void Regist()
    {
        if (!m_bInit)
        {
            return;
        }

        // Without this, leftovers of the old set could fire beside the new one.
        PhoneServices.Notifications.CancelAll();
        // Lets CheckResponedNotification handle the next opened notification.
        lastReceivedNotificationId = 0;
        var count = RegistFromServerData();
        RegistRecoverAP();
        RegistJobComplete();
        RegistUserLogin();
        RegistRecoveryLimitedMission(RegistRecoveryFreeGacha(count));
        // Nothing has failed here; the report records whether the phone allows notifications.
        Ad.Event.Manager.CrashlyticsLogException(new Exception($"Exception: NotificationsAllowed: {{ {AndroidUtil.NotificationsAllowed()}}}"));
    }

    private int RegistFromServerData()
    {
        // Entries with the same time, message, title and type count as one, even for different
        // characters, and the first is kept. GroupBy keeps the time order within a kind, so the
        // limit below favours the earliest.
        var kinds = (m_sReserveList?.list).Rows()
            .DistinctBy(entry => (entry.notice_time, entry.message, entry.title, entry.type))
            .OrderBy(entry => entry.NoticeTime)
            .GroupBy(entry => (LocalPushType)entry.type);

        var index = 0;
        foreach (var kind in kinds.Where(kind => IsFire(kind.Key)))
        {
            var limit = index + MostPerKind;
            // TakeWhile reads index anew before each entry, and only a scheduled entry raises it,
            // so past entries do not use up the six. With index 4 the limit is 10, and eight
            // entries of which two are past still yield six. Copying the sequence to a list first
            // would lose the limit.
            foreach (var entry in kind.TakeWhile(_ => index < limit))
            {
                var id = index + (entry.type * IdsPerKind);
                index += SetSchedule(kind.Key, entry.NoticeTime, CharacterNoOf(entry.character_id), entry.title, TextOf(entry), id) ? 1 : 0;
            }
        }

        return index;
    }

    private void RegistRecoverAP()
    {
        // No notice is set when AP is already full, or before the server time and home data have
        // come.
        if (IsFire(LocalPushType.Ap)
            && m_sServerTime is not null
            && ResponseCache.InfoGetHomeData?.user.list is [var user, ..]
            && ItemDataManager.TotalCountByItemType(ItemType.Ap) < user.max_ap)
        {
            var no = HomeCharacterNo;
            ScheduleByKeys(LocalPushType.Ap, m_sServerTime.FullTime, $"PUSH_AP_RECOV_TITLE_{no:000}", $"PUSH_AP_RECOV_MSG_{no:000}", StaminaId);
        }
    }
}
