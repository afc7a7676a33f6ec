/*
 * Shows the count rewards of a gacha as clones of one template entry, each filled from its reward
 * and the number of draws made so far. Init removes the earlier clones, filters and sorts the
 * rewards, and passes each clone through Fill, which sets its state and calls ShowReward for the
 * icon. Init and OnStart each set a flag, and the later of the two starts the routine that
 * refreshes the layout. The view owns its clones: bonusList tracks them, and Clear destroys them
 * before a refill and when the view goes away.
 */
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using CountReward = MIRLAK.Network.Response.MasterGacha.List.CountReward;

namespace MIRLAK.Gacha.UI;

/// <summary>Every count reward of a gacha in order of the draws it needs: those received, the next with the draws still to go, the rest.</summary>
public sealed class BonusViewController : UIBase
{
    [Bound] private ScrollView? scrollRect;
    [Bound] private ColumnLayout? layoutGroup;
    [Bound] private Label? textWarning;
    [Bound] private BonusInfo? omakeCloneObj;
    [Bound] private SceneObject? cardSTemplate;
    [Bound] private SceneObject? cardPartsSTemplate;
    [Bound] private SceneObject? itemSTemplate;

    private readonly List<BonusInfo> bonusList = [];
    private bool isInitialized;
    private bool isStarted;

    public IReadOnlyList<BonusInfo> Entries => bonusList;

    /// <summary>The template's own caution under the list, which the bonus dialog fills.</summary>
    public Label? TextWarning => textWarning;

    public void Init(IEnumerable<CountReward?>? countRewards, int nowTimes)
    {
        // Without this a second Init would add its entries below those of the first.
        Clear();
        // Null rewards are dropped. The ascending sort matters, because the next and the last
        // reward are both picked by position below.
        var rewards = (countRewards ?? []).OfType<CountReward>().Where(BonusRoot.CanShow).OrderBy(reward => reward.need_count).ToList();
        // The first reward not yet reached. With needs of 10, 20 and 30 and 10 draws made this is
        // index 1; once the last need is met it is -1, which no entry's index equals.
        var next = rewards.FindIndex(reward => reward.need_count > nowTimes);
        for (var i = 0; i < rewards.Count; i++)
        {
            // Clones go under the template's own parent, so they share its layout. A missing
            // template or a failed clone skips the reward instead of stopping the list.
            if (omakeCloneObj == null || Instantiate<BonusInfo>(omakeCloneObj.SceneObject, omakeCloneObj.Transform.Parent) is not { } entry)
            {
                continue;
            }

            Fill(entry, rewards[i], i == rewards.Count - 1, nowTimes, i == next);
            SetActive(entry, true);
            bonusList.Add(entry);
        }

        ResetScrollPosition();
        isInitialized = true;
        LayOutOnceReady();
    }

    public void Clear()
    {
        // The scene objects go first and the list is emptied after, so Entries does not keep
        // handing out destroyed entries.
        bonusList.ForEach(entry => Destroy(entry.SceneObject));
        bonusList.Clear();
    }

    public void ResetScrollPosition()
    {
        if (scrollRect != null)
        {
            scrollRect.VerticalNormalizedPosition = 1;
        }
    }

    /// <summary>
    /// Switches the layout group off and, two yields later, on again, so that the group is
    /// re-enabled after the new entries have been added.
    /// </summary>
    public IEnumerator UpdateLayoutGroup()
    {
        SetEnable(layoutGroup, false);
        yield return null;
        yield return null;
        SetEnable(layoutGroup, true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The template is only a source for clones, so it is hidden here; Init activates each
        // clone itself.
        SetActive(omakeCloneObj, false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        isStarted = true;
        LayOutOnceReady();
    }

    protected override void OnDestroy()
    {
        Clear();
        base.OnDestroy();
    }

    // The list is laid out once it has both started and been filled, whichever comes last.
    private void LayOutOnceReady()
    {
        // Neither flag is reset, so once the view has started each further Init starts the layout
        // routine again.
        if (isStarted && isInitialized)
        {
            StartRoutine(UpdateLayoutGroup());
        }
    }

    /// <summary>
    /// Puts an entry in one of three states. With needs of 10, 20 and 30 and 12 draws made, the
    /// first reads as received, the second as next with 20 - 12 = 8 to go, and the third shows its
    /// full 30.
    /// </summary>
    private void Fill(BonusInfo entry, CountReward reward, bool isLast, int nowTimes, bool isNext)
    {
        // All five parts are hidden first, because the branches below only switch parts on.
        Array.ForEach([entry.nomalBaseObj, entry.specialBaseObj, entry.getMarkObj, entry.normalTimesObj, entry.nextTimesObj], part => SetActive(part, false));
        // The last reward has the special base whether or not it has been received.
        SetActive(isLast ? entry.specialBaseObj : entry.nomalBaseObj, true);
        // Reaching the need exactly counts as received, which matches the strict comparison that
        // finds the next reward in Init.
        if (nowTimes >= reward.need_count)
        {
            SetText(entry.textNormalTimes, LocalizeManager.Get("GACHA_MODAL_BONUS_GET"));
            SetActive(entry.getMarkObj, true);
            SetActive(entry.normalTimesObj, true);
        }
        else if (isNext)
        {
            SetText(entry.textNext, LocalizeManager.Get("GACHA_MODAL_BONUS_NEXT"));
            SetText(entry.textNextTimes, LocalizeManager.FormatPlural("GACHA_MODAL_BONUS_NEXT_TIMES", reward.need_count - nowTimes));
            SetActive(entry.nextTimesObj, true);
        }
        else
        {
            SetText(entry.textNormalTimes, LocalizeManager.FormatPlural("GACHA_MODAL_BONUS_TIMES", reward.need_count));
            SetActive(entry.normalTimesObj, true);
        }

        ShowReward(entry, reward);
    }

    // A card of neither kind, or one missing from the master data, leaves the entry without an icon.
    private void ShowReward(BonusInfo entry, CountReward reward)
    {
        // An id below 1 means the reward has none of that kind. The order decides if several are
        // set: card before item before collection.
        if (reward.card_id >= 1)
        {
            switch ((CardType)reward.card_type)
            {
                case CardType.Memory when CardDataManager.GetMemoryCardByCardID_NoUser(reward.card_id, reward.card_lv) is { master_memoryCard: not null } memory:
                    New<CardSUI>(cardSTemplate, entry.parentTransCardS)?.Init(memory.memoryCard, reward.card_lv, IsNoUser: true, count: reward.get_count, loadingCardId: -1);
                    break;
                case CardType.Character when CardDataManager.GetCharaCardByCardID_NoUser(reward.card_id, reward.card_lv) is { master_charaCard: not null } chara:
                    New<CardSUI>(cardSTemplate, entry.parentTransCardS)?.Init(chara.charaCard, reward.card_lv, IsNoUser: true, count: reward.get_count, loadingCardId: -1);
                    break;
            }
        }
        else if (reward.item_id >= 1)
        {
            var item = ItemDataManager.Get_NoUser(reward.item_id);
            if (item.ItemType == (int)ItemType.CardFragment)
            {
                // The master data is checked before the cell is cloned, so an unknown fragment
                // leaves no empty cell behind.
                if (CardDataManager.GetCardFragmentByItemId(reward.item_id).master_fragment != null
                    && New<CardPartsSUI>(cardPartsSTemplate, entry.parentTransCardPartsS) is { } parts)
                {
                    parts.Init(reward.item_id, getCount: reward.get_count);
                    parts.SetDetailViewEnabled(true);
                }
            }
            else if (item.MasterData != null && New<ItemSUI>(itemSTemplate, entry.parentTransItemS) is { } icon)
            {
                icon.Init(item, reward.get_count);
                icon.IsEnableViewItemInfo = true;
            }
        }
        else if (reward.collection_id >= 1 && New<ItemSUI>(itemSTemplate, entry.parentTransItemS) is { } collection)
        {
            collection.Init(reward.collection_id);
            collection.IsEnableViewItemInfo = true;
        }
    }

    /// <summary>
    /// Clones a template under the given parent and activates the copy, since the template itself
    /// may be hidden. Returns null if there is no template or the clone fails, and callers then
    /// skip their setup.
    /// </summary>
    private static T? New<T>(SceneObject? template, Transform? parent) where T : Component
    {
        if (template == null || Instantiate<T>(template, parent) is not { } cell)
        {
            return null;
        }

        SetActive(cell, true);
        return cell;
    }
}
