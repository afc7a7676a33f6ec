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
        MoveTo(GameTime.Parse(call.release_datetime)!.Value, client);
        Assert.Equal(AppStatus.Success, Take());
        Assert.DoesNotContain(client.Home.call_collection.list!, row => row.collection_id == call.collection_id);

        AppStatus Take() => client.Try<CharacterSelectCallCollection>(api => api.post_data.collection = [new() { id = call.collection_id }]);
    }

    [Fact]
    public void ASalePopsUpOnceEachSeason()
    {
        var client = server.SignIn();
        var during = GameTime.SeasonStart(server.Clock.GetUtcNow()) + GameTime.SeasonLength + TimeSpan.FromDays(18);
        MoveTo(during, client);
        Assert.Equal(1, IsPopup());

        client.Call<InfoViewSale>(api => api.post_data.sale_id = 9001);
        Assert.Equal(0, IsPopup());

        MoveTo(during + GameTime.SeasonLength, client);
        Assert.Equal(1, IsPopup());

        int IsPopup() => client.Home.sale.list!.Single(sale => sale.sale_id == 9001).is_popup;
    }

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
