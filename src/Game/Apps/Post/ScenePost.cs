using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome;
using MIRLAK.ScenePost.UI;
using MIRLAK.Tutorial;

namespace MIRLAK.ScenePost;

/// <summary>The app of presents and notices: three tabs, and the guide that shows a new player how to receive their presents.</summary>
public partial class ScenePost : AppSceneBase
{
    private const float PauseAfterReceiving = 2.5f;

    // Longer than a toast stands, however many bars it has.
    private const float LongestToast = 6;

    [Bound] private HeaderUI? headerUI;
    [Bound] private ToggleMenu? togglePresent;
    [Bound] private ToggleMenu? toggleInfo;
    [Bound] private ToggleMenu? toggleSite;
    [Bound] private PresentMenuController? presentMenu;
    [Bound] private InfoMenuController? infoMenu;
    [Bound] private SiteMenuController? siteMenu;
    [Bound] private Image? imageMenuSelect;
    [Bound] private RectTransform[] menuSelectRoots = [];

    public static ScenePostOption Option { get; } = new();

    public override string LocalizeLabel => "HOME_APP_POST";

    public override SceneId SceneID => SceneId.ScenePost;

    public override string BgmPath => DressupSetManager.GetBgmPathByHomeChara();

    public void ViewInfo(Info.List notice) => StartRoutine(ModalManager.OpenNotification(notice));

    public override IEnumerator Prepare()
    {
        ScreenLogManager.SendPresent();
        yield return new WaitWhile(() => NetworkManager.ExistQueue<InfoGetHomeData>());
        SetUpTab(togglePresent, "POST_TAB_PRESENT", true, presentMenu, 0);
        SetUpTab(toggleInfo, "POST_TAB_INFO", true, infoMenu, 1);
        SetUpTab(toggleSite, "POST_TAB_SITE", false, siteMenu, 2);
        headerUI?.Initialize(SetReturnPrevApp, SetReturnHome);
        if (presentMenu != null)
        {
            yield return presentMenu.Initialize(togglePresent);
        }

        if (infoMenu != null)
        {
            yield return infoMenu.Initialize(toggleInfo);
            infoMenu.ViewInfo = ViewInfo;
        }

        siteMenu?.Initialize(toggleSite);
        if (togglePresent != null)
        {
            OpenFirstTab();
        }

        Launcher.Launcher.Enable = true;
    }

    public override IEnumerator Restore(RestoreSceneStateBase? option)
    {
        yield return Prepare();
        yield return base.Restore(option);
    }

    public override IEnumerator Release() => WaitForReceipts();

    public override IEnumerator InterrputBeforePrepare()
    {
        yield return base.InterrputBeforePrepare();
        yield return WaitForReceipts();
    }

    /// <summary>Receiving does not wait for its request, so the app stays until the request has left its queue.</summary>
    private static IEnumerator WaitForReceipts()
    {
        yield return new WaitWhile(() => NetworkManager.ExistQueue<InfoGetPresent>());
    }

    private void SetUpTab(ToggleMenu? tab, string title, bool bNumber, UIBase? list, int markerIndex)
    {
        tab?.Initialize(LocalizeManager.Get(title), isOn =>
        {
            SetActive(list, isOn);
            tab.Interactable = !isOn;
            if (isOn)
            {
                MoveMarker(markerIndex);
            }
        }, bNumber);
    }

    private void MoveMarker(int index)
    {
        if (imageMenuSelect != null && index < menuSelectRoots.Length && menuSelectRoots[index] != null)
        {
            imageMenuSelect.Transform.SetParent(menuSelectRoots[index], false);
            imageMenuSelect.RectTransform.AnchoredPosition = Vector2.Zero;
        }
    }

    private void OpenFirstTab()
    {
        var (tab, index) = Option.ToggleSpecify switch
        {
            ScenePostOption.toggleSpecify.Info => (toggleInfo, 1),
            ScenePostOption.toggleSpecify.Site => (toggleSite, 2),
            _ => FirstWaiting(),
        };
        Option.ToggleSpecify = ScenePostOption.toggleSpecify.Present;
        if (tab == null)
        {
            return;
        }

        tab.IsOn = true;
        tab.Interactable = false;
        MoveMarker(index);
        if (index == 1)
        {
            SetActive(infoMenu, true);
        }
    }

    /// <summary>The app opens where its icon's mark leads: the presents, or else the first tab whose badge shows.</summary>
    private (ToggleMenu?, int) FirstWaiting() => togglePresent is { BadgeNum: 0 }
        ? toggleInfo is { BadgeNum: > 0 } ? (toggleInfo, 1) : toggleSite is { BadgeNum: > 0 } ? (toggleSite, 2) : (togglePresent, 0)
        : (togglePresent, 0);

    /// <summary>The guide to the presents, while it is due: scroll to the foot, receive them all, and go back.</summary>
    public override IEnumerator Intro()
    {
        if (!TutorialManager.IsTutorial(TutorialType.Home5, TutorialStep.Present) || presentMenu?.ScrollRect is not { } scroll)
        {
            EventSystemInstance.Enabled = true;
            yield break;
        }

        if (presentMenu.IsEmpty)
        {
            // Nothing to receive: the guide has nothing to show and must not lock the player in.
            TutorialManager.SetTutorialStep(TutorialType.Home5, TutorialStep.End, true);
            presentMenu.RefreshRows();
            EventSystemInstance.Enabled = true;
            yield break;
        }

        EventSystemInstance.Enabled = false;
        var filter = TutorialManager.CreateFilter(scroll.RectTransform);
        var message = TutorialManager.CreateMessage(null);
        message?.Pos = Message.Position.Bottom;
        if (message != null)
        {
            yield return message.Open(LocalizeManager.Get("TUTORIAL_MESSAGE_PRESENT_2"));
            yield return message.WaitTap();
            yield return message.Close();
        }

        if (HasLeft)
        {
            EndGuideEarly();
            yield break;
        }

        EventSystemInstance.Enabled = true;
        if (TutorialManager.CreateArrow2(filter?.Transform) is { } arrow)
        {
            SetActive(arrow.Transform.Find("Anim/Arrow1")?.SceneObject, true);
            arrow.SetDir(ArrowDir.Bottom);
            if (arrow.Transform is RectTransform rect)
            {
                rect.AnchoredPosition = new(400, -100);
            }
        }

        yield return new WaitUntil(() => HasLeft || scroll.VerticalNormalizedPosition <= 0f);
        yield return new WaitUntil(() => HasLeft || Input.TouchCount == 0);
        if (HasLeft)
        {
            EndGuideEarly();
            yield break;
        }

        scroll.Vertical = false;
        EventSystemInstance.Enabled = false;
        EngineObject.Destroy(TutorialManager.arrow2Obj?.SceneObject);
        TutorialManager.CreateFilter(presentMenu.TransButtonReceiveAll);
        message = TutorialManager.CreateMessage(null);
        message?.Pos = Message.Position.Center;
        if (message != null)
        {
            yield return message.Open(LocalizeManager.Get("TUTORIAL_MESSAGE_PRESENT_3"));
        }

        EventSystemInstance.Enabled = true;
        var receivedBefore = presentMenu.ReceiveAllEnded;
        presentMenu.OnReceiveAll = TutorialManager.RemoveAll;

        // Waits for the receipt itself, which may already have ended by the time this looks.
        yield return new WaitUntil(() => HasLeft || presentMenu.ReceiveAllEnded > receivedBefore);
        yield return new WaitWhile(() => !HasLeft && presentMenu.IsReceiving);
        if (HasLeft)
        {
            EndGuideEarly();
            yield break;
        }
        EventSystemInstance.Enabled = false;
        yield return new WaitForSeconds(PauseAfterReceiving);

        // The toast that says what was received goes before the guide speaks, as it would stand over its words.
        var toastsGoneBy = Time.Now + LongestToast;
        yield return new WaitWhile(() => ToastCommonManager.IsToastNow && Time.Now < toastsGoneBy);
        // The last words name the way back at the top left, and show it.
        var last = TutorialManager.CreateFilter();
        if (headerUI?.TransBackApp is { } backApp)
        {
            last?.SetShown(backApp);
        }

        message = TutorialManager.CreateMessage(null);
        if (message != null)
        {
            yield return message.Open(LocalizeManager.Get("TUTORIAL_MESSAGE_PRESENT_4"));
            yield return message.WaitTap();
            yield return message.Close();
        }

        TutorialManager.CreateFilter(headerUI?.TransBackApp);
        if (TutorialManager.CreateArrow(TutorialManager.filterObj?.Transform) is { } back)
        {
            back.SetTarget(headerUI?.TransBackApp, 0, 0);
            back.SetDir(ArrowDir.TopLeft);
        }

        EventSystemInstance.Enabled = true;
        while (!HasLeft)
        {
            yield return null;
        }

        TutorialManager.RemoveAll();
    }

    /// <summary>The player has gone back, or the app is gone: the guide waits for nothing more.</summary>
    private bool HasLeft => this == null || WantsToReturn || presentMenu == null;

    /// <summary>Takes the guide's overlay away when the player leaves in the middle; the guide is played again on the next arrival.</summary>
    private static void EndGuideEarly()
    {
        TutorialManager.RemoveAll();
        EventSystemInstance.Enabled = true;
    }

    public sealed class ScenePostOption
    {
        public enum toggleSpecify
        {
            Present = 0,
            Info = 1,
            Site = 2,
        }

        private toggleSpecify toggleOption;

        /// <summary>The tab that the app opens on.</summary>
        public toggleSpecify ToggleSpecify { get => toggleOption; set => toggleOption = value; }
    }
}
