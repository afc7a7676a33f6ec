using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

// A receive-all sends what its page shows as claimable. Whatever the page shows as claimable after the answer was left behind,
// and only the daily gauge's gifts may be: the toast says that they wait for a tap.
public sealed class ClaimAllTests : IDisposable
{
    private readonly TestServer server = new(new AccountSeed(AccountKind.Returning), TestWorld.Real);

    public void Dispose() => server.Dispose();

    [Fact]
    public void EveryMissionPagesReceiveAllLeavesNothingClaimableButTheGaugesGifts()
    {
        var client = server.SignIn();
        var gauges = new HashSet<int>();
        var paged = new HashSet<int>();
        client.Edit(player =>
        {
            var book = MissionBook.Of(player.World);
            var progress = player.Get<MissionProgress>();
            foreach (var (mission, order) in book.Orders.Values)
            {
                progress.Progress[order.order_id] = order.need_value;
                if (order.order_type == 3)
                {
                    gauges.Add(order.order_id);
                }

                // The chains and the troupe's missions are received one by one: their screen has no receive all.
                if (mission.mission_type is (int)MissionType.Chain or (int)MissionType.Chara)
                {
                    paged.Add(mission.mission_id);
                }

                if (mission.mission_type == (int)MissionType.Cooperation)
                {
                    progress.Shares[mission.mission_id] = 1;
                }
            }
        });

        var left = new List<string>();
        foreach (var page in Missions(client).Where(mission => mission.order!.Any(order => order.mission_status == 1) && !paged.Contains(mission.mission_id))
            .Select(mission => mission.mission_id).ToArray())
        {
            int[] shown = [.. Missions(client).Single(mission => mission.mission_id == page).order!.Where(order => order.mission_status == 1).Select(order => order.order_id)];
            client.Call<InfoReceiveMission>(api => api.post_data.mission = [.. shown.Select(id => new InfoReceiveMission.Mission { mission_order_id = id })]);
            left.AddRange(Missions(client).Single(mission => mission.mission_id == page).order!
                .Where(order => order.mission_status == 1 && !gauges.Contains(order.order_id)).Select(order => $"{page}: {order.order_id}"));
        }

        Assert.Empty(left);
    }

    private static Mission.List[] Missions(TestClient client) => client.Call<InfoGetMissionList>().response_data.mission.list!;
}
