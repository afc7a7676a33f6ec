namespace MIRLAK.Modal;

/// <summary>A web page in a dialog of its own, which only shows the page and closes.</summary>
public sealed class Modal_WebView_AX : WebPageModal
{
}
