using MIRLAK.Network.Response;

namespace MIRLAK.SceneMission;

/// <summary>The daily windows in which stamina can be taken once.</summary>
public sealed class MissionScreenUILimitedUI : UIBase
{
    public void InIt(Mission? mission, Action? reload, MissionTab.TimeLimit[]? timeLimits) => NotBuilt.Yet("Missions");
}
