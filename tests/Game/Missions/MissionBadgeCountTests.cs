using Hexmoor.Game.Tests.Foundation;
using MIRLAK;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneMission;

namespace Hexmoor.Game.Tests.Missions;

// The home's badge and each tab's badge read this one count, so a reward that waits lights both or neither.
public sealed class MissionBadgeCountTests : FrameworkTest
{
    private const string MasterJson = """
        {"tab":[
          {"id":1,"tab_type":1,"mission":[
            {"mission_id":11,"mission_type":1,"order":[{"order_id":1101},{"order_id":1102}]},
            {"mission_id":12,"mission_type":1,"order":[{"order_id":1201}]}]},
          {"id":2,"tab_type":2,"mission":[{"mission_id":21,"mission_type":6,"order":[{"order_id":2101},{"order_id":2102}]}]},
          {"id":3,"tab_type":2,"mission":[{"mission_id":31,"mission_type":7,"order":[{"order_id":3101}]}]}]}
        """;

    private static readonly DateTime Close = new(2026, 6, 10, 12, 0, 0);

    public MissionBadgeCountTests() =>
        ResponseCache.MetaGetData = new() { master_mission = Json.Read<MasterMission>(MasterJson)! };

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    [Theory]
    // A panel's next sheet counts once the sheet before is received whole.
    [InlineData(0, "11:1101=1,1102=0|12:1201=1", -1, 1, 1)]
    [InlineData(0, "11:1101=2,1102=2|12:1201=1", -1, 1, 1)]
    [InlineData(0, "11:1101=1,1102=1|12:1201=1", -1, 1, 2)]
    // A reward counts until its window closes.
    [InlineData(1, "21:2101=1,2102=1", -1, 1, 2)]
    [InlineData(1, "21:2101=1,2102=1", 1, 1, 0)]
    // A co-op goal counts only for a player who joined.
    [InlineData(2, "31:3101=1", -1, 0, 0)]
    [InlineData(2, "31:3101=1", -1, 1, 1)]
    public void ATabCountsTheAchievedOrdersWithinTheirWindowOnItsOpenSheets(int tab, string missions, int minutesPastClose, int joined, int waiting)
    {
        Mission.List[] list =
        [
            .. missions.Split('|').Select(mission => mission.Split(':')).Select(mission => new Mission.List
            {
                mission_id = int.Parse(mission[0]),
                reward_close = ServerDate.Format(Close),
                is_join = joined,
                order = [.. mission[1].Split(',').Select(order => order.Split('=')).Select(pair => new Mission.List.Order { order_id = int.Parse(pair[0]), mission_status = int.Parse(pair[1]) })],
            }),
        ];

        var master = ResponseCache.MetaGetData!.master_mission.tab![tab]!;
        Assert.Equal(waiting, MissionApiManager.WaitingIn(master, list, Close.AddMinutes(minutesPastClose), checkRewardCloseTime: true));
    }
}
