/*
 * Moves the home between its pages and keeps the scroll buttons, page marks and swipe detectors in
 * step. Button presses and swipes both go through ScrollPage, which works out the neighbouring
 * index and passes it to SetState. SetState records the index in currentPageIndex, closes the page
 * being left, then opens the new one. The Main page has no opening of its own: it slides out when
 * missions or apps come in, and slides back when they close.
 */
using MIRLAK.Common;
using MIRLAK.SceneHome.UI.EventList;

namespace MIRLAK.SceneHome.UI;

// The row of pages: the missions, the Main page, then one page for each list of apps.
public sealed partial class HomeUI
{
    /// <summary>
    /// The enum values serve as page indexes, and FirstAppPage is also the offset into ListMenus:
    /// page 4 shows list 4 - 2 = 2.
    /// </summary>
    private const int MissionPage = (int)PageScrollState.Mission;
    private const int MainPage = (int)PageScrollState.Main;
    private const int FirstAppPage = (int)PageScrollState.AppList;
    private const float PageMarkWidth = 14;
    private const float PageMarkMargin = 50;
    private const string UiInClip = "Page_02_UI_In";
    private const string UiOutClip = "Page_02_UI_Out";

    /// <summary>
    /// Its listeners last for a single press, as RaiseOnce removes them after the call.
    /// </summary>
    private readonly Signal onPressedScrollPageButtonOneShot = new();

    [Bound] private Canvas? canvasPage2;
    [Bound] private ClipPlayer animationPage2 = null!;
    [Bound] private ClipPlayer animationEmote = null!;
    [Bound] private ClipPlayer animationDock = null!;
    [Bound] private PushButton? buttonPageLeft;
    [Bound] private PushButton? buttonPageLeft2;
    [Bound] private PushButton? buttonPageRight;
    [Bound] private PushButton? buttonPageRight2;
    [Bound] private Image imagePageLayoutBg = null!;
    [Bound] private RowLayout pageLayoutGroup = null!;
    [Bound] private PageLayoutUI pageLayout = null!;

    /// <summary>
    /// Starts at -1, which is no page, so the first SetState is not taken for a duplicate, even for
    /// page 0.
    /// </summary>
    private int currentPageIndex = -1;
    /// <summary>
    /// Remembers what was last asked for, so that a change of badge can work out the buttons again
    /// without knowing whether they are allowed.
    /// </summary>
    private bool enablePageScrollButtons;
    private HomeSwipeEvent? swipeCompBg;
    private HomeSwipeEvent? swipeCompMission;

    public enum PageScrollState
    {
        Mission = 0,
        Main = 1,
        AppList = 2,
    }

    public static int CurrentPageIndex => instance?.currentPageIndex ?? MainPage;

    /// <summary>
    /// The two left buttons stand in for each other, depending on the mission badge. This gives the
    /// second while it is active, otherwise the first.
    /// </summary>
    public static PushButton? PageScrollLeftButton => IfShown(instance?.buttonPageLeft2) ?? instance?.buttonPageLeft;

    public static PushButton? PageScrollRightButton => IfShown(instance?.buttonPageRight2) ?? instance?.buttonPageRight;

    public static RectTransform? RectPageScrollLeftButton => instance?.buttonPageLeft?.RectTransform;

    public static RectTransform? RectPageScrollRightButton => PageScrollRightButton?.RectTransform;

    /// <summary>
    /// With three app lists there are 2 + 3 = 5 pages, and index 4 is the last.
    /// </summary>
    public bool IsLastPage => currentPageIndex >= PageCount - 1;

    private int PageCount => FirstAppPage + appMenuManager.ListMenus.Count;

    private bool IsMainPage => currentPageIndex == MainPage;

    private bool IsMissionPage => currentPageIndex == MissionPage;

    public static void ChangeCurrentState(PageScrollState state) => ChangeCurrentState((int)state);

    public static void ChangeCurrentState(int pageIndex) => instance?.SetState(pageIndex, checkDuplicateState: true);

    public static void InitializePageLayout() => instance?._InitializePageLayout(resetPrevIndex: true);

    public static void SetPressedScrollPageButtonEvent(Action? action) => instance?.onPressedScrollPageButtonOneShot.AddListener(action);

    public static bool IsPlayingUIAnimation() => instance is { } home
        && (home.animationMissionPage.IsPlaying || home.animationDock.IsPlaying || home.animationPage2.IsPlaying
            || home.appMenuManager.ListMenus.Exists(page => page.IsPlayingAnimation)
            || home.appMenuManager.DockUI.PlayingDockMenuAnimation);

    /// <summary>
    /// The old page must close before the new one opens, because both steps drive the same slide
    /// and blur. From page 3 to the missions, CloseAppList slides the Main page in and clears the
    /// blur, then OpenMission slides it out and blurs again; the other way round, the Main page
    /// would end up in view over the missions.
    /// </summary>
    public void SetState(int state, bool checkDuplicateState)
    {
        // Runs before the duplicate check, so the marks are told of the page even when nothing
        // else changes.
        pageLayout.SetPrevPage(state);
        var prev = currentPageIndex;
        if (state == prev && checkDuplicateState)
        {
            return;
        }

        // Set before the closing and opening, which read it: CloseMission hides its page after the
        // animation only if the index it saw here is still current.
        currentPageIndex = state;
        // Opening the missions again from the missions keeps the earlier way back.
        if (state == MissionPage && prev != MissionPage)
        {
            missionReturnPage = prev;
        }

        if (prev >= FirstAppPage)
        {
            // From page 3 to page 2 this closes list 1 with toListMenu and prevPage both true, so
            // the Main page stays out and the list is told that the move goes backwards.
            CloseAppList(prev - FirstAppPage, toListMenu: state >= FirstAppPage, prevPage: state < prev);
        }
        else if (prev == MissionPage)
        {
            CloseMission();
        }

        switch (state)
        {
            case >= FirstAppPage:
                OpenAppList(state - FirstAppPage, fromListMenu: prev >= FirstAppPage, prevPage: state < prev);
                break;
            case MainPage:
                UpdateViewPresentIcon();
                break;
            case MissionPage:
                OpenMission();
                break;
        }

        UpdateEnableSwipeComponents();
        SetEnable(bgRaycaster, IsMainPage);
        SetEnablePageScrollButtons(!appMenuManager.IsEditingAppLineups);
    }

    public void ScrollPage(bool isNext)
    {
        // At either end the step is 0, and SetState then returns as for a duplicate: the pages do
        // not wrap around.
        var step = isNext ? (IsLastPage ? 0 : 1) : (currentPageIndex > MissionPage ? -1 : 0);
        SetState(currentPageIndex + step, checkDuplicateState: true);
    }

    public void SetEnablePageScrollButtons(bool enable)
    {
        enablePageScrollButtons = enable;
        UpdateViewPageScrollButtons();
    }

    /// <summary>
    /// Sets a flag on both detectors and leaves the components themselves enabled or disabled as
    /// they are.
    /// </summary>
    public void SetEnablePageSwipe(bool enable)
    {
        swipeCompBg?.EnableSwipe = enable;
        swipeCompMission?.EnableSwipe = enable;
    }

    /// <summary>
    /// Touches the detector of the current page only; the other one stays as
    /// UpdateEnableSwipeComponents left it.
    /// </summary>
    public void SetEnableSwipeObject(bool enable) => SetEnable(IsMissionPage ? swipeCompMission : swipeCompBg, enable);

    private static PushButton? IfShown(PushButton? button) => button != null && button.SceneObject.ActiveSelf ? button : null;

    private static void RaiseOnce(Signal signal)
    {
        signal.Invoke();
        signal.RemoveAllListeners();
    }

    private void InitializePageButtons()
    {
        SetButtonListener(buttonPageLeft, () => OnPressedPageScrollButton(isNext: false));
        SetButtonListener(buttonPageLeft2, () => OnPressedPageScrollButton(isNext: false));
        SetButtonListener(buttonPageRight, () => OnPressedPageScrollButton(isNext: true));
        SetButtonListener(buttonPageRight2, () => OnPressedPageScrollButton(isNext: true));
    }

    /// <summary>
    /// The listeners run after the page has changed, and also when a press at the end of the row
    /// moved nothing. A swipe does not raise them.
    /// </summary>
    private void OnPressedPageScrollButton(bool isNext)
    {
        ScrollPage(isNext);
        RaiseOnce(onPressedScrollPageButtonOneShot);
    }

    private void UpdateViewPageScrollButtons()
    {
        // On the Main page with a badge of 3, buttonPageLeft2 takes the place of buttonPageLeft.
        // On the mission page these three are hidden and buttonPageRight2 shows instead. Without a
        // badge icon the comparison with null is false, so the plain left button is used.
        var isShown = enablePageScrollButtons && !IsMissionPage;
        var hasBadge = IsMainPage && missionBadgeIcon?.BadgeNum > 0;
        SetActive(buttonPageLeft, isShown && !hasBadge);
        SetActive(buttonPageLeft2, isShown && hasBadge);
        SetActive(buttonPageRight, isShown && !IsLastPage);
        if (enablePageScrollButtons)
        {
            SetActive(buttonPageRight2, IsMissionPage);
        }
    }

    private void _InitializePageLayout(bool resetPrevIndex)
    {
        pageLayout.SetPageLayout(PageCount, resetPrevIndex ? 0 : PageCount - 1);
        var inset = pageLayoutGroup.Padding;
        // Four pages with a spacing of 10 and insets of 5 on each side give 4 * 14 + 10 * 3 + 5 +
        // 5 + 50 = 146. Only the width changes; the height is kept.
        var width = PageCount * PageMarkWidth + pageLayoutGroup.Spacing * (PageCount - 1) + inset.Left + inset.Right + PageMarkMargin;
        imagePageLayoutBg.RectTransform.SizeDelta = imagePageLayoutBg.RectTransform.SizeDelta with { X = width };
    }

    private void SetEnablePageLayout(bool enable)
    {
        SetActive(imagePageLayoutBg, enable);
        SetActive(pageLayout, enable);
    }

    private void OpenAppList(int listMenuIndex, bool fromListMenu, bool prevPage)
    {
        if (appMenuManager.ListMenus.ElementAtOrDefault(listMenuIndex) is not { } list)
        {
            return;
        }

        list.PlayOpenMenuAnimation(prevPage);
        // Between two lists the Main page is already out and the blur already on, so only the
        // list's own animation plays.
        if (!fromListMenu)
        {
            SlideMainPage(isIn: false);
            HomeSystem.CameraBlurIn(null);
            UpdateViewAppEditButtons();
            ScreenLogManager.SendHomeApp();
        }
    }

    private void CloseAppList(int listMenuIndex, bool toListMenu, bool prevPage)
    {
        // The last list is gone already when its last icon moved to the dock, and the Main page must still come back.
        appMenuManager.ListMenus.ElementAtOrDefault(listMenuIndex)?.PlayCloseMenuAnimation(prevPage);
        if (!toListMenu)
        {
            SlideMainPage(isIn: true);
            HomeSystem.CameraBlurOut(null);
            UpdateViewAppEditButtons();
        }
    }

    private void SlideMainPage(bool isIn)
    {
        animationPage2.Play(isIn ? UiInClip : UiOutClip);
        animationEmote.Play(isIn ? "Page_02_Emote_In" : "Page_02_Emote_Out");
    }

    private void UpdateEnableSwipeComponents()
    {
        // One detector is on at a time; the background's serves the Main page and the app lists
        // alike.
        SetEnable(swipeCompBg, !IsMissionPage);
        SetEnable(swipeCompMission, IsMissionPage);
    }

    private HomeSwipeEvent? AddHomeSwipeComponent(SceneObject? target, Action? onClick, Action? onLongPress)
    {
        if (target == null)
        {
            return null;
        }

        // Two builds of the background may end on the same object, and two detectors would turn two pages.
        var detector = target.GetOrAddComponent<HomeSwipeEvent>();
        // The handlers are assigned, not added, so calling this again on the same object replaces
        // them and a swipe still turns one page.
        detector.OnMoveEvent = OnSwipeEvent;
        detector.OnClicked = _ => onClick?.Invoke();
        detector.OnLongPressed = onLongPress;
        return detector;
    }

    private void OnSwipeEvent(HomeSwipeEvent.EMoveDirection direction)
    {
        // A swipe to the left brings the next page. Other directions are ignored, and so is any
        // swipe while the apps are being edited.
        if (!appMenuManager.IsEditingAppLineups && direction is HomeSwipeEvent.EMoveDirection.eLeft or HomeSwipeEvent.EMoveDirection.eRight)
        {
            ScrollPage(isNext: direction == HomeSwipeEvent.EMoveDirection.eLeft);
        }
    }
}
