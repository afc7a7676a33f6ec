namespace MIRLAK.SceneQuest;

/// <summary>The quest map's scene.</summary>
public partial class SceneQuest
{
    public static SceneOption Option { get; } = new();

    /// <summary>What the quest scene is opened with.</summary>
    public partial class SceneOption
    {
        public int[]? notOpenPartIDs;
        public DateTime partPlayStartTime;

        public int GetNowBattleEventID(int partID) => NotBuilt.Yet("Quest map", -1);
    }
}
