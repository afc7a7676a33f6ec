using MIRLAK.Common.Loading;
using MIRLAK.Localize;

namespace MIRLAK.Option;

/// <summary>The window over the download page while it fetches, with a bar and a button that stops it.</summary>
public sealed class DownloadProgress : LoadingProgressBarUI
{
    [Bound] private MIRLAK.Modal.Button? buttonClose;

    public Action? OnClose { get; set; }

    /// <summary>The template binds it; the back key then stops the download as the button does.</summary>
    public void setbackAction()
    {
        if (OnClose != null)
        {
            BackButtonManager.SetBackAction(OnClose);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textLoading, LocalizeManager.Get("OPTION_DOWNLOADING_TEXT"));
        buttonClose?.Init(LocalizeManager.Get("OPTION_DOWNLOADING_CLOSE"), () => OnClose?.Invoke(), true);
    }

    protected override void OnDisable()
    {
        if (OnClose != null)
        {
            BackButtonManager.DelBackAction(OnClose);
        }

        base.OnDisable();
    }
}
