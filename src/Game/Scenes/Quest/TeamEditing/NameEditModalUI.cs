/*
 * Shows a text field with the team's present name and connects cancel and OK to the caller's
 * callbacks. The OK callback receives no text, so the caller has to fetch it through
 * GetEditedName.
 */
using EngineUtil;
using MIRLAK.Common;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Asks for a team's new name.</summary>
public sealed class NameEditModalUI : UIBase
{
    [Bound] private InputField inputField = null!;
    [Bound] private PushButton cancelButton = null!;
    [Bound] private PushButton okButton = null!;
    [Bound] private RectTransform modalObj = null!;
    [Bound] private SoftwareKeyboard keyboard = null!;

    private Action? closeAction;

    public void Initialize(string? nowTeamName, Action cancelEvent, Action okEvent)
    {
        // Cancel doubles as the back action, and the delegate is kept so that OnDisable removes
        // the same one.
        BackButtonManager.SetBackAction(closeAction = cancelEvent);
        SetButtonListener(cancelButton, cancelEvent);
        SetButtonListener(okButton, okEvent);
        inputField.Text = nowTeamName ?? "";
        inputField.Validate = (_, _, typed) => SettingValue.NameCharacter(typed);
        keyboard.Follow(inputField, modalObj);
    }

    public string GetEditedName() => inputField.Text;

    protected override void OnDisable() => BackButtonManager.DelItemBackAction(closeAction);
}
