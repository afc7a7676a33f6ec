namespace MIRLAK.SceneMission;

/// <summary>The character missions, one tab a character.</summary>
public sealed class MissionScreenToCharaUI : MissionScreenUIBase
{
    public override void CreateView()
    {
        base.CreateView();
        NotBuilt.Yet("Missions");
    }
}
