using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.MenuIcon;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneHome.Sequence;

/// <summary>What the home's guides have in common: finding an icon, pointing at it, and giving up without trapping the player.</summary>
internal static class GuideOverlay
{
    public static Arrow? Arrow => TutorialManager.CreateArrow(TutorialManager.CreateFilter()?.Transform);

    public static bool InputOn { set => EngineUtil.EventSystemInstance.Enabled = value; }

    public static bool IsSettledOn(int page) => HomeUI.CurrentPageIndex == page && !HomeUI.IsPlayingUIAnimation();

    /// <summary>Points at a page button, wherever the layout moves it, until the player presses it, and waits until its page has come to rest.</summary>
    public static IEnumerator LeadToPage(HomeUI.PageScrollState page, RectTransform button, ArrowDir dir, Action? onPressed = null)
    {
        var pressedScrollButton = false;
        HomeUI.SetPressedScrollPageButtonEvent(() =>
        {
            StopPointing();
            onPressed?.Invoke();
            InputOn = false;
            pressedScrollButton = true;
        });
        InputOn = true;
        while (!IsSettledOn((int)page))
        {
            if (!pressedScrollButton)
            {
                PointAt(button, dir);
            }

            yield return null;
        }
    }

    public static MenuIconBase? InDock(HomeIcon app) => AppMenuManager.GetDockMenuIcon(app);

    /// <summary>The icon on the first (or the last) app page that has one, and the index of the home's page that shows it.</summary>
    public static (MenuIconBase? Icon, int Page) OnPages(HomeIcon app, bool last = false)
    {
        var found = (AppMenuManager.instance?.ListMenus ?? [])
            .Select((menu, index) => (Icon: menu.AppMenuGrid.GetIcon(app), Page: (int)HomeUI.PageScrollState.AppList + index))
            .Where(found => found.Icon != null);
        return last ? found.LastOrDefault() : found.FirstOrDefault();
    }

    /// <summary>The keys that start with a prefix and end in these numbers, as long as they have a text.</summary>
    public static string[] Series(string prefix, IEnumerable<int> numbers) => [.. numbers.Select(number => prefix + number).TakeWhile(HasText)];

    public static bool HasText(string key) => LocalizeManager.GetOptional(key) is { Length: > 0 } text && text != key;

    /// <summary>
    /// Lights the target and points the hand at it, asking for its press; or, where <paramref name="asks"/> is false, resting by it,
    /// as by what the words only show.
    /// </summary>
    public static void PointAt(RectTransform? target, ArrowDir dir, RectTransform? alsoOpen = null, bool asks = true)
    {
        if (TutorialManager.filterObj is not { } filter || TutorialManager.CreateArrow(filter.Transform) is not { } arrow)
        {
            return;
        }

        UIBase.SetActive(filter, true);
        UIBase.SetActive(arrow, true);
        arrow.SetDir(dir);
        arrow.SetTarget(target);

        // Only a change of kind starts the hand's motion again, as the guides point afresh each frame.
        if (arrow.ShowsOnly == asks)
        {
            arrow.SetAnimation(asks ? ArrowAnimationKey.Tap : ArrowAnimationKey.Wait);
        }

        filter.SetUnmask(alsoOpen == null ? [target] : [target, alsoOpen]);
    }

    public static void PointAt(MenuIconBase icon, ArrowDir dir = ArrowDir.BottomRight) => PointAt(icon.Rect, dir, icon.RectAppName);

    public static void StopPointing()
    {
        TutorialManager.filterObj?.RemoveUnmask();
        UIBase.SetActive(TutorialManager.arrowObj, false);
    }

    /// <summary>Keeps the icon where it is: neither it nor the pages can be swiped.</summary>
    public static void Hold(MenuIconBase? icon)
    {
        icon?.SwipeEventTrigger?.EnableSwipe = false;
        HomeUI.instance?.SetEnablePageSwipe(false);
    }

    /// <summary>Ends a guide whose target is not there.</summary>
    public static void GiveUp()
    {
        TutorialManager.RemoveAll();
        HomeUI.instance?.SetEnablePageSwipe(true);
        AppMenuManager.IsEnableScroll = true;
        InputOn = true;
    }
}
