/*
 * Wires, opens and closes the fragment dialogs, which share the canvas layer and the single
 * outsideTapAction with the other dialogs of the class. InitFragmentDialogs hands each dialog what
 * to run on closing, so it comes before any opening. An opener then fills its dialog with Set and
 * passes it to Open, together with the action for a tap outside. A composition can lead on to
 * itemChange, whose closing closes the composition too.
 */
using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneContacts;

// The dialogs of a card's fragments: their composition, what a composition turned into, and their routes.
public sealed partial class ContactsModalUI
{
    [Bound] private CompositeFragmentModal? composite;
    [Bound] private ConfirmationFragmentModal? confirmation;
    [Bound] private ContactsItemChangeModal? itemChange;

    private void InitFragmentDialogs(Action? backLauncherEnabled)
    {
        composite?.Init(() => CloseOnLayer(composite), this, HeaderBtnAble);
        confirmation?.Init(() => CloseOnLayer(confirmation), 0, false);
        if (confirmation != null)
        {
            confirmation.OnMoveScene = () =>
            {
                AllClose();
                backLauncherEnabled?.Invoke();
            };
        }

        // The composition is closed with true here, where a tap outside it passes false. This
        // callback leaves canvas alone; CloseOnLayer, given to composite above, is what hides it.
        itemChange?.Init(() =>
        {
            SetActive(itemChange, false);
            composite?.Close(true);
            outsideTapAction = null;
            Refresh();
            Launcher.Launcher.Enable = true;
        });
    }

    /// <summary>
    /// Only hides the dialogs, without their closing callbacks; AllClose, which calls this, drops
    /// the layer and the tap action itself.
    /// </summary>
    private void CloseFragmentDialogs()
    {
        SetActive(composite, false);
        SetActive(confirmation, false);
        SetActive(itemChange, false);
    }

    public void CompositeFragmentsModal(CardDataManager.CardFragmentData fragment, Action? action)
    {
        if (composite == null)
        {
            return;
        }

        composite.Set(fragment, action);
        Open(composite, () => composite.Close(false));
    }

    public void ConfirmationFragmentModal(CardDataManager.CardFragmentData fragment, TargetAccess.Target? routes)
    {
        if (confirmation == null)
        {
            return;
        }

        confirmation.Set(fragment, routes?.access);
        Open(confirmation, confirmation.Close);
    }

    /// <summary>What a composition of a card at its top skill turned into.</summary>
    public void ItemChange(int item_id, int upNum, int cardId, bool isChara)
    {
        // With no dialog to show the result, nothing would later close the composition, so it is
        // closed at once.
        if (itemChange == null)
        {
            composite?.Close(false);
            return;
        }

        itemChange.Set(item_id, upNum, cardId, isChara);
        Open(itemChange, itemChange.Close);
    }
}
