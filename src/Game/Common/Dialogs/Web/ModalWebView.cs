using Hexmoor.Platform;
using MIRLAK.App;
using MIRLAK.Localize;

namespace MIRLAK.Modal;

/// <summary>A web page inside the game. The phone draws the page over the dialog, so it shows only while the dialog stands still.</summary>
public sealed class ModalWebView : BackKeyModal
{
    public Action? OnClose;

    /// <summary>Receives the messages that the page sends to the game.</summary>
    public Action<string>? OnMessage;

    [Bound] private RectTransform? transWebviewArea;
    [Bound] private Button? buttonClose;

    private string url = "";
    private bool bBgClose;
    private bool bFinished;

    public IWebView? WebView { get; private set; }

    public void Init(string url, bool bBgClose)
    {
        (this.url, this.bBgClose) = (url, bBgClose);
        WebView = PhoneServices.CreateWebView(SceneObject);
        WebView?.MessageReceived += message => OnMessage?.Invoke(message);
    }

    public void SetClose() => bFinished = true;

    public void closeAction() => bFinished = true;

    protected override void OnBackKey() => closeAction();

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonClose?.Init(LocalizeManager.Get("WEBVIEW_MODAL_CLOSE"), null);
    }

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return Open();
        PlacePage();
        WebView?.SetVisibility(true);
        WebView?.Load(url);
        buttonClose?.SetButtonListener(SetClose, true);
        if (bBgClose)
        {
            buttonBg?.SetButtonListener(SetClose, true);
        }

        yield return new WaitUntil(() => bFinished);
        OnClose?.Invoke();
        WebView?.SetVisibility(false);
        yield return CloseAndDestroy();
    }

    private void PlacePage()
    {
        if (transWebviewArea != null)
        {
            var area = transWebviewArea.ScreenRect();
            WebView?.SetMargins(Native(area.XMin), Native(Screen.Height - area.YMax), Native(Screen.Width - area.XMax), Native(area.YMin));
        }

        static int Native(float pixels) => (int)(pixels / DisplayResolution.CurrentMagnitude);
    }
}
