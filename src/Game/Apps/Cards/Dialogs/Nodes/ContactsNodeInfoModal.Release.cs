/*
 * Takes a node from the press on the release button to the server's verdict. Release sorts the
 * press: several nodes go to the multi release dialog, unmet conditions stop it, missing coins
 * open the currency dialog, and otherwise ReleaseProc runs. ReleaseProc sends CardOpenNode, lets
 * ApplyLocally change the cached data and keeps the undo action it returns, then closes the view
 * and waits for the answer. On success Present, Toast and FollowUp run in that order; on a refusal
 * the undo runs before the tree is reloaded. Both ways end in Finish, and isProc stays set for the
 * whole span.
 */
using EngineUtil;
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
using UnlockStatus = MIRLAK.SceneContacts.EnhanceTreeOption.UnlockStatus;

namespace MIRLAK.SceneContacts;

// The release of one node: the request, what is shown as spent and gained before the answer, the dialog's closing, the presentation by
// kind, the toasts and what follows (a call, a new illustration).
public sealed partial class ContactsNodeInfoModal
{
    private const int BirthdayTreeVersion = 1;

    /// <summary>
    /// Declared new, so a call through a UIBase reference does not run this method. The conditions
    /// are checked here again from the fields that CheckOpen last filled, not only through the
    /// button's enabled state.
    /// </summary>
    public new void Release()
    {
        if (node is not { } data)
        {
            return;
        }

        // This comes before the level and cost checks on purpose: CheckOpen enables the button for
        // several nodes whatever the chosen node needs, and the multi release dialog takes over
        // from there.
        if (allNodes.Count > 1)
        {
            SePlayer.PlaySE(SeId.Select);
            ModalManager.StartRoutineByInstance(_OpenMultiReleaseModal());
            return;
        }

        // costCheak covers the cost items only. Coins are left out here, because too few of them
        // lead to the currency dialog below instead of ending the press.
        if (level < data.need_level || skillLevel < data.need_skill_level || !costCheak)
        {
            return;
        }

        SePlayer.PlaySE(SeId.DecideSmall);
        if (HeldCoins >= money)
        {
            ModalManager.StartRoutineByInstance(ReleaseProc());
            return;
        }

        // Only the gap is asked for: with a price of 5000 and 3000 held, the dialog gets 2000. The
        // callback refreshes the views but does not start the release, so the player has to press
        // the button again.
        modalUI?.VirtualCurrency(money - HeldCoins, () =>
        {
            onPurchaseGold?.Invoke();
            NeedMoneyView();
        });
    }

    private IEnumerator _OpenMultiReleaseModal()
    {
        // The block set here is lifted inside CloseProc, which also calls closeAction. The multi
        // release dialog therefore opens only after this one has finished closing.
        LoadingManager.BlockTouch();
        yield return CloseProc();
        modalUI?.OpenMultiReleaseModal(cardId, allNodes, reloadAction, onPurchaseGold);
    }

    private IEnumerator ReleaseProc()
    {
        // isProc is set a few lines below and cleared by Finish, so a second press while a release
        // is running ends here without sending anything.
        if (isProc || node is not { } data)
        {
            yield break;
        }

        LoadingManager.SetSimpleLoading(true);
        isProc = true;
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        // An earlier CardOpenNode may still be queued. Waiting for it keeps two releases from
        // overlapping, as each changes the same cached counts before its answer arrives.
        while (NetworkManager.ExistQueue<CardOpenNode>())
        {
            yield return null;
        }

        var api = new CardOpenNode();
        (api.Post.node_id, api.Post.birthday_tree_version) = (data.node_id, BirthdayTreeVersion);
        // The ids of the campaigns that PriceNode collected go with the request, the same list
        // that CheckOpen uses for the discounted item costs.
        api.Post.campaign = [.. currentCampaign.Select(campaign => new CardOpenNode.Campaign { id = campaign.campaign_id })];
        // The handle is kept and awaited only further down, so the local changes and the closing
        // animation run without waiting for the answer.
        var operation = api.Send(QueueType.Sync);
        var kind = (NodeType)data.node_type;
        var collection = CollectionOf(data);
        // The undo must be held from here on: it carries the values from before the change, and
        // they cannot be read back afterwards.
        var undo = ApplyLocally(data, kind, collection);

        CloseBlur();
        if (kind == NodeType.blooming)
        {
            Launcher.Launcher.Enable = false;
        }

        if (anim != null)
        {
            yield return anim.Out();
        }

        // Puts back the colour that Init read from the button's image.
        releaseBtnImage?.Color = baseBtnColor;
        LoadingManager.SetSimpleLoading(false);

        // What the player is shown as gained waits for the server's word: a refusal takes back what was applied here and shows nothing.
        LoadingManager.SetSimpleLoading(true);
        yield return operation;
        LoadingManager.SetSimpleLoading(false);
        // Both the transport status and the application's own verdict have to be a success. An
        // answer that arrives but refuses the release takes this branch too.
        if (!(api.Status == Status.Success && api.Verdict == AppStatus.Success))
        {
            // Undo comes before the reload, because the reload has to draw from the restored
            // values.
            undo();
            reloadAction?.Invoke();
            NoticeWidManager.SetEnableNoticeToastImmediate(true);
            Finish();
            yield break;
        }

        // Worked out once, as a call changes two later steps: Present also switches the launcher
        // off, and the toasts are not turned back on below.
        var phone = kind == NodeType.reward && collection?.collection_type == (int)CollectionType.Phone;
        yield return Present(data, kind, phone);
        // An enhance node has already reloaded the tree inside ApplyLocally. The other kinds wait
        // until their presentation is over, so the tree does not change ahead of it.
        if (kind != NodeType.enhance)
        {
            reloadAction?.Invoke();
        }

        // For a call the toasts stay off at this point. FollowUp hands over to RingAfterRelease,
        // and turns them on itself only when there is no modalUI to ring.
        if (!phone)
        {
            NoticeWidManager.SetEnableNoticeToastImmediate(true);
        }

        Toast(data, kind, collection);
        yield return FollowUp(data, kind, collection);
        Finish();
    }

    private void Finish()
    {
        // isProc is cleared after closeAction, so whatever closeAction runs still sees IsProc as
        // true.
        closeAction?.Invoke();
        isProc = false;
    }

    private IEnumerator Present(CardTree.Tree data, NodeType kind, bool phone)
    {
        if (modalUI == null)
        {
            yield break;
        }

        // Enhance and blooming nodes have no branch here: the first is told by Toast, and the
        // second plays later through Bloom.
        if (kind is NodeType.reward or NodeType.item)
        {
            SePlayer.PlaySE(SeId.menu040);
            // The character id is passed only for a character card. A memory card, or a card
            // without a master record, passes 0.
            yield return modalUI.Present(data, isChara ? CardDataManager.GetCharaCardByCardID(cardId)?.master_charaCard?.chara_id ?? 0 : 0);
            if (phone)
            {
                Launcher.Launcher.Enable = false;
            }
        }
        else if (kind == NodeType.rankup)
        {
            SePlayer.PlaySE(SeId.menu041);
            yield return modalUI.RankUp(cardId, isChara, data.reward is [{ } first, ..] ? first : null, 1, 0);
        }
    }

    /// <summary>What the release changes before the answer comes, by kind; the returned action takes it back.</summary>
    private Action ApplyLocally(CardTree.Tree data, NodeType kind, MasterCollection.List? collection)
    {
        // Has to be taken before the switch, since the cases below overwrite the very counts and
        // card values that it records.
        var before = Snapshot(data);
        switch (kind)
        {
            // This kind is shown as released at once: a local answer with just this node is put in
            // the cache, costs are taken off, bonuses are added and the tree is reloaded, all
            // before the server replies.
            case NodeType.enhance:
                var status = data.unlock_status;
                var local = new CardOpenNode.ResponseData();
                (local.card_tree.card_id, local.card_tree.pin_position, local.card_tree.tree) = (cardId, data.node_id, [data]);
                data.unlock_status = (int)UnlockStatus.released;
                ResponseCache.CardOpenNode = local;
                ItemDataManager.SubGold(money);
                foreach (var cost in data.cost.Rows())
                {
                    // The amount goes through the same GetCost call as the rows in CheckOpen, so
                    // what is taken off equals what the player was shown.
                    ItemDataManager.SubItem(cost.item_id, CardCampaignDataManager.GetCost(currentCampaign, (int)CampaignType.CardTreeItem, cost.need_count));
                }

                foreach (var bonus in data.sin_bonus.Rows())
                {
                    AddParam(bonus.sin, bonus.bonus_count);
                }

                reloadAction?.Invoke();
                // The tree takes the node back from the same kind of answer, so that it is drawn unreleased again.
                return () =>
                {
                    data.unlock_status = status;
                    ResponseCache.CardOpenNode = local;
                    before();
                };
            // No count or card value changes for this kind. The request for the room dates is only
            // started, not waited for, and the plain snapshot is returned as the undo.
            case NodeType.reward when collection?.collection_type == (int)CollectionType.RoomDate && IsSpecialRoomDate(collection.collection_id):
                ModalManager.StartRoutineByInstance(new CharacterGetRoomDate().Send(QueueType.Sync));
                break;
            case NodeType.rankup:
                RaiseRank();
                foreach (var reward in data.reward.Rows())
                {
                    // A reward without a cached entry is skipped, so nothing is added for an item
                    // that has no record to add to.
                    if (ItemDataManager.Get(reward.item_id)?.Data is { } entry)
                    {
                        entry.free_count += reward.get_count;
                    }
                }

                break;
        }

        return before;
    }

    /// <summary>
    /// Either mark is enough: a row of type 3 with is_accident 0 passes, and so does one of type 1
    /// with is_accident 1. Missing metadata or a missing row gives false.
    /// </summary>
    public static bool IsSpecialRoomDate(int collectionId) =>
        ResponseCache.MetaGetData?.master_room_date.list.FindRow(row => row.collection_id == collectionId) is { } date
        && (date.room_date_type == 3 || date.is_accident == 1);

    /// <summary>The counts and card values that a release may change here, to be put back on a refusal.</summary>
    private Action Snapshot(CardTree.Tree data)
    {
        // Cost items and reward items are both recorded, because a release can lower the first and
        // raise the second.
        var ids = data.cost.Rows().Select(cost => cost.item_id).Concat(data.reward.Rows().Select(reward => reward.item_id));
        // Virtual items are added whatever the node costs. Distinct keeps an entry that is both a
        // cost and a reward from being recorded twice.
        var entries = (ItemDataManager.GetsByItemType(ItemType.Virtual) ?? []).Select(entry => entry.Data)
            .Concat(ids.Select(id => ItemDataManager.Get(id)?.Data).OfType<Item.List>())
            .Distinct()
            .Select(entry => (entry, entry.free_count, entry.paid_count))
            .ToList();
        // The memory card is looked up only when no character card has this id, so at most one of
        // the two is recorded.
        var chara = CardDataManager.GetCharaCardByCardID(cardId)?.charaCard;
        var memory = chara == null ? CardDataManager.GetMemoryCardByCardID(cardId)?.memoryCard : null;
        // The first three values are null without a character card and the last three without a
        // memory card. The undo therefore reads each half only under the matching null check.
        var card = (chara?.Params, chara?.max_level, chara?.rank, memory?.Params, memory?.max_level, memory?.rank);
        // Writes the recorded values back as they were instead of reversing each amount, so one
        // action fits every kind of node.
        return () =>
        {
            foreach (var (entry, free, paid) in entries)
            {
                (entry.free_count, entry.paid_count) = (free, paid);
            }

            if (chara != null)
            {
                (chara.Params, chara.max_level, chara.rank) = (card.Item1!.Value, card.Item2!.Value, card.Item3!.Value);
            }

            if (memory != null)
            {
                (memory.Params, memory.max_level, memory.rank) = (card.Item4!.Value, card.Item5!.Value, card.Item6!.Value);
            }
        };
    }

    private void AddParam(int sin, int count)
    {
        // A sin outside the range is ignored, because the values are looked up by it.
        if (sin is < SinValues.First or > SinValues.Last)
        {
            return;
        }

        // Builds a whole new set in which one value differs: with a count of 40, the value at sin
        // goes from 100 to 140 and the rest are carried over. The recorded set in Snapshot stays
        // as it was.
        SinValues Added(SinValues values) => SinValues.From(each => values[each] + (each == sin ? count : 0));
        if (CardDataManager.GetCharaCardByCardID(cardId)?.charaCard is { } chara)
        {
            chara.Params = Added(chara.Params);
        }
        else if (CardDataManager.GetMemoryCardByCardID(cardId)?.memoryCard is { } memory)
        {
            memory.Params = Added(memory.Params);
        }
    }

    /// <summary>
    /// One rank brings ten levels: a card of rank 1 with a maximum of 60 becomes rank 2 with 70.
    /// Snapshot records both values, so a refusal can put them back.
    /// </summary>
    private void RaiseRank()
    {
        if (CardDataManager.GetCharaCardByCardID(cardId)?.charaCard is { } chara)
        {
            (chara.max_level, chara.rank) = (chara.max_level + 10, chara.rank + 1);
        }
        else if (CardDataManager.GetMemoryCardByCardID(cardId)?.memoryCard is { } memory)
        {
            (memory.max_level, memory.rank) = (memory.max_level + 10, memory.rank + 1);
        }
    }

    private void Toast(CardTree.Tree data, NodeType kind, MasterCollection.List? collection)
    {
        switch (kind)
        {
            case NodeType.item:
                // Rows without a positive item id or without master data are dropped before
                // counting. One remaining row is named with its amount, several give one general
                // message, and none gives no toast.
                var texts = data.reward.Rows()
                    .Where(reward => reward.item_id > 0)
                    .Select(reward => (reward, master: ItemDataManager.Get(reward.item_id)?.MasterData))
                    .Where(pair => pair.master != null)
                    .Select(pair => string.Format(LocalizeManager.Get("CONTACTS_RECEIVE_ITEM"),
                        ItemCountText.Of(pair.master!.title, pair.reward.get_count)))
                    .ToList();
                if (texts.Count == 1)
                {
                    ToastCommonManager.SetToastCommon(texts[0]);
                }
                else if (texts.Count > 1)
                {
                    ToastCommonManager.SetToastCommon(LocalizeManager.Get("CONTACTS_RECEIVE_ALL_ITEM"));
                }

                break;
            case NodeType.reward:
                var title = collection?.title ?? "";
                // A node without a collection counts as type 0 with an empty title, and still gets
                // a toast.
                switch ((CollectionType)(collection?.collection_type ?? 0))
                {
                    case CollectionType.Phone:
                        ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("CONTACTS_TREE_NODE_OPEN_OPEN"), title));
                        break;
                    case CollectionType.Chat:
                        ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("CONTACTS_TREE_NODE_OPEN_OPEN"), title));
                        NoticeWidManager.AddNotice(ToastType.Chat, data.collection_id);
                        LineDataManager.IsOpenCardNode = true;
                        break;
                    case CollectionType.Icon:
                        ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("CONTACTS_TREE_NODE_OPEN_GET"), title));
                        MIRLAK.Option.SceneOption.IsReleaseIcon = true;
                        break;
                    default:
                        ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("CONTACTS_TREE_NODE_OPEN_GET"), title));
                        break;
                }

                break;
            case NodeType.enhance:
                // The toast names the first bonus row alone, though ApplyLocally adds them all. An
                // empty list falls back to a fresh SinBonus.
                var bonus = data.sin_bonus is [{ } first, ..] ? first : new CardTree.Tree.SinBonus();
                ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("CONTACTS_TREE_NODE_OPEN_UP"), SinName(bonus.sin), bonus.bonus_count));
                SePlayer.PlaySE(SeId.menu039);
                break;
        }
    }

    private IEnumerator FollowUp(CardTree.Tree data, NodeType kind, MasterCollection.List? collection)
    {
        var type = (CollectionType)(collection?.collection_type ?? 0);
        if (kind == NodeType.reward && type == CollectionType.Phone)
        {
            LineDataManager.IsOpenCardNode = true;
            if (modalUI != null)
            {
                modalUI.RingAfterRelease(data);
            }
            else
            {
                NoticeWidManager.SetEnableNoticeToastImmediate(true);
            }
        }
        else if (kind == NodeType.reward && type is CollectionType.TiktokMovie or CollectionType.TiktokComment or CollectionType.TiktokEffect)
        {
            // The update flag is raised only when that data has already been loaded.
            if (TiktokDataManager.Data != null)
            {
                Rediruv.RediruvScene.option.m_isUpdateInfo = true;
            }
        }
        else if (kind == NodeType.blooming)
        {
            yield return Bloom(cardId, isChara, modalUI, reloadAction, false);
        }
    }

    /// <summary>The card takes its newest illustration, and the blooming plays.</summary>
    public static IEnumerator Bloom(int cardId, bool isChara, ContactsModalUI? modalUI, Action? reloadAction, bool bMulti)
    {
        var imageNo = 0;
        // When isChara is set but no character card is found, the memory card is tried as well.
        if (isChara && CardDataManager.GetCharaCardByCardID(cardId)?.charaCard is { } chara)
        {
            // The cached card takes its highest image number before the request is sent, and the
            // same number goes to the server.
            imageNo = chara.image_no = chara.max_image_no;
        }
        else if (CardDataManager.GetMemoryCardByCardID(cardId)?.memoryCard is { } memory)
        {
            imageNo = memory.image_no = memory.max_image_no;
        }

        yield return ContactsApiManager.CardSetImage(cardId, imageNo);
        yield return null;
        SePlayer.PlaySE(SeId.menu042);
        modalUI?.Flowering(cardId, isChara, reloadAction, bMulti);
        // Waiting for the blooming to end keeps FollowUp running, so ReleaseProc does not call
        // Finish while it still plays.
        if (modalUI != null)
        {
            yield return modalUI.WaitFlowering();
        }
    }
}
