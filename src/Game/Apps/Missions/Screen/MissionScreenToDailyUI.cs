namespace MIRLAK.SceneMission;

/// <summary>The daily missions with their point gauge.</summary>
public sealed class MissionScreenToDailyUI : MissionScreenUIBase
{
    public override void CreateView()
    {
        base.CreateView();
        NotBuilt.Yet("Missions");
    }
}
