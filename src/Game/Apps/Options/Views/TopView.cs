/*
 * Gives each button of the options' top page its localized caption and a press that reports its
 * ButtonKind to one shared callback. The enum value is both the index into the bound button array
 * and the key into the caption table, so the order of the bound array must follow the enum.
 * SetButtons joins the three; what a kind leads to is up to the callback it is given.
 */
using MIRLAK.Localize;

namespace MIRLAK.Option;

/// <summary>The options' top menu: twelve buttons, each a page, a dialog or an action.</summary>
public sealed class TopView : ViewBase
{
    [Bound] private MIRLAK.Modal.Button?[] buttons = [];

    private readonly Dictionary<ButtonKind, string> buttonLocalizeLabels = new()
    {
        [ButtonKind.Notification] = "OPTION_NOTIFICATION_TITLE",
        [ButtonKind.System] = "OPTION_SYSTEM_TITLE",
        [ButtonKind.UserProfile] = "OPTION_PROFILE_TITLE",
        [ButtonKind.HaveItem] = "OPTION_HAVEITEM_TITLE",
        [ButtonKind.Download] = "OPTION_DOWNLOAD_TITLE",
        [ButtonKind.Help] = "OPTION_HELP_TITLE",
        [ButtonKind.ContactUs] = "OPTION_CONTACTS_TITLE",
        [ButtonKind.Inherit] = "OPTION_INHERIT_TITLE",
        [ButtonKind.ClearCache] = "OPTION_CACHECLEAR_TITLE",
        [ButtonKind.ReturnTop] = "OPTION_RETURNTOP_TITLE",
        [ButtonKind.UserDelete] = "OPTION_USERDELETE_TITLE",
        [ButtonKind.Other] = "OPTION_OTHER_TITLE",
    };

    public enum ButtonKind
    {
        Notification = 0,
        System = 1,
        UserProfile = 2,
        HaveItem = 3,
        Download = 4,
        Help = 5,
        ContactUs = 6,
        Inherit = 7,
        ClearCache = 8,
        ReturnTop = 9,
        UserDelete = 10,
        Other = 11,
    }

    public override string ViewTitleLocalizeLabel => "OPTION_TOP_TITLE";

    public void SetButtons(Action<ButtonKind> action)
    {
        foreach (var kind in Enum.GetValues<ButtonKind>().Order())
        {
            // A kind past the end of the array, or whose slot is null, is passed over: with ten
            // slots, UserDelete (10) and Other (11) are skipped.
            if ((int)kind >= buttons.Length || buttons[(int)kind] is not { } button)
            {
                continue;
            }

            button.Init(LocalizeManager.Get(buttonLocalizeLabels.GetValueOrDefault(kind, "")), () => action(kind));
        }
    }
}
