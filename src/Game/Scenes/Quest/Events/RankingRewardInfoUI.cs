using MIRLAK.App;
using EngineUtil.Scene;
using Common.Modal;
using EngineUtil;
using EngineUtil.Animation;
using UI;
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Common.Effect;
using MIRLAK.SceneHome.UI;
using MIRLAK.Network.Response;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.SceneContacts;
using MIRLAK.Util.Sound;
using Reward = MIRLAK.Network.Response.ReleaseEvent.List.Ranking.Reward;

namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>One range of ranks and what it earns, in fixed slots; marked while the player's rank lies in it, and once it was earned.</summary>
public sealed class RankingRewardInfoUI : UIBase
{
    private const int ItemKind = 0;
    private const int CollectionKind = 3;
    private const string HomeTag = "home";

    [Bound] private SceneObject? cardDetailTemplate;
    [Bound] private SceneObject? itemSTemplate;
    [Bound] private SceneObject? cardSTemplate;
    [Bound] private SceneObject? cardPartsSTemplate;
    [Bound] private SceneObject? goInRange;
    [Bound] private Transform?[] rewardSlots = [];
    [Bound] private Label? textSingleRank;
    [Bound] private Label? textRangeTop;
    [Bound] private Label? textRangeBottom;
    [Bound] private Label? textRangeTitle;
    [Bound] private SceneObject? goEarned;

    public Action? pauseUpdateEventRewardEndDateTimeAction;
    public Action? resumeUpdateEventRewardEndDateTimeAction;

    private int sortingOrder;

    /// <summary>One reward of the range: for cards the type is the card's, 0 is an item and 3 a collectable.</summary>
    public readonly record struct RewardData(int id, int type, int lv, int count, int sort_no);

    public static bool IsInRange(Reward reward, int rank) => reward.need_rank_top == reward.need_rank_bottom
        ? rank == reward.need_rank_top
        : rank >= reward.need_rank_top && (reward.need_rank_bottom == 0 || rank <= reward.need_rank_bottom);

    public static List<RewardData> RewardsOf(Reward reward) =>
    [
        .. new[]
        {
            reward.reward_card.Rows().Select(card => new RewardData(card.card_id, card.card_type, card.card_lv, card.card_count, card.sort_no)),
            reward.reward_item.Rows().Select(item => new RewardData(item.item_id, ItemKind, 0, item.count, item.sort_no)),
            reward.reward_collection.Rows().Select(collection => new RewardData(collection.collection_id, CollectionKind, 0, 1, collection.sort_no)),
        }.SelectMany(kind => kind).OrderBy(data => data.sort_no),
    ];

    public void Initialize(Reward? reward, int nowRank, bool isEndEvent, bool isJoinEvent, int sortingOrder)
    {
        if (reward is null)
        {
            return;
        }

        this.sortingOrder = sortingOrder;
        SetRankTexts(reward);
        SetRewards(reward);
        var inRange = isJoinEvent && IsInRange(reward, nowRank);
        SetActive(goInRange, inRange && !isEndEvent);
        SetActive(goEarned, inRange && isEndEvent);
    }

    private void SetRankTexts(Reward reward)
    {
        SetText(textRangeTitle, LocalizeManager.Get("REWARD_CONFIRM_MODAL_REQUIRE_RANK_RANGE_TITLE"));
        var isSingle = reward.need_rank_top == reward.need_rank_bottom;
        var isRange = !isSingle && reward.need_rank_bottom != 0;
        SetActive(textSingleRank, !isRange);
        SetActive(textRangeTop, isRange);
        SetActive(textRangeBottom, isRange);
        if (isRange)
        {
            SetText(textRangeTop, DialogText.Format("REWARD_CONFIRM_MODAL_REQUIRE_RANK_RANGE_1_TEXT", reward.need_rank_top.ToString("#,0")));
            SetText(textRangeBottom, DialogText.Format("REWARD_CONFIRM_MODAL_REQUIRE_RANK_RANGE_2_TEXT", reward.need_rank_bottom.ToString("#,0")));
        }
        else
        {
            var key = isSingle ? "REWARD_CONFIRM_MODAL_REQUIRE_RANK_RANGE_2_TEXT" : "REWARD_CONFIRM_MODAL_REQUIRE_RANK_RANGE_1_TEXT";
            SetText(textSingleRank, DialogText.Format(key, reward.need_rank_top.ToString("#,0")));
        }
    }

    private void SetRewards(Reward reward)
    {
        var slot = 0;
        foreach (var data in RewardsOf(reward))
        {
            if (slot >= rewardSlots.Length || rewardSlots[slot] is not { } parent)
            {
                return;
            }

            if (data.type == CollectionKind && ResponseCache.MetaGetData?.GetCollection(data.id) is null)
            {
                continue;
            }

            Fill(parent, data);
            slot++;
        }
    }

    private void Fill(Transform parent, RewardData data)
    {
        switch (data.type)
        {
            case ItemKind when ItemDataManager.Get(data.id) is { } item:
                if (item.ItemType == (int)ItemType.CardFragment)
                {
                    if (cardPartsSTemplate != null && Instantiate<CardPartsSUI>(cardPartsSTemplate, parent) is { } fragment)
                    {
                        SetActive(fragment, true);
                        fragment.SortingOrder = sortingOrder + 1;
                        fragment.Init(data.id, () => OpenFragment(data.id), getCount: data.count, tagName: HomeTag, isMovieStillMark: true);
                    }
                }
                else if (itemSTemplate != null && Instantiate<ItemSUI>(itemSTemplate, parent) is { } icon)
                {
                    SetActive(icon, true);
                    icon.SortingOrder = sortingOrder + 1;
                    icon.Init(item, data.count, tagName: HomeTag);
                    WatchDetail(icon);
                }

                break;
            case (int)CardType.Character or (int)CardType.Memory:
                OwnedCardData? card = data.type == (int)CardType.Memory
                    ? CardDataManager.GetMemoryCardByCardID_NoUser(data.id, 1)
                    : CardDataManager.GetCharaCardByCardID_NoUser(data.id, 1);
                if (card is not null && cardSTemplate != null && Instantiate<CardSUI>(cardSTemplate, parent) is { } small)
                {
                    SetActive(small, true);
                    if (card is CardDataManager.CharaCardData chara)
                    {
                        small.Init(chara.charaCard, onClick: () => OpenCardDetail(card), IsNoUser: true, tagName: HomeTag, count: data.count);
                    }
                    else if (card is CardDataManager.MemoryCardData memory)
                    {
                        small.Init(memory.memoryCard, onClick: () => OpenCardDetail(card), IsNoUser: true, tagName: HomeTag, count: data.count);
                    }
                }

                break;
            case CollectionKind when itemSTemplate != null && Instantiate<ItemSUI>(itemSTemplate, parent) is { } icon:
                SetActive(icon, true);
                icon.SortingOrder = sortingOrder + 1;
                icon.Init(data.id);
                WatchDetail(icon);
                break;
        }
    }

    private void WatchDetail(ItemSUI icon)
    {
        icon.OnOpenViewItemInfoAction = () => pauseUpdateEventRewardEndDateTimeAction?.Invoke();
        icon.OnCloseViewItemInfoAction = () => resumeUpdateEventRewardEndDateTimeAction?.Invoke();
    }

    private void OpenFragment(int itemId)
    {
        pauseUpdateEventRewardEndDateTimeAction?.Invoke();
        ModalManager.OpenCardPartsDetail(CardDataManager.GetCardFragmentByItemId(itemId), () => resumeUpdateEventRewardEndDateTimeAction?.Invoke(), true);
    }

    private void OpenCardDetail(OwnedCardData card)
    {
        SePlayer.PlaySE(SeId.Select);
        if (cardDetailTemplate == null || Instantiate<CardInfoModal>(cardDetailTemplate) is not { } dialog)
        {
            return;
        }

        if (sortingOrder != 0)
        {
            dialog.Canvas.SortingOrder = sortingOrder + 1;
        }

        Launcher.Launcher.Enable = false;
        pauseUpdateEventRewardEndDateTimeAction?.Invoke();
        dialog.Init(card, () => resumeUpdateEventRewardEndDateTimeAction?.Invoke(), null, isRewardInfo: true, useTeamDataSin: false);
    }
}
