using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class PopupTests
{
    [Fact]
    public void ADismissedPopupStaysListedButNoLongerPopsUpForThatPlayer()
    {
        using var server = new TestServer();
        var (client, other) = (server.SignIn(), server.SignIn());

        client.Call<InfoClosePopup>(api => api.post_data.popup_id = 1);

        Assert.Equal([(1, 0), (2, 1)], client.Home.popup.list!.Select(popup => (popup.id, popup.is_pop)));
        Assert.Equal([1, 1], other.Home.popup.list!.Select(popup => popup.is_pop));
        Assert.Equal(Refusal.Refused, client.Try<InfoClosePopup>(api => api.post_data.popup_id = 99));
    }

    // The client finds a popup, and counts it as shown, by its id alone: two of one id would hide the second behind the first.
    [Fact]
    public void EveryPopupOfTheWorldHasAnIdOfItsOwn()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);

        var ids = server.SignIn().Home.popup.list!.Select(popup => popup.id).ToList();

        Assert.NotEmpty(ids);
        Assert.Empty(ids.GroupBy(id => id).Where(same => same.Count() > 1).Select(same => same.Key));
    }
}
