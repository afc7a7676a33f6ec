namespace MIRLAK.Modal;

/// <summary>A web page inside the game.</summary>
public sealed class ModalWebView : ModalBase
{
    public void Init(string url, bool bBgClose) => NotBuilt.Yet(nameof(ModalWebView));
}
