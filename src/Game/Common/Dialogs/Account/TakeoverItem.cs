/*
 * Fills one account's panel with a title, its first and last login and a button that hands the
 * player's choice to the caller.
 */
using MIRLAK.Localize;

namespace MIRLAK.Modal;

/// <summary>One of the two accounts between which a transfer chooses.</summary>
public sealed class TakeoverItem : UIBase
{
    [Bound] private Button? buttonSelect;
    [Bound] private Label textTitle = null!;
    [Bound] private Label textFirstLogin = null!;
    [Bound] private Label textLastLogin = null!;

    /// <summary>
    /// titleLabel and buttonLabel are localization keys rather than finished text, and both dates
    /// are shown in local time.
    /// </summary>
    public void Init(string titleLabel, string buttonLabel, DateTime firstLogin, DateTime lastLogin, Action onSelect)
    {
        SetText(textTitle, LocalizeManager.Get(titleLabel));
        SetText(textFirstLogin, DialogText.LocalDate("TITLE_INHERIT_MISSMATCH_FIRSTLOGIN", firstLogin));
        SetText(textLastLogin, DialogText.LocalDate("TITLE_INHERIT_MISSMATCH_LASTLOGIN", lastLogin));
        buttonSelect?.Init(LocalizeManager.Get(buttonLabel), onSelect);
    }
}
