/*
 * Times a game server's answers and the content build, each in scratch folders of its own.
 * `Requests` starts a server, connects a device, logs in and then measures single calls, all
 * through the local `Send`. `Content` runs the build three times in a fixed order, because each
 * step relies on what the one before left in the cache or the output folder.
 */
using Crypt;
using Hexmoor.ContentBuilder;
using Hexmoor.Server;
using MIRLAK.Network.Api;

namespace Hexmoor.Dev;

/// <summary>What a request and a content build cost.</summary>
internal static class ServerBenchmarks
{
    private const double RequestBudgetMilliseconds = 10;
    private const double UnchangedBudgetMilliseconds = 2_000;
    private const double FromNothingBudgetMilliseconds = 90_000;

    [Benchmark("server", "A veteran's requests over loopback, with the database on disk.")]
    public static void Requests(Bench bench)
    {
        // Built before anything is measured, so its cost stays out of the request figures.
        ContentBuild.Run();
        // Disposal runs in reverse order: the client, then the server, and last the folder that
        // holds the server's data.
        using var data = new ScratchFolder();
        using var server = GameServer.Start(new ServerOptions { DataFolder = data.Path, Account = new AccountSeed(AccountKind.Veteran) });
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(server.ApiUrl) };
        var login = new UserLogin();
        var counter = 0;

        // Fills the envelope, posts the encrypted JSON and reads the decrypted answer back into
        // the same object. The ids come from `login`, so once `Send(login)` has filled its
        // response, later requests carry the signed-in session. The counter rises before each use,
        // so the first request has 1.
        T Send<T>(T api)
            where T : Base
        {
            var (envelope, signedIn) = (api.Post!, login.response_data);
            (envelope.player_id, envelope.session_id, envelope.request_counter) = (signedIn.login.id, signedIn.session.id, ++counter);
            using var request = new HttpRequestMessage(HttpMethod.Post, api.ApiPath);
            request.Content = new ByteArrayContent(TripleDES.Encrypt(Passphrases.Api, api.PostToJson()));
            using var response = http.Send(request);
            api.ResponseFromJson(System.Text.Encoding.UTF8.GetString(TripleDES.Decrypt(Passphrases.Api, response.Content.ReadAsStream())));
            // A status of zero or less throws, so a refused request ends the benchmark and is not
            // timed as a quick answer.
            return api.Response!.api_status.api_status > 0 ? api : throw new InvalidOperationException($"{api.ApiPath} was refused.");
        }

        var device = Send(new UserConnectPf()).response_data.pf_user;
        (login.post_data.term_id, login.post_data.auth_code) = (device.term_id, device.auth_code);
        Send(login);
        // The counter is 2 after connecting and logging in, so the names run from "Ada 2" and
        // successive calls send different ones.
        bench.MeasureSlowest("a change of name", () =>
            Send(new UserSetUserName { post_data = { name = $"Ada {counter % 10}" } }), RequestBudgetMilliseconds);
        bench.MeasureSlowest("the items", () => Send(new UserRecoveryAp()), RequestBudgetMilliseconds);
        bench.MeasureSlowest("the home data", () => Send(new InfoGetHomeData()));
    }

    [Benchmark("content", "The content build: from nothing, from the cache, and with nothing changed.")]
    public static void Content(Bench bench)
    {
        using var scratch = new ScratchFolder();
        // The cache starts empty in the scratch folder, which is what makes the first build one
        // from nothing.
        var options = BuildOptions.ForThisCheckout() with { CacheFolder = Path.Combine(scratch.Path, "cache") };
        void BuildInto(string folder) => ContentBuild.Run(options with { OutputFolder = Path.Combine(scratch.Path, folder) });

        // Measured once, since a repeat would find the cache filled.
        bench.MeasureOnce("from nothing", () => BuildInto("first"), FromNothingBudgetMilliseconds);
        bench.MeasureOnce("a new checkout, from the cache", () => BuildInto("second"));
        // Reuses "second", so both the output and the cache are already in place.
        bench.Measure("nothing changed", () => BuildInto("second"), UnchangedBudgetMilliseconds);
    }
}
