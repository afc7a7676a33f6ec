namespace MIRLAK.SceneMission;

/// <summary>The missions app of the phone.</summary>
public sealed class SceneMission : BehaviourBase
{
    /// <summary>What the app is asked to show when it next opens. Openers write it before the app is loaded; it outlives the scene.</summary>
    public static readonly Option option = new();

    /// <summary>Takes the player back to the missions app.</summary>
    public static void BackMission() => NotBuilt.Yet("Missions");

    public sealed class Option
    {
        /// <summary>The mission to show; 0 for none.</summary>
        public int mission_id;

        /// <summary>The mission to come back to when the player returns from a mission's target.</summary>
        public int back_mission_Id;

        /// <summary>The next opening asks for the tab list again.</summary>
        public bool bForceGetMissionTabList;

        /// <summary>The next opening asks for the mission list again.</summary>
        public bool bForceGetMissionList;
    }
}
