using EngineUtil;

namespace MIRLAK.SceneTitle;

/// <summary>One captioned input field of the transfer dialog.</summary>
public sealed class CodeInput : UIBase
{
    [Bound] private SoftwareKeyboard? keyboard;
    [Bound] private Label? textInfo;
    [Bound] private InputField inputField = null!;

    public string Text => inputField.Text;

    /// <param name="caption">What the field is for.</param>
    /// <param name="characterLimit">How much can be typed.</param>
    /// <param name="movedRoot">What to lift while an on-screen keyboard would cover the field.</param>
    public void Init(string caption, int characterLimit, Transform movedRoot)
    {
        inputField.CharacterLimit = characterLimit;
        keyboard?.Follow(inputField, movedRoot);
        SetText(textInfo, caption);
    }

    /// <summary>Takes where the lifted root stands now for where it rests, so that it comes back there whichever field lifted it last.</summary>
    public void SetOriginY() => keyboard?.SetOriginY();
}
