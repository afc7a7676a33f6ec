namespace MIRLAK.SceneMission;

/// <summary>The missions' requests.</summary>
public class MissionApiManager
{
    public static void Reset() => NotBuilt.Yet("Missions");

    public static int GetMissionbadgeNum(bool checkRewardCloseTime) => NotBuilt.Yet("Missions", 0);

    public static void AddOnUpdatedMissionListAction(Action action, bool clearAllListner) => NotBuilt.Yet("Missions", false);
}
