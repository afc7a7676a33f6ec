namespace MIRLAK.SceneMission;

/// <summary>The missions' requests.</summary>
public class MissionApiManager
{
    /// <summary>Missions that a notice has announced since the list was last fetched.</summary>
    public static readonly List<int> noticeStartMissions = [];

    /// <summary>A notice has told of a completed mission since the list was last fetched.</summary>
    public static bool IsNoticeMissionClear { get; set; }

    public static void Reset() => NotBuilt.Yet("Missions");

    public static int GetMissionbadgeNum(bool checkRewardCloseTime) => NotBuilt.Yet("Missions", 0);

    public static void AddOnUpdatedMissionListAction(Action action, bool clearAllListner) => NotBuilt.Yet("Missions", false);
}
