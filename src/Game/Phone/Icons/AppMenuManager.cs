using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.SceneHome.UI;

/// <summary>The app menu of the home screen.</summary>
public class AppMenuManager
{
    /// <summary>The kind of grid that an icon sits in.</summary>
    public enum AppCreatePosType
    {
        Left = 0,
        Right = 1,
        List = 2,
        Dock = 3,
        DockList = 4,
        Launcher = 5,
        Invalid = 6,
    }

    /// <summary>True when the menu exists and shows the app neither in its dock nor on any page.</summary>
    public static bool LacksIcon(HomeIcon app) => NotBuilt.Yet("App icons", false);

    public static HomeIcon ExeAppType { get; set; }

    public static List<EventIconManager.EventIconData>? GetActiveEventIcons(bool bQuest) => NotBuilt.Yet<List<EventIconManager.EventIconData>?>("App icons", null);
}
