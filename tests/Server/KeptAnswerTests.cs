/*
 * Checks how many answers the server keeps for resends and what happens to a request whose answer
 * is gone. Sending the same prepared request again is a resend, while Call makes a new one; tests
 * keep the prepared request, crowd its answer out or let it age, and send it again. The bounds
 * under test are per session, over all sessions, and by age, and StoredAnswers reports the count
 * and bytes kept.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

/// <summary>The answers kept for resends are bounded, and a resend of one that was let go is refused rather than run again.</summary>
public sealed class KeptAnswerTests
{
    private const int Gems = 1;

    [Fact]
    public void ManyLargeAnswersOnOneSessionKeepItUnderItsBound()
    {
        // Declared before the server so that it is disposed after it, when the server no longer
        // uses the folder.
        using var data = new ScratchFolder();
        using var server = new TestServer(content: TestWorld.Real, dataFolder: data["live"]);
        var client = server.SignIn();
        var bound = KeptAnswerBounds.Default.SessionBytes;
        client.Call<InfoGetHomeData>();
        // Enough requests to fill the bound about three times over, measured by what is stored so
        // far: with 100 bytes stored and a bound of 1000, that is 30 more.
        var sent = (int)(3 * bound / server.StoredAnswers(client.PlayerId).Bytes);
        for (var i = 0; i < sent; i++)
        {
            client.Call<InfoGetHomeData>();
        }

        var (count, bytes) = server.StoredAnswers(client.PlayerId);
        // The lower limits matter too: at least half the bound stays in use, so reaching it does
        // not empty the store.
        Assert.InRange(bytes, bound / 2, bound);
        Assert.InRange(count, 2, sent / 2);
    }

    [Fact]
    public void AResendOfALetGoAnswerIsRefusedAndChargesNothingWhileAKeptOneIsGivenAgain()
    {
        using var data = new ScratchFolder();
        using var server = new TestServer(content: TestWorld.Real, dataFolder: data["live"], keptAnswers: KeptAnswerBounds.Default with { SessionBytes = 64 * 1024 });
        var client = server.SignIn();
        var gems = client.Holds(Gems);
        var bought = client.Prepare<ShopSupply>(api => (api.post_data.type, api.post_data.quantity) = (1, 3));
        // The purchase runs but its answer is lost on the way, so the client cannot tell whether
        // it was charged; that is when a resend happens.
        server.Running.Faults.DropAnswers();
        Assert.Throws<HttpRequestException>(() => client.Send(bought));
        for (var i = 0; i < 8; i++)
        {
            client.Call<InfoGetHomeData>();
        }

        // The purchase and eight home requests make at least nine answers, of which at most seven
        // are left.
        Assert.InRange(server.StoredAnswers(client.PlayerId).Count, 1, 7);

        var last = client.Prepare<InfoGetHomeData>();
        var answeredAt = client.Send(last).Response!.server_time.base_time;
        // Running the request again would now give a time one minute later, so an equal base_time
        // below proves that the kept answer was given.
        server.Clock.Now += TimeSpan.FromMinutes(1);

        Assert.Equal(AppStatus.RequestDuplicate, TestClient.VerdictOf(client.Send(bought)));
        Assert.Equal(AppStatus.RequestDuplicate, TestClient.VerdictOf(client.Send(bought)));
        var again = client.Send(last);
        Assert.Equal((AppStatus.Success, answeredAt), (TestClient.VerdictOf(again), again.Response!.server_time.base_time));
        // The purchase was sent three times and 3 gems are gone, not 6 or 9.
        Assert.Equal(gems - 3, client.Holds(Gems));
    }

    [Fact]
    public void AllSessionsTogetherKeepUnderTheStoresBoundAndAGoneSessionKeepsNothingOnceItsAnswersAreOld()
    {
        using var data = new ScratchFolder();
        var bounds = KeptAnswerBounds.Default with { AllBytes = 256 * 1024, WeighAfterBytes = 0 };
        using var server = new TestServer(content: TestWorld.Real, dataFolder: data["live"], keptAnswers: bounds);
        var first = server.SignIn();
        var named = first.Prepare<UserSetUserName>(api => api.post_data.name = "Ada");
        first.Send(named);
        // Six more sessions with two home answers apiece press on the 256 KiB that all share,
        // until the first session's answer has to go.
        var clients = Enumerable.Range(0, 6).Select(_ => server.SignIn()).ToList();
        foreach (var client in clients)
        {
            client.Call<InfoGetHomeData>();
            client.Call<InfoGetHomeData>();
            Assert.InRange(server.StoredAnswers().Bytes, 1, bounds.AllBytes);
        }

        // The resend carries another name, so if it ran again the player would be called Bea; it
        // is refused and the name stays Ada.
        named.post_data.name = "Bea";
        Assert.Equal(AppStatus.RequestDuplicate, TestClient.VerdictOf(first.Send(named)));
        Assert.Equal("Ada", first.Home.user.list![0].name);

        // A session whose player has gone for longer than answers are kept keeps none once anyone else's answer is kept.
        var gone = clients[^1];
        var lastOfGone = gone.Prepare<InfoGetHomeData>();
        gone.Send(lastOfGone);
        server.Clock.Now += bounds.Age + TimeSpan.FromMinutes(1);
        clients[0].Call<InfoGetHomeData>();
        Assert.Equal((0, 0), server.StoredAnswers(gone.PlayerId));
        // The answer is gone but the request is still known as one already handled, so it is
        // refused and not run as new.
        Assert.Equal(AppStatus.RequestDuplicate, TestClient.VerdictOf(gone.Send(lastOfGone)));
    }
}
