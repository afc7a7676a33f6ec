/*
 * Checks how MissionDataController turns the server's mission blocks into the orders a screen
 * shows, and how MissionApiManager and the home icon count what waits. Block writes a server list
 * from short text, Model feeds it to a new controller, and Shown reads back the order ids in
 * display order. Tests of merging call Set again on the same controller, because the result
 * depends on what it already holds. The badge tests put their block into the static ResponseCache
 * instead, which Dispose clears. The last tests cover the choice of the little character.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneMission;

namespace Hexmoor.Game.Tests.Missions;

public sealed class MissionDataTests() : MissionMasterTest(MasterJson)
{
    // A chain whose slot 1 holds orders 101 and 102, a panel tab of three sheets, and a co-op mission of eight goals.
    private const string MasterJson = """
        {"tab":[
          {"id":1,"tab_type":4,"mission":[{"mission_id":1,"mission_type":3,"order":[
            {"order_id":101,"sort_no":1},{"order_id":102,"sort_no":1},{"order_id":201,"sort_no":2},{"order_id":301,"sort_no":3}]}]},
          {"id":2,"tab_type":1,"mission":[
            {"mission_id":21,"mission_type":1,"order":[{"order_id":2101,"sort_no":1},{"order_id":2102,"sort_no":2}]},
            {"mission_id":22,"mission_type":1,"order":[{"order_id":2201,"sort_no":3},{"order_id":2202,"sort_no":4}]},
            {"mission_id":23,"mission_type":1,"order":[{"order_id":2301,"sort_no":5}]}]},
          {"id":3,"tab_type":2,"mission":[{"mission_id":31,"mission_type":7,"order":[
            {"order_id":3101,"sort_no":1,"need_value":10},{"order_id":3102,"sort_no":2,"need_value":80},{"order_id":3103,"sort_no":3,"need_value":30},
            {"order_id":3104,"sort_no":4,"need_value":70},{"order_id":3105,"sort_no":5,"need_value":20},{"order_id":3106,"sort_no":6,"need_value":60},
            {"order_id":3107,"sort_no":7,"need_value":40},{"order_id":3108,"sort_no":8,"need_value":50}]}]}]}
        """;

    /// <summary>
    /// A list left in these static caches would be counted by the badge of a later test.
    /// </summary>
    public override void Dispose()
    {
        ResponseCache.InfoGetMissionList = null;
        ResponseCache.InfoGetMissionTabList = null;
        base.Dispose();
    }

    /// <summary>
    /// Orders 101 and 102 share sort_no 1, so they compete for one slot and 102 wins whether it
    /// arrives first or last. Order 201 has slot 2 to itself.
    /// </summary>
    [Theory]
    [InlineData("101:0,102:0,201:0")]
    [InlineData("102:0,101:0,201:0")]
    public void EachSlotShowsItsHighestOrderWhateverTheServersOrder(string orders)
    {
        var data = Model(Block((1, orders)));
        Assert.Equal([102, 201], Shown(data, 1));
    }

    [Fact]
    public void AClearedOrderMovesUpAndAReceivedOneKeepsItsPlaceUntilAFreshList()
    {
        // An achieved order (status 1) goes ahead of those still open, so 201 passes 102 although
        // its slot comes later.
        var data = Model(Block((1, "102:0,201:1,301:0")));
        Assert.Equal([201, 102, 301], Shown(data, 1));

        // The second Set merges into the list already shown. Order 201 is now received but stays
        // in front, while 301, newly achieved, moves up past 102.
        data.Set(Block((1, "102:0,201:2,301:1")), default, false);
        Assert.Equal([201, 301, 102], Shown(data, 1));

        // Reset forgets the earlier places, so the same block is now sorted by status alone:
        // achieved 301, open 102, received 201.
        data.Reset();
        data.Set(Block((1, "102:0,201:2,301:1")), default, false);
        Assert.Equal([301, 102, 201], Shown(data, 1));
    }

    [Fact]
    public void ANewerOrderOfASlotReplacesTheOldOneWithItsOwnStatus()
    {
        // Order 101 is achieved when 102 takes over its slot. The entry must take firstStatus 0
        // from 102; keeping the 1 of 101 would make the new order look achieved.
        var data = Model(Block((1, "101:1")));
        data.Set(Block((1, "102:0")), default, false);
        var shown = Assert.Single(data.GetMissionListByMissionID(1)!.missionDatas!);
        Assert.Equal((102, 0), (shown.mission!.order_id, shown.firstStatus));
    }

    [Fact]
    public void ACoopMissionKeepsItsFiveLargestGoalsLargestFirst()
    {
        // The goals run 10, 80, 30, 70, 20, 60, 40, 50 in the order of the ids. The five kept are
        // 80, 70, 60, 50 and 40, so 3107 with its 40 comes last, and the goals of 30, 20 and 10
        // are dropped.
        var data = Model(Block((31, "3101:0,3102:0,3103:0,3104:0,3105:0,3106:0,3107:0,3108:0")));
        Assert.Equal([3102, 3104, 3106, 3108, 3107], Shown(data, 31));
    }

    [Fact]
    public void BeforeAnyListEveryLookupIsHarmless()
    {
        // Set is never called here. A mission lookup still gives an object, with a null
        // missionList, and tabs are found because they come from the master data, so callers can
        // ask before the first answer arrives.
        var data = new MissionDataController();
        Assert.NotNull(data.GetMissionListByMissionID(1));
        Assert.Null(data.GetMissionListByMissionID(1)!.missionList);
        Assert.Equal(1, data.GetTab(1)?.id);
        Assert.Empty(data.GetOrder(data.GetTab(1)!, 0, true));
    }

    [Fact]
    public void TheBadgeLeavesOutAnUnjoinedCoopAndPanelsBeyondTheFirstUnfinished()
    {
        // Block leaves is_join at 0, so mission 31 is an unjoined co-op. With true as the last
        // argument GetOrder leaves out its two achieved orders; with false it returns them.
        var block = Block((21, "2101:2,2102:1"), (22, "2201:1,2202:1"), (23, "2301:1"), (31, "3101:1,3102:1"));
        var data = Model(block);
        Assert.Empty(data.GetOrder(data.GetTab(3)!, 0, true));
        Assert.Equal(2, data.GetOrder(data.GetTab(3)!, 0, false).Length);

        ResponseCache.InfoGetMissionList = new() { mission = block };
        ResponseCache.InfoGetMissionTabList = new() { mission_tab = new() { list = [] } };
        // Six orders are achieved, but only 2102 counts. Sheet 21 is not yet received whole, which
        // holds back the three orders of sheets 22 and 23, and the two of the unjoined co-op are
        // left out.
        Assert.Equal(1, MissionApiManager.GetMissionbadgeNum(false));
    }

    /// <summary>
    /// A window comes round daily, so what matters is whether the last taking fell in the
    /// occurrence now open. At 12:30, a taking at 12:10 today clears the badge, but one at 12:10
    /// yesterday does not. The window from 23:30 to 01:00 crosses midnight: at 00:30 its occurrence
    /// began yesterday, so 23:40 yesterday counts as taken, and 23:40 two days ago belongs to the
    /// night before. At 14:00 no window is open.
    /// </summary>
    [Theory]
    [InlineData("12:30", "12:10 yesterday", 1)]
    [InlineData("12:30", "12:10", 0)]
    [InlineData("12:30", "09:00", 1)]
    [InlineData("14:00", "09:00", 0)]
    [InlineData("00:30", "23:40 yesterday", 0)]
    [InlineData("00:30", "23:40 two days ago", 1)]
    public void AStaminaWindowCountsUntilTakenInItsOccurrence(string now, string last, int badge)
    {
        var today = new DateTime(2026, 12, 10, 0, 0, 0, DateTimeKind.Utc);
        MissionTab.TimeLimit[] windows = [Window(today, "12:00", "13:00"), Window(today, "18:00", "19:00"), Window(today, "23:30", "01:00")];
        var lastTime = ServerDate.Format(At(today, last));
        Assert.Equal(badge, MissionApiManager.TimeLimitBadge(windows, lastTime, At(today, now)));
    }

    // The missions' icon counts what the home's mission badge counts: an order whose mission can no longer be received from, its reward
    // window closed, waits in neither, as the missions' page no longer lists it.
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 2)]
    [InlineData(null, 2)]
    public void TheMissionsIconCountsWhatTheHomesBadgeCounts(int? closesInHours, int waiting)
    {
        // Both orders share slot 1, where the page shows only the higher one, yet the badge counts
        // the two of them.
        var block = Block((1, "101:1,102:1"));
        block.list![0].reward_close = closesInHours is { } hours ? ServerDate.Format(MIRLAK.App.GameTimer.Now.AddHours(hours)) : "";
        ResponseCache.InfoGetMissionList = new() { mission = block };
        ResponseCache.InfoGetMissionTabList = new() { mission_tab = new() { list = [] } };
        var icon = MIRLAK.SceneHome.UI.AppIconCreator.CreateAppIcon(
            new SceneObject("Dock").Transform, MIRLAK.SceneHome.UI.AppIconCreator.IconType.ICON_SIZE_S, HomeIcon.Todo, "", 0)!;

        icon.UpdatePlayableInfo();

        Assert.Equal((waiting, waiting), (MissionApiManager.GetMissionbadgeNum(checkRewardCloseTime: true), icon.BadgeCount));
    }

    /// <summary>
    /// Numbers outside the cast are pulled to its nearest end, so 15 gives 12 and -3 gives 1. Zero
    /// is not among the cases because it asks for a random character.
    /// </summary>
    [Theory]
    [InlineData(-3, 1)]
    [InlineData(5, 5)]
    [InlineData(15, 12)]
    public void TheLittleCharacterStaysWithinTheCast(int setCharacter, int shown) =>
        Assert.Equal(shown, MissionLittleCharacter.GetCharacterId(setCharacter));

    /// <summary>
    /// One draw could miss a wrong bound, so fifty are taken; InRange accepts both ends.
    /// </summary>
    [Fact]
    public void ALittleCharacterLeftToChanceIsOneOfTheCast() =>
        Assert.All(Enumerable.Range(0, 50), _ => Assert.InRange(MissionLittleCharacter.GetCharacterId(0), 1, MissionLittleCharacter.maxCharaId));

    /// <summary>
    /// The text is a time, optionally followed by a day. Splitting into at most two parts keeps
    /// "two days ago" whole, and any day text other than "yesterday" means two days back.
    /// </summary>
    private static DateTime At(DateTime today, string text)
    {
        var parts = text.Split(' ', 2);
        var day = parts.Length == 1 ? today : parts[1] == "yesterday" ? today.AddDays(-1) : today.AddDays(-2);
        return day + TimeSpan.Parse(parts[0]);
    }

    /// <summary>
    /// Both times are put on the same date, so the window from 23:30 to 01:00 has an end earlier
    /// than its start, and the counting has to treat that as running past midnight.
    /// </summary>
    private static MissionTab.TimeLimit Window(DateTime today, string start, string end) =>
        new() { StartTime = today + TimeSpan.Parse(start), EndTime = today + TimeSpan.Parse(end) };

    private static MissionDataController Model(Mission block)
    {
        var data = new MissionDataController();
        data.Set(block, default, false);
        return data;
    }

    /// <summary>
    /// Keeps the controller's sequence, since the order of display is what the tests compare. The
    /// mission must have been set before, as missionDatas is taken to be present.
    /// </summary>
    private static int[] Shown(MissionDataController data, int missionId) =>
        [.. data.GetMissionListByMissionID(missionId)!.missionDatas!.Select(order => order.mission!.order_id)];

    /// <summary>
    /// Orders stay in the sequence written, which lets a test vary the order the server sends.
    /// Fields not named here keep their defaults, and a test that needs reward_close sets it
    /// afterwards.
    /// </summary>
    private static Mission Block(params (int Mission, string Orders)[] missions) => new()
    {
        list =
        [
            .. missions.Select(mission => new Mission.List
            {
                mission_id = mission.Mission,
                order =
                [
                    .. mission.Orders.Split(',').Select(order => order.Split(':')).Select(pair => new Mission.List.Order
                    {
                        order_id = int.Parse(pair[0]),
                        mission_status = int.Parse(pair[1]),
                    }),
                ],
            }),
        ],
    };
}
