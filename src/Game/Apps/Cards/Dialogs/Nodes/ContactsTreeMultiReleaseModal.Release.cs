/*
 * Carries out the release that OnRelease starts. ReleaseProc orders the nodes, sends them in one
 * request, closes the modal and, on success, plays the presentations one after another through
 * Present. CollectionFollowUp then does what a node's collection still needs, such as a call or a
 * chat notice. Notices and the launcher are switched off on the way and back on at the end, before
 * the reload and close callbacks, which run for a refused release too.
 */
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Util.Sound;
using NodeType = MIRLAK.SceneContacts.EnhanceTreeOption.NodeType;

namespace MIRLAK.SceneContacts;

// The release of a whole way: one request from the farthest node to the tapped one, then one presentation for each rewarding node,
// with every rank gained shown once.
public sealed partial class ContactsTreeMultiReleaseModal
{
    private const int BirthdayTreeVersion = 1;

    /// <summary>The nodes in the order of their release, and those that present something, where only the last rank counts.</summary>
    public static (List<CardTree.Tree> order, List<CardTree.Tree> shown) ReleaseOrder(List<CardTree.Tree> nearestFirst)
    {
        // Reverses the caller's own list in place and returns that same list as the order, so
        // allNodes is in release order after the call: tapped node C, then B, then A becomes A, B,
        // C.
        nearestFirst.Reverse();
        var shown = new List<CardTree.Tree>();
        foreach (var node in nearestFirst)
        {
            switch ((NodeType)node.node_type)
            {
                case NodeType.rankup:
                    // The earlier rank-up is dropped and the new one added at the end, so it is
                    // shown at its own place: rank-up 1, reward, rank-up 2 gives reward, rank-up
                    // 2. Types without a case here, such as enhance, are released but not shown.
                    shown.RemoveAll(earlier => earlier.node_type == (int)NodeType.rankup);
                    shown.Add(node);
                    break;
                case NodeType.reward or NodeType.blooming or NodeType.item:
                    shown.Add(node);
                    break;
            }
        }

        return (nearestFirst, shown);
    }

    /// <summary>The rank-up reward of the way, summed, and how many of its item the way's item nodes gave besides.</summary>
    public static (CardTree.Tree.Reward? reward, int ranks, int subItemCount) RankReward(IReadOnlyList<CardTree.Tree> nodes)
    {
        var ranks = nodes.Where(node => node.node_type == (int)NodeType.rankup).ToList();
        var (item, count) = (0, 0);
        // Only the first reward row of each rank-up counts. The counts are added up and the item
        // id is that of the last one: 10 and 20 of item 5 give 30 of item 5.
        foreach (var first in ranks.Select(node => node.reward is [{ } reward, ..] ? reward : null).OfType<CardTree.Tree.Reward>())
        {
            (item, count) = (first.item_id, count + first.get_count);
        }

        // An id of 0 means that no rank-up reward was found, so there is nothing to match the item
        // nodes against.
        var sub = item == 0 ? 0 : nodes.Where(node => node.node_type == (int)NodeType.item)
            .SelectMany(node => node.reward.Rows()).Where(reward => reward.item_id == item).Sum(reward => reward.get_count);
        return (count < 1 ? null : new CardTree.Tree.Reward { item_id = item, get_count = count }, ranks.Count, sub);
    }

    private IEnumerator ReleaseProc()
    {
        LoadingManager.SetSimpleLoading(true);
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        // Lets a node release that is still queued finish before this one is built and sent.
        while (NetworkManager.ExistQueue<CardOpenNode>())
        {
            yield return null;
        }

        var campaigns = currentCampaign.Select(campaign => new CardOpenNode.Campaign { id = campaign.campaign_id }).ToArray();
        var (order, shown) = ReleaseOrder(allNodes);
        var api = new CardOpenNode();
        (api.Post.node, api.Post.campaign, api.Post.birthday_tree_version) =
            ([.. order.Select(node => new CardOpenNode.Node { id = node.node_id })], campaigns, BirthdayTreeVersion);
        yield return api.Send(QueueType.Sync);
        // Both the transport and the server's verdict must report success.
        var released = api.Status == Status.Success && api.Verdict == AppStatus.Success;
        // The base version is called on purpose: this class's own Close would invoke closeAction
        // now, before the presentations, and again at the end.
        yield return base.Close();
        LoadingManager.SetSimpleLoading(false);
        Launcher.Launcher.Enable = false;
        EnhanceTreeOption.IsOpenMultiReleaseModal = false;

        // A refused release gave nothing, so nothing is presented.
        if (released)
        {
            foreach (var node in shown)
            {
                yield return Present(node, order, shown);
            }

            // The last node in the order is the tapped one. An enhance node is never in the shown
            // list, so its sound is played here.
            if (order.Count > 0 && order[^1].node_type == (int)NodeType.enhance)
            {
                SePlayer.PlaySE(SeId.menu039);
            }

            ToastCommonManager.SetToastCommon(LocalizeManager.Get("CONTACTS_MULTIRELEASEMODAL_RECEIVE"));
        }

        NoticeWidManager.SetEnableNoticeToastImmediate(true);
        Launcher.Launcher.Enable = true;
        reloadAction?.Invoke();
        closeAction?.Invoke();
    }

    private IEnumerator Present(CardTree.Tree node, List<CardTree.Tree> order, List<CardTree.Tree> shown)
    {
        if (modalUI == null)
        {
            yield break;
        }

        switch ((NodeType)node.node_type)
        {
            case NodeType.rankup:
                // Sums over the full order, since the shown list keeps only the last rank-up.
                var (reward, ranks, sub) = RankReward(order);
                SePlayer.PlaySE(SeId.menu041);
                yield return modalUI.RankUp(cardId, bChara, reward, ranks, sub);
                // Switched off again so that it stays off for the nodes still to be presented.
                Launcher.Launcher.Enable = false;
                break;
            case NodeType.blooming:
                yield return ContactsNodeInfoModal.Bloom(cardId, bChara, modalUI, reloadAction, shown.Exists(each => each.node_type == (int)NodeType.rankup));
                break;
            default:
                SePlayer.PlaySE(SeId.menu040);
                // The character id is passed only for a character card; a memory card, or a card
                // without master data, passes 0.
                yield return modalUI.Present(node, bChara ? CardDataManager.GetCharaCardByCardID(cardId)?.master_charaCard?.chara_id ?? 0 : 0);
                yield return CollectionFollowUp(node);
                break;
        }
    }

    private IEnumerator CollectionFollowUp(CardTree.Tree node)
    {
        switch ((CollectionType)(ContactsNodeInfoModal.CollectionOf(node)?.collection_type ?? 0))
        {
            case CollectionType.Phone:
                LineDataManager.IsOpenCardNode = true;
                if (modalUI != null)
                {
                    modalUI.RingAfterRelease(node);
                    // Holds back the next node's presentation while the call is waiting. The modal
                    // is tested again each frame because it may go away meanwhile.
                    while (modalUI != null && modalUI.IsCallWaiting)
                    {
                        yield return null;
                    }
                }

                break;
            case CollectionType.Chat:
                NoticeWidManager.AddNotice(ToastType.Chat, node.collection_id);
                LineDataManager.IsOpenCardNode = true;
                break;
            case CollectionType.RoomDate when ContactsNodeInfoModal.IsSpecialRoomDate(node.collection_id):
                // Started without being waited for, so the next presentation does not depend on
                // the answer.
                ModalManager.StartRoutineByInstance(new CharacterGetRoomDate().Send(QueueType.Sync));
                break;
            // The guard applies to all three types, so without loaded data none of them sets the
            // flag.
            case CollectionType.TiktokMovie or CollectionType.TiktokComment or CollectionType.TiktokEffect when TiktokDataManager.Data != null:
                Rediruv.RediruvScene.option.m_isUpdateInfo = true;
                break;
        }
    }
}
