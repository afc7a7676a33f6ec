/*
 * Plays the hunt events through a test client: winning battles for points, claiming rewards at
 * thresholds, and the ranking with its final standings. The private helpers at the end fetch the
 * event list, present box or ranking anew on each call, so a test can compare the state before and
 * after an action. Time is moved by setting the server's clock, which decides whether an event
 * runs, still gives rewards or has been settled. The shared server holds a returning account, and
 * tests about the veteran's history start a second server of their own.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

public sealed class HuntTests : IDisposable
{
    /// <summary>
    /// Events, items and battle parts are numbered separately: the Wisps event is 9002 while the
    /// jar item that holds its points is 9001, and the raffle's event and its token are both 9401.
    /// </summary>
    private const int Wisps = 9002;
    private const int WispJar = 9001;
    private const int Fair = 9030;
    private const int PropRoom = 9401;
    private const int PropToken = 9401;
    private const int Battle = 10104;
    private const int Crowns = 3;
    private const int FirstReward = 900201;
    private const int ThirdReward = 900203;
    private const int FourthReward = 900204;
    private const int HuntCastTen = 900202;

    private readonly TestServer server = new(new AccountSeed(AccountKind.Returning), TestWorld.Real);

    public void Dispose() => server.Dispose();

    [Fact]
    public void AWonBattleCountsOnceTowardTheHuntEvenWhenItsAnswerIsAskedForAgain()
    {
        var client = server.SignIn();
        var (held, earned) = (client.Holds(WispJar), Hunt(client, Wisps).point);
        // A battle goes through three calls in this order: start the part, start the battle with a
        // team, then report the result.
        client.Call<QuestStartPart>(api => api.post_data.part_id = Battle);
        client.Call<QuestStartBattle>(api => (api.post_data.part_id, api.post_data.team_no) = (Battle, 1));

        var win = client.Prepare<QuestEndBattle>(api => (api.post_data.part_id, api.post_data.result_type, api.post_data.star) = (Battle, 1, 5));
        var result = client.Send(win).response_data.battle_result.list![0];
        client.Send(win);

        // Measured after both sends, whereas result comes from the first answer alone. If the
        // repeat paid again, gained would be twice the count named in that result, and the
        // comparison further down would fail.
        var gained = client.Holds(WispJar) - held;
        // A lower bound of 180, which is 120 raised by half, so the test holds if the team's bonus
        // brings in more.
        Assert.True(gained >= 120 * 150 / 100, $"{gained} points for a win in the boost");
        Assert.Equal(earned + gained, Hunt(client, Wisps).point);

        // The result names the points among what the win paid. The raffle's tokens come unraised beside the jar's, and one percentage
        // marks them all, so it claims no raise.
        Assert.Equal(gained, result.reward!.Single(reward => reward.id == WispJar).count);
        Assert.Equal(100, result.reward!.Single(reward => reward.id == PropToken).count);
        // A rate of 100 means no raise, although the jar's points were raised.
        Assert.Equal(100, result.hunt_boost_rate);
    }

    [Fact]
    public void AWonBattlePaysTheRunningRaffleItsTokensToo()
    {
        var client = server.SignIn();
        var tokens = client.Holds(PropToken);
        var earned = Hunt(client, PropRoom).point;
        client.Call<QuestStartPart>(api => api.post_data.part_id = Battle);
        client.Call<QuestStartBattle>(api => (api.post_data.part_id, api.post_data.team_no) = (Battle, 1));
        client.Call<QuestEndBattle>(api => (api.post_data.part_id, api.post_data.result_type, api.post_data.star) = (Battle, 1, 5));

        // The tokens are both a balance to spend and a running total of the event, and one win
        // must raise the two by the same 100.
        Assert.Equal(tokens + 100, client.Holds(PropToken));
        Assert.Equal(earned + 100, Hunt(client, PropRoom).point);
    }

    [Fact]
    public void ARewardIsGrantedOnceAtItsThresholdAndOneOutOfReachChangesNothing()
    {
        var client = server.SignIn();
        // The rewards below depend on this seeded total: the first two have been received already
        // and the third is within reach.
        Assert.Equal(1150, client.Holds(WispJar));
        var rewards = Hunt(client, Wisps).reward!.Single().page_reward!;
        Assert.Equal([1, 1, 0, 0], rewards.Take(4).Select(reward => reward.is_get));

        var lampOil = client.Holds(1121);
        Assert.Equal(1, Claim(client, 1, ThirdReward).status);
        Assert.Equal(lampOil + 2, client.Holds(1121));
        // Claiming received rewards again, even several at once, is answered with status 1 and
        // grants nothing, so the balance stays at the two items already added.
        Assert.Equal(1, Claim(client, 1, ThirdReward, FirstReward).status);
        Assert.Equal(lampOil + 2, client.Holds(1121));

        var crowns = client.Holds(Crowns);
        // Two claims that must be refused outright: reward 900205 on the right page, and reward
        // 900204 under page 2, though the hunt has a single page. The list at the end shows
        // neither was marked as received.
        Assert.Equal(Refusal.Refused, client.Try<InfoReceiveHuntEventReward>(api => api.post_data.hunt_event_reward = [new() { page_no = 1, reward_id = 900205 }]));
        Assert.Equal(Refusal.Refused, client.Try<InfoReceiveHuntEventReward>(api => api.post_data.hunt_event_reward = [new() { page_no = 2, reward_id = FourthReward }]));
        Assert.Equal(crowns, client.Holds(Crowns));
        Assert.Equal([1, 1, 1, 0, 0], Hunt(client, Wisps).reward!.Single().page_reward!.Take(5).Select(reward => reward.is_get));
    }

    [Fact]
    public void AClosedEventsRewardsAreReceivedUntilItsPeriodEndsAndNothingAfter()
    {
        var client = server.SignIn();
        var fair = Listed(client, Fair)!;
        // Rewards can be received for longer than the event runs, so the event keeps its Release
        // status and its place in the list until RewardEnd.
        Assert.Equal((int)EventStatus.Release, fair.status);
        Assert.True(fair.End < fair.hunt.RewardEnd);

        var tea = client.Holds(7);
        Assert.Equal(1, Claim(client, 1, 903002).status);
        Assert.Equal(tea + 1, client.Holds(7));

        // Tests the edge of the period from both sides. One second before RewardEnd a claim still
        // succeeds, while at RewardEnd itself it is too late.
        server.Clock.Now = fair.hunt.RewardEnd.AddSeconds(-1);
        Assert.Equal(1, Claim(client, 1, 903003).status);
        server.Clock.Now = fair.hunt.RewardEnd;
        var gems = client.Holds(1);
        // A late claim is not refused as a call. It is answered with status 2, pays nothing, and
        // the event is gone from the list.
        Assert.Equal(2, Claim(client, 1, 903004).status);
        Assert.Equal(gems, client.Holds(1));
        Assert.Null(Listed(client, Fair));
    }

    [Fact]
    public void TheRankingPlacesThePlayerAmongTheTownsfolkTierByTier()
    {
        var client = server.SignIn();
        var ranking = Listed(client, Wisps)!.ranking;
        // Two tiers cover ranks 1 to 5 and 6 to 50. The player stands at 7 and so belongs to the
        // second.
        Assert.Equal([(1, 1, 5), (2, 6, 50)], ranking.list!.Select(tier => (tier.no, tier.rank_top, tier.rank_bottom)));
        Assert.Equal(7, ranking.rank);

        // Tier number 0 asks for the player's own tier, here number 2. Its rows start at rank 6,
        // which puts the player, at 7, at index 1.
        var own = Tier(client, 0, 0);
        Assert.Equal(2, own.no);
        Assert.Equal([6, 7, 8, 9], own.ranking_list?.Select(row => row.rank));
        Assert.Equal(client.PlayerId, own.ranking_list![1].player_id);
        Assert.Equal([1, 2, 3, 4, 5], Tier(client, 1, 0).ranking_list!.Select(row => row.rank));

        // Filter 1 narrows the rows to friends but keeps the player among them. A tier number that
        // does not exist, such as 9, is refused.
        var friends = Tier(client, 0, 1).ranking_list!;
        Assert.Contains(friends, row => row.player_id == client.PlayerId);
        Assert.All(friends.Where(row => row.player_id != client.PlayerId), row => Assert.Equal((int)MIRLAK.Network.FriendStatus.Friend, row.friend_status));
        Assert.Equal(Refusal.Refused, client.Try<RankingGetList>(api => (api.post_data.event_id, api.post_data.ranking_no) = (Wisps, 9)));
    }

    [Fact]
    public void TheFinalStandingsAreDueOnceTheEventHasEndedAndNotWhileItRuns()
    {
        using var veterans = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var client = veterans.SignIn();
        // The popup flag is raised for the fair, which has ended, and not for the running hunt.
        // Reporting the popup as viewed lowers it for good measure of the next listing.
        Assert.Equal(0, Listed(client, Wisps)!.ranking.is_popup);
        Assert.Equal(1, Listed(client, Fair)!.ranking.is_popup);

        client.Call<RankingViewPopup>(api => api.post_data.event_id = Fair);
        Assert.Equal(0, Listed(client, Fair)!.ranking.is_popup);
    }

    [Fact]
    public void TheFinalStandingsSendTheirRangesRewardsToThePresentBoxOnceWhenTheEventCloses()
    {
        var client = server.SignIn();
        var wisps = Listed(client, Wisps)!;
        Assert.Equal(7, wisps.ranking.rank);
        Assert.DoesNotContain(Box(client), present => present.message.StartsWith("The Great Wisp Hunt", StringComparison.Ordinal));

        // The hunt closes with the season, whose next dates it afresh: the closed run is settled under the new master data.
        server.Clock.Now = wisps.End.AddHours(1);
        // Signing in twice with a home call between gives the settlement several chances to run.
        // The exact list of two presents below shows it paid once.
        client.SignIn();
        client.Call<InfoGetHomeData>();
        client.SignIn();
        var sent = Box(client).Where(present => present.message == "The Great Wisp Hunt: among the best ten").ToArray();
        // Rank 7 falls in the best ten, whose rewards are 100 of item 1 and one of item 38, each
        // sent as a present of its own.
        Assert.Equal([(1, 100), (38, 1)], sent.Select(present => (present.reward_item!.Single().item_id, present.reward_item!.Single().count)));
        // The event listed now is the new run, so its ranking rewards must stand as not received
        // in spite of the presents just sent.
        Assert.All(Listed(client, Wisps)!.ranking.reward!, reward => Assert.Equal(0, reward.is_get));
    }

    [Fact]
    public void AVeteranFindsTheClosedFairsRewardsWhileANewerAccountWasNeverInIt()
    {
        using var veterans = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var veteran = veterans.SignIn();
        Assert.Equal(4, Listed(veteran, Fair)!.ranking.rank);
        Assert.Single(Box(veteran), present => present.message == "The Fogbound Fair: among the best five" && present.reward_item!.Single().count == 100);
        // Rank 4 earns the first range's reward and not the second's, so one rank is paid for one
        // range.
        Assert.Equal([1, 0], Listed(veteran, Fair)!.ranking.reward!.Select(reward => reward.is_get));
        Assert.DoesNotContain(Box(veteran), present => present.message.StartsWith("The Great Wisp Hunt", StringComparison.Ordinal));

        var returning = server.SignIn();
        // The returning account does have a rank in the fair, so the missing present can't be put
        // down to a missing rank.
        Assert.True(Listed(returning, Fair)!.ranking.rank > 0);
        Assert.DoesNotContain(Box(returning), present => present.message.StartsWith("The Fogbound Fair", StringComparison.Ordinal));
    }

    /// <summary>The hunt's draw button and its bonus cards lead to the hunt's own draw, which must be on offer, or the draw app opens on another.</summary>
    [Fact]
    public void TheHuntsDrawIsOnOfferAndCastsItsBonusCards()
    {
        var client = server.SignIn();
        var hunt = Listed(client, Wisps)!;
        Assert.Equal(hunt.gacha.gacha_id, hunt.hunt.card_boost_gacha_id);
        var draw = client.Call<GachaGetList>().response_data.gacha.Get(hunt.gacha.gacha_id);
        Assert.Equal(1, draw?.is_display);

        // The checks run inside Edit because the master data is reached through the player. Boosts
        // with ids of 20000 and above are left out of the comparison with the draw's prizes.
        client.Edit(player =>
        {
            var prizes = player.Master.master_gacha.list!.Single(gacha => gacha.gacha_id == hunt.gacha.gacha_id).lot!;
            Assert.All(hunt.hunt.card_boost!.Where(boost => boost.id < 20000), boost => Assert.Contains(prizes, lot => lot.card_id == boost.id));
        });
        Assert.Contains(draw!.mode!, mode => mode.id == HuntCastTen);
        Assert.Equal(10, client.Call<GachaBuy>(api => api.post_data.mode_id = HuntCastTen).response_data.gacha_result.lot!.Length);
    }

    private static Present.List[] Box(TestClient client) => client.Call<InfoGetPresentData>().response_data.present.list!;

    /// <summary>
    /// Gives null when the event is not listed, which the closed fair's test relies on, and throws
    /// if an id is listed twice.
    /// </summary>
    private static ReleaseEvent.List? Listed(TestClient client, int eventId) =>
        client.Call<QuestGetChapter>().response_data.release_event.list!.SingleOrDefault(row => row.id == eventId);

    private static ReleaseEvent.List.Hunt Hunt(TestClient client, int eventId) => Listed(client, eventId)!.hunt;

    /// <summary>
    /// Sends the ids as one claim on a single page and returns the shared result, so several
    /// rewards give one status.
    /// </summary>
    private static HuntEventRewardResult Claim(TestClient client, int page, params int[] ids) =>
        client.Call<InfoReceiveHuntEventReward>(api => api.post_data.hunt_event_reward = [.. ids.Select(id => new InfoReceiveHuntEventReward.HuntEventReward { page_no = page, reward_id = id })])
            .response_data.hunt_event_reward_result;

    /// <summary>
    /// Bound to the Wisps event. Single also checks that the answer holds exactly one tier,
    /// whatever number was asked for.
    /// </summary>
    private static Ranking.List Tier(TestClient client, int no, int filter) =>
        client.Call<RankingGetList>(api => (api.post_data.event_id, api.post_data.ranking_no, api.post_data.ranking_filter_type) = (Wisps, no, filter))
            .response_data.ranking.list!.Single();
}
