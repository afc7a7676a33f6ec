using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneContacts;

// The openers of the dialogs that the card app does not have yet. Each tells the player so, and opens nothing.
public sealed partial class ContactsModalUI
{
    public void BigImage(ContactsBigScaleCardModal.BigScaleData data) => NotBuilt.Yet("Card app");
}
