/*
 * Works out how many rewards are left in a player's boxes by setting the drawn counts in the
 * answer against the maximum counts in the master data. The counting methods take the player's
 * rows from DrawnRewards and the limits from Master, so a reward without a master row adds nothing
 * to what is left.
 */
using MIRLAK.App;

namespace MIRLAK.Network.Response;

public sealed partial class BoxGacha
{
    public int TextCount => text.Rows().Count(page => page.IsInPeriod());

    public List? GetData(int boxGachaId) => list.FindRow(row => row.box_gacha_id == boxGachaId);

    /// <summary>Forgets the master rows, for when new master data is in place.</summary>
    public void Reset()
    {
        foreach (var row in list.Rows())
        {
            row.Reset();
        }
    }

    public sealed partial class Text
    {
        public bool IsInPeriod() => ServerDate.IsInPeriod(start, end, GameTimer.Now);
    }

    public sealed partial class List
    {
        private MasterBoxGacha.List? master;

        /// <summary>
        /// Looked up on first use and then kept until Reset drops it. A null result isn't kept, so
        /// the lookup runs again on the next read.
        /// </summary>
        public MasterBoxGacha.List? Master => master ??= ResponseCache.MetaGetData?.GetBoxGacha(box_gacha_id);

        public void Reset() => master = null;

        public bool IsInPeriod() => ServerDate.IsInPeriod(start, end, GameTimer.Now);

        public Box? GetBox(int boxId) => box.FindRow(row => row.box_id == boxId);

        public Box? GetCurrentBox() => GetBox(box_id);

        public int GetBoxNum(int boxId) => GetBox(boxId)?.box_no ?? 0;

        public int GetCurrentBoxNum() => GetBoxNum(box_id);

        /// <summary>
        /// With a maximum of 10 and 3 drawn, a reward adds 7; one without a master row adds 0.
        /// </summary>
        public int GetBoxRemainingNum(int boxId)
        {
            var stock = Master?.GetBox(boxId);
            return DrawnRewards(boxId)
                .Sum(drawn => stock?.GetReward(drawn.reward_id) is { } reward ? reward.max_count - drawn.get_count : 0);
        }

        public int GetCurrentRemainingNum() => GetBoxRemainingNum(box_id);

        /// <summary>The draws left in the current box and all that follow it.</summary>
        public int GetAllRemainingCount() => box.Rows().SkipWhile(row => row.box_id != box_id).Sum(row => GetBoxRemainingNum(row.box_id));

        public void GetBoxExecutionCount(int boxId, out int nowCount, out int totalCount)
        {
            nowCount = DrawnRewards(boxId).Sum(drawn => drawn.get_count);
            totalCount = DrawnRewards(boxId).Sum(drawn => Master?.GetReward(drawn.reward_id)?.max_count ?? 0);
        }

        /// <summary>
        /// The brackets make Rows run even when the box is missing; without them the result would
        /// be null and Sum would throw.
        /// </summary>
        private IEnumerable<Box.Reward> DrawnRewards(int boxId) => (GetBox(boxId)?.reward).Rows();
    }
}
