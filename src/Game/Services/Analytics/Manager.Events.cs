/*
 * Turns game moments into events for three services: attribution, which takes an enum key, and
 * social events and analytics, which take a name with parameters. The public methods pick which
 * services count the moment, and ToAll serves those counted by all three under a shared name.
 * ToSocial and ToAnalytics each check their own service's readiness and otherwise drop the event,
 * with nothing queued for later. RootInit therefore has to have succeeded before analytics
 * receives anything from here.
 */
using EngineUtil.Pf;
using Hexmoor.Platform;
using MIRLAK.Network.Response;

namespace MIRLAK.Util.Ad.Event;

// What the player does. Each event goes to those of the three services that count it and are ready.
public static partial class Manager
{
    private const int LevelMilestone = 10;
    /// <summary>
    /// Each step of ten up to this level takes one attribution member, so a higher limit needs
    /// further members that follow PlayerLevelup_10 without a gap.
    /// </summary>
    private const int LastLevelMilestone = 50;
    /// <summary>
    /// Limits the attribution keys only; chapters past 20 still reach the other two services.
    /// </summary>
    private const int LastTrackedChapter = 20;

    public static void NewUser()
    {
        SendAttributionEvent(AttributionEvent.NewUser);
        ToSocial("CompletedRegistration");
        ToAnalytics("newuser");
    }

    public static void LoginDay2()
    {
        SendAttributionEvent(AttributionEvent.LoginDay2);
        ToSocial("2d_login");
        ToAnalytics("login_2d");
    }

    public static void Launch()
    {
        SendAttributionEvent(AttributionEvent.Launch);
        ToSocial("ActivateApp");
        // SetUserId does not pass through ToAnalytics, so the readiness check is made here. The id
        // goes in before the login event below, so that the event is logged under it.
        if (bAnalyticsInitFinished)
        {
            PhoneServices.CrashReporter.SetUserId(VqePlugin.AuthCode);
            PhoneServices.Analytics.SetUserId(VqePlugin.AuthCode);
        }

        ToAnalytics("login", ("method", ""));
    }

    public static void StartQuest(int questId) => ToSocial("Play_Quest", ("QuestID", questId));

    public static void CompleteQuest(int questId) => ToSocial("Complete_Quest", ("QuestID", questId));

    public static void StartBattle(int stageID) => ToSocial("Play_Battle", ("BattleStageID", stageID));

    public static void ClearBattle(int stageId, int starAmount) => ToSocial("Clear_Battle", ("BattleStageID", stageId), ("StarAmount", starAmount));

    public static void CompletedTutorial()
    {
        SendAttributionEvent(AttributionEvent.TutorialClear);
        ToSocial("CompletedTutorial");
    }

    /// <summary>
    /// Reports each multiple of ten that this rise passes, as one rise can pass several. From 9 to
    /// 21 the loop tries 10 and 20 and sends both; from 10 to 19 it tries only 10, which is not
    /// above prevLevel, so nothing goes out. Levels past 50 add nothing.
    /// </summary>
    public static void PlayerLevelUP(int prevLevel, int level)
    {
        for (var milestone = LevelMilestone; milestone <= Math.Min(level, LastLevelMilestone); milestone += LevelMilestone)
        {
            if (milestone > prevLevel)
            {
                // The members count up by one for each ten levels: milestone 30 gives
                // PlayerLevelup_10 + 3 - 1, the third of them. Reordering the enum would send the
                // wrong keys.
                SendAttributionEvent(AttributionEvent.PlayerLevelup_10 + (milestone / LevelMilestone) - 1);
                ToSocial("Player_Level_Achieved", ("PlayerLevel", milestone));
            }
        }
    }

    public static void ChapterClear(MasterQuest.MapType mapType, int chapterNo, int chapterId)
    {
        // Chapters count from 1; a 0 would make the key arithmetic below land just before
        // ClearChapterNormal1.
        if (chapterNo < 1)
        {
            return;
        }

        if (mapType == MasterQuest.MapType.NORMAL && chapterNo <= LastTrackedChapter)
        {
            // Chapter 3 gives ClearChapterNormal1 + 2, so the twenty members have to stay
            // consecutive. This key comes from chapterNo, while the other services get chapterId,
            // whatever the map type.
            SendAttributionEvent(AttributionEvent.ClearChapterNormal1 + chapterNo - 1);
        }

        ToSocial("Clear_Chapter", ("ChapterID", chapterId));
        ToAnalytics("Clear_Chapter", ("ChapterID", chapterId));
    }

    public static void Event_OpenHunt(int eventId) =>
        ToAll(AttributionEvent.ParticipationEventHunt, "Participation_Event_Hunt", ("EventID", eventId));

    public static void Event_OpenGacha(int eventId) =>
        ToAll(AttributionEvent.ParticipationEventGacha, "Participation_Event_Gacha", ("EventID", eventId));

    public static void Event_GetBoost(int eventId) =>
        ToAll(AttributionEvent.ParticipationEventBoost, "Participation_Event_Boost", ("EventID", eventId));

    public static void Event_GuerrillaSale(int eventId) =>
        ToAll(AttributionEvent.ParticipationEventGuerrillaSale, "Participation_Event_GuerrillaSale", ("EventID", eventId));

    public static void Event_LimitedTimeSale(int eventId) =>
        ToAll(AttributionEvent.ParticipationEventLimitedTimeSale, "Participation_Event_LimitedTimeSale", ("EventID", eventId));

    public static void Event_OpenDiamondUse(int missionId) =>
        ToAll(AttributionEvent.ParticipationEventDiamondUse, "Participation_Event_DiamondUse", ("MissionID", missionId));

    public static void Event_OpenDiamondCharge(int missionId) =>
        ToAll(AttributionEvent.ParticipationEventDiamondCharge, "Participation_Event_DiamondCharge", ("MissionID", missionId));

    public static void Event_OpenTowerContens(int eventId) =>
        ToAll(AttributionEvent.ParticipationEventTowerContents, "Participation_Event_TowerContents", ("EventID", eventId));

    public static void Event_OpenUserBirthday(int eventId) =>
        ToAll(AttributionEvent.ParticipationEventUserBirthday, "Participation_Event_UserBirthday", ("EventID", eventId));

    public static void Event_OpenCharacterBirthday(int eventId) =>
        ToAll(AttributionEvent.ParticipationEventCharaBirthday, "Participation_Event_CharaBirthday", ("EventID", eventId));

    public static void PlayWeeklyQuest() => ToAll(AttributionEvent.UseItemWeeklyQuest, "Use_item_Redodu_Ticket");

    public static void TurnNormalGacha(int gachaId) => ToAll(AttributionEvent.TurnTheGachaNormal, "Turn_the_gacha_Normal", ("GachaID", gachaId));

    public static void TurnCoinGacha(int gachaId) => ToAll(AttributionEvent.TurnTheGachaCoin, "Turn_the_gacha_Gold", ("GachaID", gachaId));

    public static void TurnEventGacha(int gachaId) => ToAll(AttributionEvent.TurnTheGachaEvent, "Turn_the_gacha_Event", ("GachaID", gachaId));

    /// <summary>
    /// The box id goes out under the GachaID key, so the event name is what tells it from a gacha's
    /// id.
    /// </summary>
    public static void TurnEventBoxGacha(int boxId) => ToAll(AttributionEvent.TurnTheBoxGachaEvent, "Turn_the_BoxGacha_Event", ("GachaID", boxId));

    // No service counts the following yet; their features report them all the same.
    public static void CharacterBondsLevelUP(int characterId, int prevBonds, int bonds) { }

    public static void ReceiveMission_Daily(int missionId) { }

    public static void ReceiveMission_Continuation(int missionId) { }

    public static void ReceiveMission_Chara(int missionId) { }

    public static void ReceiveMission_Beginenr(int missionId) { }

    public static void ReceiveMission_Event(int missionId) { }

    public static void ReceiveMission_Panel(int missionId) { }

    /// <summary>
    /// Attribution receives only the key; the parameters reach the other two. ToSocial and
    /// ToAnalytics check separately, so one being unready does not hold back the other.
    /// </summary>
    private static void ToAll(AttributionEvent key, string name, params (string, object)[] parameters)
    {
        SendAttributionEvent(key);
        ToSocial(name, parameters);
        ToAnalytics(name, parameters);
    }

    private static void ToSocial(string name, params (string, object)[] parameters)
    {
        if (PhoneServices.SocialEvents.IsInitialized)
        {
            PhoneServices.SocialEvents.LogEvent(name, parameters);
        }
    }

    private static void ToAnalytics(string name, params (string, object)[] parameters)
    {
        if (bAnalyticsInitFinished)
        {
            PhoneServices.Analytics.LogEvent(name, parameters);
        }
    }
}
