/*
 * Works out which hunt rewards the player has reached, may claim and should aim for next. Rewards
 * lie on numbered pages, and NextIndex and Claimable compare their need_point with NowHantPoint,
 * the count of hunt items held. The current page lives in the server row as reward_page, and
 * reading NowNextHantRewardData can move it forward. A reward's is_get separates what is reached
 * from what is still to be claimed, and NextHantRewardData resolves a row into the item, card or
 * collection to show.
 */
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using Claim = MIRLAK.Network.Api.InfoReceiveHuntEventReward.HuntEventReward;
using RewardPage = MIRLAK.Network.Response.ReleaseEvent.List.Hunt.Reward;

namespace MIRLAK.Data;

public static partial class EventDataManager
{
    // The pages of rewards that hunt points reach.
    public sealed partial class EventData
    {
        /// <summary>What a hunt reward gives.</summary>
        public enum RewardType
        {
            Item = 0,
            Card = 1,
            Collection = 2,
            None = 3,
        }

        /// <summary>
        /// Pages are counted from 1, so a reward_page of 0 or less reads as the first page.
        /// </summary>
        public int NowPageNo => Math.Max(Data.hunt.reward_page, 1);

        public int MaxPageNo => Data.hunt.reward?.Length ?? 1;

        public RewardPage? NowHantRewards => GetHantRewards(NowPageNo);

        /// <summary>
        /// Complete means claimed and not merely reached: one reward with is_get 0 is enough to
        /// make it false. A missing reward list also gives false, while an empty one gives true.
        /// </summary>
        public bool IsComplete =>
            !ServerDate.IsAhead(Data.start, GameTimer.Now) && !IsLoop && !IsBoxGacha
            && Data.hunt.reward?.All(page => !page.page_reward.AnyRow(reward => reward.is_get == 0)) == true;

        /// <summary>The next reward to reach. Asking turns the current page on past those that the points have finished.</summary>
        public NextHantRewardData? NowNextHantRewardData
        {
            get
            {
                // Stops at a page with an unreached reward, or when the following page does not
                // exist, so the last page stays current even when finished. With a reward_page of
                // 0 the first pass only lifts it to 1, which is still the first page, and the next
                // pass goes on to 2.
                while (NowHantRewards is { } page && NextIndex(page) < 0 && GetHantRewards(NowPageNo + 1) is not null)
                {
                    Data.hunt.reward_page++;
                }

                return GetNextHantRewardData(NowPageNo);
            }
        }

        public int AllCanGetHantRewardNum => Data.hunt.reward.Rows().Sum(page => Claimable(page).Count());

        /// <summary>
        /// Looks at the last reward alone, which relies on the page being sorted by need_point.
        /// Without a page or rewards the comparison is with null and gives false.
        /// </summary>
        public bool IsGoNextHantRewardPage => NowHantPoint >= NowHantRewards?.page_reward?.LastOrDefault()?.need_point;

        public RewardPage? GetHantRewards(int page_no) => Data.hunt.reward.FindRow(page => page.page_no == page_no);

        /// <summary>The page's next reward to reach, or its last one; null for a page without rewards.</summary>
        public NextHantRewardData? GetNextHantRewardData(int pageNo)
        {
            if (GetHantRewards(pageNo) is not { page_reward: { Length: > 0 } rewards } page)
            {
                return null;
            }

            // With all rewards reached NextIndex gives -1, and the last reward is shown instead:
            // on a page of three that is index 2.
            var index = NextIndex(page) is >= 0 and var next ? next : rewards.Length - 1;
            return new NextHantRewardData(rewards[index], index);
        }

        public int CanGetHantRewardNum(int page_no) => Claimable(GetHantRewards(page_no)).Count();

        /// <summary>What "collect all" claims, or null when there is nothing.</summary>
        public Claim[]? CanGetAllHantReward()
        {
            // Takes in all pages, not just the current one, so rewards left behind on earlier
            // pages are claimed too.
            Claim[] claims =
            [
                .. Data.hunt.reward.Rows().SelectMany(Claimable, (page, reward) => new Claim { page_no = page.page_no, reward_id = reward.hunt_event_reward_id }),
            ];
            return claims.Length > 0 ? claims : null;
        }

        /// <summary>
        /// The first reward in page order that needs more than the points held, or -1. Needs of 10,
        /// 20 and 30 with 20 points give index 2, because a need that is exactly met counts as
        /// reached.
        /// </summary>
        private int NextIndex(RewardPage page) => Array.FindIndex(page.page_reward ?? [], reward => reward.need_point > NowHantPoint);

        private IEnumerable<RewardPage.PageReward> Claimable(RewardPage? page) =>
            (page?.page_reward).Rows().Where(reward => reward.is_get == 0 && reward.need_point <= NowHantPoint);

        /// <summary>One hunt reward as the screens show it.</summary>
        public sealed class NextHantRewardData
        {
            public readonly RewardPage.PageReward reward;
            public readonly int rewardNum;
            public readonly string rewardName;
            public readonly int getCount = 1;
            /// <summary>
            /// Card stands unless the constructor finds an item or a collection, so a row that
            /// matches no case also reads as Card, with no card data and an empty name.
            /// </summary>
            public readonly RewardType rewardType = RewardType.Card;
            public readonly int getRewardRequirePoint;
            public readonly ItemDataManager.ItemData? itemData;
            public readonly CardDataManager.CharaCardData? charaCardData;
            public readonly CardDataManager.MemoryCardData? memoryCardData;
            public readonly MasterCollection.List? masterCollection;

            internal NextHantRewardData(RewardPage.PageReward row, int index)
            {
                (reward, rewardNum, getRewardRequirePoint) = (row, index, row.need_point);
                switch (row)
                {
                    // The order of the cases decides: an item wins over a collection, and both win
                    // over a card. Further items in the same row are not shown.
                    case { reward_item: [var item, ..] }:
                        rewardType = RewardType.Item;
                        itemData = ItemDataManager.Get(item.item_id);
                        // An item that is neither held nor in the master data has no entry, and
                        // its count is shown as 0.
                        getCount = itemData is null ? 0 : item.count;
                        break;
                    case { reward_collection: [var collection, ..] }:
                        rewardType = RewardType.Collection;
                        masterCollection = ResponseCache.MetaGetData?.GetCollection(collection.collection_id);
                        break;
                    case { card_type: (int)CardType.Memory }:
                        memoryCardData = CardDataManager.GetMemoryCardByCardID_NoUser(row.card_id, 1);
                        break;
                    case { card_type: (int)CardType.Character }:
                        charaCardData = CardDataManager.GetCharaCardByCardID_NoUser(row.card_id, 1);
                        break;
                }

                // At most one of the four sources is set by the switch, so the chain simply picks
                // the name of the one that was found.
                rewardName = itemData?.MasterData?.title ?? masterCollection?.title
                    ?? memoryCardData?.master_memoryCard?.card_name ?? charaCardData?.master_charaCard?.card_name ?? "";
            }
        }
    }
}
