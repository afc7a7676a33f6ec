/*
 * Shows a local web page in a modal and passes on the messages that the page posts. Init copies
 * the page's files to the data folder, creates the web view and connects the callback. Run,
 * started by OnStart, opens the modal, loads the page and waits for bFinished, which the close
 * button, the back action and, with bBgClose, the background set through SetClose. It then calls
 * OnClose and takes the modal down.
 */
using EngineUtil.Scene;
using Hexmoor.Platform;
using MIRLAK.Localize;

namespace MIRLAK.Modal;

/// <summary>The prototype's questionnaire: copies its local page into the data folder and shows it, handing on what the page posts.</summary>
public sealed class Modal_WebView_VZ : ModalBase
{
    private static readonly string[] PageFiles = ["vz/index.html", "vz/js/app.js"];

    public Action? OnClose;

    [Bound] private RectTransform? transWebviewArea;
    [Bound] private Button? buttonClose;

    private string url = "";
    private bool bBgClose;
    private bool bFinished;

    public IWebView? WebView { get; private set; }

    public IEnumerator Init(string url, bool bBgClose, Action<string>? d_Data)
    {
        (this.url, this.bBgClose) = (url, bBgClose);
        yield return CopyToPersitentData();
        WebView = PhoneServices.CreateWebView(SceneObject);
        WebView?.MessageReceived += message => d_Data?.Invoke(message);
    }

    public void SetClose() => bFinished = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneManager.RegisterCanvas(canvas, false);
        buttonClose?.Init(LocalizeManager.Get("WEBVIEW_MODAL_CLOSE"), null);
    }

    protected override void OnEnable() => BackButtonManager.SetBackAction(SetClose);

    protected override void OnDisable() => BackButtonManager.DelItemBackAction(SetClose);

    protected override void OnStart() => StartRoutine(Run());

    /// <summary>The shipped page and its script, copied over any earlier copy.</summary>
    private static IEnumerator CopyToPersitentData()
    {
        foreach (var name in PageFiles)
        {
            var source = Path.Combine(Application.StreamingAssetsPath, name);
            var target = Path.Combine(Application.DataPath, name);
            byte[]? bytes = null;
            if (source.Contains("://", StringComparison.Ordinal))
            {
                using var request = WebRequest.Get(source).Send();
                yield return request;
                bytes = request.Bytes;
            }
            else if (File.Exists(source))
            {
                bytes = File.ReadAllBytes(source);
            }

            // A source file that does not exist leaves bytes null and is skipped, so an earlier
            // copy stays in place.
            if (bytes is not null)
            {
                // The script lies in a nested folder, which must exist before the write; an
                // existing folder is left as it is.
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.WriteAllBytes(target, bytes);
            }
        }
    }

    private IEnumerator Run()
    {
        yield return Open();
        // The view is checked once, after the opening, so Init must have created it by then.
        // Without a view the modal can still be closed.
        if (WebView is not null)
        {
            if (canvas?.Camera is not null)
            {
                WebPageModal.PlacePage(WebView, transWebviewArea);
            }

            WebView.SetVisibility(true);
            WebView.Load(url);
        }

        // A close asked for while the modal was still opening is dropped here.
        bFinished = false;
        buttonClose?.SetButtonListener(SetClose, true);
        if (bBgClose)
        {
            buttonBg?.SetButtonListener(SetClose, true);
        }

        yield return new WaitUntil(() => bFinished, this);
        // Called before Close and Destroy, so the listener runs while the modal still exists.
        OnClose?.Invoke();
        WebView?.SetVisibility(false);
        yield return Close();
        Destroy(SceneObject);
    }
}
