using EngineUtil;
using MIRLAK.Common;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.SceneHome.UI;

// What opens over the pages. A canvas on the Default layer is blurred with the home; one on FrontUI is drawn in front of the blur.
public sealed partial class HomeUI
{
    [Bound] private Canvas? canvasDock;
    [Bound] private Widget_Canvas widgetCanvas = null!;
    [Bound] private Canvas? canvasWidget;
    [Bound] private CanvasGroup canvasGroupWidget = null!;
    [Bound] private Toggle? toggleWidget;

    private IEnumerable<Canvas?> AppListCanvases => appMenuManager.ListMenus.Select(list => list.Canvas);

    public static bool IsWidgetOpen() => instance?.widgetCanvas.IsOpened == true;

    public static void SetWidgetVisible(bool flag) => SetToggleValue(instance?.toggleWidget, flag);

    /// <summary>Opens the widget page, and ends when the player has closed it.</summary>
    public static IEnumerator ShowWidgetAsync()
    {
        // With the notices or the editing of the apps in its place the page is hidden, and would never open nor give input back.
        if (instance is not { } home || !home.widgetCanvas.IsActiveAndEnabled)
        {
            yield break;
        }

        var hasClosed = false;
        home.widgetCanvas.IsAutoOpen = true;

        // Only the end of the opening gives input back, so it stays on if the page is open already.
        EventSystemInstance.Enabled = IsWidgetOpen();
        home.widgetCanvas.OnOpenCloseEnd = isOpened =>
        {
            EventSystemInstance.Enabled = true;
            hasClosed |= !isOpened;
        };
        SetWidgetVisible(true);
        yield return new WaitUntil(() => hasClosed || home == null);

        // A home gone before its page closed never gives input back itself.
        EventSystemInstance.Enabled = true;
    }

    public static void SetEnableHomeUICanvas(bool enable)
    {
        if (instance is not { } home)
        {
            return;
        }

        SetActive(home.missionUI, enable);
        foreach (var canvas in home.AppListCanvases.Concat([home.canvasPage2, home.canvasDock, home.canvasWidget, home.canvasFront]))
        {
            SetActive(canvas, enable);
        }

        SetActive(home.toggleWidget, enable && !home.IsMissionPage);
        SetEnable(SceneHome.RayCaster2D, enable);
    }

    private static void ChangeCanvasCamera(Canvas? canvas, Layer layer)
    {
        if (canvas != null)
        {
            canvas.SetCanvasCamera((int)layer);
            canvas.SceneObject.SetLayer(layer == Layer.Default ? Layer.UI : layer);
        }
    }

    private static void MoveCanvases(Layer layer, params IEnumerable<Canvas?> canvases)
    {
        foreach (var canvas in canvases)
        {
            ChangeCanvasCamera(canvas, layer);
        }
    }

    private void InitializeWidgetPage()
    {
        widgetCanvas.Init();
        widgetCanvas.OnOpenCloseEnter = isOpening => (isOpening ? (Action)OpenWidget : CloseWidget)();
        canvasGroupWidget.BlocksRaycasts = false;
    }

    private void OpenWidget() => SetWidgetInFront(true);

    private void CloseWidget() => SetWidgetInFront(false);

    private void SetWidgetInFront(bool isOpen)
    {
        canvasGroupWidget.BlocksRaycasts = isOpen;
        SetOverlayBlur(isOpen);
        MoveCanvases(isOpen ? Layer.Default : Layer.FrontUI, [missionUI.Canvas, .. AppListCanvases, canvasDock, canvasCommon, canvasUpperTab]);
        SetEnableSwipeObject(!isOpen);
    }

    /// <summary>The other pages keep a blur of their own.</summary>
    private void SetOverlayBlur(bool isOpen)
    {
        if (isOpen)
        {
            HomeSystem.CameraBlurIn(null);
        }
        else if (IsMainPage)
        {
            HomeSystem.CameraBlurOut(null);
        }
    }

    private void OpenNoticeWindow()
    {
        ScreenLogManager.SendNotificationModal();
        MoveCanvases(Layer.Default, [canvasCommon, canvasDock, canvasUpperTab, .. AppListCanvases]);
        MakeRoomForNotices(true);
        NoticeWidManager.OpenList(CloseNoticeWindow);
    }

    private void CloseNoticeWindow()
    {
        // The notice manager keeps this action, and may run it after the home has gone.
        if (this == null)
        {
            return;
        }

        SetActive(missionUI.SafeArea, false);
        MakeRoomForNotices(false);
        MoveCanvases(Layer.FrontUI, canvasCommon, canvasDock, canvasUpperTab);
        if (!appMenuManager.IsOpenedDockMenu)
        {
            MoveCanvases(Layer.FrontUI, AppListCanvases);
        }
    }

    private void MakeRoomForNotices(bool isOpen)
    {
        // The dock's list of all apps keeps the page marks hidden, as they would lie over its last row.
        SetEnablePageLayout(!isOpen && !appMenuManager.IsOpenedDockMenu);
        SetActive(canvasWidget, !isOpen);
        NoticeWidManager.Enable = !isOpen;
        SetActiveUI(UINumber.PLAYER_RANK, !isOpen);
        SetEnableSwipeObject(!isOpen);
    }

    private void OnChangedDock(bool opened)
    {
        (opened ? (Action)OpenDock : CloseDock)();
        SetActive(canvasGroupWidget, !opened);
        SetActive(toggleWidget, !opened);
        UpdateViewAppEditButtons();
        SetEnablePageLayout(!opened);
        SetEnablePageScrollButtons(!opened);
        MoveCanvases(opened ? Layer.UI : Layer.FrontUI, AppListCanvases);
        SetEnablePageSwipe(!opened);
    }

    private void OpenDock()
    {
        SetOverlayBlur(true);
        MoveCanvases(Layer.Default, canvasCommon, canvasWidget);
    }

    private void CloseDock()
    {
        SetOverlayBlur(false);
        MoveCanvases(Layer.FrontUI, canvasCommon, canvasWidget);
    }
}
