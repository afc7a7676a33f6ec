/*
 * Fills one row of the draw history. Init first hides the parts that an earlier use of the row may
 * have left, then looks up the gacha and its lot in the master data and shows what it finds: the
 * gacha's name by mode, the card or item, the result and the time. ShowPrize keeps the card's id
 * in _cardId, so that the next Init or OnDisable can cancel the loading of its picture. The action
 * given to the card opens its details in a routine of the row.
 */
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.Gacha.UI;

/// <summary>One past draw: what it gave, from which gacha and how, when, and whether it was new, a skill up or an item in its place.</summary>
public sealed class HistoryInfo : UIBase
{
    [Bound] private ItemSUI? itemS;
    [Bound] private CardPartsSUI? cardPartsS;
    [Bound] private CardSUI? cardS;
    [Bound] private Label? nameText;
    [Bound] private Label? gachaNameText;
    [Bound] private Label? getTimeText;
    [Bound] private Label? getResultText;
    [Bound] private CardTypeInfo? cardTypeInfo;

    private Vector2 _itemSize;
    private int _cardId = -1;

    public int CardId { get => _cardId; set => _cardId = value; }

    /// <summary>The size of every row, read once from the row's own rectangle.</summary>
    public Vector2 ItemSize
    {
        get
        {
            // Zero means not read yet, so a rectangle that still measures zero is read again at
            // the next call.
            if (_itemSize == Vector2.Zero && Transform is RectTransform rect)
            {
                _itemSize = rect.Rect.Size;
            }

            return _itemSize;
        }
    }

    public void Init(Network.Response.Gacha.History? history)
    {
        Cleanup();
        // Uses the id of the card shown before, so it must run before ShowPrize puts a new id into
        // _cardId; otherwise the old load could no longer be cancelled.
        CancelImage();
        cardS?.ResetImage();
        if (history == null)
        {
            return;
        }

        // A gacha or lot missing from the master data leaves its part of the row hidden; the
        // result and the time are still shown.
        if (ResponseCache.GetMasterGacha(history.gacha_id) is { } gacha)
        {
            ShowGachaName(gacha, history.mode_id);
            if (gacha.GetLot(history.lot_id) is { } lot)
            {
                ShowPrize(lot);
            }
        }

        SetResultType(history.result_type);
        SetText(getTimeText, history.Date.ToLocalTime().ToString(LocalizeManager.Get("GACHA_MODAL_HISTORY_GETTIME")));
        SetActive(getTimeText, true);
    }

    public void Cleanup()
    {
        SetActive(nameText, false);
        SetActive(gachaNameText, false);
        SetActive(getTimeText, false);
        SetActive(getResultText, false);
        SetActive(cardTypeInfo, false);
        SetActive(cardS, false);
        SetActive(itemS, false);
        SetActive(cardPartsS, false);
    }

    public void SetResultType(int resultType)
    {
        // A value other than Overlaid or Release, known or not, gets the text of the first key.
        var key = (GachaResultType)resultType switch
        {
            GachaResultType.Overlaid => "GACHA_MODAL_HISTORY_GETTYPE_02",
            GachaResultType.Release => "GACHA_MODAL_HISTORY_GETTYPE_03",
            _ => "GACHA_MODAL_HISTORY_GETTYPE_01",
        };
        SetText(getResultText, LocalizeManager.Get(key));
        SetActive(getResultText, true);
    }

    public IEnumerator OpenCardDetailModal(OwnedCardData card)
    {
        if (Modal.Manager.GetCardInfoModal() is not { } modal)
        {
            yield break;
        }

        modal.Init(card, null, null, true, false);
        yield return new WaitWhile(() => modal != null);
    }

    protected override void OnDisable()
    {
        CancelImage();
        base.OnDisable();
    }

    private void CancelImage()
    {
        // The start value of -1 means that no card has been shown yet, so there is nothing to
        // cancel.
        if (_cardId > 0)
        {
            CardLoader.Cancel(_cardId);
        }
    }

    private void ShowGachaName(MasterGacha.List gacha, int modeId)
    {
        // A mode that is not found gives null here and falls to the last case, the gacha's name
        // with nothing added.
        var name = (gacha.GetMode(modeId)?.mode_type as int?) switch
        {
            (int)GachaModeType.TenCount => string.Format(LocalizeManager.Get("GACHA_MODAL_HISTORY_MANY"), gacha.gacha_name),
            (int)GachaModeType.Single => string.Format(LocalizeManager.Get("GACHA_MODAL_HISTORY_SINGLE"), gacha.gacha_name),
            _ => gacha.gacha_name,
        };
        SetText(gachaNameText, name);
        SetActive(gachaNameText, true);
    }

    private void ShowPrize(MasterGacha.List.Lot lot)
    {
        // A card id wins over an item id: card_id 12 with item_id 7 takes the card path below,
        // while card_id 0 with item_id 7 is shown as an item.
        if (lot.card_id < 1 && lot.item_id > 0)
        {
            if (ItemDataManager.Get_NoUser(lot.item_id) is { MasterData: { } item } itemData)
            {
                ShowItem(itemData, item);
            }

            return;
        }

        OwnedCardData? card = lot.card_type switch
        {
            (int)CardType.Memory => CardDataManager.GetMemoryCardByCardID_NoUser(lot.card_id, 1),
            (int)CardType.Character => CardDataManager.GetCharaCardByCardID_NoUser(lot.card_id, 1),
            _ => null,
        };
        if (card == null)
        {
            return;
        }

        var (cardId, name) = card switch
        {
            CardDataManager.CharaCardData { master_charaCard: { } master } => (master.card_id, master.card_name),
            CardDataManager.MemoryCardData { master_memoryCard: { } master } => (master.card_id, master.card_name),
            _ => (0, ""),
        };
        // An id of 0 means that the card's master data was not found; picture and name then stay
        // hidden, while the type mark below is still shown.
        if (cardId > 0 && cardS != null)
        {
            _cardId = cardId;
            Action open = () =>
            {
                SePlayer.PlaySE(SeId.Select);
                StartRoutine(OpenCardDetailModal(card));
            };
            if (card is CardDataManager.CharaCardData chara)
            {
                cardS.Init(chara.charaCard, 1, open, IsNoUser: true, loadingCardId: cardId);
            }
            else if (card is CardDataManager.MemoryCardData memory)
            {
                cardS.Init(memory.memoryCard, 1, open, IsNoUser: true, loadingCardId: cardId);
            }

            cardS.SetNewMark(false);
            cardS.SetRankMark(false);
            SetActive(cardS, true);
            SetText(nameText, name);
            SetActive(nameText, true);
        }

        cardTypeInfo?.Set(lot.card_type);
        // Cleanup has switched the mark off, and Set changes just the sprite for a known type, so
        // it has to be switched on again here.
        SetActive(cardTypeInfo, true);
    }

    private void ShowItem(ItemDataManager.ItemData itemData, MasterItem.List item)
    {
        // A fragment falls back to the general item view when cardPartsS is not bound; the name is
        // shown in either case.
        if (item.item_type == (int)ItemType.CardFragment && cardPartsS != null)
        {
            cardPartsS.Init(item.item_id);
            cardPartsS.SetDetailViewEnabled(true);
            SetActive(cardPartsS, true);
        }
        else if (itemS != null)
        {
            itemS.Init(itemData, 0);
            itemS.IsEnableViewItemInfo = true;
            SetActive(itemS, true);
        }

        SetText(nameText, item.title);
        SetActive(nameText, true);
    }
}
