/*
 * Fills the three lists of the phone book and passes a choice in any of them to one `OnSelect`, as
 * a room id. `Prepare` runs through without waiting, then `Wire` names each tab and ties its
 * pressability to its state.
 */
using MIRLAK.Common.Tab;
using MIRLAK.Localize;

namespace SNS.PhoneBook;

/// <summary>The phone book: characters, group rooms and the rooms the player peeks into; an entry opens its room's memory box.</summary>
public sealed class PhoneBookViewController : UIBase
{
    [Bound] private PhoneBookChara? phoneBookChara;
    [Bound] private PhoneBookGroup? phoneBookGroup;
    [Bound] private PhoneBookGroup? phoneBookNozoki;
    [Bound] private TabToggle? tabChara;
    [Bound] private TabToggle? tabGroup;
    [Bound] private TabToggle? tabNozoki;

    public Action<int>? OnSelect { get; set; }

    public IEnumerator Prepare()
    {
        phoneBookChara?.AddItems();
        phoneBookGroup?.Prepare(PhoneBookGroup.Kind.Group);
        phoneBookNozoki?.Prepare(PhoneBookGroup.Kind.Nozoki);
        foreach (var list in new[] { phoneBookGroup, phoneBookNozoki })
        {
            // `OnSelect` is read at the tap, not here, so the owner may set it after `Prepare`.
            list?.OnSelect = id => OnSelect?.Invoke(id);
        }

        phoneBookChara?.OnSelect = id => OnSelect?.Invoke(id);
        Wire(tabChara, "LINE_CONTACT_TAB_CHARA");
        Wire(tabGroup, "LINE_CONTACT_TAB_GROUP");
        Wire(tabNozoki, "LINE_CONTACT_TAB_NOZOKI");
        yield break;
    }

    private static void Wire(TabToggle? tab, string label)
    {
        if (tab == null)
        {
            return;
        }

        tab.SetTabName(LocalizeManager.Get(label));
        // The tab that is on can't be pressed, so a second press can't turn it off.
        tab.IsInteractable = !tab.IsOn;
        // The handler already on the tab is kept and called after the new step; dropping it would
        // lose what it does on a change.
        var shown = tab.OnToggleChange;
        tab.OnToggleChange = isOn =>
        {
            tab.IsInteractable = !isOn;
            shown?.Invoke(isOn);
        };
    }
}
