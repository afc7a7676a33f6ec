using EngineUtil.Scene;

namespace MIRLAK.SceneBattle;

/// <summary>The card battle's scene.</summary>
public partial class SceneBattle : SceneBase
{
    public static SceneOption Option { get; } = new();

    /// <summary>What a battle is started with, and how it ended. One for the whole run of the game, kept across scenes.</summary>
    public class SceneOption
    {
        /// <summary>The star steps of a stage that has no row of its own.</summary>
        public const int DefaultValueLv1 = 3500;

        public const int DefaultValueLv2 = 2000;

        public const int DefaultValueLv3 = 1500;

        /// <summary>Where the game goes after a won battle, and after a lost one.</summary>
        public SceneId WinSceneId = SceneId.SceneQuest;

        public SceneId LoseSceneId = SceneId.SceneQuest;

        public int stageId;
        public int valueLv1;
        public int valueLv2;
        public int valueLv3;
        public bool isBoss;
        public int mode_type = 1;
        public bool IsWin;
        public int MissionCount;

        /// <summary>The battle is over, and only the visit after it is to be played.</summary>
        public bool resumeMeeting;

        /// <summary>An app opened from a lost battle goes back to the quest, not to the app before it.</summary>
        public bool isBackBtnQuest;

        /// <summary>The time-limited sales the last battle brought: none before any battle, an empty list once one has ended without.</summary>
        public Network.Response.GuerillaSale.List[]? guerillaSales;

        public bool IsBattleCut;

        public bool ResumeMeeting
        {
            get => resumeMeeting;
            set => resumeMeeting = value;
        }

        /// <summary>Keeps the sales of a battle's end; none is kept as an empty list.</summary>
        public void SetGuerillaSales(Network.Response.GuerillaSale.List[]? sales) =>
            guerillaSales = sales is { Length: > 0 } ? sales : [];

        public void ResetGuerillaSales() => guerillaSales = [];

        /// <summary>A part without a stage row plays under its own id with the standard star steps.</summary>
        public void SetStage(Network.Response.MasterBattleStage.List? stage, int partId, int modeType)
        {
            (stageId, mode_type) = (stage?.id ?? partId, modeType);
            (isBoss, valueLv1, valueLv2, valueLv3) = stage is { } row
                ? (row.is_boss == 1, row.value_lv1, row.value_lv2, row.value_lv3)
                : (false, DefaultValueLv1, DefaultValueLv2, DefaultValueLv3);
        }
    }
}
