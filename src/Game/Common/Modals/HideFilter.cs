using MIRLAK.Localize;

namespace MIRLAK.Modal;

/// <summary>A popup's "don't show again" check.</summary>
public sealed class HideFilter : UIBase
{
    [Bound] private Label? textHideFilter;
    [Bound] private Toggle? toggleHideFilter;

    public bool IsOn => toggleHideFilter != null && toggleHideFilter.IsOn;

    protected override void OnCreate() => SetText(textHideFilter, LocalizeManager.Get("POPUP_DONT_SHOW"));
}
