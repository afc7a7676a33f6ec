/*
 * Fills one reward cell from either a card or an item. InitByCard and InitByItem are alternatives:
 * each hides the bonus mark, looks its data up, stops early when the lookup fails, and otherwise
 * sets the icon and what a tap opens. A card's tap runs OpenCardDetailModal as a routine, while an
 * item's tap goes through OpenDetail, which picks between the card parts dialog and the item
 * dialog.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Sale.UI;

/// <summary>One reward of a sale's lineup: a card or an item with its count and, in yen mode, whether it is paid.</summary>
public sealed class ItemSaleS : UIBase
{
    [Bound] private RawImage? imageIconItem;
    [Bound] private Image? imageIconDefault;
    [Bound] private Label? textNum02;
    [Bound] private Label? chargeText;
    [Bound] private PushButton? button;
    [Bound] private SceneObject? modalDetailTemplate;
    [Bound] private Shop.UI.BonusMarkUI? bonusMark;

    public void InitByCard(int cardId, int cardType, int lineupId)
    {
        SetActive(bonusMark, false);
        // A type that is neither Memory nor Character gives null here, yet still reaches the
        // texture load below with no code and image number 0.
        OwnedCardData? card = (CardType)cardType switch
        {
            CardType.Memory => CardDataManager.GetMemoryCardByCardID_NoUser(cardId, 1),
            CardType.Character => CardDataManager.GetCharaCardByCardID_NoUser(cardId, 1),
            _ => null,
        };
        var code = "";
        var imageNo = 0;
        if (card is not null)
        {
            code = card switch
            {
                CardDataManager.CharaCardData chara => chara.master_charaCard?.card_code ?? "",
                CardDataManager.MemoryCardData memory => memory.master_memoryCard?.card_code ?? "",
                _ => "",
            };
            // A card without a code ends here, before a tap or a picture is set.
            if (code == "")
            {
                return;
            }

            imageNo = card.ImageNo;
            SetButtonListener(button, () => SceneManager.StartRoutineByInstance(OpenCardDetailModal(card)));
        }
        else if ((CardType)cardType is CardType.Memory or CardType.Character)
        {
            // The type is known but no such card was found, so the cell keeps its present picture.
            return;
        }

        // A bonus is more of an item, never a card: the card's icon wears no bonus mark.
        CardLoader.LoadCardSTexture(code, imageNo, imageIconItem, null, imageIconDefault);
        SetActive(textNum02, false);
    }

    public void InitByItem(int itemId, int count, int lineupId)
    {
        SetActive(bonusMark, false);
        if (ItemDataManager.Get(itemId) is not { MasterData: { } master })
        {
            return;
        }

        // The default picture stands in until the callback brings a texture, and stays when it
        // brings none.
        SetActive(imageIconItem, false);
        SetActive(imageIconDefault, true);
        GeneralImageManager.Load(master.ItemIconPath, texture =>
        {
            if (texture != null && imageIconItem != null)
            {
                SetTexture(imageIconItem, texture);
                SetActive(imageIconItem, true);
                SetActive(imageIconDefault, false);
            }
        });
        SetText(textNum02, string.Format(LocalizeManager.Get("SALE_MODAL_PERIOD_LINEUP_COUNT"), count));
        var paid = LineupDescription.PaidSuffix(master);
        SetText(chargeText, paid);
        SetActive(chargeText, paid != "");
        // The mark depends on the count: if the master row holds 10 of this item and the cell
        // shows 15, a bonus lineup is marked here; at 10 it is not.
        if (Utility.CarriesBonus(lineupId, itemId, count))
        {
            bonusMark?.Set(lineupId);
        }

        SetButtonListener(button, () => OpenDetail(itemId, lineupId));
    }

    public IEnumerator OpenCardDetailModal(OwnedCardData card)
    {
        if (modalDetailTemplate == null || Instantiate<CardInfoModal>(modalDetailTemplate, null) is not { } dialog)
        {
            yield break;
        }

        dialog.Init(card, null, null, true, false);
        // The routine lasts as long as the dialog, ending once the dialog is destroyed and
        // compares equal to null.
        yield return new WaitWhile(() => dialog != null);
    }

    private static void OpenDetail(int itemId, int lineupId)
    {
        if (ResponseCache.MetaGetData?.GetLineupMaster(lineupId) is not { } lineup)
        {
            return;
        }

        // For a card parts lineup the fragment comes from the first reward row, not from itemId;
        // when no fragment is found, the item's own dialog opens instead.
        if (lineup.IsCardPartsReward() && lineup.reward_item.Rows().FirstOrDefault() is { } first
            && CardDataManager.GetCardFragmentByItemId(first.item_id) is { } fragment)
        {
            ModalManager.OpenCardPartsDetail(fragment, null, true, 0);
        }
        else if (ItemDataManager.Get(itemId) is { } item)
        {
            ModalManager.OpenItemDetail(item, 0);
        }
    }
}
