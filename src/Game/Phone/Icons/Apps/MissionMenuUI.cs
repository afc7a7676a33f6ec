using MIRLAK.Network;
using MIRLAK.SceneMission;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The missions' icon, which turns the home to their page.</summary>
public sealed class MissionMenuUI : MenuIconBase
{
    public override HomeIcon AppType => HomeIcon.Todo;

    // What the home's mission badge counts, wherever the icon stands: a reward whose window has closed no longer waits, and the
    // missions' page no longer lists it.
    protected override void _UpdatePlayableInfo() => BadgeCount = MissionApiManager.GetMissionbadgeNum(checkRewardCloseTime: true);
}
