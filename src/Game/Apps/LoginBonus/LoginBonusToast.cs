/*
 * Turns the answer to a claim into toast messages. SetRewardToast walks the results in order and
 * shows the text that Text makes for each, leaving out those whose text is empty.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.LoginBonus;

/// <summary>Says what a claim gave: one toast a reward, in the order of the answer.</summary>
public static class LoginBonusToast
{
    public static void SetRewardToast(LoginBonusResult.List[]? results)
    {
        // A null array counts as empty, and null entries in it are passed over.
        foreach (var result in results ?? [])
        {
            if (result is not null && Text(result) is { Length: > 0 } text)
            {
                ToastCommonManager.SetToastCommon(text);
            }
        }
    }

    /// <summary>The toast of one reward; empty when its card or master row is missing.</summary>
    internal static string Text(LoginBonusResult.List result)
    {
        // The first id above 0 decides, in the order card, item, collection, and a failed lookup
        // does not fall through to the next. A card of an unknown type gives an empty text even if
        // the result also has an item id.
        if (result.card_result is { card_id: > 0, card_type: > 0 } card)
        {
            var name = (CardType)card.card_type switch
            {
                CardType.Memory => CardDataManager.GetMemoryCardByCardID_NoUser(card.card_id, 1).master_memoryCard?.card_name,
                CardType.Character => CardDataManager.GetCharaCardByCardID_NoUser(card.card_id, 1).master_charaCard?.card_name,
                _ => null,
            };
            return name is null ? "" : string.Format(LocalizeManager.Get("LOGINBONUS_GET_REWARD_CARD"), name);
        }

        if (result.item_id > 0)
        {
            return ResponseCache.GetMasterItem(result.item_id) is { } item
                ? string.Format(LocalizeManager.Get("LOGINBONUS_GET_REWARD"), item.title, result.get_count) + "\n"
                : "";
        }

        if (result.collection_id > 0)
        {
            return ResponseCache.GetMasterCollection(result.collection_id) is { } collection
                ? string.Format(LocalizeManager.Get("LOGINBONUS_GET_REWARD_COLLECTION"), collection.title) + "\n"
                : "";
        }

        // Reached when the result has no usable card, item or collection id, so nothing is shown
        // for it.
        return "";
    }
}
