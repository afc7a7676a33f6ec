/*
 * Joins a labelled toggle to one filter value, so that the code holding several such switches
 * hears which value changed and how. The callback and the value are read at the moment of the
 * change, so both may be set after creation.
 */
namespace MIRLAK.Option.Modal;

/// <summary>One switch of the icon filter.</summary>
public sealed class FilterBar : UIBase
{
    [Bound] private Label? textFilter;
    [Bound] private Toggle? toggle;

    public Action<IconFilterType, bool>? OnChangeToggle { get; set; }

    public IconFilterType FilterType { get; set; }

    public bool IsOn
    {
        get => toggle != null && toggle.IsOn;
        set
        {
            // Writing only a differing value keeps a repeated assignment from touching the toggle,
            // whose listener calls OnChangeToggle.
            if (toggle != null && toggle.IsOn != value)
            {
                toggle.IsOn = value;
            }
        }
    }

    public bool IsInteractable
    {
        set => SetButtonInteractable(toggle, value);
    }

    public void SetText(string text) => SetText(textFilter, text);

    protected override void OnCreate()
    {
        base.OnCreate();
        AddToggleListener(toggle, on => OnChangeToggle?.Invoke(FilterType, on));
    }
}
