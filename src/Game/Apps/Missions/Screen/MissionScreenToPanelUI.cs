namespace MIRLAK.SceneMission;

/// <summary>The beginner's panels, page by page.</summary>
public sealed class MissionScreenToPanelUI : MissionScreenUIBase
{
    public override void CreateView()
    {
        base.CreateView();
        NotBuilt.Yet("Missions");
    }
}
