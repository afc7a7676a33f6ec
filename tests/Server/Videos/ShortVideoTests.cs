/*
 * Runs the short-video requests against a live server: the feed, comments and effects, the comment
 * limit, watching and liking. Each test has its own server on the real content, so the video, word
 * and effect ids must exist there and be held or not held as the tests expect. Comments are built
 * by Fill; Send wraps it in Call, which demands success, while refusal tests pass Fill to Try and
 * compare the comment count before and after.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

public sealed class ShortVideoTests
{
    /// <summary>
    /// Held by a new player, so it can be watched, liked and commented on.
    /// </summary>
    private const int Fireworks = 1;
    /// <summary>
    /// Listed in the feed but not held by a new player, which makes it the locked case.
    /// </summary>
    private const int PieClip = 4;

    [Fact]
    public void TheFeedTellsWhatIsHeldAndEveryCommenterHasARecord()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.New), TestWorld.Real);
        var client = server.SignIn();

        var answer = client.Call<TiktokGetList>().response_data;

        Assert.NotEmpty(answer.tiktok.recommend!);
        Assert.True(answer.tiktok.comment!.Length >= 9);
        Assert.Equal(1, answer.tiktok.effect![0].effect_id);
        var movies = answer.tiktok_movie.list!;
        Assert.Equal(0, movies.Single(movie => movie.tiktok_id == PieClip).is_get);
        Assert.All(movies, movie => Assert.EndsWith(".mp4", movie.url));
        // A block may carry no user comments at all, so null is read as an empty list. Every
        // author left must have a record in users, or a comment would have no one to show beside
        // it.
        var authors = answer.tiktok_comment.list!.SelectMany(block => (block.user_comment ?? []).Select(comment => comment.usr_player_id));
        Assert.All(authors, author => Assert.Contains(answer.tiktok_comment.users!, user => user.usr_player_id == author));
    }

    /// <summary>
    /// Townsfolk are also commenters under the same player id, so a friend request sent elsewhere
    /// must show in the comments of a video.
    /// </summary>
    [Fact]
    public void ACommenterWhoIsOneOfTheTownsfolkIsThatPersonWithTheirFriendship()
    {
        const int Tobias = 900006;
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        // Asks the server anew at each use, so the status read after the friend request is not a
        // remembered one.
        TiktokComment.Users Commenter() =>
            client.Call<TiktokGetComment>(api => api.post_data.tiktok_id = 2).response_data.tiktok_comment.users!.Single(user => user.usr_player_id == Tobias);

        Assert.Equal(("Tobias", (int)MIRLAK.Network.FriendStatus.None), (Commenter().name, Commenter().friend_status));
        client.Call<UserRequestFriend>(api => api.post_data.friend_id = Tobias);
        Assert.Equal((int)MIRLAK.Network.FriendStatus.SendRequest, Commenter().friend_status);
    }

    [Fact]
    public void PlacementsAreKeptInOrderAndAnEffectCarriesItsIdAsTheCommentId()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.New), TestWorld.Real);
        var client = server.SignIn();

        // The answer already includes the comment just sent, as the last of the video's user
        // comments.
        var block = Send(client, Fireworks, [[9, 2]], effect: 1).response_data.tiktok_comment.list!.Single();
        Send(client, Fireworks, [[3]]);

        var after = client.Call<TiktokGetComment>(api => api.post_data.tiktok_id = Fireworks).response_data.tiktok_comment.list!.Single();
        // The content brings comments of its own, so they are skipped. If the first answer held
        // 12, the player's first comment is at index 11, and skipping 11 leaves the two sent here.
        var mine = after.user_comment!.Skip(block.user_comment!.Length - 1).Select(comment => comment.message!.Select(word => word.comment_id)).ToArray();
        // The words 9 and 2 come back as sent, not sorted, and the later comment follows the
        // earlier one.
        Assert.Equal([[9, 2], [3]], mine);
        // The second send had no effect, so the last one is still effect 1 from the first.
        Assert.Equal(1, after.user_effect!.Last().comment_id);
        var count = client.Call<TiktokGetMovieInfo>(api => api.post_data.tiktok_id = Fireworks).response_data.tiktok_movie.list!.Single().comment_count;
        // Equal to the text comments alone: the effect that was sent does not raise the count.
        Assert.Equal(after.user_comment!.Length, count);
    }

    /// <summary>
    /// Each row breaks one rule. Two words are accepted in the placement test, so three is the
    /// first length refused, and word 1 is accepted on Fireworks, so only the video is at fault in
    /// the last row.
    /// </summary>
    [Theory]
    [InlineData(Fireworks, new[] { 1, 2, 3 }, "three words")]
    [InlineData(Fireworks, new[] { 11 }, "a word that a new player does not own")]
    [InlineData(PieClip, new[] { 1 }, "a video that is not held")]
    public void ACommentThatNoPlayerCouldMakeIsRefusedAndChangesNothing(int video, int[] words, string why)
    {
        using var server = new TestServer(new AccountSeed(AccountKind.New), TestWorld.Real);
        var client = server.SignIn();
        var before = client.Call<TiktokGetMovieInfo>(api => api.post_data.tiktok_id = video).response_data.tiktok_movie.list!.Single().comment_count;

        Assert.True(AppStatus.Success != client.Try<TiktokSendComment>(api => Fill(api, video, [words], 0)), why);
        var after = client.Call<TiktokGetMovieInfo>(api => api.post_data.tiktok_id = video).response_data.tiktok_movie.list!.Single().comment_count;
        Assert.Equal(before, after);
    }

    [Fact]
    public void AVideoTakesNoMoreCommentsThanTheServerAllows()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.New), TestWorld.Real);
        var client = server.SignIn();
        // The limit is the one the login tells the client, so the test follows the setting instead
        // of repeating its value.
        var limit = client.Login.server_setting.list!.Single(row => row.id == (int)ServerSettingType.TiktokCommentLimit).value;
        var start = client.Call<TiktokGetMovieInfo>(api => api.post_data.tiktok_id = Fireworks).response_data.tiktok_movie.list!.Single().comment_count;

        // Fills only the places still free, since the video's own comments count too: with a limit
        // of 50 and 12 there already, 38 are sent, and each must succeed.
        for (var i = start; i < limit; i++)
        {
            Send(client, Fireworks, [[1]]);
        }

        Assert.NotEqual(AppStatus.Success, client.Try<TiktokSendComment>(api => Fill(api, Fireworks, [[1]], 0)));
        // An effect without text is still taken when the video is full, because the limit is on
        // text comments.
        Assert.Equal(AppStatus.Success, client.Try<TiktokSendComment>(api => Fill(api, Fireworks, [], 1)));
    }

    [Fact]
    public void WatchingAndLikingAreKeptAndALockedVideoDoesNotStart()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.New), TestWorld.Real);
        var client = server.SignIn();

        client.Call<TiktokStartMovie>(api => api.post_data.tiktok_id = Fireworks);
        client.Call<TiktokOnFavorite>(api => api.post_data.tiktok_id = Fireworks);

        var movie = client.Call<TiktokGetMovieInfo>(api => api.post_data.tiktok_id = Fireworks).response_data.tiktok_movie.list!.Single();
        Assert.Equal((1, 1), (movie.status, movie.is_favorite));
        Assert.NotEqual(AppStatus.Success, client.Try<TiktokStartMovie>(api => api.post_data.tiktok_id = PieClip));
        client.Call<TiktokOffFavorite>(api => api.post_data.tiktok_id = Fireworks);
        Assert.Equal(0, client.Call<TiktokGetMovieInfo>(api => api.post_data.tiktok_id = Fireworks).response_data.tiktok_movie.list!.Single().is_favorite);
    }

    /// <summary>
    /// Sends comments that must be accepted; each inner array is one comment, given as its word
    /// ids. An effect of 0 means none.
    /// </summary>
    private static TiktokSendComment Send(TestClient client, int video, int[][] comments, int effect = 0) =>
        client.Call<TiktokSendComment>(api => Fill(api, video, comments, effect));

    /// <summary>
    /// Fills one request, which may hold several comments or none. All comments start at the same
    /// moment, so only their place in the array tells their order.
    /// </summary>
    private static void Fill(TiktokSendComment api, int video, int[][] comments, int effect)
    {
        api.post_data.tiktok_id = video;
        api.post_data.comment = [.. comments.Select(words => new TiktokSendComment.Comment
        {
            start_msec = 1000,
            post_comment = [.. words.Select(id => new TiktokSendComment.PostComment { comment_id = id })],
        })];
        // No effect is sent as an empty array, not as null.
        api.post_data.effect = effect > 0 ? [new TiktokSendComment.Effect { effect_id = effect, start_msec = 1200 }] : [];
    }
}
