using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.EventList;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneQuest.UI.Event;
using CanvasNumber = MIRLAK.SceneHome.UI.HomeUI.CanvasNumber;

namespace MIRLAK.SceneHome;

// An event's top screen over the home, which comes back after an app that was opened from it.
public sealed partial class HomeSystem
{
    private static readonly CanvasNumber[] coveredCanvases =
        [CanvasNumber.CHARA, CanvasNumber.UI, CanvasNumber.BG, CanvasNumber.UPPER_TAB, CanvasNumber.FRONT];

    private readonly ViewEventStatus viewEventStatus = new();

    public static bool ViewEventList
    {
        get => Instance.viewEventStatus.isOpenedEventList;
        set => Instance.viewEventStatus.isOpenedEventList = value;
    }

    public static bool ViewEventTopView
    {
        get => Instance.viewEventStatus.isOpenedEventTopView;
        set => Instance.viewEventStatus.isOpenedEventTopView = value;
    }

    public static int ViewEventID
    {
        get => Instance.viewEventStatus.openEventID;
        set => Instance.viewEventStatus.openEventID = value;
    }

    private static int eventTopsOnTheirWay;

    /// <summary>
    /// An event's top has been asked for and is not in yet: between a tap on its icon, which may close the board that held the icon, and
    /// its page, nothing else is over the home.
    /// </summary>
    public static bool IsOpeningEventTop => eventTopsOnTheirWay > 0;

    private static bool IsHomeCurrent => SceneManager.CurrentSceneId == SceneId.SceneHomeNew;

    public static void ResetViewEvent()
    {
        Instance.viewEventStatus.Reset();
        AnniversaryEventId = 0;
    }

    /// <summary>Opens the event's top over the current screen, which need not be the home.</summary>
    public static IEnumerator OpenEventTopModalProc(EventDataManager.EventData eventData, Action? closeAct, bool isFromAnniversary)
    {
        eventTopsOnTheirWay++;
        try
        {
            if (IsHomeCurrent)
            {
                yield return MakeWayForEventTop();
            }

            Sound.Manager.StopVoice();
            yield return EventTopModalSetting.CreateEventTopModal(
                eventData, onCaptureBeforeEvent: HideBehindEventTop, onCaptureAfterEvent: null, onPromoButtonEvent: null, toHomeEvent: null,
                closeEvent: () => OnEventTopClosed(closeAct), badgeEvent: OnEventBadgeChanged, launcherEvent: () => Instance.ExecuteLauncherApp(),
                isFromQuestMap: false, isFromAnniversary, isLayerUI: false);
            if (IsHomeCurrent && EventTopModalSetting.IsOpenEventTopModal)
            {
                (ViewEventTopView, ViewEventID) = (true, eventData.EventId);
            }
        }
        finally
        {
            eventTopsOnTheirWay--;
        }
    }

    public void ExecuteLauncherApp() => viewEventStatus.isAutoReset = true;

    /// <summary>Shows or hides all that an app or an event top covers.</summary>
    internal static void SetActiveHomeCanvases(bool active) => Array.ForEach(coveredCanvases, canvas => HomeUI.SetActiveCanvas(canvas, active));

    private static void _ViewEventOptionSetting(bool is_view)
    {
        if (IsHomeCurrent)
        {
            NoticeWidManager.Enable = !is_view;
        }
    }

    private static IEnumerator MakeWayForEventTop()
    {
        _ViewEventOptionSetting(is_view: true);
        StopLeavePlayReactionProc();
        if (AppMenuManager.instance is not { } menu)
        {
            yield break;
        }

        if (menu.DockUI is { IsOpenedDockMenu: true } dock)
        {
            dock.ChangeEnableDockMenu(false);
        }

        if (HomeUI.CurrentPageIndex < (int)HomeUI.PageScrollState.AppList && SceneHome.IsBlur)
        {
            yield return SceneHome.PlayCameraBlurOut();
        }
    }

    private static void HideBehindEventTop()
    {
        if (IsHomeCurrent)
        {
            SetActiveHomeCanvases(false);

            // Closing the list clears its flag, which is what brings it back afterwards.
            var wasListOpen = ViewEventList;
            CloseEventList();
            ViewEventList = wasListOpen;
        }
    }

    private static void OnEventTopClosed(Action? closeAct)
    {
        if (IsHomeCurrent)
        {
            (ViewEventTopView, ViewEventID) = (false, 0);
            _ViewEventOptionSetting(is_view: false);
            Launcher.Launcher.Enable = false;
            SetActiveHomeCanvases(true);
            if (ViewEventList && EventListUI.Instance != null)
            {
                EventListUI.Instance.OpenViewImmediate();
            }

            HomeUI.AgainSetBackGroundEffectTexture();
            StartLeavePlayReactionProc();
        }

        closeAct?.Invoke();
    }

    private static void OnEventBadgeChanged()
    {
        if (IsHomeCurrent)
        {
            UpdateAppIconBadge(AllIcons);
        }
    }

    private IEnumerator _ViewEventSetting()
    {
        if (viewEventStatus.isOpenedEventTopView)
        {
            EventTopModalSetting.SetActiveEventTopModal(true);
        }
        else if (viewEventStatus.openEventID == 0)
        {
            yield break;
        }
        else if (EventDataManager.GetByEventID(viewEventStatus.openEventID) is { } eventData)
        {
            (var anniversaryId, AnniversaryEventId) = (AnniversaryEventId, 0);
            yield return OpenEventTopModalProc(eventData, () => OpenAnniversary(anniversaryId), isFromAnniversary: anniversaryId != 0);
        }

        _ViewEventOptionSetting(is_view: true);
    }

    /// <summary>What is open over the home.</summary>
    private sealed class ViewEventStatus
    {
        public bool isOpenedEventList;
        public bool isOpenedEventTopView;

        /// <summary>The event whose top is open, or opens with the next refresh.</summary>
        public int openEventID;

        /// <summary>An app was started through the launcher, so the event top does not come back.</summary>
        public bool isAutoReset;

        public void Reset() => (isOpenedEventList, isOpenedEventTopView, openEventID, isAutoReset) = (false, false, 0, false);
    }
}
