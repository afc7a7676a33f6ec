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
    }
}
