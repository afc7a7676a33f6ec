/*
 * Follows single requests through NetworkManager to the server and back: what is sent, how answers
 * become a Status, when a silent server is given up, and how log lines travel. Probe stands for
 * endpoints at any path, and Call runs a request to its end. Resends show as extra entries in
 * Server.Calls, while CrashTrail shows timeouts and what was logged.
 */
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using static Hexmoor.Game.Tests.Network.ScriptedServer;

namespace Hexmoor.Game.Tests.Network;

public sealed class TransportTests : NetworkTest
{
    [Fact]
    public void AnAnswerReachesTheCacheAndTheClockBeforeTheCallback()
    {
        SignIn();
        Server.Answer(Verdict(1, ""","ng_check":{"is_ok":1}"""));
        (int?, DateTime) seen = default;
        var api = new SystemNgWordCheck { post_data = { word = "ヘクス" } };
        // Captures the cache and the clock at the moment of the callback; checking them after Call
        // would not prove the order.
        api.OnRequestFinish = _ => seen = (ResponseCache.SystemNgWordCheck?.ng_check.is_ok, GameTimer.ServerBaseTime);

        Call(api);

        var sent = Server.Calls[^1];
        Assert.Equal(("42", "s3ssion", "339", "274"), (sent["player_id"], sent["session_id"], sent["version_id"], sent["app_version"]));
        Assert.Equal("ヘクス", sent["word"]);
        // The server's 12:00 at +09:00 is 03:00 UTC.
        Assert.Equal((1, new DateTime(2024, 4, 1, 3, 0, 0)), seen);
        Assert.Equal((Status.Success, 200), (api.Status, api.HttpResponseCode));
    }

    [Theory]
    [InlineData(1, Status.Success)]
    [InlineData(-2, Status.ApiError)]
    [InlineData(0, Status.ApiError)]
    public void TheContentServerIsAskedByQueryAndKnowsOnlyOneGoodVerdict(int verdict, Status expected)
    {
        Server.Answer(Verdict(verdict));
        Assert.Equal(expected, Call(new Probe("cdn/getData")).Status);
        Assert.Equal("GET /content/cdn/getData?page=2", Assert.Single(Server.Calls).Line);
    }

    [Theory]
    [InlineData("user/share", Status.ZeroStatus)]
    [InlineData("cdn/getData", Status.ApiError)]
    public void AnUnreadableAnswerIsNotMistakenForTheEarlierSuccess(string path, Status expected)
    {
        // The first call succeeds, leaving an earlier result that could be mistaken for the new
        // one. Without IsNoRetry, a resend would meet the server's default success and hide the
        // failure.
        var api = Call(new Probe(path) { IsNoRetry = true });
        // Three bytes are no whole cipher block and fail to decrypt; the second answer decrypts
        // but is not JSON.
        foreach (var garbage in new[] { Bytes([1, 2, 3]), Text("<html>") })
        {
            Server.Answer(garbage);
            Assert.Equal(expected, Call(api).Status);
        }
    }

    [Fact]
    public void ARequestThatCannotBeWrittenFailsWithoutResends()
    {
        var api = Call(new Probe("user/share") { IsBroken = true });
        Assert.Equal((true, Status.NetworkError, 0), (api.IsFinished, api.Status, api.HttpResponseCode));
        Assert.Empty(Server.Calls);

        var cancelled = new Probe("user/share") { IsBroken = true };
        cancelled.Send(false);
        // Cancelled before any frame runs, so it ends with None and not with the error of its
        // broken body.
        cancelled.Cancel();
        UntilIdle();
        Assert.Equal((true, Status.None), (cancelled.IsFinished, cancelled.Status));
    }

    [Theory]
    [InlineData("quest/endBattle", 120)]
    [InlineData("meta/getData", 300)]
    public void ASilentServerIsGivenUpAfterTheStallLimitEvenWhileTheGameIsPaused(string path, float firstLimit)
    {
        // Stops scaled time, so the limits can only be reached if they count unscaled time.
        Time.Scale = 0;
        // Silences the first attempt and its resend; the third attempt gets the default success,
        // which ends the wait.
        Server.Answer(Silence, times: 2);
        var wait = new Probe(path).Send(false);
        foreach (var (attempt, limit) in new[] { (1, firstLimit), (2, 300f) })
        {
            Until(() => Server.Calls.Length == attempt);
            // For quest/endBattle, 118 seconds must bring no timeout and 120 must bring the first;
            // its resend then gets 300.
            Pass(limit - 2);
            Assert.Equal(attempt - 1, Timeouts());
            Pass(2);
            Assert.Equal(attempt, Timeouts());
        }

        Until(() => wait.IsDone);

        int Timeouts() => CrashTrail.Count(line => line.StartsWith("[NetworkManager.Request] Timeout", StringComparison.Ordinal));
        // The second, zero-length frame lets waiting code react without adding to the time passed.
        static void Pass(float seconds) => Array.ForEach([seconds, 0], FrameLoop.Step);
    }

    [Fact]
    public void SecretsGoToTheServerButNotIntoTheCrashTrail()
    {
        SignIn();
        // The quote is escaped in the JSON, so masking that stopped at the first quote would leave
        // the second "hush" in the trail.
        Call(new UserInputTakeoverCode { post_data = { password = "hush\"hush", takeover_code = "hush1", term_id = "hush2" } });
        Assert.Equal("hush\"hush", Server.Calls[^1]["password"]);
        Call(new UserConnectPf { post_data = { auth_code = "hush3", device_uuid = "hush4", android_id = "hush4" } });

        var trail = string.Join('\n', CrashTrail);
        // Shows that request bodies do reach the trail; otherwise the checks below would pass on
        // an empty one.
        Assert.Contains("\"player_id\":42", trail);
        Assert.DoesNotContain("hush", trail);
        Assert.DoesNotContain("s3ssion", trail);
    }

    [Fact]
    public void LogLinesWaitForSignInTravelOnceAndComeBackFromAFailedAttempt()
    {
        NetworkManager.AddNetworkLog("boot", 250);
        SignIn();
        Server.Answer(HttpError(500));
        Call(new UserShare());
        Call(new UserShare());

        var logs = Server.Calls.Select(call => call["log_text"]).ToArray();
        // The four calls are the sign-in, the failed attempt, its resend and the next request. The
        // line is missing from the first, repeated after the failure, and gone once delivered.
        Assert.Equal([false, true, true, false], logs.Select(log => log.Contains("boot time=250 ms")));
        Assert.Matches("boot.*responseCode=500", logs[2]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LogLinesInFlightSurviveARestartUnlessTheirFileIsDamaged(bool damaged)
    {
        SignIn();
        NetworkManager.AddNetworkLog("carried");
        Server.Answer(Silence);
        new UserShare().Send(false);
        Until(() => Server.Calls.Length == 2);
        Application.SetPaused(true);
        // Adding an empty string leaves the content as it was; one stray character is enough for
        // the lines to be dropped.
        File.AppendAllText(NetworkManager.LogPath, damaged ? "x" : "");

        // The two resets play the restart, so the line can only come back from the file.
        FrameLoop.Reset();
        NetworkManager.Reset();
        SignIn();
        Call(new UserShare());

        Assert.Equal(!damaged, Server.Calls[^1]["log_text"].Contains("carried"));
    }
}
