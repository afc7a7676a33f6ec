namespace MIRLAK.Modal;

/// <summary>A web page inside the game.</summary>
public sealed class ModalWebView : ModalBase
{
    public Action? OnClose;

    /// <summary>Receives the messages that the page sends to the game.</summary>
    public Action<string>? OnMessage;

    public void SetClose() => NotBuilt.Yet(nameof(ModalWebView));

    public void Init(string url, bool bBgClose) => NotBuilt.Yet(nameof(ModalWebView));
}
