/*
 * Checks the widget page's banners and weather bar, and how its banners relate to those of the
 * home's strip. A banner stops being new when the player views it or when its event has ended, and
 * both show as is_new 0, which is what SeenWidgets collects. The tests send a view or play a quest
 * and then fetch the page again to see the change.
 */
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly TestServer server = new(content: TestWorld.Real);

    public void Dispose() => server.Dispose();

    [Fact]
    public void ASeenBannerIsNoLongerNewForThatPlayerInThatPlace()
    {
        var (client, other) = (server.SignIn(), server.SignIn());

        // The id 999 goes along with a real one and does not turn up among the seen banners
        // afterwards.
        client.Call<WidgetViewBanner>(api => api.post_data.widget_banner = [new() { id = 1 }, new() { id = 999 }]);
        client.Call<InfoViewRotationBanner>(api => api.post_data.rotation_banner = [new() { id = 2 }]);

        // The fourth is an ended audition, which is never new.
        Assert.Equal([1, 4], SeenWidgets(client));
        // The two places keep separate marks: widget banner 1 and strip banner 2 were viewed, and
        // neither view shows in the other list.
        Assert.Equal([2], client.Call<InfoGetHomeData>().response_data.rotation_banner.list!.Where(row => row.is_new == 0).Select(row => row.id));
        Assert.Equal([4], SeenWidgets(other));
    }

    [Fact]
    public void ABannerWhoseEventHasEndedIsNeverNew()
    {
        var banners = server.SignIn().Call<WidgetGetList>().response_data.widget.banner!;

        Assert.Equal(0, banners.Single(row => row.widget_banner_code == "Encore").is_new);
        Assert.All(banners.Where(row => row.widget_banner_code != "Encore"), row => Assert.Equal(1, row.is_new));
    }

    // The strip marks its banners new by whether they were seen, so a picture of an event that the widget page calls over must not
    // come back there as news for some other target.
    [Fact]
    public void NoPictureIsAnEndedEventOnTheWidgetPageAndNewsOnTheStrip()
    {
        var client = server.SignIn();
        // This player has viewed nothing, so is_new 0 can here mean only an ended event. A banner
        // without an image is known by its code instead, to be comparable with the strip's codes.
        var ended = client.Call<WidgetGetList>().response_data.widget.banner!
            .Where(row => row.is_new == 0)
            .Select(row => row.image is { Length: > 0 } ? row.image : row.widget_banner_code);
        var news = client.Call<InfoGetHomeData>().response_data.rotation_banner.list!
            .Where(row => row.IsNew)
            .Select(row => row.rotation_banner_code);

        // With no ended banner the check below would pass without comparing anything.
        Assert.NotEmpty(ended);
        Assert.Empty(ended.Intersect(news));
    }

    [Fact]
    public void TheWeatherBarCountsTheWeekApLeftOfAFullWeek()
    {
        const int easyQuay = 1031;
        using var returning = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = returning.SignIn();
        Assert.Equal((10, 10), WeekAp(client));

        // A start and an end with one success cost 1 of the week's 10, while the maximum stays 10.
        client.Call<WeekQuestStart>(api => api.post_data.week_quest_id = easyQuay);
        client.Call<WeekQuestEnd>(api => (api.post_data.week_quest_id, api.post_data.success_count) = (easyQuay, 1));
        Assert.Equal((9, 10), WeekAp(client));
    }

    /// <summary>
    /// One request gives both numbers, so they belong to the same moment. The var pattern matches
    /// any value, so the default is never reached.
    /// </summary>
    private static (int Left, int Most) WeekAp(TestClient client) =>
        client.Call<WidgetGetList>().response_data.widget is var widget ? (widget.week_ap, widget.max_week_ap) : default;

    private static IEnumerable<int> SeenWidgets(TestClient client) =>
        client.Call<WidgetGetList>().response_data.widget.banner!.Where(row => row.is_new == 0).Select(row => row.id);
}
