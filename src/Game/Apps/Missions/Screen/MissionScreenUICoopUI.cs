namespace MIRLAK.SceneMission;

/// <summary>The co-op missions with their shared goals.</summary>
public sealed class MissionScreenUICoopUI : MissionScreenUIBase
{
    public override void CreateView()
    {
        base.CreateView();
        NotBuilt.Yet("Missions");
    }
}
