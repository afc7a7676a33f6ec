using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneContacts;

// The openers of the dialogs that the card app does not have yet. Each tells the player so, and opens nothing.
public sealed partial class ContactsModalUI
{
    public void UnlockNode(
        int cardid, bool isChara, bool isBeforeNoOpen, CardTree.Tree node, List<CardTree.Tree> allNodes, Action? reloadAction, Action? onPurchaseGold) =>
        NotBuilt.Yet("Enhancement tree");

    public void OpenMultiReleaseModal(int cardId, List<CardTree.Tree> allNodes, Action? reloadAction, Action? onPurchaseGold) =>
        NotBuilt.Yet("Enhancement tree");

    public void OpenLevelLimitExceedModal(CardExceed? cardExceed, TargetAccess? targetAccess, Action? onExceeded) => NotBuilt.Yet("Card app");

    public void BigImage(ContactsBigScaleCardModal.BigScaleData data) => NotBuilt.Yet("Card app");

    public void CompositeFragmentsModal(CardDataManager.CardFragmentData fragment, Action? action) => NotBuilt.Yet("Card app");

    public void ConfirmationFragmentModal(CardDataManager.CardFragmentData fragment, TargetAccess.Target? routes) => NotBuilt.Yet("Card app");
}
