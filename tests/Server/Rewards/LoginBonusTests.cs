/*
 * Checks which login bonuses an account is offered, what a claim gives and when each bonus starts
 * again or ends. Each test signs in, moves the server's clock by days or seasons, and asks for the
 * list again through Listed, which gives null when the bonus is not offered. The shared server
 * holds a new account and is built afresh for each test by xUnit; the test on birthdays and
 * patrons adds a veteran's server beside it. Several tests set the clock before signing in, so
 * that the whole run falls at a known point of a season.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

public sealed class LoginBonusTests : IDisposable
{
    private const int Daily = 101;
    private const int Festival = 201;
    private const int FirstNights = 202;
    private const int Gala = 301;
    private const int Patrons = 601;
    private const int Birthday = 501;
    private const int Encore = 901;

    private readonly TestServer server = new(new AccountSeed(AccountKind.New, 1000), TestWorld.Real);

    public void Dispose() => server.Dispose();

    [Fact]
    public void ADaysStepIsClaimedOnceAndTheNextDayMovesOn()
    {
        var client = server.SignIn();
        var daily = Listed(client, Daily)!;
        Assert.Equal(1, daily.get_no);
        // True means that today's step is still waiting to be claimed. It turns false after the
        // claim below.
        Assert.True(daily.IsGetToday());

        var crowns = client.Holds(3);
        var claim = client.Call<InfoReceiveLoginBonusList>(api => api.post_data.login_bonus_id = Daily);
        Assert.Equal([(3, 5000)], claim.response_data.login_bonus_result.list!.Select(entry => (entry.item_id, entry.get_count)));
        Assert.Equal(crowns + 5000, client.Holds(3));
        Assert.False(Listed(client, Daily)!.IsGetToday());
        Assert.Equal(Refusal.Refused, client.Try<InfoReceiveLoginBonusList>(api => api.post_data.login_bonus_id = Daily));

        // The new day moves get_no to 2 while only the first of the seven steps is marked as
        // received.
        server.Clock.Now += TimeSpan.FromDays(1);
        var next = Listed(client, Daily)!;
        Assert.Equal(2, next.get_no);
        Assert.Equal([1, 0, 0, 0, 0, 0, 0], next.reward!.Select(step => step.is_get));
    }

    [Fact]
    public void ANormalBonusStartsAgainAfterItsLastStepAndAPeriodBonusEnds()
    {
        // Noon on the first day of the next season, so that the days claimed below run from the
        // season's start.
        server.Clock.Now = GameTime.SeasonStart(server.Clock.GetUtcNow()) + GameTime.SeasonLength + TimeSpan.FromHours(12);
        var client = server.SignIn();
        // The daily bonus has seven steps, so the eighth claim is step 1 of a second round. The
        // clock moves once more after it, and the checks fall on the ninth day, with step 2 due
        // and the later marks cleared.
        for (var day = 0; day < 8; day++)
        {
            client.Call<InfoReceiveLoginBonusList>(api => api.post_data.login_bonus_id = Daily);
            client.Call<InfoReceiveLoginBonusList>(api => api.post_data.login_bonus_id = Festival);
            server.Clock.Now += TimeSpan.FromDays(1);
        }

        var daily = Listed(client, Daily)!;
        Assert.Equal(2, daily.get_no);
        Assert.All(daily.reward!.Where(step => step.reward_no >= 2), step => Assert.Equal(0, step.is_get));
        Assert.Null(Listed(client, Festival));
    }

    [Fact]
    public void ADaySpecialGivesEveryRewardAtOnceAndOnlyOnceInItsPeriod()
    {
        // Five days and an hour into the next season, a time at which the gala is on offer.
        server.Clock.Now = GameTime.SeasonStart(server.Clock.GetUtcNow()) + GameTime.SeasonLength + TimeSpan.FromDays(5) + TimeSpan.FromHours(1);
        var client = server.SignIn();
        var gala = Listed(client, Gala)!;
        Assert.True(gala.IsGetToday());
        var claim = client.Call<InfoReceiveLoginBonusList>(api => api.post_data.login_bonus_id = Gala);
        Assert.Equal(6, claim.response_data.login_bonus_result.list!.Length);
        Assert.All(Listed(client, Gala)!.reward!, step => Assert.Equal(1, step.is_get));

        server.Clock.Now += TimeSpan.FromDays(1);
        Assert.Null(Listed(client, Gala));
        // Together with the day already added, this makes exactly one season since the claim, so
        // the gala is met at the same point of its next period.
        server.Clock.Now += GameTime.SeasonLength - TimeSpan.FromDays(1);
        Assert.True(Listed(client.SignIn(), Gala)!.IsGetToday());
    }

    [Fact]
    public void ACollectableHeldAlreadyIsNeitherGivenAgainNorToldOfAsReceived()
    {
        server.Clock.Now = GameTime.SeasonStart(server.Clock.GetUtcNow()) + GameTime.SeasonLength + TimeSpan.FromDays(5) + TimeSpan.FromHours(1);
        var client = server.SignIn();
        // Takes a present with exactly one collectable, so that granting it beforehand leaves
        // nothing for the present to give.
        var present = client.Home.present.list!.First(entry => entry.reward_collection is [_]);
        var galaPortrait = Listed(client, Gala)!.reward!.Single(step => step.collection_id > 0).collection_id;
        client.Edit(player =>
        {
            player.Collections.Grant(present.reward_collection![0].collection_id);
            player.Collections.Grant(galaPortrait);
        });

        // The result is empty because the collectable is already held, yet the present must still
        // leave the box.
        var received = client.Call<InfoGetPresent>(api => api.post_data.present = [new() { present_id = present.id }]);
        Assert.Empty(received.response_data.present_result.list!);
        Assert.DoesNotContain(client.Home.present.list!, entry => entry.id == present.id);

        var claim = client.Call<InfoReceiveLoginBonusList>(api => api.post_data.login_bonus_id = Gala);
        // One less than the gala's six rewards, as the portrait is left out. Its step is still
        // marked as received, so it does not stay due.
        Assert.Equal(5, claim.response_data.login_bonus_result.list!.Length);
        Assert.DoesNotContain(claim.response_data.login_bonus_result.list!, entry => entry.collection_id > 0);
        Assert.All(Listed(client, Gala)!.reward!, step => Assert.Equal(1, step.is_get));
    }

    [Fact]
    public void NeitherAnEventQuestBonusNorOneForOthersIsEverDue()
    {
        var client = server.SignIn();
        var listed = client.Call<InfoGetLoginBonusList>().response_data.login_bonus.list!;
        Assert.DoesNotContain(listed, entry => entry.login_bonus_id is Encore or Patrons or Birthday);
        Assert.All(listed, entry => Assert.NotEmpty(entry.reward!));
        // A bonus that is not listed cannot be claimed by naming its id either.
        Assert.Equal(Refusal.Refused, client.Try<InfoReceiveLoginBonusList>(api => api.post_data.login_bonus_id = Encore));
    }

    [Fact]
    public void ABirthdayPatronsAndNewcomersGetTheirOwnAndASampleAccountHasSignedInOnItsFirstDay()
    {
        using var veteran = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        veteran.Clock.Now = new DateTimeOffset(2026, 10, 30, 12, 0, 0, GameTime.Zone);
        var client = veteran.SignIn();
        // The veteran has nothing due on the first day, so the daily bonus counts as already
        // received. It is the next day, 31 October, that brings the patrons' and the birthday
        // bonus.
        Assert.False(Listed(client, Daily)!.IsGetToday());
        veteran.Clock.Now += TimeSpan.FromDays(1);
        Assert.True(Listed(client, Patrons)!.IsGetToday());
        Assert.True(Listed(client, Birthday)!.IsGetToday());
        client.Call<InfoReceiveLoginBonusList>(api => api.post_data.login_bonus_id = Birthday);
        veteran.Clock.Now += TimeSpan.FromDays(1);
        Assert.Null(Listed(client, Birthday));

        // Uses the class's own server, because the newcomers' bonus needs the new account and not
        // the veteran.
        Assert.Equal(12, Listed(server.SignIn(), FirstNights)!.reward!.Length);
    }

    [Fact]
    public void AComebackWaitsForAWeekAway()
    {
        var client = server.SignIn();
        client.Call<InfoReceiveLoginBonusList>(api => api.post_data.login_bonus_id = Daily);
        // One day away is too short for the comeback bonus. The next jump puts seven days between
        // this listing and the following one, and then the bonus is due.
        server.Clock.Now += TimeSpan.FromDays(1);
        Assert.Null(Listed(client, 203));
        server.Clock.Now += TimeSpan.FromDays(7);
        Assert.True(Listed(client, 203)!.IsGetToday());
    }

    /// <summary>
    /// Asks the server each time instead of keeping a list, so the result follows the latest clock
    /// and claims.
    /// </summary>
    private static LoginBonus.List? Listed(TestClient client, int id) =>
        client.Call<InfoGetLoginBonusList>().response_data.login_bonus.list!.FirstOrDefault(entry => entry.login_bonus_id == id);
}
