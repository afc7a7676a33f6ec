/*
 * Checks what the network layer makes of scripted server answers: a dialog and a restart in the
 * root scene, a result left to the caller, a wait for the master data load, or another attempt. A
 * test queues its answers with Server.Answer before it sends, because the request meets them in
 * that order. Send(false) starts a request whose dialog the test then answers with PressButton,
 * while Call hands back the request so that its status can be read. The browser hook, the log
 * event and the loading flag are static, so the tests that change them put them back.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using static Hexmoor.Game.Tests.Network.ScriptedServer;

namespace Hexmoor.Game.Tests.Network;

public sealed class VerdictTests : NetworkTest
{
    /// <summary>
    /// One series is the first attempt plus its automatic retries, hence the added one; the tests
    /// below expect this many calls before a failure is reported.
    /// </summary>
    private const int Series = NetworkManager.RetryCountMax + 1;

    [Theory]
    [InlineData(AppStatus.Reboot, "NETWORK_00005")]
    [InlineData(AppStatus.SessionExpired, "NETWORK_00005")]
    [InlineData(AppStatus.RequestDuplicate, "NETWORK_00005")]
    [InlineData(AppStatus.BanTarget, "NETWORK_00026")]
    [InlineData(AppStatus.Maintenance, "MODAL_MAINTENANCES_TITLE")]
    [InlineData(AppStatus.AppUpdate, "NETWORK_00011")]
    public void AFatalVerdictEndsInTheRootScene(AppStatus verdict, string title)
    {
        SignIn();
        IsOverlayShown = true;
        Server.Answer(Verdict((int)verdict));
        var wait = new UserShare().Send(false);
        Until(() => OpenDialog is not null);
        // The dialog hides the overlay but the root scene has not loaded yet: the restart waits
        // for the button.
        Assert.Equal((title, false, 0), (OpenDialog!.Title, IsOverlayShown, RootLoads));

        PressButton();
        UntilIdle();

        // The request that the restart forgets ends as nothing happened, rather than keep a routine that outlives the scene waiting.
        Assert.Equal((1, 0, true), (RootLoads, NetworkManager.PlayerId, wait.IsDone));
        // A fresh request must still finish after the restart, so forgetting the old one may not
        // leave the queue blocked.
        Assert.True(Call(new UserShare()).IsFinished);
    }

    [Theory]
    [InlineData(AppStatus.OverPay)]
    [InlineData((AppStatus)(-99))]
    [InlineData(AppStatus.Maintenance)]
    [InlineData(AppStatus.AppUpdate)]
    public void OtherVerdictsAreTheCallersToReadAndChangeNothing(AppStatus verdict)
    {
        // The fragment starts with a comma because it continues the JSON object that Verdict
        // builds. Its login id 7 would show up as PlayerId if the body of a refused answer were
        // applied.
        Server.Answer(Verdict((int)verdict, ""","login":{"id":7}"""));
        // Maintenance and AppUpdate end in a dialog in the test above; with this flag the same two
        // codes come back as ApiError.
        var api = Call(new UserLogin { IsSkipMaintenanceAndAppUpdate = true });

        Assert.Equal((Status.ApiError, 0), (api.Status, NetworkManager.PlayerId));
        Assert.True(api.response_data.api_status.Is(verdict));
        Assert.Null(ResponseCache.UserLogin);
    }

    [Theory]
    [InlineData("https://store.example/hexmoor", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    public void TheUpdateDialogOpensOnlyAWebAddressAndRestartsEitherWay(string address, bool opens)
    {
        // The hook records the address instead of opening it, and answers true as if the page had
        // opened.
        var opened = new List<string>();
        Application.Browser = (url, answered) =>
        {
            opened.Add(url);
            answered(true);
        };
        // With two dollar signs single braces stay literal JSON, and the doubled ones insert the
        // address.
        Server.Answer(Verdict(-5, $$""","store_url":{"list":[{"platform_id":2,"url":"{{address}}"}]}"""));
        new UserShare().Send(false);
        ExpectDialog(NetworkDialog.AppUpdate);
        PressButton();
        Until(() => RootLoads == 1);
        Application.Browser = null;

        // The restart has already been waited for, so a refused address is seen by the empty list
        // alone and not by a dialog that hangs.
        Assert.Equal(opens ? [address] : [], opened);
    }

    [Fact]
    public void WithoutAStorePageTheUpdateDialogOnlyRestarts()
    {
        var opened = new List<string>();
        var warnings = new List<string>();
        Application.Browser = (url, answered) =>
        {
            opened.Add(url);
            answered(true);
        };
        // A named local function lets the finally block remove the very handler that was added.
        void Note(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Warning)
            {
                warnings.Add(entry.Message);
            }
        }

        Log.Written += Note;
        try
        {
            Server.Answer(Verdict(-5));
            new UserShare().Send(false);
            ExpectDialog(NetworkDialog.AppUpdate);
            PressButton();
            Until(() => RootLoads == 1);
        }
        finally
        {
            Log.Written -= Note;
            Application.Browser = null;
        }

        Assert.Empty(opened);
        Assert.Empty(warnings);
    }

    [Fact]
    public void AMasterDataMismatchHoldsBackEveryRequestButThoseOfTheLoadItself()
    {
        // The flag is set by reflection, with null as the target because the property is static.
        var isLoading = typeof(MetaDataManager).GetProperty(nameof(MetaDataManager.IsLoadNow))!;
        isLoading.SetValue(null, true);
        // That is one refusal for each of the three requests, so the repeat of the held one meets
        // no scripted mismatch.
        Server.Answer(Verdict(-8), times: 3);
        Base[] requests = [Call(new UserShare()), Call(new MetaGetInfo()), Call(new MetaGetData())];
        // ToArray takes the flags now; a lazy query would read them after the load has ended, when
        // the held request may have finished too.
        var finishedDuringLoad = requests.Select(api => api.IsFinished).ToArray();

        isLoading.SetValue(null, false);

        Assert.Equal([false, true, true], finishedDuringLoad);
        Until(() => requests[0].IsFinished);
        Assert.Equal(Status.Success, requests[0].Status);
    }

    [Fact]
    public void ABusyServerIsAskedAgainAfterTheDialogWithTheOverlayBack()
    {
        IsOverlayShown = true;
        Server.Answer(Verdict(-2));
        var wait = new UserShare().Send(false);
        ExpectDialog(NetworkDialog.Retry);
        Assert.False(IsOverlayShown);

        PressButton();
        Until(() => wait.IsDone);
        // The two calls are the busy answer and the repeat after the button.
        Assert.Equal((true, 2), (IsOverlayShown, Server.Calls.Length));
    }

    [Fact]
    public void FailedTransfersAreResentInSeriesAsTheSameRequest()
    {
        // Both series fail in full, and the attempt after the second button press finds no failure
        // left and succeeds.
        Server.Answer(HttpError(503), times: 2 * Series);
        var api = new UserShare();
        api.Send(false);
        for (var series = 1; series <= 2; series++)
        {
            ExpectDialog(NetworkDialog.Failure);
            Assert.Equal(series * Series, Server.Calls.Length);
            PressButton();
        }

        UntilIdle();
        Assert.Equal((true, Status.Success), (api.IsFinished, api.Status));
        // One distinct counter over all the calls shows that a resend keeps the number of the
        // first attempt, even after a dialog.
        Assert.Single(Server.Calls.DistinctBy(call => call["request_counter"]));
    }

    [Theory]
    [InlineData("", Status.NullResponse)]
    [InlineData("{}", Status.ZeroStatus)]
    public void WithoutADialogTheLastFailureOfTheSeriesIsTheResult(string answer, Status expected)
    {
        // With the dialog turned off nothing starts a second series, so the call count stops at
        // Series and the status is that of the last answer.
        Server.Answer(Text(answer), times: Series);
        var api = Call(new UserShare { IsDisplayModalIfFailed = false });
        Assert.Equal((expected, Series), (api.Status, Server.Calls.Length));
    }
}
