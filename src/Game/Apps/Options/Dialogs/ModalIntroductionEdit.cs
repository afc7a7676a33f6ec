/*
 * Edits the player's introduction on top of the base dialog, which drives the checks and calls
 * SetApi here to store the text. The character count is refreshed at each opening and whenever the
 * field changes.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Api;

namespace MIRLAK.Option.Modal;

/// <summary>Changes the line that introduces the player to others, with a count of the characters used.</summary>
public sealed class ModalIntroductionEdit : ModalInputBase
{
    [Bound] private Label? textCount;

    public override IEnumerator Open()
    {
        // The base leaves the field disabled after an accepted or cancelled edit, and this dialog
        // is reused, so it is enabled first.
        SetInputEnabled(true);
        if (UserManager.GetCurrentUser() is { } user && input != null)
        {
            input.Text = user.introduction ?? "";
            UpdateCount(input.Text);
        }

        yield return base.Open();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetUp(
            "OPTION_INTRODUCTION_TITLE",
            "OPTION_INTRODUCTION_DETAIL",
            "OPTION_INTRODUCTION_OK",
            "OPTION_INTRODUCTION_CANCEL",
            SettingValue.UserIntroductionCharacterLimit);
        input?.ValueChanged.AddListener(UpdateCount);
        // Has the server's word test look for addresses as well.
        bIntroduction = true;
    }

    protected override IEnumerator SetApi(string text, Action<bool> onStored)
    {
        var api = new UserSetUserIntroduction();
        api.post_data.introduction = text;
        yield return api.Send(false);
        onStored(Succeeded(api));
    }

    protected override void OpenNgWordModal() => OpenRefusal("OPTION_INTRODUCTION_NGWORD_TEXT", "OPTION_INTRODUCTION_NGWORD_BUTTON");

    /// <summary>
    /// Length counts UTF-16 units, so a character outside the basic plane, such as most emoji,
    /// counts as two.
    /// </summary>
    private void UpdateCount(string text) =>
        SetText(textCount, string.Format(LocalizeManager.Get("OPTION_INTRODUCTION_TEXTLIMIT"), text.Length, SettingValue.UserIntroductionCharacterLimit));
}
