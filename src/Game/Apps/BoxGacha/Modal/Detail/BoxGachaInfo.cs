/*
 * Builds one prize row of the box detail page from the drawn count and the prize's master data.
 * Init stores the sorting order, lets SetIcon create the icon and the name, and then sets the
 * note, the count and the marks. SetIcon tries three sources in turn, item, card and collection,
 * and takes an id below 1 as unset. Icons and the dialogs opened from them are placed one above
 * the stored order, so that order must be set before the icon is made.
 */
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneBoxGacha.Modal.Detail;

/// <summary>One prize of a box: its icon, name and note, how many of it were drawn of how many, and whether it is special or all out.</summary>
public class BoxGachaInfo : UIBase
{

    [Bound] private SceneObject? itemSTemplate;
    [Bound] private SceneObject? cardSTemplate;
    [Bound] private SceneObject? cardPartsSTemplate;
    [Bound] private SceneObject? cardInfoModalTemplate;
    [Bound] private Transform? iconRoot;
    [Bound] private Label? textName;
    [Bound] private Label? textAnnotaion;
    [Bound] private Label? textCount;
    [Bound] private Label? textCountCaption;
    [Bound] private SceneObject? pickupMark;
    [Bound] private SceneObject? gotMark;

    private int sortingOrder;

    public void Init(BoxGacha.List.Box.Reward reward, MasterBoxGacha.List.Box.Reward master, int order)
    {
        sortingOrder = order;
        SetIcon(master);
        SetText(textAnnotaion, master.detail);
        // With 3 of 5 drawn the plain count text is used; at 5 of 5 the _GET text is, under the
        // same condition that shows gotMark below.
        SetText(textCount, string.Format(
            LocalizeManager.Get(reward.get_count < master.max_count ? "BOXGACHA_DETAIL_INFO_COUNT_NUM" : "BOXGACHA_DETAIL_INFO_COUNT_NUM_GET"),
            reward.get_count, master.max_count));
        SetActive(pickupMark, master.IsSpecial);
        SetActive(gotMark, reward.get_count >= master.max_count);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textCountCaption, LocalizeManager.Get("BOXGACHA_DETAIL_INFO_COUNT_TITLE"));
    }

    private void SetIcon(MasterBoxGacha.List.Box.Reward master)
    {
        if (iconRoot != null)
        {
            // The loop walks a copy, so destroying a child can't disturb the collection being
            // enumerated.
            foreach (var child in iconRoot.Children.ToList())
            {
                Destroy(child.SceneObject);
            }
        }

        var name = "";
        // An item whose data can't be found falls through to the card and collection tests. If
        // those ids are unset too, the row ends up with an empty name and no icon.
        if (master.item_id >= 1 && ItemDataManager.Get(master.item_id) is { MasterData: { } item } held)
        {
            name = item.title;
            if (item.item_type == (int)ItemType.CardFragment)
            {
                if (cardPartsSTemplate != null && Instantiate<CardPartsSUI>(cardPartsSTemplate, iconRoot) is { } fragment)
                {
                    var itemId = master.item_id;
                    // The fragment is looked up by its item id only when the icon is pressed, not
                    // while the row is built.
                    fragment.Init(itemId, () => ModalManager.OpenCardPartsDetail(CardDataManager.GetCardFragmentByItemId(itemId), null, true, sortingOrder + 1), getCount: master.get_count);
                    SetActive(fragment, true);
                }
            }
            else if (itemSTemplate != null && Instantiate<ItemSUI>(itemSTemplate, iconRoot) is { } icon)
            {
                icon.SortingOrder = sortingOrder + 1;
                icon.Init(held, master.get_count);
                SetActive(icon, true);
            }
        }
        else if (master.card_id >= 1)
        {
            // At most one of the two lookups runs, as card_type matches one kind; another type
            // leaves both null and the name empty.
            CardDataManager.CharaCardData? chara = master.card_type == (int)CardType.Character ? CardDataManager.GetCharaCardByCardID_NoUser(master.card_id, 1) : null;
            CardDataManager.MemoryCardData? memory = master.card_type == (int)CardType.Memory ? CardDataManager.GetMemoryCardByCardID_NoUser(master.card_id, 1) : null;
            name = chara?.master_charaCard?.card_name ?? memory?.master_memoryCard?.card_name ?? "";
            if (cardSTemplate != null && Instantiate<CardSUI>(cardSTemplate, iconRoot) is { } card)
            {
                if (chara is not null)
                {
                    card.Init(chara.charaCard, 0, () => OpenCardDetail(chara, null), IsNoUser: true);
                }
                else if (memory is not null)
                {
                    card.Init(memory.memoryCard, 0, () => OpenCardDetail(null, memory), IsNoUser: true);
                }

                card.VisibleCardLevel(false);
                SetActive(card, true);
            }
        }
        else if (master.collection_id >= 1)
        {
            name = ResponseCache.MetaGetData?.GetCollection(master.collection_id)?.title ?? "";
            if (itemSTemplate != null && Instantiate<ItemSUI>(itemSTemplate, iconRoot) is { } icon)
            {
                icon.SortingOrder = sortingOrder + 1;
                icon.Init(master.collection_id);
                SetActive(icon, true);
            }
        }

        if (textName != null)
        {
            // The text is cut to the label's own size, so this waits until one of the branches
            // above has settled the name.
            SetText(textName, MessageUtility.GetEllipsis(name, textName, textName.RectTransform.Width, textName.RectTransform.Height, 1));
        }
    }

    private void OpenCardDetail(CardDataManager.CharaCardData? charaCard, CardDataManager.MemoryCardData? memoryCard)
    {
        SePlayer.PlaySE(SeId.Select);
        // These checks come before the launcher is switched off, so a dialog that can't be created
        // leaves the launcher as it was.
        if (cardInfoModalTemplate == null || (charaCard is null && memoryCard is null) || Instantiate<CardInfoModal>(cardInfoModalTemplate) is not { } dialog)
        {
            return;
        }

        // The earlier value is kept and put back by the callback given to the dialog, so a
        // launcher that was already off isn't switched on by it.
        var launcher = Launcher.Launcher.Enable;
        Launcher.Launcher.Enable = false;
        dialog.Canvas.SortingOrder = sortingOrder + 1;
        dialog.Init((OwnedCardData?)charaCard ?? memoryCard, () => Launcher.Launcher.Enable = launcher, null, isRewardInfo: true, useTeamDataSin: false);
    }
}
