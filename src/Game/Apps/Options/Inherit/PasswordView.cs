using EngineUtil;
using MIRLAK.Localize;

namespace MIRLAK.Option.Inherit;

/// <summary>One of the two fields in which the transfer password is typed.</summary>
public sealed class PasswordView : UIBase
{
    public const int MaxLength = 20;

    [Bound] private SoftwareKeyboard? keyboard;
    [Bound] private Label? textTitle;
    [Bound] private InputField? inputField;

    public string Password => inputField?.Text ?? "";

    public void Init(string titleKey, string placeholder, Action onEndEdit, IEnumerable<Transform> moveRoots)
    {
        SetText(textTitle, LocalizeManager.Get(titleKey));
        if (inputField == null)
        {
            return;
        }

        if (inputField.Placeholder is Label hint)
        {
            hint.Text = placeholder;
        }

        inputField.Text = "";
        inputField.CharacterLimit = MaxLength;
        inputField.EditEnded.RemoveAllListeners();
        inputField.EditEnded.AddListener(_ => onEndEdit());

        // A desktop has no keyboard of its own to close, so the button follows the typing as well.
        inputField.ValueChanged.RemoveAllListeners();
        inputField.ValueChanged.AddListener(_ => onEndEdit());
        if (keyboard != null)
        {
            foreach (var root in moveRoots)
            {
                keyboard.Follow(inputField, root);
            }

            keyboard.SetOriginY();
        }
    }
}
