/*
 * Holds the state that the home's app menu shares: on the instance the list of pages, an optional
 * dock and the editing flag, and as static members the current menu, the app being run and the
 * switches for pressing icons. Code without a menu at hand reaches one through the static
 * instance, which may be null. The static values belong to no single menu, so they keep their last
 * setting when a menu goes away.
 */
using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.SceneHome.UI;

/// <summary>The app menu of the home screen.</summary>
public class AppMenuManager : UIBase
{
    /// <summary>The kind of grid that an icon sits in.</summary>
    public enum AppCreatePosType
    {
        /// <summary>
        /// This is the value 0, so a field of this type that was never set reads as Left and not as
        /// Invalid.
        /// </summary>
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

    /// <summary>
    /// Shared by the whole program: a new value replaces the old one for every reader, and nothing
    /// in this class resets it.
    /// </summary>
    public static HomeIcon ExeAppType { get; set; }

    public static List<EventIconManager.EventIconData>? GetActiveEventIcons(bool bQuest) => NotBuilt.Yet<List<EventIconManager.EventIconData>?>("App icons", null);

    /// <summary>
    /// The list is never null and starts empty, so it can be walked before a page is added. Its
    /// contents can change, but the list itself cannot be replaced.
    /// </summary>
    public List<AppIconListMenu> ListMenus { get; } = [];

    /// <summary>
    /// Null until a dock is assigned, so readers have to check it.
    /// </summary>
    public AppIconDockUI? DockUI { get; set; }

    public bool IsEditingAppLineups { get; set; }

    public bool IsOpenedDockMenu => NotBuilt.Yet("App icons", false);

    public static void UpdateView(HomeIcon app) => NotBuilt.Yet("App icons", false);

    public void SetEnableAppEditMode(bool enable) => NotBuilt.Yet("App icons", false);

    public void AddChangedEnableDockMenuEvent(Action<bool> listener, bool removeAllEvents) => NotBuilt.Yet("App icons", false);

    public void AddSwipeIconEvent(Action<HomeSwipeEvent.EMoveDirection> listener) => NotBuilt.Yet("App icons", false);

    public void AddLongPressIconEvent(Action listener) => NotBuilt.Yet("App icons", false);

    public void AddUpdatedListMenuEvent(Action listener) => NotBuilt.Yet("App icons", false);

    public void AddRemovedListMenuIcons(Action listener) => NotBuilt.Yet("App icons", false);

    public IEnumerator CheckUpdateEventIconLayoutAsync(Action<bool>? updatedAction) => NotBuilt.Routine("App icons", () => updatedAction?.Invoke(false));

    public static void GetAppIconLayouts(
        out HomeAppLayoutManager layout,
        out List<EventIconManager.EventIconData> revivalGachas,
        out List<EventIconManager.EventIconData> revivalEvents,
        out List<EventIconManager.EventIconData> events,
        bool bSaveLayout,
        bool bUpdateEvent) => (layout, revivalGachas, revivalEvents, events) = (NotBuilt.Yet("App icons", SaveData.Instance.layoutMng), [], [], []);

    /// <summary>
    /// Null until something assigns a menu, and not cleared by this class, so whoever sets it also
    /// has to take it back.
    /// </summary>
    public static AppMenuManager? instance { get; set; }

    /// <summary>
    /// This switch and the next start as false, so code that relies on them has to turn them on
    /// first.
    /// </summary>
    public static bool IsEnableIconPressedAction { get; set; }

    public static bool IsEnableLongPressIcon { get; set; }

    public static bool IsEnableAppButton { set => NotBuilt.Yet("App icons", false); }

    public static bool IsFinishedHomeTutorial => NotBuilt.Yet("App icons", false);

    public static int UpdateAppLayoutsCount => NotBuilt.Yet("App icons", 0);

    public static List<EventIconManager.EventIconData> CurrentEventIcons => NotBuilt.Yet<List<EventIconManager.EventIconData>>("App icons", []);

    public static MenuIconBase? GetIcon(HomeIcon app) => NotBuilt.Yet<MenuIconBase?>("App icons", null);

    public static void ResetBadge() => NotBuilt.Yet("App icons", false);

    public static IEnumerator CreateAppMenus() => NotBuilt.Routine("App icons");

    public static IEnumerator ReinstallApp(bool skipAnim) => NotBuilt.Routine("App icons");
}
