/*
 * Builds the list of prizes by cloning two hidden templates, one for cards and items and one for
 * card fragments. Fill clears the old entries and hands out a routine that adds one prize a step;
 * Init runs the same routine to its end at once. Add sorts each prize into an item, a card or a
 * converted card, and New makes the entry and notes it in one of three lists. The converted list
 * is kept apart because PlayItemChange and IsPlayingItemChange work on it alone.
 */
using MIRLAK.Data;
using MIRLAK.Gacha.UI;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using GachaResult = MIRLAK.Network.Response.GachaResult;

namespace MIRLAK.Gacha;

/// <summary>
/// What a draw gave, one entry a prize: cards gained or raised, items, fragments, and cards the server turned into items, which show as
/// the card and then change.
/// </summary>
public sealed class GachaResultViewController : UIBase
{
    [Bound] private SceneObject? cardCloneObj;
    [Bound] private SceneObject? cardPartsCloneObj;

    private readonly List<ResultCardInfo?> cardList = [];
    private readonly List<ResultCardInfo?> convertedCardList = [];
    private readonly List<ResultCardPartsInfo?> cardPartsList = [];

    /// <summary>
    /// Stepping the routine by hand works because it yields nothing but null; a step that had to be
    /// waited for would be passed over here.
    /// </summary>
    public void Init(GachaResult? response)
    {
        var filling = Fill(response);
        while (filling.MoveNext())
        {
        }
    }

    /// <summary>
    /// Clears the list at once and returns the steps that fill it, one prize a step, as <see cref="Init"/> fills it: a presentation
    /// takes them over the frames in which it has time to spare.
    /// </summary>
    public IEnumerator Fill(GachaResult? response)
    {
        // Fill is not an iterator itself, so the clearing happens on the call and not on the first
        // step; only Adding is deferred.
        Clear();
        return Adding(response?.lot);
    }

    public void Clear()
    {
        DestroyAll(convertedCardList);
        DestroyAll(cardList);
        DestroyAll(cardPartsList);
    }

    public void PlayItemChange()
    {
        // Returns before the sound, so a draw without converted cards stays silent.
        if (convertedCardList.Count == 0)
        {
            return;
        }

        convertedCardList.ForEach(entry => entry?.ItemChange());
        SePlayer.PlaySE(SeId.CardDuplicateSand);
    }

    /// <summary>Whether a card's change clip still plays: one hidden or destroyed with its card plays no more.</summary>
    public bool IsPlayingItemChange()
    {
        foreach (var entry in convertedCardList)
        {
            if (entry != null && entry.IsPlaying())
            {
                return true;
            }
        }

        return false;
    }

    private IEnumerator Adding(GachaResult.Lot[]? prizes)
    {
        foreach (var prize in prizes.Rows())
        {
            Add(prize);
            yield return null;
        }
    }

    private static void DestroyAll<T>(List<T?> entries) where T : Component
    {
        // Entries already destroyed elsewhere are passed over, and the list is emptied in any
        // case.
        foreach (var entry in entries.Where(entry => entry != null))
        {
            Destroy(entry!.SceneObject);
        }

        entries.Clear();
    }

    private void Add(GachaResult.Lot prize)
    {
        // A prize without a card result, or with a card id of 0, counts as an item.
        if (prize.card_result is not { card_id: > 0 } card)
        {
            AddItem(prize.item_id, prize.get_count);
            return;
        }

        // Release marks a card that was turned into an item; it needs the other list, so it is
        // handled before a normal entry is made.
        if (card.ResultType == GachaResultType.Release)
        {
            AddConverted(prize, card);
            return;
        }

        var isUseSkill = card.ResultType == GachaResultType.Overlaid;
        var isNew = card.ResultType == GachaResultType.Gain;
        var entry = New(cardCloneObj, cardList);
        switch ((CardType)card.card_type)
        {
            case CardType.Memory:
                entry?.Init(CardDataManager.GetMemoryCardByCardID_NoUser(card.card_id, 1), card.card_lv, null, isUseSkill, isNew);
                break;
            case CardType.Character:
                entry?.Init(CardDataManager.GetCharaCardByCardID_NoUser(card.card_id, 1), card.card_lv, null, isUseSkill, isNew);
                break;
        }
    }

    /// <summary>
    /// Ids below 1 and items unknown to the master data add no entry.
    /// </summary>
    private void AddItem(int itemId, int count)
    {
        if (itemId < 1 || ResponseCache.GetMasterItem(itemId) is not { } item)
        {
            return;
        }

        if (item.item_type == (int)ItemType.CardFragment)
        {
            New(cardPartsCloneObj, cardPartsList)?.Init(CardDataManager.GetCardFragmentByItemId(itemId), count);
        }
        else
        {
            New(cardCloneObj, cardList)?.Init(itemId, count);
        }
    }

    /// <summary>
    /// Uses only the first item the card was turned into. With none, or one without master data, no
    /// entry appears.
    /// </summary>
    private void AddConverted(GachaResult.Lot prize, CardResult card)
    {
        if (card.item?.FirstOrDefault() is not { } converted || ItemDataManager.Get(converted.id)?.MasterData is not { } item)
        {
            return;
        }

        // A fragment is shown directly as a fragment and goes into the fragment list, so it takes
        // no part in the change clip.
        if (item.item_type == (int)ItemType.CardFragment)
        {
            New(cardPartsCloneObj, cardPartsList)?.Init(CardDataManager.GetCardFragmentByItemId(converted.id), converted.count);
            return;
        }

        switch ((CardType)card.card_type)
        {
            case CardType.Character:
                // The entry gets both the card and the converted item, which lets ItemChange
                // switch from one to the other later.
                New(cardCloneObj, convertedCardList)?.Init(CardDataManager.GetCharaCardByCardID_NoUser(card.card_id, 1), card.card_lv, converted, false, false);
                break;
            case CardType.Memory:
                New(cardCloneObj, convertedCardList)?.Init(CardDataManager.GetMemoryCardByCardID_NoUser(card.card_id, 1), card.card_lv, converted, false, false);
                break;
            default:
                New(cardCloneObj, convertedCardList)?.Init(prize.item_id, prize.get_count);
                break;
        }
    }

    /// <summary>
    /// The clone is placed beside its template under the same parent and has to be activated,
    /// because OnCreate hides the templates. Returns null, and lists nothing, when there is no
    /// template or the clone fails.
    /// </summary>
    private T? New<T>(SceneObject? template, List<T?> list) where T : Component
    {
        if (template == null || Instantiate<T>(template, template.Transform.Parent) is not { } entry)
        {
            return null;
        }

        SetActive(entry, true);
        list.Add(entry);
        return entry;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(cardCloneObj, false);
        SetActive(cardPartsCloneObj, false);
    }
}
