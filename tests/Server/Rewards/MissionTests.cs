/*
 * Checks mission progress, claims and tabs by sending a signed-in client's requests to a test
 * server and reading the lists back. A test sets the server's clock where the hour or the
 * account's age matters, signs in, moves progress through real requests or by changing the player
 * inside client.Edit, then claims and compares. The helpers at the end of the class fetch anew at
 * each call, so an assertion sees the state of that moment. In the order statuses compared here, 0
 * is unfinished, 1 is achieved and 2 is received.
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
    /// <summary>
    /// A mission id, while the constant below it is one of that mission's orders: here an order id
    /// is the mission id followed by two digits, so 50101 belongs to 501.
    /// </summary>
    private const int Premiere = 501;
    private const int PremiereFirst = 50101;
    private const int DailyWin = 20102;
    private const int DailyWins = 20103;
    private const int NextStory = 10105;
    private const int CardStage = 90001;
    private const int DailyReply = 20107;
    private const int BeginnerPurchase = 10303;
    private const int BeginnerPresent = 10304;
    /// <summary>
    /// This number is used in two roles: as the part_id of the performance that is played, and as
    /// the order id whose progress the first week's test sets. Changing it for one use changes the
    /// other.
    /// </summary>
    private const int Performance = 10104;
    private const int Chat = 3103;
    private const int ChatCollection = 200303;
    private const int TeaLineup = 201;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts from its
    /// own server and account, and Dispose closes it afterwards.
    /// </summary>
    private readonly TestServer server = new(new AccountSeed(AccountKind.Returning), TestWorld.Real);

    public void Dispose() => server.Dispose();

    [Fact]
    public void AnnouncedSpendingAchievesItsOrdersWhichPayOnceAndMoveTheTabs()
    {
        server.Clock.Now = Today(10);
        var client = server.SignIn();
        var before = client.Call<InfoGetMissionTabList>().response_data.mission_tab.list!;
        Assert.Equal(0, Order(client, FullHouseStamina).mission_status);

        // The tab's update time is compared as text, so the clock has to move before the spending
        // for the later stamp to sort higher.
        server.Clock.Now += TimeSpan.FromMinutes(1);
        client.Edit(player => player.Announce(new Items.Spent(Stamina, 60)));
        var after = client.Call<InfoGetMissionTabList>().response_data.mission_tab.list!;
        Assert.True(string.CompareOrdinal(after[0].update_datetime, before[0].update_datetime) > 0);
        Assert.Equal((1, 60), (Order(client, FullHouseStamina).mission_status, Order(client, FullHouseStamina).progress_value));
        // The same 60 spent shows as 30 here, because the daily's progress stops at its goal while
        // the larger order counts all 60.
        Assert.Equal((1, 30), (Order(client, DailyStamina).mission_status, Order(client, DailyStamina).progress_value));

        var tea = client.Holds(Tea);
        // Both orders go in one request, and the 3 tea are what the two pay together.
        var claim = Claim(client, FullHouseStamina, DailyStamina);
        Assert.Equal(1, claim.mission_result.is_ok);
        Assert.Equal(tea + 3, client.Holds(Tea));
        Assert.Equal(2, claim.mission.list!.SelectMany(mission => mission.order!).Single(order => order.order_id == FullHouseStamina).mission_status);

        // Claiming a received order is no error: is_ok stays 1, but the result list is empty and
        // the tea does not grow.
        var again = Claim(client, FullHouseStamina);
        Assert.Equal(1, again.mission_result.is_ok);
        Assert.Empty(again.mission_result.list!);
        Assert.Equal(tea + 3, client.Holds(Tea));
    }

    [Fact]
    public void TheDailiesResetAtMidnightInTheGamesZoneAndTheGaugeCountsReceivedOnes()
    {
        // Ten minutes before midnight, so that the 11 minutes added below land at 00:01 of the
        // next game day.
        server.Clock.Now = Today(23).AddMinutes(50);
        var client = server.SignIn();
        client.Edit(player => player.Announce(new Items.Spent(Stamina, 30)));
        Assert.Equal(1, Claim(client, DailySignIn, DailyStamina).mission_result.is_ok);
        // The gauge counts dailies received, not merely achieved: claiming the sign-in and the
        // stamina order brings it to 2.
        Assert.Equal((1, 2), (Order(client, DailyGaugeFirst).mission_status, Order(client, DailyGaugeFirst).progress_value));

        server.Clock.Now += TimeSpan.FromMinutes(11);
        var list = client.Call<InfoGetMissionList>().response_data;
        // The time sent to the client is the start of the day after the new one, which is when the
        // dailies reset next.
        Assert.Equal(GameTime.NextDayStart(server.Clock.Now.ToOffset(GameTime.Zone)).ToWire(), list.server_time.login_base_time);
        Assert.Equal((0, 0), (Order(client, DailyStamina).mission_status, Order(client, DailyStamina).progress_value));
        Assert.Equal(0, Order(client, DailyGaugeFirst).progress_value);
        // The sign-in order was received yesterday, yet stands at 1 and not 2: it was reset, and
        // then achieved again by this session's requests after midnight without a new sign-in.
        Assert.Equal(1, Order(client, DailySignIn).mission_status);
    }

    [Fact]
    public void StaminaIsTakenOnceInEachWindow()
    {
        server.Clock.Now = Today(12).AddMinutes(30);
        var client = server.SignIn();
        var stamina = client.Holds(Stamina);
        // time_limit_able tells the client whether stamina can be taken now. It is 1 inside an
        // open window and drops to 0 once that window's stamina is taken.
        Assert.Equal(1, client.Call<InfoGetMissionList>().response_data.mission.time_limit_able);

        Assert.Equal(1, Take(client).is_ok);
        Assert.Equal(stamina + 30, client.Holds(Stamina));
        // The second try in the same window answers 3 and leaves the stamina at +30.
        Assert.Equal(3, Take(client).is_ok);
        Assert.Equal(stamina + 30, client.Holds(Stamina));
        Assert.Equal(0, client.Call<InfoGetMissionList>().response_data.mission.time_limit_able);

        // Today counts from the clock as it stands, so this is 15:00 on the day after the first
        // window, and the next step is 18:05 a day later still. At 15:00 no window is open, which
        // answers 2.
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
        // While the reward window is open, a claim naming the premiere's order answers 1. This is
        // the baseline for the 2 expected once the window has closed.
        Assert.Equal(1, Claim(client, FullHouseStamina, PremiereFirst).mission_result.is_ok);

        var window = "";
        client.Edit(player =>
        {
            // The right side of the tuple is evaluated first, so window keeps the old closing time
            // before the row gets one that lies a day in the past.
            var period = Array.Find(player.World.Table<MissionPeriod>(), row => row.mission_id == Premiere)!;
            (window, period.reward_close) = (period.reward_close, player.Now.AddDays(-1).ToWire());
        });
        try
        {
            // With nothing but the closed mission's order in the claim, the answer is 2. Adding
            // one order whose window is open turns the whole answer back to 1.
            Assert.Equal(2, Claim(client, PremiereFirst).mission_result.is_ok);
            Assert.Equal(1, Claim(client, PremiereFirst, DailySignIn).mission_result.is_ok);
        }
        finally
        {
            // The row belongs to the world's table and not to the player, so the old closing time
            // is put back even when an assertion above throws.
            client.Edit(player => Array.Find(player.World.Table<MissionPeriod>(), row => row.mission_id == Premiere)!.reward_close = window);
        }
    }

    [Fact]
    public void AChainSendsItsStepsUpToTheFirstNotReceived()
    {
        var client = server.SignIn();
        // Before anything is received the chain shows its first step alone. Receiving 30101 makes
        // 30102 the first step not received, so the list then ends there.
        Assert.Equal([30101], Orders(client, 301));
        client.Edit(player => player.Get<MissionProgress>().Progress[30101] = 3);
        Claim(client, 30101);
        Assert.Equal([30101, 30102], Orders(client, 301));
    }

    [Fact]
    public void APanelPaysItsCardOnceEveryOrderIsReceived()
    {
        var client = server.SignIn();
        // Progress is set directly, which leaves the panel's fourth order, 10104, as the one still
        // open. Three receipts must therefore bring no card.
        client.Edit(player => Array.ForEach([10101, 10102, 10103], id => player.Get<MissionProgress>().Progress[id] = 5));
        var first = Claim(client, 10101, 10102, 10103);
        Assert.DoesNotContain(first.mission_result.list!, row => row.card_result?.card_id > 0);
        client.Edit(player => player.Get<MissionProgress>().Progress[10104] = 1);
        var last = Claim(client, 10104);
        // The card comes in the row marked is_last, in the answer to the claim that completes the
        // panel.
        Assert.Contains(last.mission_result.list!, row => row.is_last == 1 && row.card_result?.card_id == 10001);
    }

    /// <summary>A card-reward event's text promises its card for clearing every goal: its last goal must give it, once.</summary>
    [Theory]
    [InlineData(501, 10003)]
    [InlineData(901, 10017)]
    public void ACardRewardEventGivesItsPromisedCardWithItsGoals(int missionId, int cardId)
    {
        var client = server.SignIn();
        int[] orders = [];
        // Moves the clock to a minute after the mission's release if it has a period row, and
        // leaves it alone otherwise. The order ids are read from the mission book, so the test
        // follows the table when goals are added.
        client.Edit(player =>
        {
            if (Array.Find(player.World.Table<MissionPeriod>(), row => row.mission_id == missionId) is { } period)
            {
                server.Clock.Now = GameTime.Parse(period.release)!.Value + TimeSpan.FromMinutes(1);
            }

            orders = [.. MissionBook.Of(player.World).Orders.Where(entry => entry.Value.Mission.mission_id == missionId).Select(entry => entry.Key)];
            Array.ForEach(orders, id => player.Get<MissionProgress>().Progress[id] = 1_000);
        });
        Assert.NotEmpty(orders);
        // Each order is claimed in a request of its own. ToList runs the query once; without it,
        // reading the cards again would send the claims again.
        var cards = orders.SelectMany(id => Claim(client, id).mission_result.list!).Where(row => row.card_result?.card_id > 0).ToList();
        Assert.Equal([cardId], cards.Select(row => row.card_result!.card_id));
    }

    [Fact]
    public void SeeingATabOnlyTakesOffItsNewMarkAndLeavesTheProgressAsItWas()
    {
        var client = server.SignIn();
        var tab = client.Call<InfoGetMissionTabList>().response_data.mission_tab.list![0];
        Assert.Equal(1, tab.is_new);
        // The whole progress record is kept as text to compare later. IncludeFields is needed
        // because the serializer skips public fields by default, and a change in one would go
        // unnoticed.
        var progress = "";
        client.Edit(player => progress = JsonSerializer.Serialize(player.Get<MissionProgress>(), new JsonSerializerOptions { IncludeFields = true }));

        client.Call<InfoViewMission>(api => api.post_data.mission_tab_id = tab.mission_tab_id);
        Assert.Equal(0, client.Call<InfoGetMissionTabList>().response_data.mission_tab.list!.Single(each => each.mission_tab_id == tab.mission_tab_id).is_new);
        var list = client.Call<InfoGetMissionList>().response_data.mission.tab!;
        Assert.Equal(0, list.Single(each => each.mission_tab_id == tab.mission_tab_id).is_new);
        // Another tab must still be new, which shows that the request cleared one mark and not the
        // whole list.
        Assert.Contains(list, each => each.is_new == 1);

        // The note is sent apart whenever a tab is shown, so the record of what was earned must not hold it.
        client.Edit(player => Assert.Equal(progress, JsonSerializer.Serialize(player.Get<MissionProgress>(), new JsonSerializerOptions { IncludeFields = true })));
        // A tab id that does not exist is refused. Try is used because the answer is expected to
        // be something other than Success.
        Assert.NotEqual(AppStatus.Success, client.Try<InfoViewMission>(api => api.post_data.mission_tab_id = 999_999));
    }

    [Fact]
    public void SigningInCountsTheDaysSignInAtOnce()
    {
        var client = server.SignIn();
        // The count is read from the player before any mission request is sent, so it must come
        // from the sign-in itself and not from opening the list.
        client.Edit(player => Assert.Equal(1, player.Get<MissionProgress>().Of(DailySignIn)));
        Assert.Equal(1, Order(client, DailySignIn).mission_status);
    }

    /// <summary>Each feature's real request moves the goals that name it, and only what really happened counts.</summary>
    [Theory]
    [InlineData("a performance won", DailyWins, 1)]
    [InlineData("a performance won", DailyWin, 1)]
    // "Win a performance" and "Win 3 performances" count the same wins: a card battle's too, and no story.
    [InlineData("a card battle won", DailyWin, 1)]
    [InlineData("a card battle won", DailyWins, 1)]
    [InlineData("a story read", DailyWin, 0)]
    [InlineData("a chat read to its end", DailyReply, 1)]
    [InlineData("a chat read again", DailyReply, 0)]
    [InlineData("the messenger opened", DailyReply, 0)]
    [InlineData("a purchase", BeginnerPurchase, 1)]
    [InlineData("a present received", BeginnerPresent, 1)]
    [InlineData("a present asked for again", BeginnerPresent, 0)]
    public void TheOtherFeaturesRequestsMoveTheirMissions(string happening, int orderId, long moved)
    {
        var client = server.SignIn();
        // A present is sent in every case, and its id is taken from the end of the box, where Send
        // has just put it. It must be known before the first switch, which may already receive it.
        var present = 0;
        client.Edit(player =>
        {
            player.Get<Presents>().Send(player, _ => "Tea", TimeSpan.FromDays(7), itemId: Tea, count: 1);
            present = player.Get<Presents>().Box[^1].id;
        });
        // For the two repeated happenings the first time is played here, before the baseline is
        // read, so that the difference below covers the repetition alone.
        switch (happening)
        {
            case "a chat read again":
                ReadChat(client);
                break;
            case "a present asked for again":
                Receive(client, present);
                break;
        }

        var before = ProgressOf(client, orderId);
        // The texts must match the InlineData rows exactly, since a text with no case here sends
        // no request at all.
        switch (happening)
        {
            case "a performance won":
                client.Call<QuestStartPart>(api => api.post_data.part_id = Performance);
                client.Call<QuestStartBattle>(api => (api.post_data.part_id, api.post_data.team_no) = (Performance, 1));
                client.Call<QuestEndBattle>(api => (api.post_data.part_id, api.post_data.result_type, api.post_data.star) = (Performance, 1, 5));
                break;
            case "a card battle won":
                client.Call<QuestStartBattle>(api => (api.post_data.part_id, api.post_data.team_no) = (CardStage, 1));
                client.Call<QuestEndBattle>(api => (api.post_data.part_id, api.post_data.result_type, api.post_data.star) = (CardStage, 1, 3));
                break;
            case "a story read":
                client.Call<QuestStartPart>(api => api.post_data.part_id = NextStory);
                client.Call<QuestEndPart>(api => api.post_data.part_id = NextStory);
                break;
            case "a chat read to its end" or "a chat read again":
                ReadChat(client);
                break;
            case "the messenger opened":
                // Opening the messenger fills the list field, whereas ReadChat below sets
                // collection_id in the same request. The first must not count as a reply.
                client.Call<CharacterSetCurrentChat>(api => api.post_data.colllection = [new() { id = ChatCollection }]);
                break;
            case "a purchase":
                client.Call<ShopTrade>(api => (api.post_data.lineup_id, api.post_data.quantity) = (TeaLineup, 1));
                break;
            case "a present received" or "a present asked for again":
                Receive(client, present);
                break;
        }

        // Compares a difference, because the account may bring progress of its own. A moved of 0
        // means that the request succeeded and the count stayed.
        Assert.Equal(before + moved, ProgressOf(client, orderId));

        static void ReadChat(TestClient client)
        {
            client.Call<ScenarioStart>(api => api.post_data.scenario_id = Chat);
            client.Call<ScenarioEnd>(api => api.post_data.scenario_id = Chat);
            client.Call<CharacterSetCurrentChat>(api => api.post_data.collection_id = ChatCollection);
        }

        static void Receive(TestClient client, int present) =>
            client.Call<InfoGetPresent>(api => api.post_data.present = [new() { present_id = present }]);
    }

    /// <summary>
    /// Reads the player's own record, so it also works for an order that the mission list does not
    /// show, where Order would throw.
    /// </summary>
    private static long ProgressOf(TestClient client, int orderId)
    {
        long progress = 0;
        client.Edit(player => progress = player.Get<MissionProgress>().Of(orderId));
        return progress;
    }

    [Fact]
    public void TheFirstWeeksBoardRunsSevenDaysFromTheAccountAndNeverForAVeteran()
    {
        const int FirstWeekTab = 1;
        server.Clock.Now = Today(10);
        var client = server.SignIn();
        // Achieves an order of the first week's board without claiming it, so that the late claim
        // below has something it could have paid.
        client.Edit(player => player.Get<MissionProgress>().Progress[Performance] = 1);
        Assert.Contains(FirstWeekTab, Tabs(client));
        Assert.Equal(1, Order(client, Performance).mission_status);

        // One minute short of the full span the board is still there; at exactly FirstWeek after
        // the time set above it is gone, so the end is exclusive.
        server.Clock.Now += MissionRules.FirstWeek - TimeSpan.FromMinutes(1);
        Assert.Contains(FirstWeekTab, Tabs(client));
        server.Clock.Now += TimeSpan.FromMinutes(1);
        Assert.DoesNotContain(FirstWeekTab, Tabs(client));
        // Integer division takes the tab from the mission id: 101 / 100 is 1, and 301 / 100 is 3.
        Assert.DoesNotContain(client.Call<InfoGetMissionList>().response_data.mission.list!, mission => mission.mission_id / 100 == FirstWeekTab);
        // The order was achieved in time but claimed too late: the request itself succeeds, with
        // no rows and no reward_rp.
        var late = Claim(client, Performance);
        Assert.Empty(late.mission_result.list!);
        Assert.Equal(0, late.mission_result.reward_rp);

        // The kind of account is fixed by the server's seed, so a veteran needs a second server.
        using var veterans = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var veteran = veterans.SignIn();
        Assert.DoesNotContain(FirstWeekTab, Tabs(veteran));
        // The other tab must be there, otherwise an empty list would also satisfy the check above.
        Assert.Contains(2, Tabs(veteran));
    }

    private static int[] Tabs(TestClient client) =>
        [.. client.Call<InfoGetMissionTabList>().response_data.mission_tab.list!.Select(tab => tab.mission_tab_id)];

    /// <summary>
    /// Gives the hour on the day after the clock's current one, so setting the clock with it moves
    /// time forward. Calling it again after the clock was set goes a further day ahead.
    /// </summary>
    private DateTimeOffset Today(int hour) =>
        GameTime.DayStart(server.Clock.GetUtcNow()).AddDays(1).AddHours(hour);

    /// <summary>
    /// Single throws when the order is missing or listed twice, so the tests that use this also
    /// check that the order is shown exactly once.
    /// </summary>
    private static Mission.List.Order Order(TestClient client, int orderId) =>
        client.Call<InfoGetMissionList>().response_data.mission.list!.SelectMany(mission => mission.order!).Single(order => order.order_id == orderId);

    private static int[] Orders(TestClient client, int missionId) =>
        [.. client.Call<InfoGetMissionList>().response_data.mission.list!.Single(mission => mission.mission_id == missionId).order!.Select(order => order.order_id)];

    /// <summary>
    /// Sends the ids in one request, in the order given. Call returns the answer even when nothing
    /// was paid, so the outcome has to be read from mission_result.
    /// </summary>
    private static InfoReceiveMission.ResponseData Claim(TestClient client, params int[] orders) =>
        client.Call<InfoReceiveMission>(api => api.post_data.mission = [.. orders.Select(id => new InfoReceiveMission.Mission { mission_order_id = id })]).response_data;

    private static MissionTimeLimitResult Take(TestClient client) =>
        client.Call<InfoReceiveMissionTimeLimit>().response_data.mission_time_limit_result;
}
