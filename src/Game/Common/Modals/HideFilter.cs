using MIRLAK.Localize;
using MIRLAK.Network.Api;

namespace MIRLAK.Modal;

/// <summary>A popup's "don't show again" check.</summary>
public sealed class HideFilter : UIBase
{
    [Bound] private Label? textHideFilter;
    [Bound] private Toggle? toggleHideFilter;

    public bool IsOn => toggleHideFilter != null && toggleHideFilter.IsOn;

    /// <summary>Tells the server not to offer the popup again, if the check is on show and ticked.</summary>
    public void SendIfTicked(int popupId)
    {
        if (SceneObject.ActiveSelf && IsOn && popupId != 0)
        {
            new InfoClosePopup { post_data = { popup_id = popupId } }.Send(true);
        }
    }

    protected override void OnCreate() => SetText(textHideFilter, LocalizeManager.Get("POPUP_DONT_SHOW"));
}
