/*
 * Shows the current user's introduction and passes presses of the edit button to OnEdit, which the
 * profile page assigns; UpdateText changes the label alone and leaves the user record as it is.
 */
using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.Option.User;

/// <summary>The line that introduces the player on the profile, with its edit button.</summary>
public sealed class UserIntroduction : UIBase
{
    [Bound] private Label? textTitle;
    [Bound] private Label? textIntroduction;
    [Bound] private MIRLAK.Modal.Button? button;

    public Action? OnEdit { get; set; }

    public void UpdateText(string text) => SetText(textIntroduction, text);

    protected override void OnCreate()
    {
        SetText(textTitle, LocalizeManager.Get("OPTION_PROFILE_USERINTRO_TITLE"));
        SetText(textIntroduction, UserManager.GetCurrentUser()?.introduction ?? "");
        // OnEdit is read at the press, so it may be assigned after creation.
        button?.SetButtonListener(() => OnEdit?.Invoke());
    }
}
