/*
 * Runs the weekday games' requests against a live server: the map, the start, end and retirement
 * of a game, skips, and the buying back of week AP. Each test signs a returning account in to its
 * own server on the real content, whose clock stands at noon on Wednesday 9 December 2026 until
 * the test moves it; weekdays and week ends are reckoned from there. A game is started, then
 * either ended with a count of challenges met or retired, and the costs and rewards are checked
 * through the map, the home and the items held. Amounts are compared with what was held before, so
 * they don't depend on the account's starting stock.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class WeekQuestTests
{
    private const int Gem = 1;
    private const int Coin = 3;
    private const int BluePigment = 1103;
    /// <summary>
    /// A Wednesday place at the one difficulty that is open at first. A game costs 1 week AP and
    /// pays 2 blue pigments and 300 coins for each challenge met, up to 3 challenges.
    /// </summary>
    private const int EasyQuay = 1031;
    /// <summary>
    /// Refused on a Wednesday while only the first difficulty is unlocked.
    /// </summary>
    private const int NormalMarket = 1033;
    /// <summary>
    /// A Monday place: refused on a usual Wednesday, but playable while every day is open.
    /// </summary>
    private const int MondayMill = 1011;

    [Fact]
    public void AWeekdayOffersItsOwnPlacesAndAGameChargesOnceAndPaysForEachChallengeOnce()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();

        var map = client.Call<WeekQuestGetList>().response_data.week_quest_map;
        var wednesday = Assert.Single(map.week!);
        // Wednesday is number 3, and the account begins with all of its 10 week AP.
        Assert.Equal((3, 3, 10, 10), (wednesday.week_no, wednesday.sin, map.week_ap, map.max_week_ap));
        Assert.Equal([1, 0, 0], wednesday.difficulty!.Select(row => row.unlock));
        Assert.NotEqual(AppStatus.Success, client.Try<WeekQuestStart>(api => api.post_data.week_quest_id = MondayMill));
        Assert.NotEqual(AppStatus.Success, client.Try<WeekQuestStart>(api => api.post_data.week_quest_id = NormalMarket));

        var (pigments, coins) = (client.Holds(BluePigment), client.Holds(Coin));
        client.Call<WeekQuestStart>(api => api.post_data.week_quest_id = EasyQuay);
        Assert.Equal(EasyQuay, client.Home.week_quest_save.week_quest_id);
        // A game in progress can't be started over. The 9 AP checked below also shows that none of
        // the refused starts was charged.
        Assert.NotEqual(AppStatus.Success, client.Try<WeekQuestStart>(api => api.post_data.week_quest_id = EasyQuay));
        var end = client.Call<WeekQuestEnd>(api => (api.post_data.week_quest_id, api.post_data.success_count) = (EasyQuay, 2)).response_data;

        Assert.Equal(9, end.week_quest_map.week_ap);
        // Two challenges met: 2 x 2 = 4 pigments and 2 x 300 = 600 coins.
        Assert.Equal([(BluePigment, 4), (Coin, 600)], end.week_quest_result.reward!.Select(row => (row.item_id, row.count)));
        Assert.Equal((pigments + 4, coins + 600), (client.Holds(BluePigment), client.Holds(Coin)));
        Assert.Equal(1, end.week_quest_map.week![0].difficulty![0].is_clear);
        // The first end closed the game, so a second end, even with a better count, must pay
        // nothing.
        Assert.NotEqual(AppStatus.Success, client.Try<WeekQuestEnd>(api => (api.post_data.week_quest_id, api.post_data.success_count) = (EasyQuay, 3)));
        Assert.Equal(pigments + 4, client.Holds(BluePigment));
    }

    [Fact]
    public void LookingAtTheHomeLeavesNoRehearsalsBehindAndTheFirstPlayDatesTheWeek()
    {
        // The stored row can be read only if the server has a data folder. The folder is declared
        // before the server, so it is disposed after the server has stopped.
        using var data = new ScratchFolder();
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real, data["live"]);
        var client = server.SignIn();
        _ = client.Home;
        // A whole week on, it is Wednesday 16 December: the AP of a new week must be worked out
        // without writing a row, and EasyQuay is open again for the start below.
        server.Clock.Now += TimeSpan.FromDays(7);
        Assert.Equal(0, client.Home.week_quest_save.week_quest_id);
        Assert.Null(server.StoredState(client.PlayerId, nameof(WeekQuests)));

        client.Call<WeekQuestStart>(api => api.post_data.week_quest_id = EasyQuay);
        client.Call<WeekQuestRetire>(api => api.post_data.week_quest_id = EasyQuay);
        Assert.NotNull(server.StoredState(client.PlayerId, nameof(WeekQuests)));
        // Sunday 20 December, still the week of the play, so the AP spent stays spent.
        server.Clock.Now += TimeSpan.FromDays(4);
        Assert.Equal(9, client.Call<WeekQuestGetList>().response_data.week_quest_map.week_ap);
        // Wednesday 23 December. Monday has passed, so the week AP is full again.
        server.Clock.Now += TimeSpan.FromDays(3);
        Assert.Equal(10, client.Call<WeekQuestGetList>().response_data.week_quest_map.week_ap);
    }

    [Fact]
    public void ARetiredGameKeepsItsCostAndPaysNothing()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        var pigments = client.Holds(BluePigment);

        client.Call<WeekQuestStart>(api => api.post_data.week_quest_id = EasyQuay);
        client.Call<WeekQuestRetire>(api => api.post_data.week_quest_id = EasyQuay);

        Assert.Equal(0, client.Home.week_quest_save.week_quest_id);
        Assert.Equal(9, client.Call<WeekQuestGetList>().response_data.week_quest_map.week_ap);
        // Retiring closed the game, so a perfect result claimed afterwards finds nothing to end.
        Assert.NotEqual(AppStatus.Success, client.Try<WeekQuestEnd>(api => (api.post_data.week_quest_id, api.post_data.success_count) = (EasyQuay, 3)));
        Assert.Equal(pigments, client.Holds(BluePigment));
    }

    /// <summary>
    /// Skip type 2 pays with gems, 1 for each skip; type 1 is the free kind that only a VIP may
    /// use.
    /// </summary>
    [Fact]
    public void ASkipNeedsADifficultyClearedThisWeekAndPaysAsAPerfectGameForEachSkip()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        void Skip(int count) => client.Call<WeekQuestQuickClear>(api => (api.post_data.week_quest_id, api.post_data.skip_type, api.post_data.count) = (EasyQuay, 2, count));
        // Refused because the difficulty has not been cleared yet; the game below, with one
        // challenge met, is enough to clear it.
        Assert.NotEqual(AppStatus.Success, client.Try<WeekQuestQuickClear>(api => (api.post_data.week_quest_id, api.post_data.skip_type, api.post_data.count) = (EasyQuay, 2, 1)));
        client.Call<WeekQuestStart>(api => api.post_data.week_quest_id = EasyQuay);
        client.Call<WeekQuestEnd>(api => (api.post_data.week_quest_id, api.post_data.success_count) = (EasyQuay, 1));
        // Read after the game, so that its own reward is not counted as the skips'.
        var (gems, pigments) = (client.Holds(Gem), client.Holds(BluePigment));

        Assert.NotEqual(AppStatus.Success, client.Try<WeekQuestQuickClear>(api => (api.post_data.week_quest_id, api.post_data.skip_type, api.post_data.count) = (EasyQuay, 1, 1)));
        Skip(3);

        // Three skips cost 3 gems and pay 3 x 3 challenges x 2 = 18 pigments, though the game that
        // cleared the place met only one challenge.
        Assert.Equal((gems - 3, pigments + 18), (client.Holds(Gem), client.Holds(BluePigment)));
        // 10 less 1 for the game and 3 for the skips.
        Assert.Equal(6, client.Call<WeekQuestGetList>().response_data.week_quest_map.week_ap);
        // Seven skips need 7 AP and only 6 are left. The whole request is refused, with no gems
        // taken for the part that would have fitted.
        Assert.NotEqual(AppStatus.Success, client.Try<WeekQuestQuickClear>(api => (api.post_data.week_quest_id, api.post_data.skip_type, api.post_data.count) = (EasyQuay, 2, 7)));
        Assert.Equal(gems - 3, client.Holds(Gem));
    }

    [Fact]
    public void WeekApIsBoughtBackWithGemsUpToItsMostAndFillsAgainOnMonday()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        client.Call<WeekQuestStart>(api => api.post_data.week_quest_id = EasyQuay);
        client.Call<WeekQuestEnd>(api => (api.post_data.week_quest_id, api.post_data.success_count) = (EasyQuay, 0));
        var gems = client.Holds(Gem);

        // Only 1 AP is missing, so buying 2 would pass the most of 10.
        Assert.NotEqual(AppStatus.Success, client.Try<WeekQuestResetCount>(api => api.post_data.quantity = 2));
        var map = client.Call<WeekQuestResetCount>(api => api.post_data.quantity = 1).response_data.week_quest_map;

        Assert.Equal(10, map.week_ap);
        // One AP costs 2 gems, and the refused purchase took none.
        Assert.Equal(gems - 2, client.Holds(Gem));
        // Spends 1 AP again; otherwise the 10 read on Monday could be left over from the purchase
        // and would prove no refill.
        client.Call<WeekQuestStart>(api => api.post_data.week_quest_id = EasyQuay);
        client.Call<WeekQuestRetire>(api => api.post_data.week_quest_id = EasyQuay);
        // From Wednesday the 9th to Monday 14 December, hence day number 1 in the map.
        server.Clock.Now = server.Clock.Now.AddDays(5);
        Assert.Equal((10, 1), (client.Call<WeekQuestGetList>().response_data.week_quest_map.week_ap, client.Call<WeekQuestGetList>().response_data.week_quest_map.week![0].week_no));
    }

    [Fact]
    public void WhileEveryDayIsOpenAllSevenArePlayedAndARaisedRewardPaysHalfAsMuchAgain()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        // Also a Wednesday, but on a date when the content opens every day and raises rewards. It
        // is set before the sign-in, so that all the client's requests fall on that date.
        server.Clock.Now = new(2026, 6, 10, 12, 0, 0, GameTime.Zone);
        var client = server.SignIn();

        var map = client.Call<WeekQuestGetList>().response_data.week_quest_map;

        Assert.Equal([0, 1, 2, 3, 4, 5, 6], map.week!.Select(week => week.week_no));
        Assert.Equal(150, map.boost_rate);
        client.Call<WeekQuestStart>(api => api.post_data.week_quest_id = MondayMill);
        var end = client.Call<WeekQuestEnd>(api => (api.post_data.week_quest_id, api.post_data.success_count) = (MondayMill, 1)).response_data;
        // One challenge at a boost rate of 150 percent: 2 pigments become 3 and 300 coins become
        // 450.
        Assert.Equal([(1101, 3), (Coin, 450)], end.week_quest_result.reward!.Select(row => (row.item_id, row.count)));
        // The game ended on the day it was started, so no change of day is reported.
        Assert.Equal(0, end.week_quest_result.is_daily_update);
    }

    [Fact]
    public void AGameEndedOnALaterDayThanItsMapSaysThatTheDayHasChanged()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        client.Call<WeekQuestGetList>();
        client.Call<WeekQuestStart>(api => api.post_data.week_quest_id = EasyQuay);
        // From noon to 01:00 on Thursday, with the game still open.
        server.Clock.Now = server.Clock.Now.AddHours(13);

        // The Wednesday game can still be ended on Thursday. The flag tells the client that its
        // map is out of date, and the next map shows day 4.
        var end = client.Call<WeekQuestEnd>(api => (api.post_data.week_quest_id, api.post_data.success_count) = (EasyQuay, 3)).response_data;

        Assert.Equal(1, end.week_quest_result.is_daily_update);
        Assert.Equal(4, Assert.Single(client.Call<WeekQuestGetList>().response_data.week_quest_map.week!).week_no);
    }

    /// <summary>
    /// A VIP's skips cost AP but no gems, and the two skip types don't overlap: a VIP is refused
    /// the gem kind just as other players are refused the free one.
    /// </summary>
    [Fact]
    public void APatronSkipsWithoutGems()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        client.Edit(player => player.Get<Purchases>().VipUntil = player.Now.AddDays(30));
        client.Call<WeekQuestStart>(api => api.post_data.week_quest_id = EasyQuay);
        client.Call<WeekQuestEnd>(api => (api.post_data.week_quest_id, api.post_data.success_count) = (EasyQuay, 1));
        var gems = client.Holds(Gem);

        Assert.NotEqual(AppStatus.Success, client.Try<WeekQuestQuickClear>(api => (api.post_data.week_quest_id, api.post_data.skip_type, api.post_data.count) = (EasyQuay, 2, 1)));
        client.Call<WeekQuestQuickClear>(api => (api.post_data.week_quest_id, api.post_data.skip_type, api.post_data.count) = (EasyQuay, 1, 2));

        Assert.Equal(gems, client.Holds(Gem));
        // 10 less 1 for the game and 2 for the skips; the refused skip took nothing.
        Assert.Equal(7, client.Call<WeekQuestGetList>().response_data.week_quest_map.week_ap);
    }
}
