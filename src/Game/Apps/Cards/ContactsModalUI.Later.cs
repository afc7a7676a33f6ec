using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneContacts;

// The openers of the dialogs that the card app does not have yet. Each tells the player so, and opens nothing.
public sealed partial class ContactsModalUI
{
    public void OpenSkillLevelUpModal(int cardId, bool isChara, Action? reload) => NotBuilt.Yet("Card app");

    /// <summary>Whether a skill can be raised here; the card lesson leaves that part out while it cannot.</summary>
    public bool HasSkillLevelUp => NotBuilt.Yet("Card app", false);

    public void OpenLevelLimitExceedModal(CardExceed? cardExceed, TargetAccess? targetAccess, Action? onExceeded) => NotBuilt.Yet("Card app");

    public void BigImage(ContactsBigScaleCardModal.BigScaleData data) => NotBuilt.Yet("Card app");

    public void CompositeFragmentsModal(CardDataManager.CardFragmentData fragment, Action? action) => NotBuilt.Yet("Card app");

    public void ConfirmationFragmentModal(CardDataManager.CardFragmentData fragment, TargetAccess.Target? routes) => NotBuilt.Yet("Card app");
}
