/*
 * Shows the reward earned by the number of draws as a single cell, with a line of text above it.
 * Init removes the old cells, picks the text by counting the reward steps reached, then leaves the
 * cell to ShowReward, which clones the template that suits the reward.
 */
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Gacha.UI;

/// <summary>The reward that a draw earned by reaching a number of draws, and how many such rewards the player has reached.</summary>
public sealed class ResultBonusInfo : UIBase
{
    [Bound] private Transform? transParent;
    [Bound] private Label? textOmakeGet;
    [Bound] private SceneObject? cardSTemplate;
    [Bound] private SceneObject? cardPartsSTemplate;
    [Bound] private SceneObject? itemSTemplate;

    /// <summary>
    /// With no reward it returns at once and leaves the text and cells as they are.
    /// </summary>
    public void Init(Network.Response.GachaResult.CountReward? countRewardData, int gachaId)
    {
        if (countRewardData == null)
        {
            return;
        }

        // Walks a copy of the children, so that destroying them cannot disturb the loop.
        foreach (var child in transParent?.Children.ToList() ?? [])
        {
            Destroy(child.SceneObject);
        }

        // The plain text is set first and stays when the gacha has no reward steps or none has
        // been reached.
        SetText(textOmakeGet, LocalizeManager.Get("GACHA_RESULT_BONUS_TICKET"));
        if (GachaDataManager.Get(gachaId, false) is { MasterData.count_reward: { Length: > 0 } rewards } gacha)
        {
            // Draws are summed over all modes: counts of 7 and 5 make 12, so of steps at 10 and 20
            // one is reached.
            var drawn = gacha.Data.mode.Rows().Sum(mode => mode.count);
            var reached = rewards.Count(reward => reward.need_count <= drawn);
            if (reached > 0)
            {
                SetText(textOmakeGet, LocalizeManager.FormatPlural("GACHA_RESULT_BONUS_INFO", reached));
            }
        }

        ShowReward(countRewardData);
    }

    /// <summary>
    /// Looks for a card first, then an item, then a collection, and shows only the first it finds.
    /// </summary>
    private void ShowReward(Network.Response.GachaResult.CountReward reward)
    {
        if (reward.card_result is { card_id: > 0 } card)
        {
            // Only a character or a memory card has a cell; a card of any other kind adds nothing.
            switch ((CardType)card.card_type)
            {
                case CardType.Memory:
                    New<CardSUI>(cardSTemplate)?.Init(CardDataManager.GetMemoryCardByCardID_NoUser(card.card_id, 1).memoryCard, card.card_lv, loadingCardId: -1);
                    break;
                case CardType.Character:
                    New<CardSUI>(cardSTemplate)?.Init(CardDataManager.GetCharaCardByCardID_NoUser(card.card_id, 1).charaCard, card.card_lv, loadingCardId: -1);
                    break;
            }
        }
        else if (reward.item_id >= 1)
        {
            // Fragments have a cell of their own, which is filled from the item id alone and shows
            // no count.
            var item = ItemDataManager.Get(reward.item_id);
            if (item?.ItemType == (int)ItemType.CardFragment)
            {
                New<CardPartsSUI>(cardPartsSTemplate)?.Init(reward.item_id);
            }
            else
            {
                New<ItemSUI>(itemSTemplate)?.Init(item, reward.get_count);
            }
        }
        else if (reward.collection_id >= 1)
        {
            New<ItemSUI>(itemSTemplate)?.Init(reward.collection_id);
        }
    }

    /// <summary>
    /// Puts the clone under transParent, where the next Init will find and remove it.
    /// </summary>
    private T? New<T>(SceneObject? template) where T : Component
    {
        if (template == null || Instantiate<T>(template, transParent) is not { } cell)
        {
            return null;
        }

        SetActive(cell, true);
        return cell;
    }
}
