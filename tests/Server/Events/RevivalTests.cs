/*
 * Covers events that a player can open again: listing them, paying to open them, and what an open
 * re-run gives. The veteran account supplies one event for each phase: Pantomime not opened yet,
 * Costume running, Harvest opened once and closed, and Recital not available until later. Tests
 * open an event with EventStartRevivalEvent, move the server's clock past its seven days where
 * they need it closed, and compare balances around each step. Won battles then show whether the
 * re-run's raffle or hunt is counting.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class RevivalTests : IDisposable
{
    /// <summary>
    /// Pantomime's event id 9411 and Costume's 9412 return further down as the item ids of their
    /// tokens, so a bare number has to be read by the field it goes into.
    /// </summary>
    private const int Pantomime = 9411;
    private const int Costume = 9412;
    private const int Harvest = 9413;
    private const int Recital = 9414;
    private const int Ticket = 9410;
    private const int Gems = 1;

    private readonly TestServer server = new(new AccountSeed(AccountKind.Veteran), TestWorld.Real);

    public void Dispose() => server.Dispose();

    [Fact]
    public void TheListTellsEachPhaseAndTheReportsMarkEntriesOnce()
    {
        var client = server.SignIn();
        var list = client.Call<EventGetRevivalList>().response_data.revival_event.list!.ToDictionary(entry => entry.event_id);
        // Not opened yet, and its first opening is free.
        Assert.Equal((0, 1), (list[Pantomime].is_revival, list[Pantomime].is_free));
        Assert.NotEqual("", list[Pantomime].free_close_datetime);
        Assert.True(list[Costume].CloseDatetime > server.Clock.Now.UtcDateTime);
        Assert.True(list[Harvest].is_revival == 1 && list[Harvest].CloseDatetime < server.Clock.Now.UtcDateTime);
        Assert.True(list[Recital].RevivalDatetime > server.Clock.Now.UtcDateTime);

        // The two reports set separate marks: selecting an entry sets is_new to 1 and viewing it
        // sets is_view to 1. Each is sent for a different event here, so a mix-up between the
        // marks or the events would show.
        client.Call<EventSelectRevival>(api => api.post_data.event_list = [new() { id = Pantomime }]);
        client.Call<EventViewRevival>(api => api.post_data.event_list = [new() { id = Costume }]);
        list = client.Call<EventGetRevivalList>().response_data.revival_event.list!.ToDictionary(entry => entry.event_id);
        Assert.Equal((1, 0), (list[Pantomime].is_new, list[Pantomime].is_view));
        Assert.Equal((0, 1), (list[Costume].is_new, list[Costume].is_view));
        // Reporting an event that is not among the re-runs is refused.
        Assert.Equal(Refusal.Refused, client.Try<EventSelectRevival>(api => api.post_data.event_list = [new() { id = 4242 }]));
    }

    [Fact]
    public void WhatTheHomeAndTheAppHaveShownIsNoPartOfThePlayersReRuns()
    {
        // Declared before the server because using declarations are disposed in reverse order: the
        // server is shut down first and its folder is removed after it.
        using var data = new ScratchFolder();
        using var fresh = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real, data["live"]);
        var client = fresh.SignIn();
        client.Call<EventGetRevivalList>();
        client.Call<EventViewRevival>(api => api.post_data.event_list = [new() { id = Costume }]);
        client.Call<EventSelectRevival>(api => api.post_data.event_list = [new() { id = Costume }]);

        var costume = client.Call<EventGetRevivalList>().response_data.revival_event.list!.Single(entry => entry.event_id == Costume);
        Assert.Equal((1, 1), (costume.is_new, costume.is_view));
        // Both marks were set and came back in the list, yet no Revivals state is stored for the
        // player. Merely looking at re-runs must not create that record, which must therefore not
        // be where the marks are kept.
        Assert.Null(fresh.StoredState(client.PlayerId, nameof(Revivals)));
    }

    [Fact]
    public void AFreeOpeningIsTheFirstOnlyAndPaidOnesChargeOnceEvenWhenSentTwice()
    {
        var client = server.SignIn();
        var gems = client.Holds(Gems);
        // Item id 0 asks for the free opening. It counts as the first revival, runs for seven days
        // and takes no gems.
        var detail = client.Call<EventStartRevivalEvent>(api => (api.post_data.event_id, api.post_data.item_id) = (Pantomime, 0)).response_data.revival_detail;
        Assert.Equal((1, 7), (detail.revival_count, (detail.CloseDatetime - detail.StartDatetime).Days));
        Assert.Equal(gems, client.Holds(Gems));
        // A ticket does not help while the event is still open, since a running re-run can't be
        // opened again.
        Assert.Equal(Refusal.Refused, client.Try<EventStartRevivalEvent>(api => (api.post_data.event_id, api.post_data.item_id) = (Pantomime, Ticket)));

        // Eight days pass the end of the seven-day run, so the next refusal is due to the free
        // opening being used up and not to the event still running.
        server.Clock.Now += TimeSpan.FromDays(8);
        Assert.Equal(Refusal.Refused, client.Try<EventStartRevivalEvent>(api => (api.post_data.event_id, api.post_data.item_id) = (Pantomime, 0)));
        var tickets = client.Holds(Ticket);
        // The same prepared request goes out twice. Both answers must give a revival count of 2,
        // and one ticket in total is taken.
        var request = client.Prepare<EventStartRevivalEvent>(api => (api.post_data.event_id, api.post_data.item_id) = (Pantomime, Ticket));
        Assert.Equal(2, client.Send(request).response_data.revival_detail.revival_count);
        Assert.Equal(2, client.Send(request).response_data.revival_detail.revival_count);
        Assert.Equal(tickets - 1, client.Holds(Ticket));

        gems = client.Holds(Gems);
        // Gems are accepted as well, at a price set per event: 500 for Harvest, while the detail
        // test below reads 300 for Pantomime.
        client.Call<EventStartRevivalEvent>(api => (api.post_data.event_id, api.post_data.item_id) = (Harvest, Gems));
        Assert.Equal(gems - 500, client.Holds(Gems));
    }

    /// <summary>
    /// The cases are an event whose revival date is still ahead, one that is already open, a
    /// payment with item 38, which Harvest does not take, and an unknown event.
    /// </summary>
    [Theory]
    [InlineData(Recital, Ticket)]
    [InlineData(Costume, Ticket)]
    [InlineData(Harvest, 38)]
    [InlineData(4242, Ticket)]
    public void ARefusedOpeningChargesNothing(int eventId, int itemId)
    {
        var client = server.SignIn();
        var (tickets, gems) = (client.Holds(Ticket), client.Holds(Gems));
        Assert.Equal(Refusal.Refused, client.Try<EventStartRevivalEvent>(api => (api.post_data.event_id, api.post_data.item_id) = (eventId, itemId)));
        Assert.Equal((tickets, gems), (client.Holds(Ticket), client.Holds(Gems)));
    }

    [Fact]
    public void WithoutTicketsOrGemsTheOpeningIsRefused()
    {
        var client = server.SignIn();
        // Spends the whole ticket balance, so that Harvest, which can otherwise be opened again,
        // is refused for want of payment.
        client.Edit(player => player.Items.Spend(Ticket, (int)player.Items.Count(Ticket)));
        Assert.Equal(Refusal.Refused, client.Try<EventStartRevivalEvent>(api => (api.post_data.event_id, api.post_data.item_id) = (Harvest, Ticket)));
        // The count stays at the one run the seed already had, so a refused opening leaves no
        // trace in the event's history.
        Assert.Equal(1, client.Call<EventGetRevivalDetail>(api => api.post_data.event_id = Harvest).response_data.revival_detail.revival_count);
    }

    [Fact]
    public void OpenedReRunsStandAmongTheReleasedEventsAndADetailCarriesItsEventAlone()
    {
        var client = server.SignIn();
        var released = client.Home.release_event.list!;
        // Opened re-runs appear in the home list with revival statuses of their own. A closed one
        // stays listed as RevivalClose, while one that was never opened is absent.
        Assert.Equal((int)EventStatus.RevivalRelease, released.Single(row => row.id == Costume).status);
        Assert.Equal((int)EventStatus.RevivalClose, released.Single(row => row.id == Harvest).status);
        Assert.DoesNotContain(released, row => row.id == Pantomime);
        Assert.NotNull(released.Single(row => row.id == Costume).box_gacha);

        // The detail can be read before the event is opened, which lets the player see costs and
        // rewards first. Its event list holds this event alone.
        var answer = client.Call<EventGetRevivalDetail>(api => api.post_data.event_id = Pantomime).response_data;
        Assert.Equal([Pantomime], answer.release_event.list!.Select(row => row.id));
        Assert.Equal([1, 2], answer.release_event.list![0].text!.Select(page => page.page));
        Assert.Equal([(Ticket, 1), (Gems, 300)], answer.revival_detail.cost!.Select(cost => (cost.item_id, cost.need_count)));
        // Progress starts on page 1 with 0 of 4 rewards, and the 4 agrees with the number of
        // rewards on the hunt's page below.
        Assert.Equal((1, 0, 4), (answer.revival_detail.reward_progress_page, answer.revival_detail.reward_progress_count, answer.revival_detail.reward_progress_max));
        Assert.Equal(4, answer.release_event.list![0].hunt.reward!.Single().page_reward!.Length);
        // The one-event list in the detail's answer must not take the place of the home's full
        // list.
        Assert.Contains(client.Home.release_event.list!, row => row.id == Costume);
    }

    [Fact]
    public void AReRunRafflesWonBattlesPayTheTokensThatItsDrawsTake()
    {
        // Costume's raffle is paid in item 9412. The veteran's re-run is already open, so a win
        // pays at once without an opening call.
        const int Sequin = 9412;
        const int Battle = 10104;
        var client = server.SignIn();
        var held = client.Holds(Sequin);
        client.Call<QuestStartPart>(api => api.post_data.part_id = Battle);
        client.Call<QuestStartBattle>(api => (api.post_data.part_id, api.post_data.team_no) = (Battle, 1));
        client.Call<QuestEndBattle>(api => (api.post_data.part_id, api.post_data.result_type, api.post_data.star) = (Battle, 1, 5));
        Assert.Equal(held + 100, client.Holds(Sequin));
    }

    [Fact]
    public void AnOpenReRunsHuntCountsWonBattlesAndGivesItsRewardsUntilItCloses()
    {
        const int Snowflake = 9411;
        const int Battle = 10104;
        var client = server.SignIn();
        // Plays one battle from start to reported win. It is called before the opening, during the
        // run and after its end, so the three phases differ in nothing but the event's state.
        void Win()
        {
            client.Call<QuestStartPart>(api => api.post_data.part_id = Battle);
            client.Call<QuestStartBattle>(api => (api.post_data.part_id, api.post_data.team_no) = (Battle, 1));
            client.Call<QuestEndBattle>(api => (api.post_data.part_id, api.post_data.result_type, api.post_data.star) = (Battle, 1, 5));
        }

        // A win before the opening earns nothing and is not made up for later: the two wins after
        // it give 200, at 100 each.
        Win();
        Assert.Equal(0, client.Holds(Snowflake));
        client.Call<EventStartRevivalEvent>(api => (api.post_data.event_id, api.post_data.item_id) = (Pantomime, 0));
        Win();
        Win();
        Assert.Equal(200, client.Holds(Snowflake));

        var crowns = client.Holds(3);
        var claim = client.Prepare<InfoReceiveHuntEventReward>(api => api.post_data.hunt_event_reward = [new() { page_no = 1, reward_id = 941101 }]);
        Assert.Equal(1, client.Send(claim).response_data.hunt_event_reward_result.status);
        Assert.Equal(crowns + 5000, client.Holds(3));

        // The re-run is over after eight days. A further win adds nothing to the 200 held, and a
        // claim is answered with status 2 in place of 1, as for an ordinary hunt past its reward
        // period.
        server.Clock.Now += TimeSpan.FromDays(8);
        Win();
        Assert.Equal(200, client.Holds(Snowflake));
        Assert.Equal(2, client.Call<InfoReceiveHuntEventReward>(api => api.post_data.hunt_event_reward = [new() { page_no = 1, reward_id = 941102 }])
            .response_data.hunt_event_reward_result.status);
    }
}
