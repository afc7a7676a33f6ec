using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class CardStoryTests
{
    [Fact]
    public void AStoryIsAnnouncedOnceWhenItComesOutAndWhatCameBeforeTheAccountIsNoNews()
    {
        using var server = new TestServer();
        var client = server.SignIn();

        Assert.Equal([(101, 1)], Cards(client).Select(card => (card.card_id, card.is_view)));
        Assert.Equal([1, 0], Notices(client));

        // Nothing that is still to come can be reported, nor what does not exist; a refused report marks nothing.
        Assert.Equal(Refusal.Refused, client.Try<CardNoticeStory>(api => api.post_data.card_story = [new() { id = 10102 }]));
        Assert.Equal(Refusal.Refused, client.Try<CardNoticeStory>(api => api.post_data.card_story = [new() { id = 99 }]));
        Assert.Equal(Refusal.Refused, client.Try<CardViewStory>(api => api.post_data.card = [new() { id = 102 }]));

        server.Clock.Now = server.Clock.Now.AddDays(11);
        client.Call<CardNoticeStory>(api => api.post_data.card_story = [new() { id = 10102 }]);
        client.Call<CardNoticeStory>(api => api.post_data.card_story = [new() { id = 10102 }]);
        client.Call<CardViewStory>(api => api.post_data.card = [new() { id = 104 }]);

        Assert.Equal([(101, 1), (104, 1)], Cards(client).Select(card => (card.card_id, card.is_view)));
        Assert.Equal([1, 1, 0], Notices(client));

        // An account that begins now takes every story that is out as known.
        Assert.Equal([1, 1, 1], Notices(server.SignIn()));
    }

    private static MIRLAK.Network.Response.CardStory.List[] Cards(TestClient client) =>
        client.Call<CharacterGetCardStory>().response_data.card_story.list!;

    private static IEnumerable<int> Notices(TestClient client) => Cards(client).SelectMany(card => card.story!).Select(story => story.is_notice);
}
