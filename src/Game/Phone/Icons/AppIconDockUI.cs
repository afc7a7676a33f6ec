/*
 * Runs the dock and the app list that opens from it. Initilaize fills both grids and the event
 * folder and wires the toggle, which holds the open or closed state. A tap beside the list and the
 * back key both go through ChangeEnableDockMenu, which sets the toggle; its listener,
 * SetEnableDockMenu, then does the work on the animation, scrolling, back key and blur. Calling
 * SetEnableDockMenu directly would leave the toggle out of step with the screen.
 */
using EngineUtil;
using MIRLAK.Tutorial;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.MenuIcon;
using UI;
using EventIconData = MIRLAK.Data.EventIconManager.EventIconData;

namespace MIRLAK.SceneHome.UI;

/// <summary>The dock, the folder of events, and the list of all apps that opens from it.</summary>
public sealed class AppIconDockUI : UIBase
{
    private const int FirstAppPage = 2;

    [Bound] private Canvas canvas = null!;
    [Bound] private PushButton buttonBg = null!;
    [Bound] private ClipPlayer animationDockList = null!;
    [Bound] private ScrollView scrollView = null!;
    [Bound] private ScrollBarAutoHide? scrollBarAutoHide;
    [Bound] private ScrollBar? scrollBar;
    [Bound] private Collider2D collider = null!;
    [Bound] private AppGridUI dockGridApp = null!;
    [Bound] private EventFolderMenuUI eventFolderMenu = null!;
    [Bound] private RectTransform? rootLine;
    [Bound] private AppGridUI dockGridAppList = null!;
    [Bound] private Toggle toggleOpenAppList = null!;

    /// <summary>
    /// Whether the home was blurred already when the list opened; closing reads it to decide if the
    /// blur may go.
    /// </summary>
    private bool prevBlurEnableFlg;
    /// <summary>
    /// Made once in OnCreate, so that the same delegate is registered with the back button and
    /// taken off again.
    /// </summary>
    private Action? closeByKey;

    public Action<bool>? OnChangedEnableDockMenu { get; set; }

    public Collider2D Area => collider;

    public Canvas TargetCanvas => canvas;

    public AppGridUI GridDock => dockGridApp;

    public AppGridUI GridList => dockGridAppList;

    public EventFolderMenuUI FolderMenu => eventFolderMenu;

    public bool IsOpenedDockMenu => toggleOpenAppList.IsOn;

    public bool PlayingDockMenuAnimation => animationDockList.IsPlaying;

    public void Initilaize(
        AppMenuManager appMenuManager,
        HomeAppLayoutManager layoutMng,
        List<EventIconData> revivalGachas,
        List<EventIconData> revivalEvents,
        List<EventIconData> events,
        bool closeBg)
    {
        dockGridApp.Init(appMenuManager, layoutMng.LayoutDockAppList, null, revivalEvents, addSwipe: false, canvas);
        UpdateDockAppListMenu(layoutMng, revivalGachas, revivalEvents);
        eventFolderMenu.Initialize();
        eventFolderMenu.CreateInFolderIcon(events, HomeIcon.Event);
        eventFolderMenu.EnableLongPress = false;
        collider.SceneObject.Tag = AppMenuManager.DockMenuIconObjectTag;
        SetToggleListener(toggleOpenAppList, SetEnableDockMenu);
        // When closeBg is false the background gets no action, and a tap beside the list does not
        // close it.
        SetButtonListener(buttonBg, closeBg ? () => ChangeEnableDockMenu(false) : null);
    }

    /// <summary>
    /// Refills the list alone, leaving the dock's icons as they are.
    /// </summary>
    public void UpdateDockAppListMenu(HomeAppLayoutManager layoutMng, List<EventIconData> revivalGachas, List<EventIconData> revivalEvents) =>
        dockGridAppList.Init(null, layoutMng.LayoutAppList, revivalGachas, revivalEvents, addSwipe: false, canvas);

    public void ClearIcons()
    {
        dockGridApp.ClearIcons();
        dockGridAppList.ClearIcons();
    }

    public void SetEnableDockMenu(bool enable)
    {
        SetActive(buttonBg, enable);
        animationDockList.Play(enable ? "Dock_Open_02" : "Dock_Close_02");
        SetEnableScrollView(enable);
        // Taken off whichever way the list goes, so that opening it twice in a row still leaves
        // one registration.
        BackButtonManager.DelItemBackAction(closeByKey);
        if (enable)
        {
            BackButtonManager.SetBackAction(closeByKey);
            // Must be read before the blur is switched on below, or it would record the list's own
            // blur.
            prevBlurEnableFlg = SceneHome.IsBlur;
            HomeSystem.CameraBlurIn(null);
        }
        else
        {
            // The blur goes only if the list brought it and the current page is not FirstAppPage.
            // If the home was blurred before opening, it stays blurred after closing.
            if (!prevBlurEnableFlg && HomeUI.CurrentPageIndex != FirstAppPage)
            {
                HomeSystem.CameraBlurOut(null);
            }

            // Back to the top, so that the list opens at its start next time.
            scrollView.Content?.AnchoredPosition = scrollView.Content.AnchoredPosition with { Y = 0 };
        }

        // The dock's slots sort by their own canvases only while the list is closed.
        dockGridApp.SetEnableOverrideCanvases(!enable);
        OnChangedEnableDockMenu?.Invoke(enable);
    }

    public void ChangeEnableDockMenu(bool enable) => toggleOpenAppList.IsOn = enable;

    /// <summary>
    /// The back key closes the list as a tap beside it does, but not while a guide speaks over it or the screen is held: the list then
    /// stays, and so does the key's way out of it.
    /// </summary>
    private void CloseByKey()
    {
        if (!IsOpenedDockMenu)
        {
            return;
        }

        // The && binds first: either input is switched off, or there is a guide and it is showing.
        if (!EventSystemInstance.Enabled || TutorialManager.filterObj is { } guide && guide.SceneObject.ActiveInHierarchy)
        {
            BackButtonManager.SetBackAction(closeByKey);
            return;
        }

        ChangeEnableDockMenu(false);
    }

    /// <summary>
    /// Editing concerns the dock alone: the list and its toggle are hidden, and only the dock's
    /// icons are told of the mode.
    /// </summary>
    public void SetEnableEditMode(bool enable)
    {
        SetButtonInteractable(toggleOpenAppList, !enable);
        SetActive(toggleOpenAppList, !enable);
        SetActive(dockGridAppList, !enable);
        dockGridApp.Icons.ForEach(icon => icon.SetEditModeFlg(enable, 0));
    }

    public void SetEnableScrollView(bool enable)
    {
        SetEnable(scrollView, enable);
        SetActive(rootLine, enable);
        SetEnable(scrollBar, enable);
        SetEnable(scrollBarAutoHide, enable);
    }

    public MenuIconBase? GetDockIcon(HomeIcon type) => dockGridApp.GetIcon(type);

    protected override void OnCreate()
    {
        base.OnCreate();
        closeByKey = CloseByKey;
        SetActive(buttonBg, false);
        SetEnableScrollView(false);
        // Set here so that it holds before Initilaize fills the list, which then adds slots past
        // its fixed ones. The dock keeps the default and makes no icon for a record beyond its
        // last slot.
        dockGridAppList.IsCreateIconOverRimit = true;
    }

    protected override void OnDestroy()
    {
        // BackButtonManager would otherwise keep an action that points to a destroyed dock, if the
        // dock goes while the list is open.
        BackButtonManager.DelItemBackAction(closeByKey);
        base.OnDestroy();
    }
}
