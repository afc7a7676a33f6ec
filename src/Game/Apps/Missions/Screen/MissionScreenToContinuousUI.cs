namespace MIRLAK.SceneMission;

/// <summary>The chained missions, one tab a series.</summary>
public sealed class MissionScreenToContinuousUI : MissionScreenUIBase
{
    public override void CreateView()
    {
        base.CreateView();
        NotBuilt.Yet("Missions");
    }
}
