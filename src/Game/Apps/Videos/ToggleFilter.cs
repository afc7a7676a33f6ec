using MIRLAK.Network.Response;

namespace MIRLAK.SceneVedudEvor;

/// <summary>A labelled toggle: a shelf in the filter, or a choice in the player's option sheet.</summary>
public sealed class ToggleFilter : UIBase
{
    [Bound] private Toggle? toggle;
    [Bound] private Label? text;

    public Toggle? Toggle => toggle;

    /// <summary>A shelf: it reports its id only when it turns on.</summary>
    public void Init(MasterMovie.CategoryList category, bool bOn, Action<int> onSelect)
    {
        SetText(text, category.title);
        SetToggleListener(toggle, null);
        SetToggleValue(toggle, bOn);
        SetToggleListener(toggle, on =>
        {
            if (on)
            {
                onSelect(category.id);
            }
        });
    }

    /// <summary>A choice: it reports its id on every change.</summary>
    public void Init(string title, int id, bool bOn, Action<int> onSelect)
    {
        SetText(text, title);
        SetToggleListener(toggle, null);
        SetToggleValue(toggle, bOn);
        SetToggleListener(toggle, _ => onSelect(id));
    }
}
