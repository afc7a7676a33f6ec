/*
 * Turns an event of the game, or an entry of the server's schedule, into a notice that a toast or
 * a list row can show and open. CreateInGameNoticeInfo picks app, splash, scene and text by kind
 * through OfKind; CreateInCmsNoticeInfo picks the first three by target number through OfTarget
 * and takes its text from the schedule. Both then fill in identity, times and options on a copy,
 * so a notice does not change once built. IsSameNotice and SharesRowWith compare notices
 * afterwards, and LoadIcon draws the picture that tex_type derives from the app.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using Splash = MIRLAK.SplashScreen.SplashScreenManager.TextureType;

namespace MIRLAK.SceneHome.UI.NoticeWid;

/// <summary>One notice: what it says, when it is due, and the app that it leads to. The game raises some, and the server schedules the rest.</summary>
public sealed record ToastInfo(HomeIcon app_type, Splash splash_type, SceneId scene_id)
{
    /// <summary>
    /// CountGacha multiplies its count by this for the text: a max_count of 3 announces 30.
    /// </summary>
    private const int DrawsInACount = 10;

    /// <summary>The schedule's title of a scheduled notice; kept with it, though only the message is shown.</summary>
    public string title { get; init; } = "";

    /// <summary>
    /// In Japanese each read swaps spaces for no-break spaces, so that lines do not break there.
    /// The stored text stays as given, and a copy made by "with" carries that raw text over.
    /// </summary>
    public string message { get => SaveData.Instance.userData.LanguageId == LanguageId.Japanese ? field.Replace(' ', '\u00A0') : field; init; } = "";

    /// <summary>
    /// Set by the two factories, since OfKind and OfTarget leave it at its default. With toast_id
    /// it forms the notice's identity.
    /// </summary>
    public ToastType toast_type { get; init; }

    /// <summary>Tells notices of one kind apart; 0 for the kinds of which there is only one.</summary>
    public int toast_id { get; init; }

    /// <summary>
    /// Rows show their age from this. The row converts it with ToLocalTime, which takes a time of
    /// unspecified kind as UTC.
    /// </summary>
    public DateTime noticeTime { get; init; }

    /// <summary>
    /// Comes from the caller for a notice of the game and from the schedule's LimitTime for a
    /// scheduled one. Nothing in this record checks it against the clock.
    /// </summary>
    public DateTime deleteTime { get; init; }

    /// <summary>
    /// 0 means no group, so a scheduled notice with 0 shares its row with no other. Notices of the
    /// game keep 0 and therefore never match a scheduled group.
    /// </summary>
    public int groupNo { get; init; }

    /// <summary>The server is to be told when this gets its row.</summary>
    public bool callRegistApi { get; init; }

    /// <summary>The event, gacha, chat, movie, shop or mission that it is about.</summary>
    public int optionId { get; init; }

    /// <summary>
    /// The schedule's own number, as read by OfTarget; 0 for notices of the game.
    /// NoticeToast.Announce reads it again to mark the gacha (1) or mission (5) named by optionId.
    /// </summary>
    public int targetType { get; init; }

    /// <summary>The picture of its toast and row; a notice that leads nowhere has none.</summary>
    public AppIconCreator.TexType tex_type => scene_id == SceneId.Max ? AppIconCreator.TexType.INVALID : AppIconCreator.HomeIconToTexType(app_type);

    /// <summary>Hides the picture, and shows it again once it has loaded: an event's notice shows that event's own icon.</summary>
    public void LoadIcon(RawImage icon)
    {
        // Hidden before anything else, so that the early return below and a failed load both leave
        // no picture.
        UIBase.SetEnable(icon, false);
        if (tex_type == AppIconCreator.TexType.INVALID)
        {
            return;
        }

        Action<bool> shown = loaded => UIBase.SetEnable(icon, loaded);
        if (tex_type == AppIconCreator.TexType.TEX_EVENT)
        {
            AppIconCreator.SetTexture(icon, optionId, shown);
        }
        else
        {
            AppIconCreator.SetTexture(icon, tex_type, "", shown);
        }
    }

    /// <summary>
    /// Scheduled notices are refused with null, as their text and target come from the schedule. An
    /// unlisted kind still gives a notice, with no text and SceneId.Max. Only the two
    /// CelebrateEvent kinds take optionId as toast_id: rewards for 12 and 13 are two notices, while
    /// chats 12 and 13 count as the same one.
    /// </summary>
    public static ToastInfo? CreateInGameNoticeInfo(ToastType toastType, DateTime startTime, DateTime deleteTime, bool isRegistToast, int optionId, int max_count) =>
        toastType == ToastType.Cms ? null : OfKind(toastType, optionId, max_count) with
        {
            toast_type = toastType,
            toast_id = toastType is ToastType.CelebrateEventReward or ToastType.CelebrateEventLast ? optionId : 0,
            noticeTime = startTime,
            deleteTime = deleteTime,
            callRegistApi = isRegistToast,
            optionId = optionId,
        };

    /// <summary>
    /// A target number that OfTarget does not list gives null, so callers must expect no notice for
    /// such an entry.
    /// </summary>
    public static ToastInfo? CreateInCmsNoticeInfo(ToastSchedule.List schedule, bool isRegistToast) => OfTarget(schedule.target_type) is not { } target ? null : target with
    {
        title = schedule.title,
        message = schedule.message,
        toast_type = ToastType.Cms,
        toast_id = schedule.id,
        noticeTime = schedule.NoticeTime,
        deleteTime = schedule.LimitTime,
        groupNo = schedule.grouping_no,
        callRegistApi = isRegistToast,
        optionId = schedule.target_id,
        targetType = schedule.target_type,
    };

    /// <summary>
    /// Looks at kind and id alone, unlike the record's own equality, which also compares texts and
    /// times. A null other gives false at the first test, before its toast_id is read.
    /// </summary>
    public bool IsSameNotice(ToastInfo? other) => toast_type == other?.toast_type && toast_id == other.toast_id;

    /// <summary>Scheduled notices of one group take turns in a single row.</summary>
    public bool SharesRowWith(ToastInfo other) => toast_type == ToastType.Cms ? groupNo != 0 && groupNo == other.groupNo : IsSameNotice(other);

    /// <summary>
    /// The order of the two Chat arms matters: the first uses the chat's opening message if the
    /// cache has one that is not empty, and the plain arm below catches the rest with a general
    /// text. Only CountGacha reads count.
    /// </summary>
    private static ToastInfo OfKind(ToastType type, int optionId, int count) => type switch
    {
        ToastType.Chapter => Of(HomeIcon.Quest, Splash.QUEST, SceneId.SceneQuest, "NOTICE_QUEST_NEW_CHAPTER"),
        ToastType.Card or ToastType.CardFragment => Of(HomeIcon.Card, Splash.CARD, SceneId.SceneContacts, "NOTICE_CONTACTS_CREATE_CARD"),
        ToastType.NewCardStory => Of(HomeIcon.Cardstory, Splash.CARD_STORY, SceneId.SceneCardStory, "NOTICE_CARDSTORY_NEW_LIBERATION_CARDSTORY"),
        ToastType.AddCardStory => Of(HomeIcon.Cardstory, Splash.CARD_STORY, SceneId.SceneCardStory, "NOTICE_CARDSTORY_NEW_CARDSTORY"),
        ToastType.Chat when ResponseCache.MetaGetData?.GetChat(optionId)?.GetDefaultMessage(false, false) is { Length: > 0 } opening =>
            new(HomeIcon.Sns, Splash.NONE, SceneId.SceneSNS) { message = opening },
        ToastType.Chat => Of(HomeIcon.Sns, Splash.NONE, SceneId.SceneSNS, "NOTICE_CHAT_NEW_CHATSTORY"),
        ToastType.Phone => Of(HomeIcon.Sns, Splash.NONE, SceneId.SceneSNS, "NOTICE_PHONE_UNREAD_PHONESTORY"),
        ToastType.FreeGacha => Of(HomeIcon.Gacha, Splash.GACHA, SceneId.SceneGacha, "NOTICE_GACHA_REVIVED_FREEGACHA"),
        ToastType.EventLast => Of(HomeIcon.Event, Splash.EVENT, SceneId.SceneQuest, "NOTICE_EVENT_CLOSEEND"),
        ToastType.Job => Of(HomeIcon.Jobs, Splash.VEZO, SceneId.SceneJOBS, "NOTICE_JOBS_END_PARTTIME"),
        ToastType.Collection => Of(HomeIcon.Vidivozu, Splash.NONE, SceneId.SceneVidivozu, "NOTICE_VIDIVOZU_GET_ITEM"),
        ToastType.Mission => Of(HomeIcon.Todo, Splash.MISSION, SceneId.SceneHomeNew, "NOTICE_TODO_COMPLETE_MISSION"),
        ToastType.JobColumns => Of(HomeIcon.Jobs, Splash.VEZO, SceneId.SceneJOBS, "NOTICE_JOBS_UNLOCKED_COLUMN"),
        ToastType.RevivalEvent => Of(HomeIcon.Rerareveruv, Splash.RERAREVERUV, SceneId.SceneRerareVeruv, "NOTICE_ADD_RECIVAL_EVENT"),
        ToastType.CountGacha =>
            new(HomeIcon.Gacha, Splash.GACHA, SceneId.SceneGacha) { message = LocalizeManager.FormatPlural("NOTICE_GACHA_START_COUNTGACHA", count * DrawsInACount) },
        ToastType.Vedudevor => Of(HomeIcon.Vedudevor, Splash.VEDUDEVOR, SceneId.SceneVedudEvor, "NOTICE_ADD_VEDUDEVOR"),
        ToastType.WeekQuest => NewWeekQuest(),
        ToastType.RoomDate => Of(HomeIcon.RoomDate, Splash.ROOMDATE, SceneId.SceneHomeDate, "NOTICE_ADD_ROOMDATE"),
        ToastType.Tiktok => Of(HomeIcon.Tiktok, Splash.REDIRUV, SceneId.SceneRediruv, "NOTICE_ADD_REDIRUV"),
        ToastType.EventTrade => Of(HomeIcon.EventTrade, Splash.NONE, SceneId.SceneSpecialExchange, "NOTICE_ADD_EXCHANGE"),
        ToastType.CelebrateEventReward => Of(HomeIcon.Event, Splash.NONE, SceneId.SceneBirthdayCelebrate, "NOTICE_ADD_CELEBRATEEVENTREWARD"),
        ToastType.CelebrateEventLast => Of(HomeIcon.Event, Splash.NONE, SceneId.SceneBirthdayCelebrate, "NOTICE_EVENT_CLOSEEND"),
        _ => new(0, 0, SceneId.Max),
    };

    /// <summary>New weekly quests mean the app's map is out of date.</summary>
    private static ToastInfo NewWeekQuest()
    {
        // Happens as the notice is built, not when it is shown, so creating one has this effect
        // even if it is then dropped. A scheduled notice with target 9 does not pass through here.
        SceneWeekQuest.SceneWeekQuest.IsNeedApi = true;
        return Of(HomeIcon.Weekquest, Splash.WEEKQUEST, SceneId.SceneDailyQuest, "NOTICE_ADD_WEEKQUEST");
    }

    /// <summary>
    /// The text is looked up once, so a notice keeps the wording of the language in use when it was
    /// made.
    /// </summary>
    private static ToastInfo Of(HomeIcon app, Splash splash, SceneId scene, string key) => new(app, splash, scene) { message = LocalizeManager.Get(key) };

    /// <summary>
    /// Maps the schedule's numbers, which have gaps: 6 or 8, for instance, gives null. Message and
    /// identity are left for the caller to fill in. For 10 the room is chosen by the map's timeType
    /// at this moment and does not follow later changes.
    /// </summary>
    private static ToastInfo? OfTarget(int targetType) => targetType switch
    {
        1 => new(HomeIcon.Gacha, Splash.GACHA, SceneId.SceneGacha),
        2 => new(HomeIcon.Quest, Splash.QUEST, SceneId.SceneQuest),
        3 => new(HomeIcon.Shop, Splash.SHOP, SceneId.SceneShop),
        4 => new(HomeIcon.Event, Splash.EVENT, SceneId.SceneQuest),
        5 => new(HomeIcon.Todo, Splash.MISSION, SceneId.SceneHomeNew),
        7 => new(HomeIcon.Event, Splash.NONE, SceneId.SceneHomeNew),
        9 => new(HomeIcon.Weekquest, Splash.NONE, SceneId.SceneDailyQuest),
        10 => new(HomeIcon.RoomDate, Splash.NONE, RoomDate.Map.RoomDateMapMain.timeType != 0 ? SceneId.room000_01 : SceneId.room000_00),
        11 => new(HomeIcon.Tiktok, Splash.NONE, SceneId.SceneRediruv),
        14 => new(HomeIcon.Card, Splash.NONE, SceneId.SceneContacts),
        15 => new(HomeIcon.Event, Splash.NONE, SceneId.SceneBirthdayCelebrate),
        _ => null,
    };
}
