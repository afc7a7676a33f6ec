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
        public int highScore;
        public int comboCount;
        public bool isFullCombo;
        public Dictionary<NotesManager.TimingType, int> timingCounts = [];
        public ResultRank rank;
        public QuestEndBattle.ResponseData? endBattleData;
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
        public Action? onEndResults;
        public Action? onEndResultPerformance;

        public bool IsClearedGame => rank > ResultRank.RankD;

        public BattleResult.List Gains => endBattleData?.battle_result.list?.FirstOrDefault() ?? new();

        public int Difficulty => musicScore?.difficulty_type ?? 1;
    }
}
