namespace MIRLAK.SceneMission;

/// <summary>The missions app of the phone.</summary>
public sealed class SceneMission : BehaviourBase
{
    /// <summary>Takes the player back to the missions app.</summary>
    public static void BackMission() => NotBuilt.Yet("Missions app");
}
