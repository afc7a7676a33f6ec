/*
 * Checks what reaches a player by date: calls and chats, a season's sale and the birthday
 * greeting. The tests share one pattern: read a row from Home, move the server's clock to a time
 * taken from it or from the season, and read Home again. MoveTo does the moving and signs in
 * afresh, which has to come before the next request.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class ArrivalTests : IDisposable
{
    private readonly TestServer server = new(content: TestWorld.Real);

    public void Dispose() => server.Dispose();

    [Fact]
    public void ACallCanBeTakenOnlyOnceItHasComeAndIsThenNoLongerAnnounced()
    {
        var client = server.SignIn();
        var call = client.Home.call_collection.list![0];

        Assert.NotEqual(AppStatus.Success, Take());
        // The clock is set to the very instant of release, so this also fixes that the instant
        // itself counts as come.
        MoveTo(GameTime.Parse(call.release_datetime)!.Value, client);
        Assert.Equal(AppStatus.Success, Take());
        Assert.DoesNotContain(client.Home.call_collection.list!, row => row.collection_id == call.collection_id);

        // The id is captured from the list read at the start, so both tries, before and after the
        // release, ask for the same call.
        AppStatus Take() => client.Try<CharacterSelectCallCollection>(api => api.post_data.collection = [new() { id = call.collection_id }]);
    }

    [Fact]
    public void CallsAndChatsToComeAreGivenToThePhoneToReserveUntilTheyHaveCome()
    {
        var client = server.SignIn();
        var calls = client.Home.call_collection.list!;
        var pushes = client.Home.local_push.list!;

        var call = Assert.Single(pushes, push => push.type == (int)LocalPushType.Phone);
        Assert.Equal((19101, 1, "A Small Matter of a Trapdoor"), (call.collection_id, call.character_id, call.title));
        Assert.Equal(calls.Single(row => row.collection_id == 19101).release_datetime, call.notice_time);
        var chat = Assert.Single(pushes, push => push.type == (int)LocalPushType.Chat);
        Assert.Equal(202001, chat.collection_id);
        Assert.All(pushes, push => Assert.NotEmpty(push.message));
        Assert.DoesNotContain(pushes, push => push.type is not ((int)LocalPushType.Phone or (int)LocalPushType.Chat));

        // At the call's notice time its push drops out while the chat's stays, so the pushes are
        // weighed one by one by their own times.
        MoveTo(GameTime.Parse(call.notice_time)!.Value, client);
        Assert.DoesNotContain(client.Home.local_push.list!, push => push.collection_id == 19101);
        Assert.Contains(client.Home.local_push.list!, push => push.collection_id == 202001);
    }

    [Fact]
    public void ACallToComeIsAnnouncedInThePlayersLanguage() =>
        Assert.Equal("奈落よりご連絡", new TestClient(server).SignIn(LanguageId.Japanese).Home.local_push.list!.Single(push => push.collection_id == 19101).title);

    [Fact]
    public void ASalePopsUpOnceEachSeason()
    {
        var client = server.SignIn();
        // Eighteen days into the season after the current one; adding one season length below
        // lands on the same day of the season that follows, when the dismissed sale pops up again.
        var during = GameTime.SeasonStart(server.Clock.GetUtcNow()) + GameTime.SeasonLength + TimeSpan.FromDays(18);
        MoveTo(during, client);
        Assert.Equal(1, IsPopup());

        client.Call<InfoViewSale>(api => api.post_data.sale_id = 9001);
        Assert.Equal(0, IsPopup());

        MoveTo(during + GameTime.SeasonLength, client);
        Assert.Equal(1, IsPopup());

        int IsPopup() => client.Home.sale.list!.Single(sale => sale.sale_id == 9001).is_popup;
    }

    /// <summary>
    /// The week is counted in the offset of the birthday. Born 30 December at -05:00, the player
    /// has it from that midnight through 5 January 23:59, across the new year. The first row is
    /// already 30 December 04:59 in UTC and yet is off, since it is still the 29th at -05:00. A
    /// birthday of 29 February keeps its week in 2031, a year without that day, and 1 March lies in
    /// it.
    /// </summary>
    [Theory]
    [InlineData("2000-12-30 00:00:00 -05:00", "2030-12-29 23:59:00 -05:00", false)]
    [InlineData("2000-12-30 00:00:00 -05:00", "2031-01-05 23:59:00 -05:00", true)]
    [InlineData("2000-12-30 00:00:00 -05:00", "2031-01-06 00:00:00 -05:00", false)]
    [InlineData("2000-02-29 00:00:00 +09:00", "2031-03-01 12:00:00 +09:00", true)]
    public void ABirthdayLastsAWeekWhereThePlayerLivesAndIsGreetedOnceAYear(string born, string now, bool isOn)
    {
        var client = server.SignIn();
        client.Edit(player => player.Get<Profile>().Birthday = GameTime.Parse(born));
        MoveTo(GameTime.Parse(now)!.Value, client);

        var birthday = client.Home.event_birth_day;
        Assert.Equal(isOn, birthday.id > 0);
        if (isOn)
        {
            client.Call<InfoViewEventUrl>(api => api.post_data.event_id = birthday.id);
            Assert.Equal(1, client.Home.event_birth_day.is_view);
            // The same date a year on falls in the next year's week: the id stays the same but the
            // mark of having been viewed is gone.
            MoveTo(GameTime.Parse(now)!.Value.AddYears(1), client);
            Assert.Equal((birthday.id, 0), (client.Home.event_birth_day.id, client.Home.event_birth_day.is_view));
        }
    }

    // A new season brings new master data, which only a fresh session is spared.
    private void MoveTo(DateTimeOffset time, TestClient client)
    {
        server.Clock.Now = time;
        client.SignIn();
    }
}
