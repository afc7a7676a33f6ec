/*
 * Checks that reporting a banner as viewed clears its new mark for that player only, and only in
 * the list it was viewed in, by reading the lists back as the viewer and as a second player.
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

        // The check below expects 1 alone, so the 999 sent with it must not add a seen row.
        client.Call<WidgetViewBanner>(api => api.post_data.widget_banner = [new() { id = 1 }, new() { id = 999 }]);
        client.Call<InfoViewRotationBanner>(api => api.post_data.rotation_banner = [new() { id = 2 }]);

        Assert.Equal([1], SeenWidgets(client));
        Assert.Equal([2], client.Call<InfoGetHomeData>().response_data.rotation_banner.list!.Where(row => row.is_new == 0).Select(row => row.id));
        Assert.Empty(SeenWidgets(other));
    }

    private static IEnumerable<int> SeenWidgets(TestClient client) =>
        client.Call<WidgetGetList>().response_data.widget.banner!.Where(row => row.is_new == 0).Select(row => row.id);
}
