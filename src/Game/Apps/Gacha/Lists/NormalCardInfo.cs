/*
 * Fills one small list entry from a character card, a memory card, an item or a card fragment.
 * Each of these paths calls Reset first, which hides what the last use showed and cancels its card
 * load, and then returns early if the data or its master row is missing. The card paths go on
 * through ShowCard, which records CardId, while the item and fragment paths create their own
 * picture object on first need and hide cardS. Reset and OnDisable cancel loads by CardId, so it
 * has to follow the card that was last shown.
 */
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;

namespace MIRLAK.Gacha.UI;

/// <summary>The compact entry of a card, an item or a fragment in a gacha's card list; pooled, so each use first clears the last.</summary>
public sealed class NormalCardInfo : UIBase
{
    private const int NoCount = -1;

    [Bound] private Transform? parentTransform;
    [Bound] private CardSUI? cardS;
    [Bound] private Label? textRarity;
    [Bound] private global::UI.EmojiText? textName;
    [Bound] private Label? textChara;
    [Bound] private SceneObject? eventObj;
    [Bound] private Label? textEvent;
    [Bound] private Label? textEventName;
    [Bound] private CardTypeInfo? cardTypeInfo;
    [Bound] private CardRewardUI? cardReward;
    [Bound] private SceneObject? goMarkGet;
    [Bound] private Label? textMarkGet;

    /// <summary>
    /// Zero stands for "not read yet", so ItemSize tries again on the next call for as long as it
    /// finds no RectTransform or an empty one.
    /// </summary>
    private Vector2 _itemSize;
    private ItemSUI? itemS;
    private CardPartsSUI? cardPartsS;

    /// <summary>
    /// A value above 0 names the card whose load Reset and OnDisable cancel; the initial -1 makes
    /// both skip that step.
    /// </summary>
    public int CardId { get; set; } = -1;

    /// <summary>The size of every entry, read once from the entry's own rectangle.</summary>
    public Vector2 ItemSize => _itemSize == Vector2.Zero && Transform is RectTransform rect ? _itemSize = rect.Rect.Size : _itemSize;

    public void Init(CardDataManager.CharaCardData charaCardData, DateTime time, bool bRevival)
    {
        Reset();
        if (charaCardData?.charaCard is not { } row || charaCardData.master_charaCard is not { } master)
        {
            return;
        }

        // This has to run before IsHave below, which asks by the CardId that ShowCard sets. The
        // lambda takes master.card_id because CardId still holds the earlier card while it runs.
        ShowCard(() => cardS?.Init(row, -1, IsNoUser: true, loadingCardId: master.card_id), master.card_id);
        ShowTexts(CardEntryEvent.RarityLabel(master.rarity, master.IsURPlus), master.card_name);
        SetText(textChara, LocalizeManager.Get("CONTACTS_CHARA" + master.chara_id));
        SetActive(textChara, true);
        SetEventInfo(master.event_id, time, bRevival);
        ShowKind(CardType.Character);
        cardReward?.Init(master);
        SetActive(goMarkGet, CardDataManager.IsHave(CardId));
    }

    public void Init(CardDataManager.MemoryCardData memoryCardData, DateTime time, bool bRevival)
    {
        Reset();
        if (memoryCardData?.memoryCard is not { } row || memoryCardData.master_memoryCard is not { } master)
        {
            return;
        }

        ShowCard(() => cardS?.Init(row, -1, IsNoUser: true, loadingCardId: master.card_id), master.card_id);
        ShowTexts(CardEntryEvent.RarityLabel(master.rarity, false), master.card_name);
        SetActive(textChara, false);
        SetEventInfo(master.event_id, time, bRevival);
        ShowKind(CardType.Memory);
        cardReward?.Init(master);
        SetActive(goMarkGet, CardDataManager.IsHave(CardId));
    }

    public void InitByItem(ItemDataManager.ItemData itemData, SceneObject? itemSTemplate)
    {
        Reset();
        if (itemData?.MasterData is not { } master)
        {
            return;
        }

        // The object is made from the template once and kept for later uses of this pooled entry.
        // With no template it stays null, and a later call tries again.
        itemS ??= itemSTemplate != null ? Instantiate<ItemSUI>(itemSTemplate, parentTransform) : null;
        itemS?.Init(itemData, NoCount, NoCount, NoCount, false, false, null, NoCount, "", true);
        SetActive(itemS, true);
        ShowTexts(LocalizeManager.Get("INFO_ITEM"), master.title);
        SetActive(textChara, false);
        SetActive(cardS, false);
        SetActive(cardTypeInfo, false);
    }

    public void InitByFragment(ItemDataManager.ItemData itemData, SceneObject? cardPartsSTemplate)
    {
        Reset();
        if (itemData?.MasterData is not { } master)
        {
            return;
        }

        cardPartsS ??= cardPartsSTemplate != null ? Instantiate<CardPartsSUI>(cardPartsSTemplate, parentTransform) : null;
        cardPartsS?.Init(master.item_id, null, null, null, NoCount, NoCount, NoCount, false, false, "", true, true);
        SetActive(cardPartsS, true);
        var fragment = CardDataManager.GetCardFragmentByItemId(master.item_id);
        // A missing master_fragment or master_charaCard makes its comparison false rather than
        // throwing, so the label then falls back to the one without UR plus.
        var isUrPlus = fragment.master_fragment?.card_type == (int)CardType.Character && fragment.master_charaCard?.IsURPlus == true;
        ShowTexts(CardEntryEvent.RarityLabel(fragment.rarity, isUrPlus), fragment.fragment_name);
        // With neither card row the kind badge stays hidden, as Reset left it; if both were
        // present, the character kind would win.
        if (fragment.master_charaCard != null || fragment.master_memoryCard != null)
        {
            ShowKind(fragment.master_charaCard != null ? CardType.Character : CardType.Memory);
        }

        SetActive(textChara, false);
        SetActive(cardS, false);
    }

    /// <summary>
    /// Hides the parts but destroys nothing, so the item and fragment objects made earlier can be
    /// shown again by the next use.
    /// </summary>
    public void Cleanup()
    {
        SetActive(textRarity, false);
        SetActive(textName, false);
        SetActive(textChara, false);
        SetActive(cardTypeInfo, false);
        SetActive(cardS, false);
        SetActive(itemS, false);
        SetActive(cardPartsS, false);
        SetEventInfo(-1, App.GameTimer.Now, true);
        SetActive(goMarkGet, false);
    }

    /// <summary>
    /// The result, which tells whether the block is shown, is dropped because this entry keeps one
    /// height either way.
    /// </summary>
    public void SetEventInfo(int eventId, DateTime time, bool bRevival) =>
        _ = CardEntryEvent.Set(eventObj, textEvent, textEventName, "GACHA_MODAL_CARDLIST_NORMAL_EVENT", eventId, time, bRevival);

    public void SetActiveEventInfo(bool flag) => CardEntryEvent.SetActive(eventObj, textEvent, textEventName, flag);

    protected override void OnCreate()
    {
        base.OnCreate();
        // The wording is the same for every card, so it is set once here and the Init methods only
        // switch goMarkGet on or off.
        SetText(textMarkGet, LocalizeManager.Get("GACHA_MODAL_CARDLIST_GET"));
    }

    protected override void OnDisable()
    {
        if (CardId > 0)
        {
            CardLoader.Cancel(CardId);
        }

        base.OnDisable();
    }

    private void Reset()
    {
        Cleanup();
        // CardId still names the previous card at this point. Once ShowCard has overwritten it,
        // that card's load could no longer be cancelled by its id.
        if (CardId > 0)
        {
            CardLoader.Cancel(CardId);
        }

        cardS?.ResetImage();
    }

    private void ShowCard(Action init, int cardId)
    {
        if (cardS == null)
        {
            return;
        }

        init();
        SetActive(cardS, true);
        CardId = cardId;
    }

    private void ShowTexts(string rarity, string name)
    {
        SetText(textRarity, rarity);
        SetActive(textRarity, true);
        SetText(textName, name);
        SetActive(textName, true);
    }

    private void ShowKind(CardType type)
    {
        cardTypeInfo?.Set((int)type);
        SetActive(cardTypeInfo, true);
    }
}
