/*
 * Tests missions from progress to reward: events or direct edits raise an order's progress, the
 * mission list shows its status, and a claim pays it. An order's status runs from 0, open, through
 * 1, achieved, to 2, received. The tests set the server's clock to reach midnight, the stamina
 * windows and closed reward periods, and use client.Edit to change the player's data without
 * playing for it. Order, Orders, Claim and Take each send a new request, so what they return is
 * the state at that moment.
 */
using System.Text.Json;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

public sealed class MissionTests : IDisposable
{
    private const int Tea = 6;
    private const int Stamina = 5;
    private const int FullHouseStamina = 10204;
    private const int DailyStamina = 20104;
    private const int DailySignIn = 20101;
    private const int DailyGaugeFirst = 20191;
    private const int Premiere = 501;
    private const int PremiereFirst = 50101;

    private readonly TestServer server = new(new AccountSeed(AccountKind.Returning), TestWorld.Real);

    public void Dispose() => server.Dispose();

    [Fact]
    public void AnnouncedSpendingAchievesItsOrdersWhichPayOnceAndMoveTheTabs()
    {
        // The clock is set before signing in, so that the session and the day's missions start on
        // the same day.
        server.Clock.Now = Today(10);
        var client = server.SignIn();
        var before = client.Call<InfoGetMissionTabList>().response_data.mission_tab.list!;
        Assert.Equal(0, Order(client, FullHouseStamina).mission_status);

        // The tab's update time is compared as text and must be strictly later, so the clock has
        // to move before the spending is announced.
        server.Clock.Now += TimeSpan.FromMinutes(1);
        // Announcing the event directly drives the missions without going through a purchase or a
        // quest.
        client.Edit(player => player.Announce(new Items.Spent(Stamina, 60)));
        var after = client.Call<InfoGetMissionTabList>().response_data.mission_tab.list!;
        Assert.True(string.CompareOrdinal(after[0].update_datetime, before[0].update_datetime) > 0);
        Assert.Equal((1, 60), (Order(client, FullHouseStamina).mission_status, Order(client, FullHouseStamina).progress_value));
        // The same 60 stamina counts as 60 for one order and 30 for the daily one, whose progress
        // stops there.
        Assert.Equal((1, 30), (Order(client, DailyStamina).mission_status, Order(client, DailyStamina).progress_value));

        var tea = client.Holds(Tea);
        var claim = Claim(client, FullHouseStamina, DailyStamina);
        Assert.Equal(1, claim.mission_result.is_ok);
        // Both orders were claimed in one request, and together they pay 3 tea.
        Assert.Equal(tea + 3, client.Holds(Tea));
        Assert.Equal(2, claim.mission.list!.SelectMany(mission => mission.order!).Single(order => order.order_id == FullHouseStamina).mission_status);

        var again = Claim(client, FullHouseStamina);
        // Claiming a received order is no error: the answer is still ok, but its result list is
        // empty and no tea is added.
        Assert.Equal(1, again.mission_result.is_ok);
        Assert.Empty(again.mission_result.list!);
        Assert.Equal(tea + 3, client.Holds(Tea));
    }

    [Fact]
    public void TheDailiesResetAtMidnightInTheGamesZoneAndTheGaugeCountsReceivedOnes()
    {
        server.Clock.Now = Today(23).AddMinutes(50);
        var client = server.SignIn();
        client.Edit(player => player.Announce(new Items.Spent(Stamina, 30)));
        Assert.Equal(1, Claim(client, DailySignIn, DailyStamina).mission_result.is_ok);
        // The gauge counts received dailies and not merely achieved ones: the two just claimed
        // give it a progress of 2.
        Assert.Equal((1, 2), (Order(client, DailyGaugeFirst).mission_status, Order(client, DailyGaugeFirst).progress_value));

        // From 23:50 eleven minutes lead to 00:01, just past the reset.
        server.Clock.Now += TimeSpan.FromMinutes(11);
        var list = client.Call<InfoGetMissionList>().response_data;
        Assert.Equal(GameTime.NextDayStart(server.Clock.Now.ToOffset(GameTime.Zone)).ToWire(), list.server_time.login_base_time);
        Assert.Equal((0, 0), (Order(client, DailyStamina).mission_status, Order(client, DailyStamina).progress_value));
        Assert.Equal(0, Order(client, DailyGaugeFirst).progress_value);
        // The sign-in order is achieved again on the new day although the client kept its session
        // and did not sign in anew.
        Assert.Equal(1, Order(client, DailySignIn).mission_status);
    }

    [Fact]
    public void StaminaIsTakenOnceInEachWindow()
    {
        server.Clock.Now = Today(12).AddMinutes(30);
        var client = server.SignIn();
        var stamina = client.Holds(Stamina);
        Assert.Equal(1, client.Call<InfoGetMissionList>().response_data.mission.time_limit_able);

        // The answers of is_ok in this test are 1 for stamina paid, 2 for a time outside the
        // windows and 3 for a window already used. Only 1 adds the 30 stamina.
        Assert.Equal(1, Take(client).is_ok);
        Assert.Equal(stamina + 30, client.Holds(Stamina));
        Assert.Equal(3, Take(client).is_ok);
        Assert.Equal(stamina + 30, client.Holds(Stamina));
        Assert.Equal(0, client.Call<InfoGetMissionList>().response_data.mission.time_limit_able);

        // Today counts from the clock, which an earlier line already moved, so this is 15:00 on
        // the day after the first window, and the next setting lands one day later still.
        server.Clock.Now = Today(15);
        Assert.Equal(2, Take(client).is_ok);
        server.Clock.Now = Today(18).AddMinutes(5);
        Assert.Equal(1, Take(client).is_ok);
        Assert.Equal(stamina + 60, client.Holds(Stamina));
    }

    [Fact]
    public void AClaimSaysTheTimeIsOverOnlyWhenEveryRewardWindowHasClosed()
    {
        var client = server.SignIn();
        client.Edit(player => player.Announce(new Items.Spent(Stamina, 60)));
        // Both reward periods are still open here, which gives the comparison for the closed one
        // below.
        Assert.Equal(1, Claim(client, FullHouseStamina, PremiereFirst).mission_result.is_ok);

        var window = "";
        client.Edit(player =>
        {
            // The right side of the tuple is evaluated before anything is assigned, so window
            // receives the old closing time and the row then gets one that passed a day ago.
            var period = Array.Find(player.World.Table<MissionPeriod>(), row => row.mission_id == Premiere)!;
            (window, period.reward_close) = (period.reward_close, player.Now.AddDays(-1).ToWire());
        });
        try
        {
            // With only the closed mission in the claim the answer is 2, time over; one order that
            // is still open beside it is enough to bring back 1.
            Assert.Equal(2, Claim(client, PremiereFirst).mission_result.is_ok);
            Assert.Equal(1, Claim(client, PremiereFirst, DailySignIn).mission_result.is_ok);
        }
        finally
        {
            // The edited row belongs to the world's table and not to the player, so it is put back
            // even when an assertion fails.
            client.Edit(player => Array.Find(player.World.Table<MissionPeriod>(), row => row.mission_id == Premiere)!.reward_close = window);
        }
    }

    [Fact]
    public void AChainSendsItsStepsUpToTheFirstNotReceived()
    {
        var client = server.SignIn();
        Assert.Equal([30101], Orders(client, 301));
        // Progress is written directly to reach the first step's goal; only the claim that follows
        // brings the next step into the list.
        client.Edit(player => player.Get<MissionProgress>().Progress[30101] = 3);
        Claim(client, 30101);
        Assert.Equal([30101, 30102], Orders(client, 301));
    }

    [Fact]
    public void APanelPaysItsCardOnceEveryOrderIsReceived()
    {
        var client = server.SignIn();
        client.Edit(player => Array.ForEach([10101, 10102, 10103], id => player.Get<MissionProgress>().Progress[id] = 5));
        var first = Claim(client, 10101, 10102, 10103);
        // Three of the panel's four orders are received, so no card yet. A row without a card
        // result compares as false and passes.
        Assert.DoesNotContain(first.mission_result.list!, row => row.card_result?.card_id > 0);
        client.Edit(player => player.Get<MissionProgress>().Progress[10104] = 1);
        var last = Claim(client, 10104);
        Assert.Contains(last.mission_result.list!, row => row.is_last == 1 && row.card_result?.card_id == 10001);
    }

    [Fact]
    public void SeeingATabOnlyTakesOffItsNewMarkAndLeavesTheProgressAsItWas()
    {
        var client = server.SignIn();
        var tab = client.Call<InfoGetMissionTabList>().response_data.mission_tab.list![0];
        Assert.Equal(1, tab.is_new);
        var progress = "";
        // The serializer skips public fields unless told otherwise, and progress kept in fields
        // would then be missing from both texts and the comparison would prove nothing.
        client.Edit(player => progress = JsonSerializer.Serialize(player.Get<MissionProgress>(), new JsonSerializerOptions { IncludeFields = true }));

        client.Call<InfoViewMission>(api => api.post_data.mission_tab_id = tab.mission_tab_id);
        Assert.Equal(0, client.Call<InfoGetMissionTabList>().response_data.mission_tab.list!.Single(each => each.mission_tab_id == tab.mission_tab_id).is_new);
        var list = client.Call<InfoGetMissionList>().response_data.mission.tab!;
        Assert.Equal(0, list.Single(each => each.mission_tab_id == tab.mission_tab_id).is_new);
        // Another tab is still new, so seeing one must not clear the marks of them all.
        Assert.Contains(list, each => each.is_new == 1);

        // The note is sent apart whenever a tab is shown, so the record of what was earned must not hold it.
        client.Edit(player => Assert.Equal(progress, JsonSerializer.Serialize(player.Get<MissionProgress>(), new JsonSerializerOptions { IncludeFields = true })));
        Assert.NotEqual(AppStatus.Success, client.Try<InfoViewMission>(api => api.post_data.mission_tab_id = 999_999));
    }

    [Fact]
    public void SigningInCountsTheDaysSignInAtOnce()
    {
        var client = server.SignIn();
        // The player's record is read before any mission request, so the count must come from the
        // sign-in itself and not from listing the missions.
        client.Edit(player => Assert.Equal(1, player.Get<MissionProgress>().Of(DailySignIn)));
        Assert.Equal(1, Order(client, DailySignIn).mission_status);
    }

    /// <summary>
    /// Gives the hour on the day after the one the clock shows: at any time on 1 December,
    /// Today(10) is 10:00 on 2 December. Once the clock has been set from it, the next call goes a
    /// day further.
    /// </summary>
    private DateTimeOffset Today(int hour) =>
        GameTime.DayStart(server.Clock.GetUtcNow()).AddDays(1).AddHours(hour);

    private static Mission.List.Order Order(TestClient client, int orderId) =>
        client.Call<InfoGetMissionList>().response_data.mission.list!.SelectMany(mission => mission.order!).Single(order => order.order_id == orderId);

    private static int[] Orders(TestClient client, int missionId) =>
        [.. client.Call<InfoGetMissionList>().response_data.mission.list!.Single(mission => mission.mission_id == missionId).order!.Select(order => order.order_id)];

    /// <summary>
    /// The orders travel in one request, so the server answers for the claim as a whole with a
    /// single is_ok.
    /// </summary>
    private static InfoReceiveMission.ResponseData Claim(TestClient client, params int[] orders) =>
        client.Call<InfoReceiveMission>(api => api.post_data.mission = [.. orders.Select(id => new InfoReceiveMission.Mission { mission_order_id = id })]).response_data;

    private static MissionTimeLimitResult Take(TestClient client) =>
        client.Call<InfoReceiveMissionTimeLimit>().response_data.mission_time_limit_result;
}
