/*
 * Exercises the friend endpoints through a signed-in client: ranking, daily gifts, sending,
 * deletion, requests and search. The tests build on the friends, gifts and requests that a new
 * server starts with, and compare the rows and counts in its answers. Where that start is not
 * enough, they change the stored player through Edit or move the server's clock, so a day or half
 * an hour passes without waiting. Calls expected to be refused go through Try, which returns the
 * status to compare.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

public sealed class FriendTests : IDisposable
{
    /// <summary>
    /// The key under which Holds looks up the player's stamina. It is not the size of a gift, which
    /// happens to be 5 as well.
    /// </summary>
    private const int Stamina = 5;
    /// <summary>
    /// These ids must match the people the server starts with. Ada, Bram and Cleo begin as friends,
    /// Dora and Edwin have asked to be, and Fay and Gil are neither.
    /// </summary>
    private const int Ada = 900001;
    private const int Bram = 900002;
    private const int Cleo = 900003;
    private const int Dora = 900004;
    private const int Edwin = 900005;
    private const int Fay = 900006;
    private const int Gil = 900007;
    private const int MaxFriends = 30;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a gift collected or a friend
    /// deleted in one test is not seen by another.
    /// </summary>
    private readonly TestServer server = new();
    private readonly TestClient client;

    public FriendTests() => client = server.SignIn();

    public void Dispose() => server.Dispose();

    [Fact]
    public void TheListRanksTheFriendsAndThePlayerByStrength()
    {
        var friend = List();
        Assert.Equal([Ada, Bram, Cleo], friend.Others().Select(row => row.id));
        Assert.Contains(friend.list!, row => row.id == client.PlayerId && row.is_send == 1);
        Assert.Equal(Enumerable.Range(1, 4), friend.list!.Select(row => row.sort_no));
        // Four rows come back, the three friends and the player; with Ada and Bram in the first
        // two places, the player ranks below them.
        Assert.Equal(friend.list!.OrderBy(row => row.sort_no).Select(row => row.id).Take(2), [Ada, Bram]);
    }

    [Fact]
    public void GiftsAreCollectedOnceADayUpToTheLimitAndAutoSendAnswersThem()
    {
        // Two gifts of 5 wait at the start, from Ada and Bram. That is why auto_send marks those
        // two as sent to below and leaves Cleo at 0.
        Assert.Equal(10, client.Call<CharacterGetLine>().response_data.friend_status.can_get_ap);
        var before = client.Holds(Stamina);

        var answer = client.Call<UserGetFriendAp>(api => api.post_data.auto_send = 1).response_data;
        Assert.Equal((10, 0), (answer.friend.get_ap, answer.friend.can_get_ap));
        Assert.Equal(before + 10, client.Holds(Stamina));
        Assert.Equal([1, 1, 0], answer.friend.Others().Select(row => row.is_send));
        Assert.NotEqual(AppStatus.Success, client.Try<UserGetFriendAp>());

        // Midnight in Japan: the day's gifts come again, and the day's sends may be made again.
        server.Clock.Now = GameTime.NextDayStart(server.Clock.Now).AddMinutes(1);
        var friend = List();
        Assert.Equal((0, 10), (friend.get_ap, friend.can_get_ap));
        Assert.All(friend.Others(), row => Assert.Equal(0, row.is_send));

        // Three more gifts of 5 make 25 waiting. The day's limit of 20 lets four through, and the
        // fifth stays in the list as 5.
        client.Edit(player => player.Get<Friends>().Gifts.AddRange([Cleo, Cleo, Cleo]));
        answer = client.Call<UserGetFriendAp>().response_data;
        Assert.Equal((20, 5), (answer.friend.get_ap, answer.friend.can_get_ap));
        Assert.False(answer.friend.CanReceiveApAll());
    }

    [Fact]
    public void TheBadgesStatusCountsNoGiftThatTheDaysLimitStopsAndCountsThemAgainWhenTheDayStarts()
    {
        client.Edit(player => player.Get<Friends>().Gifts.AddRange([Cleo, Cleo, Cleo]));
        Assert.Equal(25, client.Call<CharacterGetLine>().response_data.friend_status.can_get_ap);

        var answer = client.Call<UserGetFriendAp>().response_data;
        // The two counts differ on purpose: the friend list still shows the 5 left over, while the
        // badge shows 0 because nothing more can be collected today.
        Assert.Equal((20, 5, 0), (answer.friend.get_ap, answer.friend.can_get_ap, answer.friend_status.can_get_ap));
        Assert.Equal(5, List().can_get_ap);
        Assert.Equal(0, client.Call<CharacterGetLine>().response_data.friend_status.can_get_ap);

        server.Clock.Now = GameTime.NextDayStart(server.Clock.Now).AddMinutes(1);
        var waiting = List().can_get_ap;
        // The 5 left over outlive the day change. New gifts may join them, so only a lower bound
        // is checked here, and then that the badge agrees with the list.
        Assert.True(waiting >= 5);
        Assert.Equal(waiting, client.Call<CharacterGetLine>().response_data.friend_status.can_get_ap);
    }

    [Fact]
    public void SendingServesEachFriendOnceADayAndRefusesAStranger()
    {
        var friend = client.Call<UserSendFriendAp>(api => api.post_data.friend = [new() { id = Ada }, new() { id = Cleo }]).response_data.friend;
        Assert.Equal([1, 0, 1], friend.Others().Select(row => row.is_send));

        // A friend served already is passed over, not served twice.
        friend = client.Call<UserSendFriendAp>(api => api.post_data.friend = [new() { id = Ada }, new() { id = Bram }]).response_data.friend;
        Assert.All(friend.Others(), row => Assert.Equal(1, row.is_send));

        Assert.NotEqual(AppStatus.Success, client.Try<UserSendFriendAp>(api => api.post_data.friend = [new() { id = Dora }]));
        // Ada was served above, and a friend served already is merely passed over, so what is
        // refused here is the same id twice in one request.
        Assert.NotEqual(AppStatus.Success, client.Try<UserSendFriendAp>(api => api.post_data.friend = [new() { id = Ada }, new() { id = Ada }]));
    }

    [Fact]
    public void ADeletedFriendLeavesTheListAndTheirGiftWithThem()
    {
        var answer = client.Call<UserDeleteFriend>(api => api.post_data.friend_id = Ada).response_data;
        Assert.Equal([Bram, Cleo], answer.friend.Others().Select(row => row.id));
        // Of the 10 waiting, Ada's 5 go with her and Bram's 5 remain.
        Assert.Equal(5, answer.friend_status.can_get_ap);
        Assert.NotEqual(AppStatus.Success, client.Try<UserDeleteFriend>(api => api.post_data.friend_id = Ada));
    }

    [Fact]
    public void RequestsThatCameInAreCountedSeenApprovedAndRefused()
    {
        Assert.Equal(2, client.Call<CharacterGetLine>().response_data.friend_status.request_count);
        var awaiting = client.Call<UserAwaitingApprovalFriend>().response_data.friend.list!;
        Assert.Equal([Dora, Edwin], awaiting.Select(row => row.id).Order());

        // Viewing clears only the count; both requests stay open, as the approval and the
        // rejection below need them.
        Assert.Equal(0, client.Call<UserViewRequestCount>().response_data.friend_status.request_count);

        var added = client.Call<UserAddFriend>(api => api.post_data.friend_id = Dora).response_data;
        Assert.Equal(1, added.friend_add_result.result);
        Assert.Contains(added.friend.list!, row => row.id == Dora);

        client.Call<UserRejectionFriend>(api => api.post_data.friend_id = Edwin);
        Assert.Empty(client.Call<UserAwaitingApprovalFriend>().response_data.friend.list!);
        Assert.NotEqual(AppStatus.Success, client.Try<UserRejectionFriend>(api => api.post_data.friend_id = Edwin));
        // Fay has sent no request, so there is nothing to approve.
        Assert.NotEqual(AppStatus.Success, client.Try<UserAddFriend>(api => api.post_data.friend_id = Fay));
    }

    [Fact]
    public void ASearchFindsByCodeAndARequestIsAnsweredInTime()
    {
        // An empty code is no error: it returns suggestions, which leave out friends and those
        // whose requests are waiting.
        var suggested = Search("").list!.Select(row => row.id);
        Assert.Equal([Fay, Gil], suggested.Order());

        // The code matches in either case, and its ten characters are the longest that is
        // accepted.
        var found = Assert.Single(Search("fay0000006").list!);
        Assert.Equal((Fay, 0), (found.id, found.is_request));
        Assert.Empty(Search("NOBODY").list!);

        Assert.Equal(1, Request(Fay));
        Assert.Equal(1, Assert.Single(Search("FAY0000006").list!).is_request);
        Assert.Equal(2, Request(Gil));
        Assert.DoesNotContain(List().list!, row => row.id == Fay);

        // Fay's request is still pending until the clock moves; 31 minutes later she is listed as
        // a friend.
        server.Clock.Now += TimeSpan.FromMinutes(31);
        Assert.Contains(List().list!, row => row.id == Fay);
        Assert.Equal(1, Assert.Single(Search("fay0000006").list!).is_request);
        Assert.NotEqual(AppStatus.Success, client.Try<UserRequestFriend>(api => api.post_data.friend_id = Fay));
    }

    [Theory]
    [InlineData("ABCDEFGHIJK")]
    [InlineData("AB-12")]
    [InlineData("AB 12")]
    public void ACodeIsAtMostTenLettersOrDigits(string code) =>
        Assert.NotEqual(AppStatus.Success, client.Try<UserSearchFriend>(api => api.post_data.friend_code = code));

    [Fact]
    public void AFullListAsksNoMore()
    {
        // The thirty entries repeat Cleo's id on top of the three friends, so the list is full by
        // its number of entries, not of different people.
        client.Edit(player => player.Get<Friends>().Ids.AddRange(Enumerable.Repeat(Cleo, MaxFriends)));
        Assert.Equal(3, Request(Fay));
        Assert.Equal(2, client.Call<UserAddFriend>(api => api.post_data.friend_id = Dora).response_data.friend_add_result.result);
    }

    private Friend List() => client.Call<UserGetFriendList>().response_data.friend;

    private Friend Search(string code) => client.Call<UserSearchFriend>(api => api.post_data.friend_code = code).response_data.friend;

    /// <summary>
    /// The result is a number inside a successful answer: 1 for Fay, 2 for Gil, 3 when the player's
    /// list is full. Asking someone who is already a friend fails the whole call instead, so that
    /// case needs Try.
    /// </summary>
    private int Request(int id) => client.Call<UserRequestFriend>(api => api.post_data.friend_id = id).response_data.friend_request_result.result;
}

/// <summary>
/// Tells friends from the player by id alone, so a person added to the tests needs an id of 900000
/// or more to be seen. The rows keep the answer's order, which the ranking test relies on.
/// </summary>
internal static class FriendListOf
{
    /// <summary>The list without the player, whom the tests' client does not know as its user.</summary>
    public static IEnumerable<Friend.List> Others(this Friend friend) => friend.list!.Where(row => row.id >= 900000);
}
