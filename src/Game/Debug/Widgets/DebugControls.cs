namespace Test;

/// <summary>A labelled button of a developer menu.</summary>
public sealed class DebugButton : UIBase
{
    [Bound] public Label? text;
    [Bound] public PushButton? button;

    public string Tag { get; set; } = "";

    /// <summary>Without an action the button greys out. A second call replaces the first action.</summary>
    public void Set(string label, Action? action, string tag = "")
    {
        SetText(label);
        if (action is not null)
        {
            SetButtonListener(button, action);
        }
        else
        {
            SetButtonInteractable(button, false);
        }

        Tag = tag;
    }

    public void SetText(string label) => SetText(text, label);
}

/// <summary>A labelled drop-down of a developer menu.</summary>
public sealed class DebugDropdown : UIBase
{
    [Bound] public Label? text;
    [Bound] public DropDown? drop;

    /// <summary>Selects before it listens, so the first choice calls nothing; listeners add up over calls.</summary>
    public void Set(string name, IEnumerable<string> options, Action<int>? action, int selectId)
    {
        SetText(text, name);
        if (drop is null)
        {
            return;
        }

        drop.SetOptions(options);
        drop.Value = selectId;
        if (action is not null)
        {
            drop.ValueChanged.AddListener(action);
        }
    }
}

/// <summary>A labelled text field, with a button or reporting every change.</summary>
public sealed class DebugInput : UIBase
{
    [Bound] public Label? nameText;
    [Bound] public PushButton? button;
    [Bound] public InputField? input;

    private Action<string>? btnAction;

    public void Set(string name, Action<string>? action, bool isNoBtn, string defaultText)
    {
        input?.Text = defaultText;
        SetText(nameText, name);
        btnAction = action;
        if (!isNoBtn)
        {
            return;
        }

        SetActive(button, false);
        if (action is not null)
        {
            input?.ValueChanged.AddListener(action);
        }
    }

    public void OnClick() => btnAction?.Invoke(input?.Text ?? "");
}

/// <summary>A line of text in a developer menu.</summary>
public sealed class DebugText : UIBase
{
    [Bound] public Label? text;

    /// <summary>A font size of 0 keeps the label's own.</summary>
    public void Set(string value, int fontSize = 0)
    {
        SetText(text, value);
        if (fontSize != 0 && text is not null)
        {
            text.FontSize = fontSize;
        }
    }
}

/// <summary>A labelled switch of a developer menu.</summary>
public sealed class DebugToggle : UIBase
{
    [Bound] public Toggle? toggle;
    [Bound] public Label? label;

    public Toggle? _Toggle => toggle;

    /// <summary>Sets the state before it listens, so the initial value calls nothing.</summary>
    public void Set(string value, Action<bool>? action, bool initialValue)
    {
        SetText(label, value);
        if (toggle is null)
        {
            return;
        }

        toggle.IsOn = initialValue;
        if (action is not null)
        {
            toggle.ValueChanged.AddListener(action);
        }
    }
}

/// <summary>A field for a number of days, with its button.</summary>
public sealed class DebugDays : UIBase
{
    [Bound] public PushButton? button;
    [Bound] public InputField? input;
}

/// <summary>A field for a number of minutes, with its button.</summary>
public sealed class DebugMinutes : UIBase
{
    [Bound] public PushButton? button;
    [Bound] public InputField? input;
}

/// <summary>The root of a developer menu.</summary>
public sealed class DebugMenu : UIBase;

/// <summary>Facts about the build, for developer screens.</summary>
public sealed class BuildInfo;
