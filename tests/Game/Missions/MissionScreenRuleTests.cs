/*
 * Checks the rules by which the mission screens turn server and master data into what they draw:
 * gauge positions, panel colours and the lock on a panel. The gauge and colour rules are static
 * functions called with plain values, where null means that there is no value to apply. The lock
 * test alone needs shared state, so it fills the static response cache first and empties it at its
 * end.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneMission;

namespace Hexmoor.Game.Tests.Missions;

public sealed class MissionScreenRuleTests : FrameworkTest
{
    /// <summary>
    /// The comparison is to three decimals, so 4, a third of the way from 3 to 6, must give 0.44
    /// and not 4/9 (0.444). Counts past the last reward stay at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 0.22f)]
    [InlineData(4, 0.44f)]
    [InlineData(9, 1f)]
    [InlineData(12, 1f)]
    public void TheDailyGaugeGoesThePartOfTheWayBetweenTheRewardsAroundIt(int achieved, float value) =>
        Assert.Equal(value, MissionScreenToDailyUI.GaugeValue([0, 3, 6, 9], achieved)!.Value, 3);

    /// <summary>
    /// 300 has passed the first goal (1) and is halfway from 100 to 500 (0.5). Below the first goal
    /// the unit is measured from zero: 50 of 100.
    /// </summary>
    [Theory]
    [InlineData(300, 1.5f)]
    [InlineData(50, 0.5f)]
    public void TheCoopGaugeHasOneUnitForEachGoal(long progress, float value) =>
        Assert.Equal(value, MissionCoopList.GaugeValue([100, 500, 1000], progress)!.Value, 3);

    [Fact]
    public void EveryCoopGoalReachedFillsTheGauge() => Assert.Null(MissionCoopList.GaugeValue([100, 500, 1000], 1000));

    [Fact]
    public void WithoutGaugeRewardsTheGaugeHasNoValueOfItsOwn() => Assert.Null(MissionScreenToDailyUI.GaugeValue([0], 2));

    [Theory]
    [InlineData("#F5C15C", 245, 193, 92, 255)]
    [InlineData("#FFF", 255, 255, 255, 255)]
    [InlineData("#14122B80", 20, 18, 43, 128)]
    public void APanelColourIsReadFromItsHtmlText(string html, int r, int g, int b, int a)
    {
        // Channels run from 0 to 1, so they are scaled and rounded before the cast, which would
        // otherwise cut off the fraction.
        var color = MissionListItemUIBase.ParseHtml(html)!.Value;
        Assert.Equal((r, g, b, a), ((int)Math.Round(color.R * 255), (int)Math.Round(color.G * 255), (int)Math.Round(color.B * 255), (int)Math.Round(color.A * 255)));
    }

    [Theory]
    [InlineData("F5C15C")]
    [InlineData("#F5C1")]
    [InlineData("#GGGGGG")]
    [InlineData("")]
    public void AColourThatIsNoHtmlColourChangesNothing(string html) => Assert.Null(MissionListItemUIBase.ParseHtml(html));

    /// <summary>
    /// Orders are written as id:status, and an order's id divided by 100 gives its mission: 2201
    /// belongs to 22. Status 1 locks the panel after it, status 2 does not, and the first panel has
    /// nothing before it.
    /// </summary>
    [Theory]
    [InlineData(21, "2101:1", false)]
    [InlineData(22, "2101:1", true)]
    [InlineData(22, "2101:2", false)]
    [InlineData(23, "2101:2,2201:1", true)]
    public void APanelIsLockedWhileThePanelBeforeItHasAnOrderNotReceived(int missionId, string orders, bool locked)
    {
        var tab = new MasterMission.Tab { id = 2, mission = [new() { mission_id = 21 }, new() { mission_id = 22 }, new() { mission_id = 23 }] };
        ResponseCache.MetaGetData = new() { master_mission = new() { tab = [tab] } };
        var statuses = orders.Split(',').Select(order => order.Split(':')).ToList();
        var data = new MissionDataController();
        data.mission =
        [
            .. statuses.GroupBy(pair => int.Parse(pair[0]) / 100).Select(group => new MissionDataController.MissionDataList
            {
                missionList = new() { mission_id = group.Key },
                missionDatas = [.. group.Select(pair => new MissionDataController.MissionData { mission = new() { order_id = int.Parse(pair[0]), mission_status = int.Parse(pair[1]) } })],
            }),
        ];
        Assert.Equal(locked, MissionPanelListUI.IsLockedBy(tab, missionId, data));
        ResponseCache.MetaGetData = null;
    }
}
