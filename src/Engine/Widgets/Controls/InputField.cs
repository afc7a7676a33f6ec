namespace Hexmoor.Engine;

/// <summary>A text that the player edits. A press gives it the keyboard; Enter, Escape or a press elsewhere ends the edit.</summary>
public partial class InputField : Selectable, IDragHandler
{
    private static InputField? focused;

    private string text = "";

    /// <summary>Gets the text so far, the caret's place in it and a typed character; returns what to insert, or '\0' for nothing.</summary>
    public delegate char Validator(string text, int index, char typed);

    /// <summary>Shows the text. Its parent should clip it, for it slides to keep the caret in view.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>Shown while there is no text.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Shown while the field has the keyboard.</summary>
    public SceneObject? FocusLook { get; set; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContent Content { get; set; }

    public bool MultiLine { get; set; }

    public bool ReadOnly { get; set; }

    public Validator? Validate { get; set; }

    public Signal<string> ValueChanged { get; } = new();

    public Signal<string> EditEnded { get; } = new();

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => text;
        set
        {
            var before = text;
            SetWithoutNotify(value);
            if (text != before)
            {
                ValueChanged.Invoke(text);
            }
        }
    }

    /// <summary>The field that has the keyboard, if any.</summary>
    public static InputField? Focused => focused;

    public bool IsFocused => ReferenceEquals(focused, this);

    public void SetWithoutNotify(string? value)
    {
        text = Limited(value ?? "", CharacterLimit > 0 ? CharacterLimit : int.MaxValue);
        (caret, anchor) = (Math.Min(caret, text.Length), Math.Min(anchor, text.Length));
        ShowText();
    }

    public void Focus()
    {
        if (IsFocused || !IsActiveAndEnabled || !IsInteractable)
        {
            return;
        }

        focused?.EndEdit();
        focused = this;
        Input.TextEntryActive = true;
        EventSystem.Select(SceneObject);
        MoveCaret(text.Length, extend: false);
    }

    public void EndEdit()
    {
        if (!IsFocused)
        {
            return;
        }

        focused = null;
        Input.TextEntryActive = false;
        ShowText();
        EditEnded.Invoke(text);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        var index = CaretUnder(pointer.Position);
        Focus();
        MoveCaret(index, Input.IsKeyHeld(Key.Shift));
    }

    public void OnDrag(PointerEvent pointer) => MoveCaret(CaretUnder(pointer.Position), extend: true);

    public override void OnDeselect() => EndEdit();

    /// <summary>Hands this frame's typing to the field that has the keyboard, before anyone else reads the keys.</summary>
    internal static void ProcessTyping()
    {
        for (var i = 0; i < Input.Typing.Count; i++)
        {
            focused?.Apply(Input.Typing[i]);
        }

        focused?.ShowText();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    private static string Limited(string value, int limit) =>
        value.Length <= limit ? value : value[..(limit > 0 && char.IsHighSurrogate(value[limit - 1]) ? limit - 1 : limit)];
}
