/*
 * Runs the dialogs around releasing tree nodes, on the canvas layer and with the one
 * outsideTapAction that the whole class shares. InitTreeDialogs hands out the closing callbacks;
 * the openers then fill a dialog before showing it. The node dialog serves both a node's release
 * and the next level limit, while item details lie over it or over the multi-release dialog.
 * Present and RankUp are routines that last until their dialog is hidden, whereas Flowering
 * returns at once and WaitFlowering does the waiting. The closing methods also give back the tap
 * action, the launcher and the level limit flags.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneContacts;

// The dialogs of the tree: a node and its release, the release of a whole way, a cost item's details, and what a release presents.
public sealed partial class ContactsModalUI
{
    [Bound] private ContactsNodeInfoModal? nodeInfo;
    [Bound] private ContactsTreeItemInfoModal? itemInfo;
    [Bound] private ContactsTreeMultiReleaseModal? modalMultiRelease;
    [Bound] private ContactsPresentModal? present;
    [Bound] private ContactsRankUpCardModal? rankUp;
    [Bound] private ContactsFloweringCardModal? flowering;

    /// <summary>
    /// Written by ModalInterrput and read by ModalResume, so that item details hidden along with
    /// the app come back, and ones already closed do not.
    /// </summary>
    private bool itemInfoIsActive;

    public bool isActiveNodeInfo => nodeInfo != null && nodeInfo.SceneObject.ActiveSelf;

    private bool IsActiveMultiRelease => modalMultiRelease != null && modalMultiRelease.SceneObject.ActiveSelf;

    /// <summary>
    /// The present and the rank-up get Close, which leaves canvas up for a dialog beneath them. The
    /// blooming is not wired here, because Flowering gives it its callbacks at each opening.
    /// </summary>
    private void InitTreeDialogs()
    {
        nodeInfo?.Init(CloseNodeInfo, this, HeaderViewActive, OpenSkillLevelUpModal);
        itemInfo?.Init(CloseItemInfo, AllClose, this, HeaderViewActive);
        modalMultiRelease?.Init(CloseMultiRelease, this, HeaderViewActive, OpenSkillLevelUpModal);
        present?.Init(() => Close(present));
        rankUp?.Init(() => Close(rankUp), this);
    }

    private void CloseTreeDialogs()
    {
        SetActive(nodeInfo, false);
        SetActive(itemInfo, false);
        SetActive(modalMultiRelease, false);
        SetActive(rankUp, false);
        SetActive(flowering, false);
    }

    public void UnlockNode(
        int cardid, bool isChara, bool isBeforeNoOpen, CardTree.Tree node, List<CardTree.Tree> allNodes, Action? reloadAction, Action? onPurchaseGold)
    {
        // While the node dialog reports IsProc it is not filled again, since Set would swap the
        // node and the callbacks under the work in progress.
        if (nodeInfo == null || nodeInfo.IsProc)
        {
            return;
        }

        nodeInfo.Set(cardid, isChara, isBeforeNoOpen, node, allNodes, reloadAction, onPurchaseGold);
        Open(nodeInfo, nodeInfo.Close);
    }

    /// <summary>Asks the server for the next break of a card's level limit, then shows it; a failed answer shows nothing.</summary>
    public static IEnumerator FetchLevelLimitExceed(ContactsModalUI? modal, int cardId, Action? onExceeded)
    {
        var api = new CardGetExceed();
        api.Post.card_id = cardId;
        // The loading display spans the request alone: it is disposed before the answer is
        // examined, so the early exit below cannot leave it up.
        using (LoadingManager.ShowSimpleLoading())
        {
            yield return api.Send(QueueType.Less);
        }

        if (api.Status != Status.Success || api.Response?.card_exceed is not { } exceed)
        {
            yield break;
        }

        modal?.OpenLevelLimitExceedModal(exceed, api.Response.target_access, onExceeded);
    }

    /// <summary>The next break of a card's level limit; while it shows, the quest screens speak of it.</summary>
    public void OpenLevelLimitExceedModal(CardExceed? cardExceed, TargetAccess? targetAccess, Action? onExceeded)
    {
        if (cardExceed == null || nodeInfo == null)
        {
            return;
        }

        // These three flags stay raised while the dialog shows, and CloseNodeInfo lowers them
        // through ClearLevelLimitFlags.
        EnhanceTreeOption.IsGoLevelLimitExceedModal = true;
        SceneQuest.SceneQuest.Option.IsLevelLimitExceed = true;
        SceneWeekQuest.SceneWeekQuest.IsLevelLimitExceed = true;
        nodeInfo.Set(cardExceed, targetAccess, onExceeded);
        Open(nodeInfo, nodeInfo.Close);
    }

    public void OpenMultiReleaseModal(int cardId, List<CardTree.Tree> allNodes, Action? reloadAction, Action? onPurchaseGold)
    {
        if (modalMultiRelease == null)
        {
            return;
        }

        SePlayer.PlaySE(SeId.ShowPopup);
        modalMultiRelease.Set(cardId, allNodes, reloadAction, onPurchaseGold);
        Open(modalMultiRelease, modalMultiRelease._Close);
    }

    /// <summary>A cost item over the node dialog: its count, and the ways to get more.</summary>
    public void ItemInfo(int itemId, int needNum, TargetAccess.Target? target)
    {
        if (itemInfo == null || ItemDataManager.Get(itemId)?.Data is not { } item)
        {
            return;
        }

        itemInfo.Set(item, target, needNum);
        SetActive(headerCommon, true);
        SetActive(itemInfo, true);
        // Unlike Open, this leaves canvas alone, as the dialog beneath has already raised it. A
        // tap outside now closes the item details first, and CloseItemInfo hands the tap back to
        // the dialog below.
        outsideTapAction = itemInfo.Close;
        Refresh();
    }

    public IEnumerator Present(CardTree.Tree node, int charaId)
    {
        if (present == null)
        {
            yield break;
        }

        present.Set(node, charaId);
        yield return null;
        SetActive(present, true);
        Refresh();
        // Holds the calling routine until the closing callback hides the present, so whatever the
        // caller does next waits for the player.
        while (present != null && present.SceneObject.ActiveSelf)
        {
            yield return null;
        }
    }

    public IEnumerator RankUp(int cardId, bool isChara, CardTree.Tree.Reward? reward, int addRank, int subItemCount)
    {
        if (rankUp == null)
        {
            yield break;
        }

        rankUp.Set(cardId, isChara, reward, addRank, subItemCount);
        SetActive(headerCommon, false);
        SetActive(canvas, true);
        SetActive(rankUp, true);
        // With no tap action, a tap outside cannot cut the rank-up short; the routine goes on only
        // once the dialog itself is hidden.
        outsideTapAction = null;
        Refresh();
        // The flag tells a single rank from several: addRank 1 passes false, addRank 2 passes
        // true.
        rankUp.PlayAnimation(addRank > 1);
        while (rankUp != null && rankUp.SceneObject.ActiveSelf)
        {
            yield return null;
        }
    }

    public void Flowering(int cardId, bool isChara, Action? reloadAct, bool bMulti)
    {
        // Without a blooming to end the release, the node dialog is closed directly, and the
        // reload action is not run from here.
        if (flowering == null)
        {
            nodeInfo?.Close();
            return;
        }

        SetActive(headerCommon, false);
        SetActive(canvas, true);
        SetActive(flowering, true);
        outsideTapAction = null;
        // The blooming ends the node's release: its dialog closes after it, with its own closing, and takes the layer along.
        flowering.Init(cardId, isChara, bMulti || nodeInfo == null ? null : nodeInfo.Close, reloadAct);
        Refresh();
    }

    /// <summary>
    /// Meant to be yielded on after Flowering; when no blooming shows, it ends without waiting a
    /// frame.
    /// </summary>
    public IEnumerator WaitFlowering()
    {
        while (flowering != null && flowering.SceneObject.ActiveSelf)
        {
            yield return null;
        }
    }

    private void CloseNodeInfo()
    {
        SetActive(nodeInfo, false);
        SetActive(canvas, false);
        outsideTapAction = null;
        Refresh();
        ClearLevelLimitFlags();
        // During a call the launcher belongs to PhoneCall, which switched it off and switches it
        // on at the end; enabling it here would open it in mid-call.
        if (!bPhoneCalling)
        {
            Launcher.Launcher.Enable = true;
        }
    }

    private void CloseItemInfo()
    {
        SetActive(itemInfo, false);
        // The tap goes to whichever dialog is uncovered, with the node dialog tried first. If only
        // the multi-release dialog shows, its _Close is restored; if neither shows, a tap does
        // nothing.
        outsideTapAction = nodeInfo != null && nodeInfo.SceneObject.ActiveSelf ? nodeInfo.Close
            : IsActiveMultiRelease ? modalMultiRelease!._Close : null;
        Refresh();
    }

    private void CloseMultiRelease()
    {
        SetActive(modalMultiRelease, false);
        SetActive(canvas, false);
        outsideTapAction = null;
        Refresh();
        Launcher.Launcher.Enable = true;
    }

    private static void ClearLevelLimitFlags()
    {
        EnhanceTreeOption.IsGoLevelLimitExceedModal = false;
        SceneQuest.SceneQuest.Option.IsLevelLimitExceed = false;
        SceneWeekQuest.SceneWeekQuest.IsLevelLimitExceed = false;
    }
}
