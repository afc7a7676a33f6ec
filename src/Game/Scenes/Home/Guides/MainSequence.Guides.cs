using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.MenuIcon;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using static MIRLAK.SceneHome.Sequence.GuideOverlay;

namespace MIRLAK.SceneHome.Sequence;

// The guides that follow the opening: the mission page, moving an icon, and the presents.
public sealed partial class MainSequence
{
    private const float MissionPagePause = 1.5f;
    private const string MissionsLine = "TUTORIAL_MESSAGE_HOME4_3";
    private const string EachPaysLine = "TUTORIAL_MESSAGE_HOME4_4";
    private const string DailyLine = "TUTORIAL_MESSAGE_HOME4_5";
    private const string RewardsLine = "TUTORIAL_MESSAGE_HOME4_7";

    private static IEnumerator Home4Tutorial()
    {
        var filter = TutorialManager.CreateFilter();
        // The words that send the player to the page on the left show the arrow that turns to it.
        yield return TutorialManager.Say(key => key == "TUTORIAL_MESSAGE_HOME4_2" ? HomeUI.RectPageScrollLeftButton : null,
            Series("TUTORIAL_MESSAGE_HOME4_", Enumerable.Range(0, 3)));
        if (HomeUI.RectPageScrollLeftButton is not { } left)
        {
            GiveUp();
            yield break;
        }

        yield return LeadToPage(HomeUI.PageScrollState.Mission, left, ArrowDir.BottomLeft, () => UIBase.SetActive(filter, false));
        yield return new WaitForSeconds(MissionPagePause);
        UIBase.SetActive(filter, true);
        if (TutorialManager.CreateMessage(null) is { } message)
        {
            message.SetSortingOrder(1);
            message.Pos = Message.Position.Bottom;

            // The words that show the missions stand off the banner that names their sheet, as off what they light.
            message.KeepClearOf(HomeUI.MissionUI?.BannerRect);
            foreach (var key in Series("TUTORIAL_MESSAGE_HOME4_", Enumerable.Range(3, 6)))
            {
                // A line lights what it names: the missions, the tab of those that come back every day, the button that receives
                // the rewards; the window steps aside from it. The tour only shows them: their buttons are for after it.
                filter?.SetShown(key switch
                {
                    MissionsLine or EachPaysLine => [HomeUI.MissionUI?.ListRect],
                    DailyLine => [HomeUI.MissionUI?.DailyTabRect],
                    RewardsLine => [HomeUI.MissionUI?.ReceiveAllRect],
                    _ => [],
                });
                yield return message.Say(LocalizeManager.Get(key));
            }

            filter?.SetUnmask([]);
            yield return message.Close();
        }
        if (HomeUI.MissionUI?.BeginnerTabRect is { } tab)
        {
            var highlight = EngineUtil.Scene.SceneManager.StartRoutineByInstance(DisplayTutorialMissionTabMaskAsync(tab));
            yield return TutorialManager.Say("TUTORIAL_MESSAGE_HOME4_9");
            EngineUtil.Scene.SceneManager.StopRoutineByInstance(highlight);
        }

        if (HomeUI.RectPageScrollRightButton is not { } right)
        {
            GiveUp();
            yield break;
        }

        yield return LeadToPage(HomeUI.PageScrollState.Main, right, ArrowDir.TopRight);
        TutorialManager.SetTutorialStep(TutorialType.Home4, TutorialStep.End, true);
        TutorialManager.RemoveAll();
        InputOn = true;
    }

    /// <summary>Shows the first week's tab while the words name it; its press is for after the guide, which goes on to the home.</summary>
    private static IEnumerator DisplayTutorialMissionTabMaskAsync(RectTransform tab)
    {
        while (tab != null)
        {
            PointAt(tab, ArrowDir.TopLeft, asks: false);
            yield return null;
        }
    }

    private static IEnumerator Home5Tutorial()
    {
        TutorialManager.CreateFilter();
        var (onPage, page) = OnPages(HomeIcon.Read, last: true);
        Hold(onPage ?? InDock(HomeIcon.Read));
        AppMenuManager.IsEnableScroll = false;
        InputOn = true;
        // The words that tell of the page to the right show the arrow that turns to it.
        yield return TutorialManager.Say(_ => HomeUI.RectPageScrollRightButton, "TUTORIAL_MESSAGE_HOME5_0");
        TutorialManager.filterObj?.RemoveUnmask();
        page = onPage != null ? page : (int)HomeUI.PageScrollState.AppList;
        // The page is set at once; what is left to wait for is its slide.
        HomeUI.ChangeCurrentState(page);
        yield return new WaitWhile(HomeUI.IsPlayingUIAnimation);
        if (onPage != null)
        {
            yield return TeachDragToDock(onPage);
        }

        TutorialManager.messageObj?.Pos = Message.Position.Center;
        yield return TutorialManager.Say(Series("TUTORIAL_MESSAGE_HOME5_", Enumerable.Range(2, 3)));
        TutorialManager.RemoveAll();
        TutorialManager.SetTutorialStep(TutorialType.Home5, TutorialStep.Present, true);

        HomeUI.ChangeCurrentState(HomeUI.PageScrollState.AppList);
        if (HomeUI.RectPageScrollLeftButton is not { } left)
        {
            GiveUp();
            yield break;
        }

        TutorialManager.CreateFilter();
        yield return LeadToPage(HomeUI.PageScrollState.Main, left, ArrowDir.BottomLeft, TutorialManager.RemoveAll);
        GiveUp();
    }

    private static IEnumerator TeachDragToDock(MenuIconBase icon)
    {
        // From the middle, the window leaves the dock that the icon is to be dropped on in sight.
        var message = TutorialManager.CreateMessage(null);
        message?.Pos = Message.Position.Center;
        message?.StartRoutine(message.Open(LocalizeManager.Get("TUTORIAL_MESSAGE_HOME5_1")));
        (icon.EnableOnPressAction, icon.EnableLongPress) = (false, true);
        var wasMoving = false;
        while (icon != null && (!icon.IsLauncher || icon.IsDragging))
        {
            if (icon.IsDragging != wasMoving)
            {
                wasMoving = icon.IsDragging;
                ShowWayToDock(wasMoving, message);
            }

            PointAt(icon);
            yield return null;
        }

        ShowWayToDock(false, message);
        var endEditApp = false;
        HomeUI.SetEndEditAppEvent(() =>
        {
            endEditApp = true;
            NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        });
        PointAt(HomeUI.RectFixAppEditButton, ArrowDir.TopRight);
        if (HomeUI.instance is { } home)
        {
            yield return new WaitUntil(() => endEditApp, about: home);
        }

        StopPointing();
    }

    private static void ShowWayToDock(bool isDragged, Message? message)
    {
        if (!isDragged)
        {
            EngineObject.Destroy(TutorialManager.arrow2Obj?.SceneObject);
            return;
        }

        if (TutorialManager.CreateArrow2(TutorialManager.filterObj?.Transform) is { Transform: RectTransform rect } arrow)
        {
            arrow.SetDir(ArrowDir.TopLeft);
            rect.AnchoredPosition = new(114, -69);
            rect.LocalScale = rect.LocalScale with { X = 0.67f };
        }

        if (message is { bOpen: true })
        {
            message.StartRoutine(message.Close());
        }
    }

    /// <summary>Without a present there is no icon to point at, so the guide counts as done.</summary>
    /// <summary>Whether a lesson of the home's own plays at this arrival: the missions page, the app pages or the presents.</summary>
    public static bool IsLessonDue() =>
        TutorialManager.IsTutorial(TutorialType.Home4, TutorialStep.Start) || TutorialManager.IsTutorial(TutorialType.Home5, TutorialStep.Start)
        || IsPresentGuideDue();

    private static bool IsPresentGuideDue()
    {
        if (!TutorialManager.IsTutorial(TutorialType.Home5, TutorialStep.Present))
        {
            return false;
        }

        if (PresentDataManager.GetsByUnGetPresent().Count == 0)
        {
            TutorialManager.SetTutorialStep(TutorialType.Home5, TutorialStep.End, true);
            return false;
        }

        return true;
    }

    private static IEnumerator PresentTutorial()
    {
        InputOn = false;
        AllowOtherButtons(false);
        TutorialManager.CreateFilter();
        PointAt(HomeUI.TransPresentIcon, ArrowDir.TopLeft);
        yield return TutorialManager.CreateMessage(null)?.Open(LocalizeManager.Get("TUTORIAL_MESSAGE_PRESENT_1"));
        InputOn = true;
        HomeUI.OnPresent = () =>
        {
            InputOn = false;
            TutorialManager.RemoveAll();
            AllowOtherButtons(true);
        };

        static void AllowOtherButtons(bool allow)
        {
            UIBase.SetButtonInteractable(HomeUI.ButtonHomeUIOff, allow);
            UIBase.SetButtonInteractable(HomeUI.ButtonExchange, allow);
        }
    }
}
