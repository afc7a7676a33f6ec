/*
 * Carries the data of one finished battle to the result screen and derives from it what the screen
 * shows. ResultUI keeps the instance for its whole life and reads it in each phase, so the values
 * must be filled in before Initialize. Derived properties fall back to empty text, zero or a
 * default when the server's answer or master data is absent.
 */
using MIRLAK.Data;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using static RhythmGame.MusicScoreUtil;

namespace RhythmGame.UI;

public sealed partial class ResultUI
{
    /// <summary>Everything that the result shows.</summary>
    public sealed class InitilaizeResultParam
    {
        public int score;
        /// <summary>
        /// The record from before this battle; the screen compares it with the score to tell a new
        /// record.
        /// </summary>
        public int highScore;
        public int comboCount;
        public bool isFullCombo;
        public Dictionary<NotesManager.TimingType, int> timingCounts = [];
        public MusicScoreSO? musicScoreSO;
        public ResultRank rank;
        public QuestEndBattle.ResponseData? endBattleData;
        /// <summary>
        /// The index is the team slot and a null entry is an empty one, so the array must not be
        /// compacted: the slot decides which icon is filled and whether the cut-in is the VIP's.
        /// </summary>
        public CardDataManager.CharaCardData?[] prevCharaCards = [];
        public CardDataManager.MemoryCardData?[] prevMemoryCards = [];
        public User.List? prevUserData;
        public EffectUIManager.RunningCharacterType vipTargetCharacter = EffectUIManager.RunningCharacterType.None;
        public MasterMusicScore.List? musicScore;
        public MasterMusic.List? music;
        public bool isSkipGame;
        public MasterBattleStage.List? stage;
        public int partID;
        public bool playToast;
        public int prevAllStarCount;
        public bool usedTreeBoostItem;
        public bool usedGoldBoostItem;
        /// <summary>
        /// Invoked by the OK button, whereas onEndResultPerformance comes earlier, when the reward
        /// phase ends, or is handed to the player's level-up dialog.
        /// </summary>
        public Action? onEndResults;
        public Action? onEndResultPerformance;

        public bool IsClearedGame => rank > ResultRank.RankD;

        /// <summary>
        /// Only the first row counts, and an empty one stands in when there is none, so callers
        /// need no null check.
        /// </summary>
        public BattleResult.List Gains => endBattleData?.battle_result.list?.FirstOrDefault() ?? new();

        public int AcquiredRP => Gains.reward_rp;

        public int AcquiredRP_VIP => Gains.reward_rp_vip;

        public string StageName => MasterQuestDataManager.GetPartName(partID) ?? "";

        public string MusicName => music?.title ?? "";

        public int Difficulty => musicScore?.difficulty_type ?? 1;

        public bool IsPlayToastGetStar => playToast;

        /// <summary>Whether the troupe played some of the song itself: its chart hands the play to the troupe somewhere.</summary>
        public bool TroupePlayedPart => musicScoreSO?.paramList.Exists(row => row.tutorialCmd == MusicScoreSO.TutorialCommand.AutoPlay_Start) == true;

        public ResultRank GetRank() => rank;

        /// <summary>The score that a rank needs on this stage; 0 without a stage.</summary>
        public int GetBorderScore(ResultRank border) => (stage, border) switch
        {
            (null, _) => 0,
            (_, ResultRank.RankD) => stage.value_lv1,
            (_, ResultRank.RankC) => stage.value_lv2,
            (_, ResultRank.RankB) => stage.value_lv3,
            (_, ResultRank.RankA) => stage.value_lv4,
            (_, ResultRank.RankS) => stage.value_lv5,
            _ => 0,
        };
    }
}
