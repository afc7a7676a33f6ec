using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.MenuIcon;
using MIRLAK.Tutorial;
using static MIRLAK.SceneHome.Sequence.GuideOverlay;

namespace MIRLAK.SceneHome.Sequence;

/// <summary>Leads the player to the app in which the guided opening goes on. Opening that app is what ends this step.</summary>
public sealed class TutorialSequence : HomeSequence
{
    private const int UnusedMessengerLine = 9;
    private const int RoomDateLines = 5;
    private const string DockLine = "TUTORIAL_MESSAGE_23_07_3";

    private static IEnumerable<int> Counting => Enumerable.Range(0, int.MaxValue);

    public override IEnumerator Execute()
    {
        NetworkManager.AddNetworkLog("ホーム強制チュートリアルシーケンス：開始");
        var guide = SceneHome.GetTutorialStateByHome() switch
        {
            TutorialStep.Home1 => Home1TutorialCommands(),
            TutorialStep.Home2 => Home2TutorialCommands(),
            TutorialStep.Home3 => Home3TutorialCommands(),
            TutorialStep.Home4 or TutorialStep.Prologue2_Quest1_4_End or TutorialStep.Home5
                or TutorialStep.Quest1_6 or TutorialStep.Quest1_7 or TutorialStep.VideoEnd => ToQuestTutorialCommand(),
            TutorialStep.CardLvUp => CardLevelUpTutorialCommands(),
            TutorialStep.Home6 => Home6TutorialCommands(),
            TutorialStep.RoomDate or TutorialStep.Video => RoomDateTutorialCommands(),
            _ => null,
        };
        if (guide == null)
        {
            InputOn = true;
            yield break;
        }

        yield return guide;
    }

    public override void Exit() => NetworkManager.AddNetworkLog("ホーム強制チュートリアルシーケンス：終了");

    private static IEnumerator Home1TutorialCommands()
    {
        InputOn = false;
        TutorialManager.CreateFilter();
        if (TutorialManager.CreateMessage(null) is { } message)
        {
            message.Pos = Message.Position.Center;
            message.SetSortingOrder(1);
            message.KeepClearOf(HomeUI.CharacterLineRects);
            foreach (var key in Series("TUTORIAL_MESSAGE_23_07_", Counting.Where(line => line != UnusedMessengerLine)))
            {
                // The line about the dock lights the dock while it is read.
                TutorialManager.CreateFilter(key == DockLine ? [AppMenuManager.instance?.DockUI.Area.RectTransform] : []);
                yield return message.Say(LocalizeManager.Get(key));
            }

            TutorialManager.CreateFilter();
            yield return message.Close();
        }

        LeadTo(InDock(HomeIcon.Sns), ArrowDir.BottomLeft);
    }

    private static IEnumerator Home2TutorialCommands()
    {
        InputOn = false;
        yield return Explain(Series("TUTORIAL_MESSAGE_23_11_", Counting));
        AppMenuManager.IsEnableScroll = false;
        LeadTo(InDock(HomeIcon.Gacha));
    }

    private static IEnumerator Home3TutorialCommands()
    {
        yield return Explain("TUTORIAL_MESSAGE_23_14_1");
        AppMenuManager.IsEnableScroll = false;
        LeadTo(InDock(HomeIcon.Quest), onOpened: () => Report(TutorialStep.Quest1_3));
    }

    private static IEnumerator ToQuestTutorialCommand() => LeadSilentlyTo(HomeIcon.Quest);

    private static IEnumerator CardLevelUpTutorialCommands() => LeadSilentlyTo(HomeIcon.Card);

    private static IEnumerator Home6TutorialCommands() => TikTokTutorialCommands();

    private static IEnumerator TikTokTutorialCommands()
    {
        yield return Explain("TUTORIAL_MESSAGE_HOME_TO_TIKTOK_0");
        var icon = InDock(HomeIcon.Tiktok);
        if (icon == null)
        {
            (icon, var page) = OnPages(HomeIcon.Tiktok);
            if (icon == null || HomeUI.RectPageScrollRightButton is not { } right)
            {
                GiveUp();
                yield break;
            }

            yield return LeadToPage(HomeUI.PageScrollState.AppList, right, ArrowDir.TopRight);
            InputOn = false;

            // The page is set at once; what is left to wait for is its slide.
            HomeUI.ChangeCurrentState(page);
            yield return new WaitWhile(HomeUI.IsPlayingUIAnimation);
        }

        AppMenuManager.IsEnableScroll = false;
        icon.SwipeEventTrigger?.EnableSwipe = false;
        LeadTo(icon, onOpened: () =>
        {
            icon.SwipeEventTrigger?.EnableSwipe = true;
            Report(TutorialStep.TikTok);
        });
    }

    private static IEnumerator RoomDateTutorialCommands()
    {
        var (onPage, page) = OnPages(HomeIcon.RoomDate);
        if ((onPage ?? InDock(HomeIcon.RoomDate)) is not { } icon)
        {
            GiveUp();
            yield break;
        }

        Hold(icon);
        AppMenuManager.IsEnableScroll = false;
        InputOn = true;
        yield return Explain([.. Enumerable.Range(0, RoomDateLines).Select(line => $"TUTORIAL_MESSAGE_HOME_TO_ROOMDATE_{line}").Where(HasText)]);
        HomeUI.ChangeCurrentState(onPage != null ? page : (int)HomeUI.PageScrollState.AppList);
        icon.EnableOnPressAction = true;
        var booted = false;
        LeadTo(icon, onOpened: () => booted = true);

        // The page may still be sliding in. A press that could only say the app is still to come has let go of the home already.
        while (!booted && TutorialManager.filterObj != null)
        {
            if (icon == null)
            {
                GiveUp();
                yield break;
            }

            PointAt(icon);
            yield return null;
        }
    }

    /// <summary>
    /// The window speaks from the middle of the screen, so that the dock and the header that it talks of stay in sight, and steps aside
    /// from a line that the character says meanwhile.
    /// </summary>
    private static IEnumerator Explain(params string[] keys)
    {
        TutorialManager.CreateFilter();
        if (TutorialManager.CreateMessage(null) is { } message)
        {
            message.Pos = Message.Position.Center;
            message.KeepClearOf(HomeUI.CharacterLineRects);
        }

        yield return TutorialManager.Say(keys);
    }

    private static IEnumerator LeadSilentlyTo(HomeIcon app)
    {
        TutorialManager.CreateFilter();
        var icon = InDock(app);
        Hold(icon);
        LeadTo(icon);
        yield break;
    }

    /// <summary>Leaves only this icon to be pressed, until its app opens.</summary>
    private static void LeadTo(MenuIconBase? icon, ArrowDir dir = ArrowDir.BottomRight, Action? onOpened = null)
    {
        if (icon == null)
        {
            GiveUp();
            return;
        }

        icon.EnableLongPress = false;
        PointAt(icon, dir);
        if (icon.IsAppMissing)
        {
            // The press can only say that the app is still to come, so the guide lets go of the home, and the step is not passed.
            icon.RegistPressAction(LetGo, false, true, false);
        }
        else
        {
            icon.RegistPressAction(Opened, false, true, true);
        }

        InputOn = true;

        void Opened()
        {
            TutorialManager.RemoveAll();
            icon.EnableLongPress = true;
            onOpened?.Invoke();
        }

        void LetGo()
        {
            icon.EnableLongPress = true;
            icon.SwipeEventTrigger?.EnableSwipe = true;
            GiveUp();
        }
    }

    private static void Report(TutorialStep step) => TutorialManager.SetTutorialStep(TutorialManager.prologueType, step, true);
}
