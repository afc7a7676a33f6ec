namespace MIRLAK.SceneMission;

/// <summary>The paid-currency missions as paged windows.</summary>
public sealed class MissionScreenToChargeUI : MissionScreenUIBase
{
    public override void CreateView()
    {
        base.CreateView();
        NotBuilt.Yet("Missions");
    }
}
