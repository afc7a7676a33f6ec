using Hexmoor.Platform;
using MIRLAK.App;
using MIRLAK.Localize;

namespace MIRLAK.Modal;

/// <summary>
/// A web page inside the game, framed by a dialog with a close button. The phone draws the page over the dialog, so it shows only
/// while the dialog stands still.
/// </summary>
public abstract class WebPageModal : BackKeyModal
{
    /// <summary>Called once, as the dialog starts to close.</summary>
    public Action? OnClose;

    [Bound] protected RectTransform? transWebviewArea;
    [Bound] protected Button? buttonClose;

    private string url = "";
    private bool bBgClose;
    private bool bFinished;

    public IWebView? WebView { get; private set; }

    public virtual void Init(string url, bool bBgClose)
    {
        (this.url, this.bBgClose) = (url, bBgClose);
        WebView = PhoneServices.CreateWebView(SceneObject);
    }

    public void SetClose() => bFinished = true;

    /// <summary>Has the page fill the area, by its distances from the screen's edges in the display's native pixels.</summary>
    public static void PlacePage(IWebView? view, RectTransform? area)
    {
        if (area != null)
        {
            var rect = area.ScreenRect();
            view?.SetMargins(Native(rect.XMin), Native(Screen.Height - rect.YMax), Native(Screen.Width - rect.XMax), Native(rect.YMin));
        }

        static int Native(float pixels) => (int)(pixels / DisplayResolution.CurrentMagnitude);
    }

    protected override void OnBackKey() => SetClose();

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonClose?.Init(LocalizeManager.Get("WEBVIEW_MODAL_CLOSE"), null);
    }

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return Open();
        PlacePage(WebView, transWebviewArea);
        WebView?.SetVisibility(true);
        WebView?.Load(url);

        // A close asked for while the dialog was still opening is dropped. The press that asked took the dialog's back action off
        // the stack, so it goes back on, lest the next press reach the screen beneath.
        bFinished = false;
        if (!BackButtonManager.backActions.Contains(OnBackKey))
        {
            BackButtonManager.SetBackAction(OnBackKey);
        }

        buttonClose?.SetButtonListener(SetClose, true);
        if (bBgClose)
        {
            buttonBg?.SetButtonListener(SetClose, true);
        }

        yield return new WaitUntil(() => bFinished, this);
        OnClose?.Invoke();
        WebView?.SetVisibility(false);
        yield return CloseAndDestroy();
    }
}
