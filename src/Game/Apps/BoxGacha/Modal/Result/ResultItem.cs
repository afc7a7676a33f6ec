/*
 * Fills one tile of a box gacha result from one row of the response. Init chooses what to show
 * from the row's ids and, for a card, from the result type in its card_result, then hands over to
 * an inherited Init overload, to ShowFragment or to a collection icon. The NEW mark and the name
 * come last, so they are set only when Init returns true. ShowFragment keeps the fragment that a
 * later tap on its icon opens in a detail dialog.
 */
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Gacha.UI;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneBoxGacha.Modal.Result;

/// <summary>One drawn prize: a card with its NEW or skill-up mark, an item, a fragment or a collection entry, marked when special.</summary>
public class ResultItem : ResultCardInfo
{
    private const int GainedNew = 1;
    private const int RaisedSkill = 2;
    /// <summary>
    /// The card came as an item instead; the first entry of card_result.item says which one and how
    /// many.
    /// </summary>
    private const int TurnedIntoItems = 3;

    [Bound] private SceneObject? fragmentTemplate;
    [Bound] private Transform? fragmentParent;
    [Bound] private SceneObject? newMark;
    [Bound] private SceneObject? pickupMark;
    [Bound] private Label? textName;

    /// <summary>
    /// Set by ShowFragment and read on a tap; null means that a tap opens no dialog.
    /// </summary>
    private CardDataManager.CardFragmentData? cardFragmentData;
    private BoxGachaResult.List? result;

    /// <summary>
    /// Turns true when a memory or character card is drawn together with the item it became; a card
    /// that became a fragment shows only the fragment and does not set it.
    /// </summary>
    public bool IsConvert { get; private set; }

    /// <summary>
    /// Returns false when the item to show has no master row, or when a converted card names no
    /// item or a fragment without master data. The name is then left untouched and the NEW mark
    /// stays hidden.
    /// </summary>
    public bool Init(BoxGachaResult.List result, bool bSpecial)
    {
        this.result = result;
        SetActive(useSkillObj, false);
        SetActive(pickupMark, bSpecial);
        // Hidden before any early return, so a failed call cannot leave the mark of an earlier
        // prize showing.
        SetActive(newMark, false);
        var isNew = result.is_new == 1;
        var master = ResponseCache.MetaGetData;
        // Ids below 1 mean "none": a card goes before an item, and an item before a collection
        // entry.
        if (result.card_id < 1)
        {
            if (result.item_id >= 1)
            {
                if (master?.GetItem(result.item_id) is not { } item)
                {
                    return false;
                }

                if (item.item_type == (int)ItemType.CardFragment)
                {
                    ShowFragment(CardDataManager.GetCardFragmentByItemId(result.item_id), result.get_count);
                }
                else
                {
                    Init(result.item_id, result.get_count);
                }
            }
            else if (result.collection_id >= 1 && itemSTemplate != null && itemSTrans != null
                && Instantiate<ItemSUI>(itemSTemplate, itemSTrans.Transform) is { } collection)
            {
                collection.Init(result.collection_id);
                collection.IsEnableViewItemInfo = true;
                SetActive(collection, true);
                SetActive(itemSTrans, true);
                SetActive(useSkillObj, false);
            }
        }
        else if (result.card_result is { result_type: TurnedIntoItems } converted)
        {
            // A null or empty item list fails the pattern and ends here; entries after the first
            // are not shown.
            if (converted.item is not [var first, ..] || master?.GetItem(first.id) is not { } item)
            {
                return false;
            }

            if (item.item_type == (int)ItemType.CardFragment)
            {
                var fragment = CardDataManager.GetCardFragmentByItemId(first.id);
                // Checked before ShowFragment, which returns silently on a missing fragment and
                // could not report the failure.
                if (fragment?.master_fragment is null)
                {
                    return false;
                }

                ShowFragment(fragment, first.count);
            }
            else if (converted.card_type == (int)CardType.Memory)
            {
                Init(CardDataManager.GetMemoryCardByCardID_NoUser(result.card_id, 1), result.card_lv, first, false, false);
                IsConvert = true;
            }
            else if (converted.card_type == (int)CardType.Character)
            {
                Init(CardDataManager.GetCharaCardByCardID_NoUser(converted.card_id, 1), converted.card_lv, first, false, false);
                IsConvert = true;
            }
            else
            {
                Init(result.item_id, result.get_count);
            }
        }
        else if (result.card_result is { result_type: GainedNew or RaisedSkill } card)
        {
            var skillUp = card.result_type == RaisedSkill;
            if (card.card_type == (int)CardType.Memory)
            {
                Init(CardDataManager.GetMemoryCardByCardID_NoUser(result.card_id, 1), result.card_lv, null, skillUp, false);
                PlayBlurCloseAnimFlg = false;
            }
            else if (card.card_type == (int)CardType.Character)
            {
                Init(CardDataManager.GetCharaCardByCardID_NoUser(card.card_id, 1), card.card_lv, null, skillUp, false);
                PlayBlurCloseAnimFlg = false;
            }
            else
            {
                Init(result.item_id, result.get_count);
            }

            // For these two types card_result overrules is_new: type 1 shows the mark even if
            // is_new is 0, and type 2 hides it even if is_new is 1.
            isNew = card.result_type == GainedNew;
        }

        SetActive(newMark, isNew);
        SetText(textName, NameOf(result));
        return true;
    }

    /// <summary>What the prize is called: the card's name, else the item's or the collection entry's title.</summary>
    private static string NameOf(BoxGachaResult.List result)
    {
        if (result.card_id >= 1)
        {
            var isMemory = result.card_type == (int)CardType.Memory;
            var card = isMemory
                ? CardDataManager.GetMemoryCardByCardID_NoUser(result.card_id, 1)?.master_memoryCard?.card_name
                : CardDataManager.GetCharaCardByCardID_NoUser(result.card_id, 1)?.master_charaCard?.card_name;
            // A card without a name falls through to the item or collection title.
            if (!string.IsNullOrEmpty(card))
            {
                return card;
            }
        }

        var master = ResponseCache.MetaGetData;
        // An item id of 1 or more settles the choice: if that item has no title the name is empty,
        // and the collection is not tried.
        return result.item_id >= 1 ? master?.GetItem(result.item_id)?.title ?? ""
            : result.collection_id >= 1 ? master?.GetCollection(result.collection_id)?.title ?? ""
            : "";
    }

    private void ShowFragment(CardDataManager.CardFragmentData? fragment, int count)
    {
        // Stored ahead of the checks, so a null fragment also clears the previous one.
        cardFragmentData = fragment;
        if (fragment?.master_fragment is not { } master || fragmentTemplate == null
            || Instantiate<CardPartsSUI>(fragmentTemplate, fragmentParent) is not { } icon)
        {
            return;
        }

        icon.Init(master.item_id, OnFragmentTap, getCount: count);
        SetActive(icon, true);
    }

    private void OnFragmentTap()
    {
        SePlayer.PlaySE(SeId.Select);
        if (cardFragmentData is not null)
        {
            // The dialog opens at once, as the argument is evaluated first; the routine only waits
            // for it to go away.
            StartRoutine(WaitFragmentDetail(ModalManager.OpenCardPartsDetail(cardFragmentData, () => { }, true)));
        }
    }

    private static IEnumerator WaitFragmentDetail(ModalCardParts? dialog)
    {
        // A dialog that is null from the start ends the routine without a wait.
        while (dialog != null)
        {
            yield return null;
        }
    }
}
