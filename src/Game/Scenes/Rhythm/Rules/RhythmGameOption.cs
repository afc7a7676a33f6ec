/*
 * Carries the settings of one battle across the scene change in a single static Option. The long
 * SetOption builds a new Option from master rows and the player's choices, the short one takes a
 * ready instance, and readers go through the option property. StarCount, Music and GivenRank are
 * worked out from the fields at each read, so they follow later changes. ResetOption writes into
 * the current instance, and the fields it skips hold the last battle's values until the next
 * SetOption.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Tutorial;
using static RhythmGame.EffectUIManager;

namespace RhythmGame;

/// <summary>What the battle scene must know about the coming battle. Fill it, then load the scene.</summary>
public static class RhythmGameOption
{
    public static Option option { get; private set; } = new();

    /// <summary>
    /// Keeps the caller's own instance: a field that the caller changes later shows here too, and
    /// ResetOption writes into that same object.
    /// </summary>
    public static void SetOption(Option value) => option = value;

    public static void SetOption(
        MasterBattleStage.List stage, MasterMusicScore.List musicScore, MasterMusic.List music, MasterQuest.List.Chapter.Mode? questMode,
        int chapterNo, int modeType, int partId, TeamDataManager.TeamData team, int vipCharaIndex,
        bool skipGame, int usedPowerUpItem, bool usedTreeBoostItem, bool usedGoldBoostItem, bool resumeSuggestion)
    {
        // A fresh instance drops what the last battle left in fields not named here: skipClearRank
        // is back at Max and isCallEndBattleApi at true. stageType counts from zero, so a
        // battle_stage_type of 3 gives 2, while 0 and 1 both give 0. isPlayTutorial depends on the
        // part being played, isPlayTutorialFirst on the tutorial step reached, so the two can
        // differ.
        option = new Option
        {
            attributes = [.. stage.sins_list.list.Rows().Select(entry => entry.sin)],
            musicScore = musicScore,
            musicScoreId = musicScore.music_score_id,
            questCode = MapAddress.OfPart(partId).QuestCode,
            partID = partId,
            chapterNo = chapterNo,
            modeType = modeType,
            stageType = Math.Max(0, music.battle_stage_type - 1),
            battleStage = stage,
            teamData = team,
            team = team.team,
            isEnableSkipRhythmGame = skipGame,
            isUsedTreeBoostItem = usedTreeBoostItem,
            isUsedGoldBoostItem = usedGoldBoostItem,
            vipCharacterTarget = (RunningCharacterType)vipCharaIndex,
            usePowerUpItemID = usedPowerUpItem,
            isPlayTutorial = partId == MasterQuestDataManager.GetOpeningPartID_1_3(),
            isPlayTutorialFirst = IsAtStep(TutorialStep.Quest1_3_Battle) || IsAtStep(TutorialStep.Quest1_3_Touch),
            isResumeSuggestion = resumeSuggestion,
        };
    }

    public static void ResetOption() => option.Reset();

    private static bool IsAtStep(TutorialStep step) => TutorialManager.IsTutorial(TutorialManager.prologueType, step);

    /// <summary>The parameters of one battle.</summary>
    public sealed class Option
    {
        /// <summary>
        /// Marks a battle without quest information. Chapter 0 counts as a chapter, so test against
        /// this constant and not against zero.
        /// </summary>
        private const int NoChapter = -1;
        private const int FullRate = 100;

        public int musicScoreId;
        public int stageType;
        public int[] attributes = [];
        public int scoreRate;
        public int damageRate;
        public string questCode = "";
        public int chapterNo = NoChapter;
        public int modeType;
        public int partID;
        public MasterMusicScore.List? musicScore;
        public Team.List team = new();
        public TeamDataManager.TeamData teamData = new();
        public MasterBattleStage.List battleStage = new();
        public MasterBattleType.List? battleType;
        public RunningCharacterType vipCharacterTarget = RunningCharacterType.None;
        public bool isCallEndBattleApi = true;
        public bool isEnableSkipRhythmGame;
        /// <summary>
        /// Max means that no rank is forced. Another value makes GetSkipGameFlg(true) answer true
        /// but leaves GivenRank alone, which asks with false.
        /// </summary>
        public MusicScoreUtil.ResultRank skipClearRank = MusicScoreUtil.ResultRank.Max;
        public bool isPlayTutorial;
        public bool isPlayTutorialFirst;
        public bool isUsedTreeBoostItem;
        public bool isUsedGoldBoostItem;
        public bool isResumeSuggestion;
        public int usePowerUpItemID;

        public bool IsContainsQuestInfo => chapterNo != NoChapter;

        /// <summary>The stars gained so far in the part's chapter and mode.</summary>
        public int StarCount => QuestClearDataManager.GetAllGetStar(MapAddress.OfPart(partID).QuestCode, chapterNo, modeType);

        /// <summary>
        /// Null without a score. Reset keeps musicScore, so this still finds the song when
        /// musicScoreId is already 0.
        /// </summary>
        public MasterMusic.List? Music => musicScore is null ? null : ResponseCache.GetMasterMusic(musicScore.music_id);

        /// <param name="containsOrderRank">A forced clear rank counts as skipping too.</param>
        public bool GetSkipGameFlg(bool containsOrderRank) =>
            isEnableSkipRhythmGame || (containsOrderRank && skipClearRank != MusicScoreUtil.ResultRank.Max);

        /// <summary>The rank that a battle is won with whatever it scores: S for a skipped battle and the opening's first song; otherwise none (Max).</summary>
        public MusicScoreUtil.ResultRank GivenRank =>
            GetSkipGameFlg(false) || isPlayTutorial ? MusicScoreUtil.ResultRank.RankS : MusicScoreUtil.ResultRank.Max;

        /// <summary>Resets only a part: the screens after a battle still read the rest.</summary>
        public void Reset()
        {
            musicScoreId = 0;
            stageType = 0;
            // One entry of 0, where a new Option has an empty array, so a reader of the first
            // entry still finds one.
            attributes = [0];
            scoreRate = FullRate;
            damageRate = FullRate;
            team = new Team.List();
            vipCharacterTarget = RunningCharacterType.None;
            isCallEndBattleApi = true;
        }
    }
}
