/*
 * Gives each screen its own method, which passes a fixed target name to Send and, where the screen
 * has a subject, its id as a key=value query. Send drops the report while no address is set;
 * otherwise it queues the full address for a loop that sends the reports in order. The methods
 * therefore return at once and tell the caller nothing of the outcome. Send escapes the uuid but
 * not the target or the query, so a new entry must use text that can stand in an address
 * unescaped.
 */
namespace MIRLAK.Common;

// The screens, by the names that the log server knows.
public static partial class ScreenLogManager
{
    /// <summary>
    /// With no query given, Send adds no trailing "&amp;", so the address ends in "target=home".
    /// </summary>
    public static void SendHome() => Send("home");

    public static void SendHomeApp() => Send("home_applist");

    public static void SendWidget() => Send("widget");

    public static void SendEventList() => Send("eventlist");

    public static void SendNotificationModal() => Send("notification_modal");

    /// <summary>
    /// A partId of 12 makes the address end in "&amp;target=rhythmgame_main&amp;part_id=12".
    /// </summary>
    public static void SendRhythmGame(int partId) => Send("rhythmgame_main", $"part_id={partId}");

    public static void SendRediruvRecommend(int recommendTiktokId) => Send("rediruv_recommend", $"recommend_tiktok_id={recommendTiktokId}");

    public static void SendRoomdateMap1() => Send("roomdate_map1");

    public static void SendRoomdateMap2() => Send("roomdate_map2");

    /// <summary>
    /// The roomdate reports with an id share the key roomdate_id, so the target alone tells the
    /// kinds apart.
    /// </summary>
    public static void SendRoomdateAccident(int roomdateId) => Send("roomdate_play_accident", $"roomdate_id={roomdateId}");

    public static void SendRoomdateDaily(int roomdateId) => Send("roomdate_play_daily", $"roomdate_id={roomdateId}");

    public static void SendRoomdateVideo(int roomdateId) => Send("roomdate_videotalk", $"roomdate_id={roomdateId}");

    public static void SendRoomdateGroupVideo(int roomdateId) => Send("roomdate_videotalk_group", $"roomdate_id={roomdateId}");

    public static void SendRoomdatePresent(int roomdateId) => Send("roomdate_present_daily", $"roomdate_id={roomdateId}");

    /// <summary>
    /// Uses the same part_id key as SendRhythmGame, under a target of its own.
    /// </summary>
    public static void SendBattlePrepare(int partId) => Send("rhythmgame_prepare", $"part_id={partId}");

    public static void SendSns() => Send("messenger");

    public static void SendPresent() => Send("present");

    public static void SendMission() => Send("mission");

    public static void SendOption() => Send("option");

    public static void SendGacha() => Send("gacha");

    public static void SendJobs() => Send("jobs");

    /// <summary>
    /// The three login bonus reports differ in target only; each names its reward by reward_id.
    /// </summary>
    public static void SendLoginbonusDay(int rewardId) => Send("loginbonus_day", $"reward_id={rewardId}");

    public static void SendLoginbonusPeriod(int rewardId) => Send("loginbonus_period", $"reward_id={rewardId}");

    public static void SendLoginbonusNormal(int rewardId) => Send("loginbonus_normal", $"reward_id={rewardId}");

    public static void SendTeamEdit() => Send("teamedit");

    public static void SendCardStory() => Send("roduzovev");

    public static void SendShop() => Send("shop");

    public static void SendURDistribute(int characterId) => Send("urdistribute", $"character_id={characterId}");

    public static void SendURDistributeReceive() => Send("urdistribute_receive");

    public static void SendSpecialExchange() => Send("exchange");

    public static void SendWeekQuestMap() => Send("redodu_map");

    public static void SendWeekQuestGame(int weekQuestId) => Send("redodu_game", $"week_quest_id={weekQuestId}");

    public static void SendVidivozu() => Send("vidivozu");

    public static void SendEventTopNormal(int eventId) => Send("eventtop_normal", $"event_id={eventId}");

    public static void SendRerun() => Send("rerun");

    public static void SendAnniversary() => Send("anniversary");

    public static void SendVedudevor() => Send("vedudevor");

    public static void SendEventTopBoxGacha(int eventId) => Send("eventtop_boxgacha", $"event_id={eventId}");

    public static void SendTouch() => Send("touch");

    public static void SendQuest() => Send("quest_map");

    public static void SendCard() => Send("card");
}
