using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

// A receive-all sends what its page shows as claimable, and a read-all what it shows unread. Whatever the page shows as claimable, or
// unread, after the answer was left behind, and only the daily gauge's gifts may be: the toast says that they wait for a tap.
public sealed class ClaimAllTests : IDisposable
{
    private const int Stamina = 5;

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

    // The presents' receive-all sends every present that the box lists; with the stamina switch on, all but those that give stamina,
    // which then are all that it leaves.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePresentsReceiveAllLeavesNothingButTheStaminaThatItWasToldToLeave(bool exceptStamina)
    {
        using var fresh = new TestServer(new AccountSeed(AccountKind.New, TutorialProgress.End), TestWorld.Real);
        var client = fresh.SignIn();
        var box = client.Home.present.list!;
        Assert.Contains(box, GivesStamina);
        Present.List[] sent = [.. box.Where(present => !(exceptStamina && GivesStamina(present)))];

        client.Call<InfoGetPresent>(api => api.post_data.present = [.. sent.Select(present => new InfoGetPresent.Present { present_id = present.id })]);

        Assert.Equal(
            box.Except(sent).Select(present => present.id).Order(),
            client.Home.present.list!.Select(present => present.id).Order());
    }

    // A hunt's receive-all, on an event's page or on a revival's, claims every reward of every page that the points held reach and
    // that is not received yet; none of them may be left.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryHuntsReceiveAllLeavesNoRewardThatThePointsReach(bool revivals)
    {
        var client = server.SignIn();
        client.Edit(player =>
        {
            var opened = player.Get<Revivals>().Opened;
            opened.Clear();
            foreach (var row in revivals ? player.World.Table<Revival>() : [])
            {
                opened[row.event_id] = new() { Start = player.Now, Close = player.Now.AddDays(row.days), Count = 1 };
            }
        });
        var revived = Revived(client);
        var hunts = Hunts(client).Where(hunt => revived.Contains(hunt.id) == revivals).ToArray();
        Assert.NotEmpty(hunts);
        client.Edit(player =>
        {
            foreach (var hunt in hunts)
            {
                var most = hunt.hunt.reward.Rows().SelectMany(page => page.page_reward.Rows()).Max(reward => reward.need_point);
                player.Items.Grant(player.Master.GetMasterEventItem(hunt.id)!.item_id, most);
            }
        });

        var left = new List<string>();
        foreach (var id in hunts.Select(hunt => hunt.id))
        {
            var claims = Claimable(client, id).Select(claim => new InfoReceiveHuntEventReward.HuntEventReward { page_no = claim.Page, reward_id = claim.Reward });
            Assert.Equal(1, client.Call<InfoReceiveHuntEventReward>(api => api.post_data.hunt_event_reward = [.. claims])
                .response_data.hunt_event_reward_result.status);
            left.AddRange(Claimable(client, id).Select(claim => $"{id}: page {claim.Page}, {claim.Reward}"));
        }

        Assert.Empty(left);
    }

    // The notices' "Mark all read" opens every notice that the list shows unread; none may be left unread.
    [Fact]
    public void TheNoticesMarkAllReadLeavesNoneUnread()
    {
        var client = server.SignIn();
        var unread = client.Home.info.list!.Where(notice => notice.is_new == 1).ToArray();
        Assert.NotEmpty(unread);

        foreach (var notice in unread)
        {
            client.Call<InfoViewInfo>(api => api.post_data.info_id = notice.id);
        }

        Assert.DoesNotContain(client.Home.info.list!, notice => notice.is_new == 1);
    }

    // The messenger's "Read all" skips every chat and call of every room that is neither cleared nor skipped; then no room counts
    // anything unread.
    [Fact]
    public void TheMessengersReadAllLeavesNoRoomUnread()
    {
        var client = server.SignIn();
        MasterTables master = null!;
        client.Edit(player => master = player.Master);
        var line = client.Call<CharacterGetLine>().response_data.line;
        Assert.Contains(line.room!, room => room.GetUnreadNum(line) > 0);
        int[] scenarios =
        [
            .. line.room!.SelectMany(room => room.timeline.Rows())
                .Where(entry => line.GetColleciton(entry.id) is { is_clear: 0 } collection && collection.status != (int)ChapterStatus.Skip)
                .SelectMany(entry => new[] { master.GetChat(entry.id)?.scenario_id, master.GetPhoneByCollectionId(entry.id)?.scenario_id })
                .OfType<int>(),
        ];

        client.Call<ScenarioSkip>(api => api.post_data.scenario = [.. scenarios.Select(id => new ScenarioSkip.Scenario { scenario_id = id })]);

        line = client.Call<CharacterGetLine>().response_data.line;
        Assert.Empty(line.room!.Where(room => room.GetUnreadNum(line) > 0).Select(room => room.id));
    }

    private static bool GivesStamina(Present.List present) => present.reward_item.Rows().Any(item => item.item_id == Stamina);

    private static ReleaseEvent.List[] Hunts(TestClient client) =>
        [.. client.Call<QuestGetChapter>().response_data.release_event.list.Rows().Where(row => row.hunt?.reward is { Length: > 0 })];

    private static HashSet<int> Revived(TestClient client)
    {
        var ids = new HashSet<int>();
        client.Edit(player => ids.UnionWith(player.Get<Revivals>().Opened.Keys));
        return ids;
    }

    // As the page reckons what its receive-all claims: the rewards not received whose points the event's item held reaches.
    private static IEnumerable<(int Page, int Reward)> Claimable(TestClient client, int eventId)
    {
        var hunt = Hunts(client).Single(row => row.id == eventId);
        var held = 0L;
        client.Edit(player => held = player.Items.Count(player.Master.GetMasterEventItem(eventId)!.item_id));
        return hunt.hunt.reward.Rows().SelectMany(
            page => page.page_reward.Rows().Where(reward => reward.is_get == 0 && reward.need_point <= held),
            (page, reward) => (page.page_no, reward.hunt_event_reward_id)).ToArray();
    }

    private static Mission.List[] Missions(TestClient client) => client.Call<InfoGetMissionList>().response_data.mission.list!;
}
