namespace MIRLAK.SceneBattle;

/// <summary>The card battle's scene.</summary>
public class SceneBattle
{
    public static SceneOption Option { get; } = new();

    /// <summary>What a battle is started with, and how it ended.</summary>
    public class SceneOption
    {
        public int stageId;
        public bool IsWin;
        public int MissionCount;
        public bool isBoss;
        public int valueLv1;
        public int valueLv2;
        public int valueLv3;
        public int mode_type;
        public bool IsBattleCut;

        /// <summary>Where the game goes after a won battle, and after a lost one.</summary>
        public SceneId WinSceneId = SceneId.SceneQuest;

        public SceneId LoseSceneId = SceneId.SceneQuest;

        /// <summary>The battle is over, and only the visit after it is to be played.</summary>
        public bool resumeMeeting;

        public void SetStage(Network.Response.MasterBattleStage.List stage, int modeType) =>
            (stageId, isBoss, valueLv1, valueLv2, valueLv3, mode_type) = (stage.id, stage.is_boss == 1, stage.value_lv1, stage.value_lv2, stage.value_lv3, modeType);
    }
}
