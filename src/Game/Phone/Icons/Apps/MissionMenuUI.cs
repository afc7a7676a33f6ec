using MIRLAK.Network;
using MIRLAK.SceneMission;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The missions' icon, which turns the home to their page.</summary>
public sealed class MissionMenuUI : MenuIconBase
{
    public override HomeIcon AppType => HomeIcon.Todo;

    protected override void _UpdatePlayableInfo() => BadgeCount = MissionApiManager.GetMissionbadgeNum(false);
}
