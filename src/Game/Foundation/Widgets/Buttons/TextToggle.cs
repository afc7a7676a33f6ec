/*
 * Fills in the label and routes the toggle's changes to one callback, replacing those that code
 * added before.
 */
namespace UI;

/// <summary>A toggle with a label.</summary>
public class TextToggle : UIBase
{
    [Bound] private Toggle toggle = null!;
    [Bound] private Label? text;

    public Toggle Toggle => toggle;

    public void Init(string? strText, Action<bool>? onValueChanged)
    {
        SetText(text, strText);
        SetToggleListener(toggle, onValueChanged);
    }
}
