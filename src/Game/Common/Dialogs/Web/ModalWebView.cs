namespace MIRLAK.Modal;

/// <summary>The shared web page dialog of the title, the options, the shop and the sign-in, which also hears what its page sends.</summary>
public sealed class ModalWebView : WebPageModal
{
    /// <summary>Receives the messages that the page sends to the game.</summary>
    public Action<string>? OnMessage;

    public override void Init(string url, bool bBgClose)
    {
        base.Init(url, bBgClose);
        WebView?.MessageReceived += message => OnMessage?.Invoke(message);
    }

    public void closeAction() => SetClose();
}
