/*
 * Checks a character's birthday party, where teacakes are brought to raise a running total that
 * claims reward steps. The tests share the setup but not the state: xUnit creates the class anew
 * for each test, so each gets its own server, with the clock set to a day when the party runs.
 * They then move that clock to reach the time for claiming rewards, the days after it and the next
 * party. Bring builds the request, and PartyOf picks the party out of either the home or an
 * answer.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

public sealed class CelebrationTests : IDisposable
{
    private const int Party = 9012;
    private const int Teacake = 9201;
    private const int Gems = 1;
    private const int Tea = 6;
    private const int LastTeacakeCard = 20001;

    private readonly TestServer server = new(new AccountSeed(AccountKind.Returning), TestWorld.Real);

    /// <summary>
    /// Runs after the field initializer has built the server and before a test signs in, so the
    /// first sign-in already falls within the party.
    /// </summary>
    public CelebrationTests() => server.Clock.Now = new(2026, 6, 10, 12, 0, 0, GameTime.Zone);

    public void Dispose() => server.Dispose();

    [Fact]
    public void BringingTeacakesSpendsThemOnceAndClaimsEachStepThatTheTotalReaches()
    {
        var client = server.SignIn();
        var party = PartyOf(client.Home.celebrate_birthday);
        // Pins the starting stock of 260 teacakes, on which the sums below and in the next test
        // depend.
        Assert.Equal((1, 0, 260), (party.character_id, party.celebrate_point, client.Holds(Teacake)));
        Assert.Equal([50, 100, 200, 300, 500, 800], party.reward!.Select(step => step.need_point));
        var (tea, gems) = (client.Holds(Tea), client.Holds(Gems));

        // The request is prepared apart from sending it, so that the very same one can be sent
        // twice. Two uses of Call(Bring(50)) would not show this: the next test has the second one
        // refused.
        var first = client.Prepare<InfoReceiveCelebrateBirthdayEventReward>(Bring(50));
        var answer = client.Send(first).response_data;
        Assert.Equal([1], PartyOf(answer.celebrate_birthday).reward!.Where(step => step.is_get == 1).Select(step => step.id));
        Assert.Equal((210, tea + 3), (client.Holds(Teacake), client.Holds(Tea)));

        // The same request sent again is answered as before and spends nothing more.
        client.Send(first);
        Assert.Equal((210, tea + 3), (client.Holds(Teacake), client.Holds(Tea)));

        // A total that passes two steps claims both; the teacakes that make it up are spent.
        var later = client.Call(Bring(260)).response_data;
        var claimed = PartyOf(later.celebrate_birthday).reward!.Where(step => step.is_get == 1).Select(step => step.id);
        Assert.Equal([1, 2, 3], claimed);
        Assert.Equal((0, gems + 50, 260), (client.Holds(Teacake), client.Holds(Gems), PartyOf(later.celebrate_birthday).celebrate_point));
        Assert.Equal(9301, PartyOf(later.celebrate_birthday).reward![2].reward_scenario![0].scenario_id);
    }

    [Fact]
    public void ARefusedCelebrationChargesNothing()
    {
        var client = server.SignIn();
        client.Call(Bring(50));

        // The total is already 50, so asking for 50 again is refused. Reaching 400 would take 350
        // more teacakes, and only 210 are held.
        Assert.Equal(Refusal.Refused, client.Try(Bring(50)));
        Assert.Equal(Refusal.Refused, client.Try(Bring(400)));
        // A total of 60 would cost just 10 teacakes, so it is the unknown event that causes the
        // refusal.
        Assert.Equal(Refusal.Refused, client.Try<InfoReceiveCelebrateBirthdayEventReward>(api => (api.post_data.event_id, api.post_data.point) = (9999, 60)));
        Assert.Equal(210, client.Holds(Teacake));

        // Here the party and the price are both valid, which leaves the date, before the party's
        // days, as the reason.
        server.Clock.Now = new(2026, 6, 1, 0, 0, 0, GameTime.Zone);
        Assert.Equal(Refusal.Refused, client.Try(Bring(60)));
        Assert.Equal(210, client.Holds(Teacake));
    }

    [Fact]
    public void RewardsCanBeClaimedAfterThePartyClosesAndTheNextYearsPartyStartsAfresh()
    {
        var client = server.SignIn();
        // Raises the stock from 260 to 360, since the total of 300 brought below could not be paid
        // otherwise.
        client.Edit(player => player.Items.Grant(Teacake, 100));

        server.Clock.Now = new(2026, 6, 14, 9, 0, 0, GameTime.Zone);
        var party = PartyOf(client.Home.celebrate_birthday);
        // Makes sure that the chosen time lies after the close and before the end of the rewards.
        // If the party's dates moved, this would fail first and show why.
        Assert.True(GameTime.Parse(party.close) <= server.Clock.Now && server.Clock.Now < GameTime.Parse(party.reward_end));

        // Its icon stays on the home while the rewards can be claimed, and leaves with them.
        var icon = Assert.Single(client.Home.event_icon.list!, icon => icon.id == Party);
        Assert.Equal(party.reward_end, icon.close);
        var answer = client.Call(Bring(300)).response_data;
        Assert.Contains(answer.memory_card.list!, card => card.card_id == LastTeacakeCard);

        // A year passes each season here, and the next one's party opens on its own day.
        server.Clock.Now = new(2026, 6, 20, 12, 0, 0, GameTime.Zone);
        client.SignIn();
        Assert.DoesNotContain(client.Home.celebrate_birthday.list!, entry => entry.id == Party);
        Assert.DoesNotContain(client.Home.event_icon.list!, icon => icon.id == Party);

        server.Clock.Now = new(2026, 7, 8, 12, 0, 0, GameTime.Zone);
        client.SignIn();
        var next = PartyOf(client.Home.celebrate_birthday);
        // The 300 points and the steps claimed at the last party must not carry over, although the
        // event id is the same.
        Assert.Equal(0, next.celebrate_point);
        Assert.All(next.reward!, step => Assert.Equal(0, step.is_get));
    }

    [Fact]
    public void EveryWonBattleFindsThePartysItemWhileItRunsAndABoostCardFindsMore()
    {
        const int Battle = 20101;
        const int RowanCard = 10001;
        var client = server.SignIn();
        client.Edit(player =>
        {
            // The A result is set directly so that the quick clears below do not depend on a
            // battle played first.
            player.Get<QuestProgress>().Edit(Battle).star = (int)BattleStar.A;
            // Takes away both cards so that the first clears show the plain drop of 10 with no
            // bonus. A boost card left in the deck of owned cards would change the numbers.
            player.Get<Cards>().Owned.Remove(RowanCard);
            player.Get<Cards>().Owned.Remove(LastTeacakeCard);
        });

        var stage = client.Call<QuestGetBattleInfo>(api => api.post_data.part_id = Battle).response_data.battle_stage.reward.list!;
        Assert.Contains(stage, drop => drop.item_id == Teacake);
        var held = client.Holds(Teacake);
        Assert.Equal([(10, 0), (10, 0)], Teacakes(QuickClear(2)));
        Assert.Equal(held + 20, client.Holds(Teacake));

        client.Edit(player => player.Cards.Grant(RowanCard));
        // The count includes the bonus: 10 plain and 2 special make 12, with the 2 reported again
        // on its own.
        Assert.Equal([(12, 2)], Teacakes(QuickClear(1)));

        // Once the party closes the battles find no more, though its rewards can still be claimed.
        server.Clock.Now = new(2026, 6, 14, 9, 0, 0, GameTime.Zone);
        client.SignIn();
        // Buys plays first, so that the clear goes through and the empty list speaks of the drops
        // alone.
        client.Call<QuestResetBattleCount>(api => (api.post_data.part_id, api.post_data.reset_cost_type, api.post_data.quantity) = (Battle, (int)ResetCostType.Hc, 1));
        Assert.Empty(Teacakes(QuickClear(1)));

        BattleResult.List[] QuickClear(int count) =>
            client.Call<QuestQuickBattle>(api => (api.post_data.part_id, api.post_data.count) = (Battle, count)).response_data.battle_result.list!;

        static IEnumerable<(int, int)> Teacakes(BattleResult.List[] wins) =>
            wins.SelectMany(win => win.reward!).Where(drop => drop.id == Teacake).Select(drop => (drop.count, drop.special_drop_count));
    }

    [Fact]
    public void TheRulePagesAreSeenOncePerParty()
    {
        var client = server.SignIn();
        Assert.Equal(0, PartyOf(client.Home.celebrate_birthday).is_url_view);
        Assert.Equal([1, 2], PartyOf(client.Home.celebrate_birthday).text!.Select(page => page.page));

        client.Call<InfoViewEventUrl>(api => api.post_data.event_id = Party);
        Assert.Equal(1, PartyOf(client.Home.celebrate_birthday).is_url_view);
    }

    /// <summary>
    /// Returns the action that fills in the request, so that the same helper serves Prepare, Call
    /// and Try.
    /// </summary>
    private static Action<InfoReceiveCelebrateBirthdayEventReward> Bring(int point) =>
        api => (api.post_data.event_id, api.post_data.point) = (Party, point);

    /// <summary>
    /// Fails on a missing or a doubled entry, so each use also checks that the party is listed
    /// exactly once.
    /// </summary>
    private static CelebrateBirthday.List PartyOf(CelebrateBirthday record) => Assert.Single(record.list!, entry => entry.id == Party);
}
