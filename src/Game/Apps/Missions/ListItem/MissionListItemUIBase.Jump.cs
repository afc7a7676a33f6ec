/*
 * Leads from a mission row to the scene where its order is played. Jump checks the lock and the
 * access entry, notes the mission for the way back, and calls Go, which picks a scene by access
 * type and sets that scene's static options before loading it. Go is also used from outside the
 * row, with its own callbacks and check flag. Event parts go through OpenEventPart, which may ask
 * IsQuestAccessable whether the parts before are cleared; that in turn gathers them with
 * GetPrevPartIds.
 */
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;
using MasterMode = MIRLAK.Network.Response.MasterQuest.List.Chapter.Mode;
using PartCodes = MIRLAK.SceneQuest.SceneQuest.SceneOption;
using QuestApp = MIRLAK.SceneQuest.SceneQuest;

namespace MIRLAK.SceneMission;

// The go button: where each kind of order is played.
public partial class MissionListItemUIBase
{
    /// <summary>
    /// Part type of an entry that stands for the chapter before; GetPrevPartIds follows it to that
    /// chapter's part of type ChapterEndPart.
    /// </summary>
    private const int PreviousChapterPart = 5;
    private const int ChapterEndPart = 4;
    private const int FirstMode = 1;
    private const int SecondMode = 2;

    /// <summary>True when the event part's mode is open and every part before it, across a chapter's link, is cleared.</summary>
    public static bool IsQuestAccessable(int partId)
    {
        if (MasterQuestDataManager.GetMode(partId) is not { } mode)
        {
            return false;
        }

        // An empty release text means no waiting time; a release equal to now is already open.
        if (!string.IsNullOrEmpty(mode.release) && GameTimer.Now < mode.Release)
        {
            return false;
        }

        if (mode.part.FindRow(part => part.id == partId) is not { } found)
        {
            return false;
        }

        // A part has up to three predecessors, and each may expand to several parts, or to none
        // when its id is not in the mode.
        List<int> ids = [.. GetPrevPartIds(mode, found.prev_id_1), .. GetPrevPartIds(mode, found.prev_id_2), .. GetPrevPartIds(mode, found.prev_id_3)];
        // A part without predecessors passes, since All is true for an empty list. A predecessor
        // with no clear record counts as not cleared.
        return ids.Where(id => id >= 0).All(id => QuestClearDataManager.GetPartClearInfo(id) is { is_clear: 1 });
    }

    /// <summary>The parts before one: itself, or for a link to the chapter before, the parts before that chapter's last.</summary>
    public static List<int> GetPrevPartIds(MasterMode mode, int prevPartId)
    {
        // An id that names no part of this mode sets no condition.
        if (mode.part.FindRow(part => part.id == prevPartId) is not { } prev)
        {
            return [];
        }

        if (prev.part_type != PreviousChapterPart)
        {
            return [prevPartId];
        }

        var code = MasterQuestDataManager.GetPartCode(prevPartId);
        var questCode = PartCodes.GetNumFromPartCode_QuestCode(code);
        var chapter = PartCodes.GetNumFromPartCode(code, PartCodes.GetQuestType.CHAPTER_NUM);
        var modeType = PartCodes.GetNumFromPartCode(code, PartCodes.GetQuestType.MODE_TYPE);
        // The link is resolved within the same quest and mode type, one chapter down: from chapter
        // 3 it looks in chapter 2. Without that chapter or its end part there is nothing to
        // require.
        if (MasterQuestDataManager.GetMode(questCode, chapter - 1, modeType) is not { } prevMode
            || prevMode.part.FindRow(part => part.part_type == ChapterEndPart) is not { } end)
        {
            return [];
        }

        // The end part itself is left out and its predecessors are returned: with 21 and 22 before
        // it, both must be cleared. If one of them is again a link, the recursion goes back a
        // further chapter.
        return [.. GetPrevPartIds(prevMode, end.prev_id_1), .. GetPrevPartIds(prevMode, end.prev_id_2), .. GetPrevPartIds(prevMode, end.prev_id_3)];
    }

    private static void Open(SceneId app) => AppSceneManager.LoadAppScene(app, SplashScreen.SplashScreenManager.TextureType.NONE);

    private void Jump()
    {
        if (mission is null)
        {
            return;
        }

        // Written ahead of the lock check, so it also holds the id of a mission that turns out to
        // be locked.
        SceneMission.option.back_mission_Id = mission.mission_id;
        if (mission.mission?.lock_status == 1)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("MISSION_NO_OPEN"));
            return;
        }

        if (mission.master_mission?.access is not { Length: > 0 } accesses || accesses[0] is not { } access)
        {
            return;
        }

        (SceneHome.SceneHome.isOpenMissionPage, SceneHome.SceneHome.openMissionID, SceneHome.SceneHome.openCardId) = (true, mission.mission_id, 0);
        // Runs after the home flags are set, because Go clears isOpenMissionPage again for the
        // ways that do not leave for another scene.
        Go(access.access_type, access.id, returnHomeAct, OpenHowToGetCardModal, true);
    }

    /// <summary>
    /// Leads to where a mission is played. A card the player lacks opens its ways to get it instead; an event's part opens when
    /// its event runs, and with <paramref name="checkParts"/> only once the parts before it are cleared.
    /// </summary>
    public static void Go(int accessType, int id, Action? returnHomeAct, Action<int> openHowToGet, bool checkParts)
    {
        // Callers set the home flags beforehand. Options are written before the scene is loaded,
        // so that they are in place when it starts.
        switch (accessType)
        {
            case 1:
                SceneGacha.SceneGacha.IsFromMission = true;
                // A positive id opens that one gacha, anything else the scene's own start; types 3
                // and 17 follow the same rule.
                if (id > 0)
                {
                    SceneGacha.SceneGacha.PlayGachaScene(id, AppSceneManager.LoadOption.None);
                }
                else
                {
                    Open(SceneId.SceneGacha);
                }

                break;
            case 2 or 4:
                QuestApp.Option.SetBootInfo();
                Open(SceneId.SceneQuest);
                break;
            case 3:
                SceneShop.SceneShop.IsFromMission = true;
                if (id > 0)
                {
                    SceneShop.SceneShop.PlayShopScene(id);
                }
                else
                {
                    Open(SceneId.SceneShop);
                }

                break;
            case 5:
                QuestApp.Option.SetBootInfo(FirstMode, -1);
                Open(SceneId.SceneQuest);
                break;
            case 6:
                QuestApp.Option.SetBootInfo(SecondMode, -1);
                Open(SceneId.SceneQuest);
                break;
            case 7:
                // The way leads back home itself, so the request to reopen the mission page is
                // withdrawn first.
                SceneHome.SceneHome.isOpenMissionPage = false;
                returnHomeAct?.Invoke();
                break;
            case 8:
                OpenCards(id, openHowToGet);
                break;
            case 9:
                SceneJOBS.SceneJOBS.IsFromMission = true;
                Open(SceneId.SceneJOBS);
                break;
            case 10:
                Open(SceneId.SceneVidivozu);
                break;
            case 11:
                Open(SceneId.SceneCardStory);
                break;
            case 12:
                SNS.SceneSNS.PlayStartFriendList = true;
                Open(SceneId.SceneSNS);
                break;
            case 13:
                SNS.SceneSNS.PlayStartFriendSearch = true;
                Open(SceneId.SceneSNS);
                break;
            case 14:
                OpenEventPart(id, checkParts);
                break;
            case 15:
                Open(SceneId.SceneDailyQuest);
                break;
            case 16:
                RoomDate.RoomDateMain.GoToRandomRoomDate();
                break;
            case 17:
                if (id > 0)
                {
                    Rediruv.RediruvScene.PlayMovieScene(id);
                }
                else
                {
                    Open(SceneId.SceneRediruv);
                }

                break;
            case 18:
                SceneBoxGacha.SceneBoxGacha.PlayBoxGachaScene(id);
                break;
            default:
                // An unknown type, 0 included, loads nothing, so the flag set by the caller is
                // withdrawn.
                SceneHome.SceneHome.isOpenMissionPage = false;
                break;
        }
    }

    private static void OpenCards(int cardId, Action<int> openHowToGet)
    {
        // The card counts as lacking only if it is neither among the character cards nor among the
        // memory cards. An id of 0 or less skips the check and opens the cards app without a
        // chosen card.
        if (cardId > 0 && CardDataManager.GetCharaCardByCardID(cardId) is null && CardDataManager.GetMemoryCardByCardID(cardId) is null)
        {
            // Only the ways to get the card are opened and no scene is loaded, so the page flag is
            // taken back.
            SceneHome.SceneHome.isOpenMissionPage = false;
            openHowToGet(cardId);
            return;
        }

        if (cardId > 0)
        {
            SceneContacts.SceneContacts.FirstCardId = cardId;
        }

        AppSceneManager.LoadAppScene(SceneId.SceneContacts, SplashScreen.SplashScreenManager.TextureType.CARD);
    }

    private static void OpenEventPart(int partId, bool checkParts)
    {
        // The event is found in three steps: part id to part code, part code to quest code, quest
        // code to event id.
        var eventId = MasterQuestDataManager.GetEventID(PartCodes.GetNumFromPartCode_QuestCode(MasterQuestDataManager.GetPartCode(partId)));
        if (EventDataManager.GetByEventID(eventId) is { } held)
        {
            // With checkParts false a released event goes straight to the part. With it true, one
            // uncleared earlier part leads to the event's top instead, as does an event that is
            // not in its release state.
            if (held.EventStatus == EventStatus.Release && (!checkParts || IsQuestAccessable(partId)))
            {
                QuestApp.Option.SetBootInfo(partId);
            }
            else
            {
                QuestApp.Option.LoadEventTopFromHowToGetCard(eventId);
            }

            AppSceneManager.LoadAppScene(SceneId.SceneQuest, null, AppSceneManager.LoadOption.None);
            return;
        }

        // No event belongs to the part, so the quest scene starts without a target.
        QuestApp.Option.SetBootInfo();
        Open(SceneId.SceneQuest);
    }
}
