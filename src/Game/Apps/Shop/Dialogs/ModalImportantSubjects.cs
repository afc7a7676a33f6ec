/*
 * Shows two legal pages in a native web view laid over an area of the dialog, with a tab for each.
 * Setup creates the view once and loads the paid currency page, Start labels and wires the
 * controls, and Open plays the entrance before accepting the back key. Changing tabs loads the
 * matching address into the same view. Closing by button, background or back key calls the
 * callback and signals Finished, and _Finish then hides the page before the dialog animates out.
 */
using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using Hexmoor.Platform;
using MIRLAK.App;
using MIRLAK.Common.Tab;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Shop.Modal;

/// <summary>The shop's legal notices, on paid currency and on its trade, in two tabs over a page of the web.</summary>
public sealed class ModalImportantSubjects : ModalBase
{
    [Bound] private Canvas? canvas;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private Label? titleText;
    [Bound] private ToggleGroup? toggleGroup;
    [Bound] private TabToggle? fundToggle;
    [Bound] private TabToggle? specificToggle;
    [Bound] private TextButton? okButton;
    [Bound] private RectTransform? webViewArea;
    [Bound] private PointerRelay? eventTriggerBack;

    private Action? onOk;
    private IWebView? webView;

    public IWebView? WebView => webView;

    protected override Canvas? DialogCanvas => canvas;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Paired with UnRegisterCanvas in OnDestroy.
        SceneManager.RegisterCanvas(canvas, false);
        canvas.SetCanvasCamera();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Blocks the back key during the entrance; Open lifts this once the animation is done.
        BackButtonManager.BackStop = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        BackButtonManager.DelBackAction(OnClick_Ok);
    }

    protected override void OnDestroy()
    {
        SceneManager.UnRegisterCanvas(canvas);
        (webView, onOk) = (null, null);
        base.OnDestroy();
    }

    protected override IEnumerator Start()
    {
        SetText(titleText, LocalizeManager.Get("SHOP_MODAL_IMPORTANT_TITLE"));
        if (okButton != null)
        {
            okButton.SeId = SeId.Cancel;
            okButton.Init(LocalizeManager.Get("SHOP_MODAL_IMPORTANT_BTN"), OnClick_Ok);
        }

        if (fundToggle != null)
        {
            fundToggle.SetTabName(LocalizeManager.Get("SHOP_MODAL_IMPORTANT_FUND_BTN"));
            fundToggle.OnToggleChange = OnToggle_Fund;
        }

        if (specificToggle != null)
        {
            specificToggle.SetTabName(LocalizeManager.Get("SHOP_MODAL_IMPORTANT_SPECIFIC_BTN"));
            specificToggle.OnToggleChange = OnToggle_Specific;
        }

        SetEventTriggerOnClick(eventTriggerBack, OnClick_Ok);
        // The tab selected at the start is made unpressable here, since OnToggle does that only
        // when a selection changes.
        if (toggleGroup?.ActiveToggle is { } first)
        {
            SetButtonInteractable(first, false);
        }

        yield return base.Start();
    }

    public IEnumerator Open()
    {
        if (animInOut != null)
        {
            yield return animInOut.In();
        }

        // The action is registered before the block is lifted, so the first back press accepted
        // already closes this dialog.
        BackButtonManager.SetBackAction(OnClick_Ok);
        BackButtonManager.BackStop = false;
    }

    public void Setup(Action? onOk)
    {
        // The view is created, placed and loaded only once; a later call just replaces the
        // callback.
        if (webView is null)
        {
            webView = PhoneServices.CreateWebView(SceneObject);
            // Placed before it is made visible, so the page does not first appear in the wrong
            // spot.
            PlacePage();
            webView?.SetVisibility(true);
            webView?.Load(ServerSettingManager.GetUrl(ServerSettingType.PaymentLaw));
        }

        this.onOk = onOk;
    }

    public void OnToggle_Fund(bool value) => OnToggle(value, fundToggle, ServerSettingType.PaymentLaw);

    public void OnToggle_Specific(bool value) => OnToggle(value, specificToggle, ServerSettingType.TransactionLaw);

    public void OnClick_Ok()
    {
        onOk?.Invoke();
        Finished.Give();
    }

    public override IEnumerator _Finish()
    {
        // This method is not an iterator, so the page is hidden as soon as it is called, not when
        // the returned routine first runs. The page is not part of the canvas and would otherwise
        // stay in place while the dialog moves out.
        webView?.SetVisibility(false);
        return PlayOut(animInOut);
    }

    private void OnToggle(bool value, TabToggle? tab, ServerSettingType page)
    {
        if (value)
        {
            SePlayer.PlaySE(SeId.Select);
        }

        webView?.Load(ServerSettingManager.GetUrl(page));
        if (tab != null)
        {
            // The selected tab cannot be pressed again, and it becomes pressable once the other
            // one is chosen.
            tab.IsInteractable = !value;
        }
    }

    /// <summary>The page covers the area, measured through the canvas's camera, in the display's native pixels.</summary>
    private void PlacePage()
    {
        // Without an area or a canvas camera there is nothing to measure, and the view keeps the
        // margins it has.
        if (webViewArea != null && canvas?.Camera != null)
        {
            var area = webViewArea.ScreenRect();
            var m = DisplayResolution.CurrentMagnitude;
            // Margins are distances from the screen's edges, in the order left, top, right,
            // bottom. Screen y grows upwards, so the top one is the height less YMax. Dividing by
            // the magnitude undoes the render scale: with a height of 1000, YMax 900 and a
            // magnitude of 0.5, the top margin is 100 / 0.5, or 200 native pixels.
            webView?.SetMargins((int)(area.XMin / m), (int)((Screen.Height - area.YMax) / m), (int)((Screen.Width - area.XMax) / m), (int)(area.YMin / m));
        }
    }
}
