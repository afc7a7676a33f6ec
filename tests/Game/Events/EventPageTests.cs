/*
 * Tests the text and lists of an event's page: the countdown, the rank ranges and the order of a
 * range's rewards. The countdown needs words, so the constructor writes a small text table into
 * the test's own folder, points Resources there and loads it. Dispose undoes this before the base
 * deletes the folder.
 */
using MIRLAK.Localize;
using MIRLAK.SceneQuest.UI.Event;
using Reward = MIRLAK.Network.Response.ReleaseEvent.List.Ranking.Reward;

namespace Hexmoor.Game.Tests.Events;

public sealed class EventPageTests : EngineTest
{
    /// <summary>
    /// Read before the constructor redirects Resources, so that Dispose can put the folder back for
    /// later tests.
    /// </summary>
    private readonly string builtIn = Resources.Source.Folder;

    public EventPageTests()
    {
        AtomicFile.WriteText(Path.Combine(Application.DataPath, "Localize/localize.json"), """
            {"keys": ["HOME_APP_EVENT_LEFTTIME_DAYS", "HOME_APP_EVENT_LEFTTIME_TIMES"],
             "_dicKeys": ["English"], "_dicValues": [{"data": ["{0} days left", "{0}:{1:00}:{2:00}"]}]}
            """);
        Resources.UseFolder(Application.DataPath);
        LocalizeManager.LoadFromResources();
    }

    public override void Dispose()
    {
        LocalizeManager.Unload();
        Resources.UseFolder(builtIn);
        base.Dispose();
    }

    /// <summary>
    /// Below two days, the days are folded into the hours: 1 day and 23 hours read as 47. Minutes
    /// and seconds are padded to two digits, hours are not.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0, 0, "3 days left")]
    [InlineData(2, 0, 0, 0, "2 days left")]
    [InlineData(1, 23, 59, 7, "47:59:07")]
    [InlineData(0, 0, 0, 1, "0:00:01")]
    public void ACountdownReadsInDaysFromTwoWholeDaysAndInHoursBelow(int days, int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, EventTopModalUI.LeftTime(new TimeSpan(days, hours, minutes, seconds), "HOME_APP_EVENT_LEFTTIME_DAYS", "HOME_APP_EVENT_LEFTTIME_TIMES", false));

    /// <summary>
    /// A bottom of 0 means no lower end: from 1001, rank 1500 is inside, while rank 50 is still
    /// above the top.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, true)]
    [InlineData(1, 1, 2, false)]
    [InlineData(11, 50, 50, true)]
    [InlineData(11, 50, 51, false)]
    [InlineData(1001, 0, 50, false)]
    [InlineData(1001, 0, 1500, true)]
    public void ARankLiesInARangeWhoseOpenBottomReachesEveryRankBelowItsTop(int top, int bottom, int rank, bool inRange) =>
        Assert.Equal(inRange, RankingRewardInfoUI.IsInRange(new Reward { need_rank_top = top, need_rank_bottom = bottom }, rank));

    [Fact]
    public void ARangesRewardsGoInTheOrderOfTheirSortNumbersAcrossKinds()
    {
        var reward = new Reward
        {
            reward_card = [new() { card_id = 10030, card_type = 1, card_lv = 1, card_count = 1, sort_no = 2 }],
            reward_item = [new() { item_id = 1, count = 300, sort_no = 1 }, new() { item_id = 38, count = 3, sort_no = 4 }],
            reward_collection = [new() { collection_id = 70012, sort_no = 3 }],
        };

        // The sort numbers 1 to 4 interleave items, card and collection entry. The entry has no
        // count of its own and comes out as 1.
        Assert.Equal([(1, 0, 300), (10030, 1, 1), (70012, 3, 1), (38, 0, 3)],
            RankingRewardInfoUI.RewardsOf(reward).Select(data => (data.id, data.type, data.count)));
    }
}
