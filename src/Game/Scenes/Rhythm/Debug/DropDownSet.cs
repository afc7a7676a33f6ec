/*
 * Ties a label to a drop-down and passes each choice on as its text rather than its index. Init or
 * SetDropDown connects the handler; SetDropDownList swaps the options alone and returns to the
 * first without notifying, so the handler looks the text up only when a choice is made.
 */
namespace RhythmGame.DebugUI;

/// <summary>A labelled drop-down for developers, which logs each choice and hands it on as text.</summary>
public sealed class DropDownSet : Behaviour
{
    [Bound] private Label text = null!;
    [Bound] private DropDown dropdown = null!;

    public int OptionCount => dropdown.Options.Count;

    public int DropDownValue
    {
        get => dropdown.Value;
        set => dropdown.Value = value;
    }

    public int ClampedDropDownValue
    {
        // With 3 options, 5 becomes 2; with none the upper bound is -1 and Max brings it to 0.
        set => DropDownValue = Math.Max(0, Math.Min(value, OptionCount - 1));
    }

    public void Init(string label, IEnumerable<string>? options, Action<string>? onChange)
    {
        SetText(label);
        SetDropDown(options, onChange);
    }

    public void SetText(string label) => text.Text = label;

    public void SetDropDown(IEnumerable<string>? options, Action<string>? onChange)
    {
        SetDropDownList(options);
        // Clears earlier handlers, so that setting up twice does not report a choice twice.
        dropdown.ValueChanged.RemoveAllListeners();
        dropdown.ValueChanged.AddListener(index =>
        {
            var choice = dropdown.Options[index];
            Log.Warning($"[DropDownSet] {text.Text} Select {choice}");
            onChange?.Invoke(choice);
        });
    }

    public void SetDropDownList(IEnumerable<string>? options)
    {
        dropdown.SetOptions(options ?? []);
        dropdown.SetWithoutNotify(0);
    }

    public string GetCurrentText() => dropdown.Options.ElementAtOrDefault(dropdown.Value) ?? "";

    public void SetDropDownValueFromText(string option, bool withoutNotify)
    {
        var index = dropdown.Options.IndexOf(option);
        // An unknown text leaves the choice as it was.
        if (index < 0)
        {
            return;
        }

        if (withoutNotify)
        {
            dropdown.SetWithoutNotify(index);
        }
        else
        {
            dropdown.Value = index;
        }
    }
}
