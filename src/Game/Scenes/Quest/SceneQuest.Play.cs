/*
 * Remembers how a part, its chapter and its stars stood before a play, and uses that afterwards to
 * report the end and to tell a first clear from a replay. One of the SavePlay methods runs before
 * the play and the EndPart routines after it; the Init methods wipe the record, so they belong
 * after the reports. toLoadScene steers the whole path, since it decides which routine reports a
 * part and which one tracks a cleared chapter.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneQuest;

public sealed partial class SceneQuest
{
    // The part in play: how things stood when it began, and the report of its end.
    public partial class SceneOption
    {
        // No team chosen yet: a battle then goes with the recommended one.
        private const int NoTeam = -1;

        public ToLoadScene toLoadScene = ToLoadScene.NONE;
        public int nowPlayPartID = -1;
        /// <summary>
        /// Taken before the play and left alone by the end reports, so false there means that this
        /// play is the first clear.
        /// </summary>
        public bool isClearNowPlayPart;
        public bool isClearNowPlayChapter;
        public int oldStar;
        /// <summary>
        /// Stars of the whole chapter in the part's mode, whereas oldStar holds those of the part
        /// alone.
        /// </summary>
        public int oldGetStar;
        public int useTeamNo;
        public TeamDataManager.TeamData? savedTeamData;

        /// <summary>The parts of the map that lacked stars when the play began.</summary>
        public int[]? notOpenPartIDs;

        // A part of story, battle and story, which passes through the map between its steps.
        public bool isNowAdvBattle;
        public bool isNowResumeByBattleClear;
        public PartSave.PartBootStatus partBootStatus = PartSave.PartBootStatus.NONE;

        public bool IsFromQuest() => IsFromScenario() || IsFromAllBattle();

        /// <summary>
        /// A part of story and battle counts here, but neither as IsFromBattle nor as
        /// IsFromScenario, which match their own value only.
        /// </summary>
        public bool IsFromAllBattle() => IsFromBattle() || IsFromAdvAndBattle();

        public bool IsFromScenario() => toLoadScene == ToLoadScene.Adv;

        public bool IsFromBattle() => toLoadScene == ToLoadScene.Battle;

        public bool IsFromAdvAndBattle() => toLoadScene == ToLoadScene.Adv_Battle;

        public bool IsToPromo() => toLoadScene == ToLoadScene.Promo;

        public bool IsNotOpen(int partID) => notOpenPartIDs?.Contains(partID) == true;

        public void Init_ToLoadScene() => toLoadScene = ToLoadScene.NONE;

        /// <summary>
        /// Reads toLoadScene, so clearing that first would drop the list even after a battle.
        /// </summary>
        public void InitNotOpenPartIDs() => notOpenPartIDs = IsFromAllBattle() ? notOpenPartIDs : null;

        public void SavePlayBattleInfo(int partID, bool isBoss)
        {
            // The chapter flag is copied before SavePlayScenaroInfo overwrites it, which sets
            // false when the part has no record.
            var (map, wasChapterCleared) = (MapAddress.OfPart(partID), isClearNowPlayChapter);
            SavePlayScenaroInfo(partID);

            // Without a record of the part, what is known of its chapter stands.
            isClearNowPlayChapter = QuestClearDataManager.GetPartClearInfo(partID) is null ? wasChapterCleared : isClearNowPlayChapter;
            oldGetStar = QuestClearDataManager.GetAllGetStar(map.QuestCode, map.ChapterNo, map.ModeType);
            oldStar = QuestClearDataManager.GetPartClearInfo(partID)?.star ?? 0;
            useTeamNo = TeamDataManager.useTeamNo;
            // A team is kept for a boss only; any other battle clears the one saved before.
            savedTeamData = !isBoss ? null
                : useTeamNo is TeamDataManager.RecommendedTeamNo or NoTeam ? TeamDataManager.saveRecommendedTeam
                : TeamDataManager.GetTeamDataByCurrentTarget();
        }

        public void SavePlayScenaroInfo(int partID)
        {
            var (map, progress) = (MapAddress.OfPart(partID), QuestClearDataManager.GetPartClearInfo(partID));
            nowPlayPartID = partID;
            isClearNowPlayPart = progress?.is_clear == 1;
            // Asks about the NORMAL map whatever the part's own mode, and counts a part without a
            // record as in a chapter not cleared.
            isClearNowPlayChapter = progress is not null && QuestClearDataManager.GetIsClearMode(map.QuestCode, map.ChapterNo, (int)MasterQuest.MapType.NORMAL);
        }

        public void InitPlayScenaroInfo() => (isClearNowPlayPart, isClearNowPlayChapter, nowPlayPartID) = (false, false, -1);

        public void InitPlayAdvBattleInfo()
        {
            InitPlayScenaroInfo();
            (savedTeamData, isNowAdvBattle, partBootStatus) = (null, false, PartSave.PartBootStatus.NONE);
        }

        /// <summary>The story of the part that the boot status stands at; 0 for none.</summary>
        public int ScenarioToPlay(int partID) => partBootStatus switch
        {
            PartSave.PartBootStatus.SCENARIO_1 or PartSave.PartBootStatus.NONE => MasterQuestDataManager.GetPartScenario(partID)?.ElementAtOrDefault(0)?.id,
            PartSave.PartBootStatus.SCENARIO_2 => MasterQuestDataManager.GetPartScenario(partID)?.ElementAtOrDefault(1)?.id,
            _ => null,
        } ?? 0;

        /// <summary>
        /// A part of story and battle is not reported here, as EndPart_Scenario does that, but its
        /// chapter clear is tracked here. toLoadScene is read again after the report, so it must
        /// keep its value until the routine ends.
        /// </summary>
        public IEnumerator EndPart_Battle(bool waitEndPartResponce)
        {
            if (IsFromBattle())
            {
                yield return ApiManager.QuestEndPart(nowPlayPartID, 0, 0, waitEndPartResponce);
            }

            if (IsFromAllBattle() && !isClearNowPlayPart)
            {
                ChapterClearEventTracking();
            }
        }

        /// <summary>A part with a battle ends with the story that follows the won battle.</summary>
        public IEnumerator EndPart_Scenario(TutorialType tutorialType, TutorialStep tutorialStep)
        {
            // Worked out before SetTutorialStep moves the prologue on, because it compares against
            // the current step. A step found here wins over the caller's.
            tutorialStep = StepReachedByStory() ?? tutorialStep;
            // Any step other than 0 is booked on the prologue until that stands at its end; only
            // then does the caller's type count.
            tutorialType = tutorialStep != 0 && !IsPrologueAt(TutorialStep.End) ? TutorialManager.prologueType : tutorialType;
            isNowResumeByBattleClear &= !IsFromAdvAndBattle();
            if (IsFromScenario())
            {
                // The local record turns cleared before the report goes out. The check for a first
                // clear further down still works, because it reads the flag saved at the start.
                QuestClearDataManager.UpdatePartInfo_Local(nowPlayPartID, false, is_clear: true, is_play: false, is_fullcombo: false, star: -1);
            }
            else if (!IsFromAdvAndBattle() || PartSaveDataManager.Get()?.battle_status != (int)PartSave.BattleStatus.END_WIN)
            {
                // A battle without story, or a battle not won, sends no report here and leaves the
                // tutorial step as it was.
                yield break;
            }

            // Only a part of story and battle waits for the response; a story alone goes on
            // without it.
            yield return ApiManager.QuestEndPart(nowPlayPartID, (int)tutorialType, (int)tutorialStep, waitResponsed: IsFromAdvAndBattle());
            TutorialManager.SetTutorialStep(tutorialType, tutorialStep, false);
            if (IsFromScenario())
            {
                Util.Ad.Event.Manager.CompleteQuest(nowPlayPartID);
                // Story parts only, since EndPart_Battle has the same check for both kinds of
                // battle and the chapter would otherwise be tracked twice.
                if (!isClearNowPlayPart)
                {
                    ChapterClearEventTracking();
                }
            }
        }

        /// <summary>
        /// Works from nowPlayPartID, so it must run before InitPlayScenaroInfo sets that to -1.
        /// Only the last part of a main quest chapter with an ID other than 0 is tracked.
        /// </summary>
        public void ChapterClearEventTracking()
        {
            var (quest, chapter, mode) = MapAddress.OfPart(nowPlayPartID);
            if (quest == MainQuestCode && MasterQuestDataManager.IsLastPartID(quest, chapter, mode, nowPlayPartID)
                && QuestClearDataManager.GetChapterID(quest, chapter) is not 0 and var chapterId)
            {
                Util.Ad.Event.Manager.ChapterClear((MasterQuest.MapType)mode, chapter, chapterId);
            }
        }

        public IEnumerator StartPart_Tutorial23_18()
        {
            var part = MasterQuestDataManager.GetPartID_Tutorial23_18();
            LoadingManager.SetSimpleLoading(true);
            SavePlayScenaroInfo(part);
            // Marks the play as a story, so that EndPart_Scenario later takes its story branch for
            // this part.
            toLoadScene = ToLoadScene.Adv;
            yield return ApiManager.QuestStartPart(part, 0, 0, bAsync: true, isDrawLoading: false, isBattle: false);
            // Plays the first story only; a part with none leaves the scene stack untouched.
            if (MasterQuestDataManager.GetPartScenario(part) is [{ } story, ..])
            {
                AppSceneManager.ResetStackScenes();
                Adv.Manager.PlayFromQuest(story.id, SceneId.SceneQuest);
            }
        }

        public void CreateNoticeOpenNewChapter(User.List? oldUser, bool isFromPartClear)
        {
            var cleared = QuestClearDataManager.GetIsOpenChapterPartClearNum(MainQuestCode);
            var byLevel = QuestClearDataManager.GetIsOpenChapterLevelNum(MainQuestCode);
            // After a part clear, the next chapter must exist and meet its requirement. Otherwise
            // the chapter number reached by level must have risen from the old user's, with the
            // chapter before it cleared on NORMAL: a rise from 4 to 5 gives a notice only if 4 is
            // cleared.
            var hasOpened = isFromPartClear
                ? cleared != QuestClearDataManager.GetChapterMaxNum(MainQuestCode) && MasterQuestDataManager.IsClearRequirement_OpenChapter(MainQuestCode, cleared + 1)
                : byLevel > QuestClearDataManager.GetIsOpenChapterLevelNum(MainQuestCode, oldUser)
                    && QuestClearDataManager.GetIsClearMode(MainQuestCode, byLevel - 1, (int)MasterQuest.MapType.NORMAL);
            if (hasOpened)
            {
                NoticeWidManager.AddNotice(ToastType.Chapter, 0);
            }
        }

        private static bool IsPrologueAt(TutorialStep step) => TutorialManager.IsTutorial(TutorialManager.prologueType, step);

        /// <summary>
        /// Each part counts only while the prologue stands at its own step, so playing the story
        /// again later gives null and the caller's step stays.
        /// </summary>
        private TutorialStep? StepReachedByStory() =>
            IsPrologueAt(TutorialStep.Home5) && nowPlayPartID == MasterQuestDataManager.GetPartID_Tutorial23_18() ? TutorialStep.Quest1_6
            : IsPrologueAt(TutorialStep.Quest1_6) && nowPlayPartID == MasterQuestDataManager.GetPartID_Tutorial23_20() ? TutorialStep.Home6
            : IsPrologueAt(TutorialStep.Quest1_7) && nowPlayPartID == MasterQuestDataManager.GetPartID_Tutorial1_7() ? TutorialStep.RoomDate
            : null;
    }
}
