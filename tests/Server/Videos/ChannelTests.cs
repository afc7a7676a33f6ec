/*
 * Runs the film channel's requests against a live server: listing, starting, leaving and ending a
 * film, and the home's notice of new ones. Each test starts its own server on the game's real
 * content with a new account, so the ids and flags asserted here must follow that content. Call
 * fails the test by itself on a refusal, while Try hands back the verdict where a refusal is
 * expected. What the server kept is read back with a later request.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class ChannelTests
{
    /// <summary>
    /// Open to a new player, and listed in category 1.
    /// </summary>
    private const int LanternPartOne = 9001;
    private const int MeiWarmsUp = 9003;
    /// <summary>
    /// The VIP film, in category 3; its start is refused until VipUntil is set ahead.
    /// </summary>
    private const int Wisps = 9005;

    [Fact]
    public void TheListHoldsEveryFilmInItsPeriodWithWhereItStreams()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.New), TestWorld.Real);
        var client = server.SignIn();

        var films = client.Call<InfoGetMovieList>().response_data.movie.list!;

        // Sorted first, so the server may list the films in any order, but a missing or extra film
        // fails.
        Assert.Equal([9001, 9002, 9003, 9004, 9005], films.Select(film => film.movie_id).Order());
        Assert.All(films, film => Assert.EndsWith(".mp4", film.url));
        Assert.All(films, film => Assert.Equal((0, 0, ""), (film.status, film.progress, film.update_datetime)));
        Assert.Equal(1, films.Single(film => film.movie_id == Wisps).is_vip);
        Assert.Equal((1, 3), (films.Single(film => film.movie_id == LanternPartOne).category_id, films.Single(film => film.movie_id == Wisps).category_id));
    }

    [Fact]
    public void AFilmResumesWhereItWasLeftAndStaysWatchedOnceFinished()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.New), TestWorld.Real);
        var client = server.SignIn();

        client.Call<InfoStartMovie>(api => (api.post_data.movie_id, api.post_data.progress) = (LanternPartOne, 0));
        var left = client.Call<InfoBreakMovie>(api => (api.post_data.movie_id, api.post_data.progress) = (LanternPartOne, 37)).response_data.movie.list!.Single();
        Assert.Equal((1, 37), (left.status, left.progress));
        Assert.NotEqual("", left.update_datetime);

        var ended = client.Call<InfoEndMovie>(api => (api.post_data.movie_id, api.post_data.progress) = (LanternPartOne, 100)).response_data.movie.list!.Single();
        Assert.Equal((2, 100), (ended.status, ended.progress));
        // Watching again from 0 and leaving at 25 moves the progress back, but must not lower the
        // status from 2 to 1.
        client.Call<InfoStartMovie>(api => (api.post_data.movie_id, api.post_data.progress) = (LanternPartOne, 0));
        client.Call<InfoBreakMovie>(api => (api.post_data.movie_id, api.post_data.progress) = (LanternPartOne, 25));

        var again = client.Call<InfoGetMovieList>().response_data.movie.list!.Single(film => film.movie_id == LanternPartOne);
        Assert.Equal((2, 25), (again.status, again.progress));
    }

    /// <summary>The home tells of a new film not yet begun, for the channel's icon, and no more once every new film has been begun.</summary>
    [Fact]
    public void TheHomeSaysWhileANewFilmWaitsUnbegun()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.New), TestWorld.Real);
        var client = server.SignIn();
        Assert.Equal(1, client.Call<InfoGetHomeData>().response_data.movie_save.is_new);

        client.Call<InfoStartMovie>(api => (api.post_data.movie_id, api.post_data.progress) = (MeiWarmsUp, 0));
        // Still 1 because of Wisps: a new film counts as waiting even while this player has no
        // right to start it.
        Assert.Equal(1, client.Call<InfoGetHomeData>().response_data.movie_save.is_new);

        // Without VIP the next start would be refused and Call would fail.
        client.Edit(player => player.Get<Purchases>().VipUntil = player.Now.AddDays(30));
        client.Call<InfoStartMovie>(api => (api.post_data.movie_id, api.post_data.progress) = (Wisps, 0));
        Assert.Equal(0, client.Call<InfoGetHomeData>().response_data.movie_save.is_new);
    }

    /// <summary>
    /// Each row breaks one rule, and its last value is only the message shown on failure. Progress
    /// runs from 0 to 100, and both ends are accepted in the resume test, so 101 and -1 lie just
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(Wisps, 0, "a VIP film for a player who is no VIP")]
    [InlineData(99, 0, "a film that the channel does not show")]
    [InlineData(LanternPartOne, 101, "a progress past the end")]
    [InlineData(LanternPartOne, -1, "a progress before the start")]
    public void AStartThatCannotBeIsRefusedAndChangesNothing(int film, int progress, string why)
    {
        using var server = new TestServer(new AccountSeed(AccountKind.New), TestWorld.Real);
        var client = server.SignIn();

        Assert.True(AppStatus.Success != client.Try<InfoStartMovie>(api => (api.post_data.movie_id, api.post_data.progress) = (film, progress)), why);
        var films = client.Call<InfoGetMovieList>().response_data.movie.list!;
        Assert.All(films, listed => Assert.Equal((0, 0), (listed.status, listed.progress)));
    }
}
