namespace MIRLAK.SceneMission;

/// <summary>The paid-currency missions as a list.</summary>
public sealed class MissionScreenToChargeListUI : MissionScreenUIBase
{
    public override void CreateView()
    {
        base.CreateView();
        NotBuilt.Yet("Missions");
    }
}
