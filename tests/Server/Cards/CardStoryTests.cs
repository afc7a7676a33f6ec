/*
 * Checks the stories that belong to cards: when they are announced, what opening them costs, and
 * the marks for liked, viewed and read. Each test starts its own server, because the kind of
 * account and the clock differ between them. Requests go through Call or Open, or through Try
 * where Refusal.Refused is expected, and the outcome is read back with the helpers Cards, Notices
 * and Keys. Story ids are the card's id times 100 plus the story's place, so 10102 is the second
 * story of card 101. A later story needs several things at once, so the tests meet all the other
 * conditions before they check one refusal.
 */
using MIRLAK.Network.Api;
using CardStory = MIRLAK.Network.Response.CardStory;

namespace Hexmoor.Server.Tests;

public sealed class CardStoryTests
{
    private const int Key = 111;

    [Fact]
    public void AStoryIsAnnouncedOnceWhenItComesOutAndWhatCameBeforeTheAccountIsNoNews()
    {
        using var server = new TestServer();
        var client = server.SignIn();

        // Card 104 is asked for but missing from the answer, as its story isn't out yet. Card 101
        // shows one story, already marked as known.
        Assert.Equal([(101, 1)], Cards(client, 101, 104).Select(card => (card.card_id, card.is_view)));
        Assert.Equal([1], Notices(client, 101, 104));

        // Nothing that is still to come can be reported, nor what does not exist; a refused report marks nothing.
        Assert.Equal(Refusal.Refused, client.Try<CardNoticeStory>(api => api.post_data.card_story = [new() { id = 10102 }]));
        Assert.Equal(Refusal.Refused, client.Try<CardNoticeStory>(api => api.post_data.card_story = [new() { id = 99 }]));
        Assert.Equal(Refusal.Refused, client.Try<CardViewStory>(api => api.post_data.card = [new() { id = 105 }]));

        // Eleven days on, story 10102 and the one of card 104 have come out, so the report refused
        // above is now accepted. Sending it twice shows that a repeat is no error.
        server.Clock.Now = server.Clock.Now.AddDays(11);
        client.Call<CardNoticeStory>(api => api.post_data.card_story = [new() { id = 10102 }]);
        client.Call<CardNoticeStory>(api => api.post_data.card_story = [new() { id = 10102 }]);
        client.Call<CardViewStory>(api => api.post_data.card = [new() { id = 104 }]);

        Assert.Equal([(101, 1), (104, 1)], Cards(client, 101, 104).Select(card => (card.card_id, card.is_view)));
        // The last 0 is the story of card 104: viewing the card set its is_view but didn't report
        // the story as announced.
        Assert.Equal([1, 1, 0], Notices(client, 101, 104));

        // An account that begins now takes every story that is out as known.
        Assert.Equal([1, 1, 1], Notices(server.SignIn(), 101, 104));
    }

    [Fact]
    public void TheFirstStoryIsFreeAndTheLaterOnesChargeTheirKeysOnceInOrder()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.New));
        var client = server.SignIn();
        client.Edit(player => player.Items.Grant(Key, 2));

        // The second story needs the first one open; a refusal charges nothing.
        Assert.Equal(Refusal.Refused, client.Try<ScenarioOpen>(api => api.post_data.scenario_id = 10202));
        Open(client, 10201);
        Assert.Equal(2, Keys(client));

        // The third story is cheaper, but the second comes first.
        Assert.Equal(Refusal.Refused, client.Try<ScenarioOpen>(api => api.post_data.scenario_id = 10203));
        var opened = Open(client, 10202);
        Assert.Equal(0, Keys(client));
        // The item list must name the key even though none are left, so that the client learns of
        // the new count.
        Assert.Contains(opened.response_data.item.list!, item => item.id == Key);

        // Open already: neither the same request again, nor a new one, charges a second time; without keys the next is refused.
        client.Send(opened);
        Open(client, 10202);
        // The second story is open by now, so only the lack of keys can refuse the third.
        Assert.Equal(Refusal.Refused, client.Try<ScenarioOpen>(api => api.post_data.scenario_id = 10203));
        Assert.Equal(0, Keys(client));
        Assert.Equal([1, 1, 0], Cards(client, 102).Single().story!.Select(story => story.is_get));
        Assert.All(Cards(client, 102).Single().story!, story => Assert.Equal(story.id, story.scenario_id));
    }

    [Fact]
    public void ALaterStoryIsRefusedWithoutTheCardTheBondLevelOrARelease()
    {
        using var server = new TestServer();
        var client = server.SignIn();
        // Ten keys are more than enough, so no refusal below can come from the price. The first
        // story of each card is opened beforehand to rule out the order as well.
        client.Edit(player => player.Items.Grant(Key, 10));

        // The bond level of the first story's list holds for every later story; the first itself is free to anyone.
        Open(client, 10301);
        Assert.Equal(Refusal.Refused, client.Try<ScenarioOpen>(api => api.post_data.scenario_id = 10302));

        Open(client, 10201);
        // Takes the card away after its first story was opened, which leaves the missing card as
        // the reason for the refusal.
        client.Edit(player => player.Cards.Owned.Remove(102));
        Assert.Equal(Refusal.Refused, client.Try<ScenarioOpen>(api => api.post_data.scenario_id = 10202));

        // Story 10102 isn't out at the server's starting time, as the clock hasn't been moved
        // here.
        Open(client, 10101);
        Assert.Equal(Refusal.Refused, client.Try<ScenarioOpen>(api => api.post_data.scenario_id = 10102));
        Assert.Equal(Refusal.Refused, client.Try<ScenarioOpen>(api => api.post_data.scenario_id = 99));
        // All ten keys remain: the three first stories were free and the refusals took nothing.
        Assert.Equal(10, Keys(client));
    }

    [Fact]
    public void LikesAreTheCardsOwnAndAnOpenedStoryIsReadWhenPlayedToItsEnd()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.New));
        var client = server.SignIn();
        // Taken before any like, so the checks count from whatever number the server starts with.
        var others = Cards(client, 101).Single().good_count;

        client.Call<CardOnStoryFavorite>(api => api.post_data.card_id = 101);
        // A second like of the same card is accepted but counts once, hence others + 1 below.
        client.Call<CardOnStoryFavorite>(api => api.post_data.card_id = 101);
        Assert.Equal((1, others + 1), Cards(client, 101).Select(card => (card.is_like, card.good_count)).Single());
        client.Call<CardOffStoryFavorite>(api => api.post_data.card_id = 101);
        Assert.Equal((0, others), Cards(client, 101).Select(card => (card.is_like, card.good_count)).Single());
        Assert.Equal(Refusal.Refused, client.Try<CardOnStoryFavorite>(api => api.post_data.card_id = 105));

        Open(client, 10101);
        client.Edit(player => player.Get<Stories>().Finish(10101, skipped: false));
        // Story 10201 was never opened, so finishing it leaves both its marks at 0, while 10101
        // gets both.
        client.Edit(player => player.Get<Stories>().Finish(10201, skipped: false));
        Assert.Equal([(1, 1), (0, 0)], Cards(client, 101, 102).Select(card => (card.story![0].is_get, card.story[0].is_read)));
    }

    [Fact]
    public void AReturningPlayerHasReadTheFirstStoriesOfTwoOwnedCards()
    {
        using var server = new TestServer();
        Assert.Equal([1, 1, 0], Cards(server.SignIn(), 101, 102, 103).Select(card => card.story![0].is_read));
    }

    private static ScenarioOpen Open(TestClient client, int id) => client.Call<ScenarioOpen>(api => api.post_data.scenario_id = id);

    /// <summary>
    /// Reads the count straight from the player's state; the captured local carries it out of the
    /// Edit callback.
    /// </summary>
    private static long Keys(TestClient client)
    {
        long count = 0;
        client.Edit(player => count = player.Items.Count(Key));
        return count;
    }

    /// <summary>
    /// Keeps the order of the server's answer, not that of ids, and silently drops ids the answer
    /// lacks. Tests rely on that to show that a card isn't listed yet.
    /// </summary>
    private static CardStory.List[] Cards(TestClient client, params int[] ids) =>
        [.. client.Call<CharacterGetCardStory>().response_data.card_story.list!.Where(card => ids.Contains(card.card_id))];

    /// <summary>
    /// Flattens the marks card by card, so [1, 1, 0] for 101 and 104 means two stories of the first
    /// and one of the second.
    /// </summary>
    private static IEnumerable<int> Notices(TestClient client, params int[] ids) =>
        Cards(client, ids).SelectMany(card => card.story!).Select(story => story.is_notice);
}
