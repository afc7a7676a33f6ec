/*
 * Keeps the home's icon pages and dock, and gives other code a static way in. Static members that
 * need the menu go through instance, which the first menu created takes and gives up when
 * destroyed; without it they do nothing or return null, false, 0 or an empty list. Switches for
 * icons are passed to the grids in AllGrids, and two of them are also remembered for icons made
 * later. The Add methods collect listeners on signals, some of which the dock sets off.
 */
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.EventList;
using MIRLAK.SceneHome.UI.MenuIcon;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneHome.UI;

/// <summary>The app menu of the home screen: its pages of icons and its dock.</summary>
public sealed partial class AppMenuManager : UIBase
{
    public const string ListMenuIconObjectTag = "AppListMenu";
    /// <summary>
    /// Compared with the tags of the colliders that a dragged icon meets, so the scene objects must
    /// carry the same text.
    /// </summary>
    public const string DockMenuIconObjectTag = "AppDockMenu";
    public const string UnInstallIconTag = "AppUnInstall";

    private readonly Signal<bool> onChangedEnableDockMenu = new();
    private readonly Signal<HomeSwipeEvent.EMoveDirection> onSwipeIconEvent = new();
    private readonly Signal onLongPressIconEvent = new();
    private readonly Signal onUpdateAppListMenu = new();
    /// <summary>
    /// Raised when the dock takes the last icon of the last page.
    /// </summary>
    private readonly Signal onRemovedListMenuIcons = new();
    /// <summary>
    /// In page order: the moves work out icon numbers from a page's index.
    /// </summary>
    private readonly List<AppIconListMenu> appListMenus = [];

    [Bound] private AppGridUI? gridLeftUI;
    [Bound] private AppUninstallZone? uninstallZone;
    [Bound] private AppScrollRect? appScroll;
    [Bound] private SceneObject? pageTemplate;
    [Bound] private Transform? rootAppPage;
    [Bound] private Canvas? canvasAppGrid;
    [Bound] private AppIconDockUI appIconDockUI = null!;

    /// <summary>
    /// Kept as well as passed to the grids, so that MakeEditable can give later icons the same
    /// settings.
    /// </summary>
    private bool isEnableLongPressIcon = true;
    private bool isEnableIconPressedAction = true;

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

    public static AppMenuManager? instance { get; private set; }

    /// <summary>The app whose icon was pressed last.</summary>
    public static HomeIcon ExeAppType { get; set; }

    public static bool EnableUnInstallZone { set => instance?.uninstallZone?.Enable = value; }

    public static bool IsEnableLongPressIcon
    {
        set
        {
            instance?.isEnableLongPressIcon = value;
            AllGrids.ForEach(grid => grid.SetEnableLongPress(value));
        }
    }

    /// <summary>
    /// Passed to the grids there are now; the menu keeps no copy, unlike for long presses and press
    /// actions.
    /// </summary>
    public static bool IsEnablePressIcon { set => AllGrids.ForEach(grid => grid.SetEnablePress(value)); }

    public static bool IsEnableAppButton { set => AllGrids.ForEach(grid => grid.SetEnableButton(value)); }

    public static bool IsEnableIconPressedAction
    {
        get => instance is { isEnableIconPressedAction: true };
        set
        {
            if (instance == null)
            {
                return;
            }

            instance.isEnableIconPressedAction = value;
            AllGrids.ForEach(grid => grid.SetEnablePressAction(value));
            // The folder menu and the event list are not among AllGrids, so they are told
            // separately.
            instance.DockUI.FolderMenu.EnableOnPressAction = value;
            EventListUI.Instance?.SetEnablePressAction(value);
        }
    }

    /// <summary>
    /// 0 also stands for a missing menu or scroller, so it does not prove that the first page is
    /// shown.
    /// </summary>
    public static int CurrentPageIndex => instance?.appScroll?.CurrentPageIndex ?? 0;

    public static bool IsPageMoveFinished => instance?.appScroll?.IsPageMoveFinished ?? false;

    public static bool IsEnableScroll { set => instance?.appScroll?.Horizontal = value; }

    public static bool IsFinishedPrologueTutorial => TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.End);

    public static bool IsFinishedQuestTutorial => IsFinishedPrologueTutorial;

    /// <summary>
    /// Needs the prologue at its End and none of these three at Start; their other steps are not
    /// asked about.
    /// </summary>
    public static bool IsFinishedHomeTutorial => IsFinishedPrologueTutorial
        && !new[] { TutorialType.Home4, TutorialType.Home5, TutorialType.Att }.Any(type => TutorialManager.IsTutorial(type, TutorialStep.Start));

    /// <summary>
    /// The list itself, not a copy: a caller that changes it changes the menu's pages.
    /// </summary>
    public List<AppIconListMenu> ListMenus => appListMenus;

    public AppIconDockUI DockUI => appIconDockUI;

    public bool IsEditingAppLineups { get; set; }

    public bool IsOpenedDockMenu => appIconDockUI.IsOpenedDockMenu;

    /// <summary>
    /// Built anew at each call, and empty without a menu, so loops over it do nothing then. The
    /// left grid is not included.
    /// </summary>
    private static List<AppGridUI> AllGrids => instance == null ? [] : [instance.DockUI.GridList, instance.DockUI.GridDock, .. instance.PageGrids];

    /// <summary>
    /// Grid i belongs to page i, and the moves rely on that when they use a FindIndex result as a
    /// page index.
    /// </summary>
    private List<AppGridUI> PageGrids => appListMenus.ConvertAll(page => page.AppMenuGrid);

    /// <summary>True when the menu exists and shows the app neither in its dock nor on any page.</summary>
    public static bool LacksIcon(HomeIcon app) => instance != null && AllGrids.TrueForAll(grid => grid.GetIcon(app) == null);

    public static void UpdateView(HomeIcon homeIcon) => AllGrids.ForEach(grid => grid.UpdateView(homeIcon));

    public static void ResetBadge() => instance?.gridLeftUI?.ResetBadge();

    /// <summary>
    /// Looks in the left grid alone, not on the pages or in the dock.
    /// </summary>
    public static MenuIconBase? GetIcon(HomeIcon type) => instance?.gridLeftUI?.GetIcon(type);

    public static MenuIconBase? GetDockMenuIcon(HomeIcon type) => instance?.DockUI.GetDockIcon(type);

    public static void MovePage(int page) => instance?.appScroll?.Move(page);

    public void AddChangedEnableDockMenuEvent(Action<bool> listener, bool removeAllEvents)
    {
        if (removeAllEvents)
        {
            onChangedEnableDockMenu.RemoveAllListeners();
        }

        onChangedEnableDockMenu.AddListener(listener);
    }

    public void AddSwipeIconEvent(Action<HomeSwipeEvent.EMoveDirection> listener) => onSwipeIconEvent.AddListener(listener);

    public void AddLongPressIconEvent(Action listener) => onLongPressIconEvent.AddListener(listener);

    public void AddUpdatedListMenuEvent(Action listener) => onUpdateAppListMenu.AddListener(listener);

    public void AddRemovedListMenuIcons(Action listener) => onRemovedListMenuIcons.AddListener(listener);

    protected override void OnCreate()
    {
        base.OnCreate();
        instance ??= this;
        uninstallZone?.Enable = false;
        // Set before any drag, as a drag tells a dock icon by its grid's PosType.
        DockUI.GridDock.PosType = AppCreatePosType.Dock;
        DockUI.GridList.PosType = AppCreatePosType.DockList;
        // The signal's own Invoke is handed over, so listeners added later are reached as well.
        DockUI.OnChangedEnableDockMenu = onChangedEnableDockMenu.Invoke;
        DockUI.GridDock.AddLongPreesedMenuIconEvent(onLongPressIconEvent.Invoke);
    }

    protected override void OnDestroy()
    {
        // A second menu did not become instance, and must leave the first in place when it goes.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }

        base.OnDestroy();
    }
}
