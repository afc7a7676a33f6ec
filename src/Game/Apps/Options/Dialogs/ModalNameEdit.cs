/*
 * Edits the player's name on top of the base dialog: Open enables the field and fills in the
 * current name, and the base's OnOk runs the word tests before it calls SetApi here to store the
 * text.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network.Api;

namespace MIRLAK.Option.Modal;

/// <summary>Renames the player.</summary>
public sealed class ModalNameEdit : ModalInputBase
{
    public override IEnumerator Open()
    {
        SetInputEnabled(true);
        if (UserManager.GetCurrentUser() is { } user && input != null)
        {
            input.Text = user.name ?? "";
        }

        yield return base.Open();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetUp("OPTION_MODALNAME_TITLE", "OPTION_MODALNAME_DETAIL", "OPTION_MODALNAME_OK", "OPTION_MODALNAME_CANCEL", SettingValue.UserNameCharacterLimit);
    }

    protected override IEnumerator SetApi(string text, Action<bool> onStored)
    {
        var api = new UserSetUserName();
        api.post_data.name = text;
        yield return api.Send(false);
        // Must be called on failure as well as success; OnOk closes the dialog only on true and
        // otherwise reports a refusal.
        onStored(Succeeded(api));
    }

    protected override void OpenNgWordModal() => OpenRefusal("MODAL_NGWORD_TEXT", "MODAL_NGWORD_BUTTON");
}
