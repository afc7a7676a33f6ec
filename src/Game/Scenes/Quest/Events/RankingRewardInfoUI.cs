/*
 * Fills a row with a range of ranks and its rewards. Initialize writes the rank texts, places the
 * rewards in the slots from the first one on, and picks one of two marks from the player's rank
 * and the state of the event. IsInRange and RewardsOf are static and hold the rules for the bounds
 * and for the order of rewards. A bottom rank of 0 means the range has no lower end, both in the
 * check and in the texts.
 */
using MIRLAK.Network.Response;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using Reward = MIRLAK.Network.Response.ReleaseEvent.List.Ranking.Reward;

namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>One range of ranks and what it earns, in fixed slots; marked while the player's rank lies in it, and once it was earned.</summary>
public sealed class RankingRewardInfoUI : EventRewardRowBase
{
    private const int ItemKind = 0;
    private const int CollectionKind = 3;
    [Bound] private SceneObject? goInRange;
    [Bound] private Transform?[] rewardSlots = [];
    [Bound] private Label? textSingleRank;
    [Bound] private Label? textRangeTop;
    [Bound] private Label? textRangeBottom;
    [Bound] private Label? textRangeTitle;
    [Bound] private SceneObject? goEarned;


    /// <summary>One reward of the range: for cards the type is the card's, 0 is an item and 3 a collectable.</summary>
    public readonly record struct RewardData(int id, int type, int lv, int count, int sort_no);

    /// <summary>The places of the range's rewards, in order, for the checks of what it shows.</summary>
    public IReadOnlyList<Transform?> RewardSlots => rewardSlots;

    /// <summary>
    /// Equal bounds are tested first and match one rank: 5 to 5 takes only 5. A range of 11 to 50
    /// includes both ends, and 101 to 0 takes 101 and every larger rank.
    /// </summary>
    public static bool IsInRange(Reward reward, int rank) => reward.need_rank_top == reward.need_rank_bottom
        ? rank == reward.need_rank_top
        : rank >= reward.need_rank_top && (reward.need_rank_bottom == 0 || rank <= reward.need_rank_bottom);

    /// <summary>
    /// Brings the three kinds into one shape and sorts them together by sort_no. OrderBy is stable,
    /// so with equal numbers cards come before items and items before collectables. A collectable
    /// carries no count of its own and is set to 1.
    /// </summary>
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
        // Without having joined, no mark is shown, whatever the rank. For a rank in the range, the
        // state of the event decides: goInRange while it runs, goEarned once it has ended, so the
        // two are not shown together.
        var inRange = isJoinEvent && IsInRange(reward, nowRank);
        SetActive(goInRange, inRange && !isEndEvent);
        SetActive(goEarned, inRange && isEndEvent);
    }

    private void SetRankTexts(Reward reward)
    {
        SetText(textRangeTitle, LocalizeManager.Get("REWARD_CONFIRM_MODAL_REQUIRE_RANK_RANGE_TITLE"));
        // Three cases: 11 to 50 uses the two range labels; 5 to 5 uses the single label with the
        // "2" text; 101 to 0 uses the single label with the "1" text, as there is no lower end to
        // print.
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
            // Filling ends at the first missing slot as well as after the last one, so rewards
            // with a high sort_no are the ones left out when slots run short.
            if (slot >= rewardSlots.Length || rewardSlots[slot] is not { } parent)
            {
                return;
            }

            // A collectable without metadata is passed over before the slot is counted, so the
            // next reward moves up into its place.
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
            // An item id without data fails this condition and gets no icon here, yet SetRewards
            // still counts the slot as used.
            case ItemKind when ItemDataManager.Get(data.id) is { } item:
                AddItemIcon(parent, item, data.id, data.count);
                break;
            case (int)CardType.Character or (int)CardType.Memory:
                AddCardIcon(parent, data.type == (int)CardType.Memory
                    ? CardDataManager.GetMemoryCardByCardID_NoUser(data.id, 1)
                    : CardDataManager.GetCharaCardByCardID_NoUser(data.id, 1), data.count);
                break;
            case CollectionKind:
                AddCollectionIcon(parent, data.id);
                break;
        }
    }
}
