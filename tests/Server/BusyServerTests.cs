using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

/// <summary>Another player's plain request while others keep the server busy, each on a thread of its own as devices are apart.</summary>
[Collection(TimedCollection.Name)]
public sealed class BusyServerTests
{
    private const double MostMilliseconds = 100;
    private const int Samples = 10;
    private const int MostConnections = 2048;

    [Fact]
    public void SixDevicesFetchingTheMasterDataHoldUpNoOtherRequest()
    {
        using var server = new TestServer(content: TestWorld.Real);
        var fetchers = Enumerable.Range(0, 6).Select(_ => new TestClient(server)).ToArray();

        AssertNotHeldUp(server.SignIn(), fetchers.Length, index =>
            fetchers[index].Send(new CdnGetData { post_data = { language_id = 1 + (index % 2) } }));
    }

    /// <summary>Wrong passwords spread over many codes, so that no code waits yet, from far more connections than there are processors.</summary>
    [Fact]
    public void ManyPasswordsCheckedAtOnceHoldUpNoOtherRequest()
    {
        using var server = new TestServer();
        var owners = Enumerable.Range(0, 24).Select(_ => server.SignIn()).ToArray();
        Parallel.ForEach(owners, owner => owner.Call<UserUpdateTakeoverPassword>(api => api.post_data.password = "lantern42"));
        var codes = owners.Select(owner => owner.Login.takeover.list![0].code).ToArray();
        var guesser = server.SignIn();

        AssertNotHeldUp(server.SignIn(), 48, index => guesser.Call<UserGetTakeoverCodeOther>(api =>
            (api.post_data.takeover_type, api.post_data.takeover_code, api.post_data.password) =
                ((int)TakeoverType.TakeoverCode, codes[index % codes.Length], $"wrong{Random.Shared.Next()}")));
    }

    /// <summary>Many requests of one device at once, each on a connection of its own, wait for each other rather than for everyone.</summary>
    [Fact]
    public void OneDeviceSendingFromManyConnectionsAtOnceHoldsUpNoOtherRequest()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var greedy = server.SignIn();

        AssertNotHeldUp(server.SignIn(), 48, _ => greedy.CallAmongMany<InfoGetHomeData>());
    }

    /// <summary>
    /// One device that sets new transfer passwords from many connections at once, each stretched into its key outside the turn, waits
    /// for its own share of the processors kept for such work: an owner's right password, from a new device, is checked in a share of
    /// its own.
    /// </summary>
    [Fact]
    public void AFloodOfPasswordWorkLeavesTheOwnerAbleToMoveTheAccount()
    {
        using var server = new TestServer();
        var owner = server.SignIn();
        var code = owner.Login.takeover.list![0].code;
        owner.Call<UserUpdateTakeoverPassword>(api => api.post_data.password = "lantern42");
        var alone = TimeToFind(server, code);
        var flooder = server.SignIn();
        using var floods = Floods.Start(96, index =>
            flooder.CallAmongMany<UserUpdateTakeoverPassword>(api => api.post_data.password = $"flood{index}x"));
        Thread.Sleep(500);

        var during = TimeToFind(server, code);
        floods.Stop();

        Assert.True(during < (alone * 2) + TimeSpan.FromSeconds(1), $"The owner's device waited {during.TotalMilliseconds:0} ms, where it took {alone.TotalMilliseconds:0} ms alone.");
    }

    /// <summary>
    /// Many devices of one client, each guessing the code's password without pause from the moment it signs in, spend its budget and
    /// keep it spent: the owner, on a new device, still finds the account and moves it within a minute, trying again every 15 s.
    /// </summary>
    [Fact]
    public void ManyDevicesGuessingWithoutPauseLeaveTheOwnerMovingTheAccount()
    {
        using var server = new TestServer();
        var owner = server.SignIn();
        var code = owner.Login.takeover.list![0].code;
        owner.Call<UserUpdateTakeoverPassword>(api => api.post_data.password = "lantern42");
        var guessers = new TestClient?[48];
        var guessed = 0;
        using var floods = Floods.Start(guessers.Length, index =>
        {
            var found = (guessers[index] ??= server.SignIn()).Call<UserGetTakeoverCodeOther>(api =>
                (api.post_data.takeover_type, api.post_data.takeover_code, api.post_data.password) =
                    ((int)TakeoverType.TakeoverCode, code, $"wrong{Interlocked.Increment(ref guessed)}"));
            Assert.Equal(0, found.response_data.takeover_status.status);
        });
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while ((BudgetOf(server, owner.PlayerId) >= 1 || guessers.Any(guesser => guesser is null)) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
        }

        var (clock, started) = (Stopwatch.StartNew(), server.Clock.Now);
        var device = server.SignIn();
        var found = Find(device, code);
        for (var tries = 1; found != 2 && tries < 5; tries++)
        {
            server.Clock.Now += TimeSpan.FromSeconds(15);
            found = Find(device, code);
        }

        var moved = Move(device, code);
        var (waited, took) = (clock.Elapsed, server.Clock.Now - started);
        floods.Stop();

        Assert.True(Array.TrueForAll(guessers, guesser => guesser is not null), "Not every guesser signed in.");
        Assert.Equal((2, owner.PlayerId), (found, moved));
        Assert.True(took <= TimeSpan.FromMinutes(1) && waited < TimeSpan.FromMinutes(1),
            $"The owner's new device moved the account {took.TotalSeconds:0} s later, in {waited.TotalSeconds:0.0} s.");
        Assert.InRange(BudgetOf(server, owner.PlayerId), -1, 5);
    }

    /// <summary>
    /// One device that piles new values into a story's save, request after request, fills it to a bound and no further: each of its
    /// requests reads and writes the save whole while everyone else waits for the turn, so another player is answered as at any time.
    /// </summary>
    [Fact]
    public void AStatePiledUpByOneDeviceHoldsUpNoOtherRequest()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var piler = new Stranger(server).SignIn();
        var scenario = 0;
        server.Running.Edit(piler.PlayerId, player => scenario = player.Master.master_scenario.list![0].scenario_id);
        var round = 0;
        JsonNode Pile()
        {
            var values = Enumerable.Range(0, 600).Select(index => (JsonNode)new JsonObject { ["key"] = $"{round}.{index}", ["value"] = new string('x', 1000) });
            Interlocked.Increment(ref round);
            return piler.Post("scenario/break", new JsonObject { ["scenario_id"] = scenario, ["scenario_value"] = new JsonArray([.. values]) });
        }

        // Unbounded, 40 of them made a save of 24 MB, and each further one held the turn for some 230 ms.
        var verdicts = Enumerable.Range(0, 40).Select(_ => Stranger.VerdictOf(Pile())).ToArray();

        AssertNotHeldUp(server.SignIn(), 4, _ => Pile());
        Assert.Contains((int)AppStatus.Success, verdicts);
        Assert.Equal((int)Refusal.Refused, Stranger.VerdictOf(Pile()));
        Assert.Contains("would hold more than", server.Log.ToString(), StringComparison.Ordinal);
    }

    /// <summary>The word check of a text as long as a body may be is refused before its work, which grows with the text, begins.</summary>
    [Fact]
    public void TheWordCheckOfHugeTextsHoldsUpNoOtherRequest()
    {
        using var server = new TestServer(content: TestWorld.Real);
        var checker = server.SignIn();
        var huge = new string('a', 700_000);

        AssertNotHeldUp(server.SignIn(), 1, _ => checker.Call<SystemNgWordCheck>(api => api.post_data.word = huge));
    }

    [Fact]
    public void AFloodOfSignUpsFromManyConnectionsHoldsUpNoOtherRequest()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);

        AssertNotHeldUp(server.SignIn(), 48, _ => new TestClient(server).SignIn());
    }

    /// <summary>
    /// A client that is many players at once, each asking for the home data without pause, is served as they would be; a new player
    /// among them, whose sign-in and first request come to keys that none of them has been served with lately, signs in and is answered
    /// at once, not after a round of them for each.
    /// </summary>
    [Fact]
    public void ManyAccountsOfOneClientHoldUpNoNewPlayersSignIn()
    {
        using var server = new TestServer(content: TestWorld.Real);
        var greedy = Enumerable.Range(0, 150).Select(_ => server.SignIn()).ToArray();
        var before = Alone.Measure(() => server.SignIn().Call<UserShare>());
        using var floods = Floods.Start(greedy.Length, index => greedy[index].Call<InfoGetHomeData>());
        Thread.Sleep(500);

        var clock = Stopwatch.StartNew();
        var status = server.SignIn().Try<UserShare>();
        var waited = clock.Elapsed;
        var during = Alone.Turnless(server, roundTrips: 3);
        floods.Stop();

        var allowed = Alone.Allowed(TimeSpan.FromSeconds(1), before, Alone.Measure(() => server.SignIn().Call<UserShare>()), during);
        Assert.Equal(AppStatus.Success, status);
        Assert.True(waited < allowed, $"A new player's sign-in and request took {waited.TotalMilliseconds:0} ms, of {allowed.TotalMilliseconds:0} allowed.");
    }

    /// <summary>
    /// Requests that name sessions of their own making, each one new, share the turns of one device rather than go before everyone as
    /// keys not served yet: a player's request that comes after hundreds of them is served after one or two.
    /// </summary>
    [Fact]
    public async Task MadeUpSessionsShareTheTurnsOfOneDevice()
    {
        using var server = new TestServer();
        var port = new Uri(server.Running.ApiUrl).Port;
        var player = server.SignIn();
        player.Call<UserShare>();
        var (refused, kept, refusedBefore) = (0, 0, -1);
        var heldTurn = Task.Run(() => server.Running.Edit(player.PlayerId, _ => Thread.Sleep(1000)));
        Thread.Sleep(100);

        // Kept first by the edit that holds the turn, and then by the player's request, which the made-up ones are refused around.
        server.Running.Refused += _ => Interlocked.Increment(ref refused);
        server.Running.Kept += () => refusedBefore = ++kept == 2 ? Volatile.Read(ref refused) : refusedBefore;
        var madeUp = Enumerable.Range(0, 300)
            .Select(index => WholeRequest(port, new TestClient(server) { PlayerId = 1 + index, SessionId = Guid.NewGuid().ToString("N") }.Prepare<UserShare>()))
            .ToArray();
        Thread.Sleep(300);

        using var own = WholeRequest(port, player.Prepare<UserShare>());
        await heldTurn;
        Assert.True(own.GetStream().Read(new byte[1]) > 0);

        Assert.InRange(refusedBefore, 0, 10);
        Array.ForEach(madeUp, client => client.Dispose());
    }

    /// <summary>
    /// A client that opens connections and holds them idle keeps so many at most, its longest idle closed as it opens more, and shuts
    /// nobody out; a connection that started its request after them is kept.
    /// </summary>
    [Fact]
    public void ConnectionsHeldIdleAreClosedPastAPeersLimit()
    {
        using var server = new TestServer();
        var port = new Uri(server.Running.ApiUrl).Port;
        var idle = Enumerable.Range(0, MostConnections + 100).Select(_ => new TcpClient("127.0.0.1", port)).ToArray();
        var busy = HalfSent(port);

        var newcomer = server.SignIn();
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        int closed;
        while ((closed = idle.Count(IsClosed)) < 100 && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
        }

        Assert.Equal(AppStatus.Success, newcomer.Try<UserShare>());
        Assert.True(closed >= 100, $"Only {closed} of {idle.Length} idle connections were closed.");
        Assert.False(IsClosed(busy));
        Array.ForEach([busy, .. idle], client => client.Dispose());
    }

    /// <summary>
    /// A client that holds more connections than a peer may have, each in the middle of a request that it sends slowly, loses its oldest
    /// to another player's, who signs in and is answered at once.
    /// </summary>
    [Fact]
    public void ConnectionsHeldInTheMiddleOfRequestsShutNobodyOut()
    {
        using var server = new TestServer();
        var port = new Uri(server.Running.ApiUrl).Port;
        var before = Alone.Measure(() => server.SignIn().Call<UserShare>());
        var held = Enumerable.Range(0, MostConnections + 52).Select(_ => HalfSent(port)).ToArray();
        Thread.Sleep(200);

        var clock = Stopwatch.StartNew();
        var newcomer = server.SignIn();
        var status = newcomer.Try<UserShare>();
        var waited = clock.Elapsed;
        var during = Alone.Turnless(server, roundTrips: 3);
        Array.ForEach(held, client => client.Dispose());

        var allowed = Alone.Allowed(TimeSpan.FromSeconds(1), before, Alone.Measure(() => server.SignIn().Call<UserShare>()), during);
        Assert.Equal(AppStatus.Success, status);
        Assert.True(waited < allowed, $"The sign-in and a request took {waited.TotalMilliseconds:0} ms, of {allowed.TotalMilliseconds:0} allowed.");
    }

    /// <summary>
    /// A connection kept idle since an answer long ago that has started its next request, its headers not yet whole, is newer than the
    /// connections that dribble theirs: one more over the peer's limit closes the oldest of those, not it. Before, it counted as idle
    /// since its answer until the web server had read its headers, which on a busy machine came late, and it was the one closed.
    /// </summary>
    [Fact]
    public void AConnectionThatHasStartedARequestIsNotClosedForTheDribblers()
    {
        using var server = new TestServer();
        var port = new Uri(server.Running.ApiUrl).Port;
        using var early = new TcpClient("127.0.0.1", port);
        early.GetStream().Write(Encoding.ASCII.GetBytes("GET /nowhere HTTP/1.1\r\nHost: x\r\n\r\n"));
        Assert.True(early.GetStream().Read(new byte[4096]) > 0);
        Thread.Sleep(100);
        var held = Enumerable.Range(0, MostConnections - 1).Select(_ => HalfSent(port)).ToArray();
        Thread.Sleep(300);

        early.GetStream().Write(Encoding.ASCII.GetBytes("POST /api/user/login HTTP/1.1\r\nHost: x\r\n"));
        Thread.Sleep(300);
        var over = HalfSent(port);
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(5);
        while (!held.Any(IsClosed) && !IsClosed(early) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
        }

        Assert.False(IsClosed(early));
        Assert.True(held.Any(IsClosed), "No connection was closed for the one over the limit.");
        Array.ForEach([over, .. held], client => client.Dispose());
    }

    /// <summary>
    /// A client that holds more connections than a peer may have, each with a whole request of its own device waiting for its turn,
    /// loses the one that has waited longest to another player's, whose request is then served in its own turn.
    /// </summary>
    [Fact]
    public async Task RequestsWaitingForTheirTurnShutNobodyOut()
    {
        using var server = new TestServer();
        var port = new Uri(server.Running.ApiUrl).Port;
        var greedy = server.SignIn();
        var before = Alone.Measure(() => server.SignIn().Call<UserShare>());
        var heldTurn = Task.Run(() => server.Running.Edit(greedy.PlayerId, _ => Thread.Sleep(1500)));
        var waiting = Enumerable.Range(0, MostConnections + 52).Select(_ => WholeRequest(port, greedy.Prepare<UserShare>())).ToArray();
        Thread.Sleep(300);

        var newcomer = Task.Run(() =>
        {
            var client = server.SignIn();
            return (client.Try<UserShare>(), DateTime.UtcNow);
        });
        await heldTurn;
        var released = DateTime.UtcNow;
        var (status, answered) = await newcomer;
        var during = Alone.Turnless(server, roundTrips: 3);
        Array.ForEach(waiting, client => client.Dispose());

        var allowed = Alone.Allowed(TimeSpan.FromSeconds(1), before, Alone.Measure(() => server.SignIn().Call<UserShare>()), during);
        Assert.Equal(AppStatus.Success, status);
        Assert.True(answered - released < allowed, $"The sign-in and a request took {(answered - released).TotalMilliseconds:0} ms once the turn was free, of {allowed.TotalMilliseconds:0} allowed.");
    }

    /// <summary>
    /// A client that holds as many connections as a peer may have, each with a request whose slow work waits for its share of the
    /// processors, loses those that have waited longest to the connections that another player opens: waiting for that share, or for
    /// the turn after it, is waiting, not being worked on. Before, only the few whose answers had come could be closed, so a client that
    /// sent again at each answer left the other player's connections closed as they opened.
    /// </summary>
    [Fact]
    public void RequestsWaitingForSlowWorkShutNobodyOut()
    {
        using var server = new TestServer();
        var port = new Uri(server.Running.ApiUrl).Port;
        var greedy = server.SignIn();
        var waiting = Enumerable.Range(0, MostConnections)
            .Select(index => WholeRequest(port, greedy.Prepare<UserUpdateTakeoverPassword>(api => api.post_data.password = $"crowd{index}x")))
            .ToArray();
        Thread.Sleep(1000);

        var others = Enumerable.Range(0, 20).Select(_ => new TcpClient("127.0.0.1", port)).ToArray();
        var status = server.SignIn().Try<UserShare>();
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(5);
        while (waiting.Count(IsClosed) < 10 && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
        }

        var givenUp = waiting.Count(IsClosed);
        Array.ForEach([.. others, .. waiting], client => client.Dispose());
        Assert.Equal(AppStatus.Success, status);
        Assert.True(givenUp >= 10, $"Only {givenUp} of the requests waiting for their slow work were closed for another player's connections.");
    }

    /// <summary>
    /// Once a client that opened far more connections than a game does has gone, and the server has been quiet a moment, the memory that
    /// such load leaves for a full collection is given back, though nothing else in the process asks for one.
    /// </summary>
    [Fact]
    public void MemoryLeftByManyConnectionsIsGivenBackOnceTheyEnd()
    {
        using var server = new TestServer();
        var port = new Uri(server.Running.ApiUrl).Port;
        var left = LeftForAFullCollection();
        var crowd = Enumerable.Range(0, 300).Select(_ => new TcpClient("127.0.0.1", port)).ToArray();
        Thread.Sleep(200);
        Array.ForEach(crowd, client => client.Dispose());

        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(6);
        while (left.IsAlive && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
        }

        Assert.False(left.IsAlive, "What the load left was still held 6 s after it ended.");
    }

    /// <summary>
    /// A client that sends a megabyte of requests behind each of its requests that wait for their turn leaves the server hardly larger
    /// once it has gone: the web server buffers what is sent ahead in its pool of memory, which keeps it, and only so much of it a
    /// connection. At the web server's own bound, a thousand such connections left it a gigabyte larger.
    /// </summary>
    [Fact]
    public async Task RequestsSentAheadLeaveNoMemoryBehind()
    {
        using var server = new TestServer();
        var port = new Uri(server.Running.ApiUrl).Port;
        var greedy = server.SignIn();
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var heldTurn = Task.Run(() => server.Running.Edit(greedy.PlayerId, _ => Thread.Sleep(2000)));
        Thread.Sleep(100);

        var ahead = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat($"GET /web/1/help HTTP/1.1\r\nHost: x\r\nX-Pad: {new string('p', 8000)}\r\n\r\n", 128)));
        var clients = Enumerable.Range(0, 1000).Select(_ =>
        {
            var client = WholeRequest(port, greedy.Prepare<UserShare>());
            client.SendBufferSize = 2 * ahead.Length;
            client.GetStream().Write(ahead);
            return client;
        }).ToArray();
        await heldTurn;
        Array.ForEach(clients, client => client.Dispose());

        var grown = (GC.GetTotalMemory(forceFullCollection: true) - before) >> 20;
        Assert.True(grown < 256, $"The server was left {grown} MB larger.");
    }

    /// <summary>An array so large that only a full collection frees it, and that nothing holds.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference LeftForAFullCollection() => new(new byte[32 << 20]);

    /// <summary>A connection that has sent the headers of a large request and the start of its body, unless the server closed it first.</summary>
    private static TcpClient HalfSent(int port)
    {
        var client = new TcpClient("127.0.0.1", port);
        try
        {
            client.GetStream().Write(Encoding.ASCII.GetBytes("POST /api/user/login HTTP/1.1\r\nHost: x\r\nContent-Length: 1000000\r\n\r\n0123"));
        }
        catch (IOException)
        {
            // Closed as it opened, as a peer's connection over its limit is when none of the others can go.
        }

        return client;
    }

    /// <summary>How long a new device takes to sign in and find the account of the code by its right password.</summary>
    private static TimeSpan TimeToFind(TestServer server, string code)
    {
        var clock = Stopwatch.StartNew();
        var found = server.SignIn().Call<UserGetTakeoverCodeOther>(api =>
            (api.post_data.takeover_type, api.post_data.takeover_code, api.post_data.password) = ((int)TakeoverType.TakeoverCode, code, "lantern42"));
        Assert.Equal(2, found.response_data.takeover_status.status);
        return clock.Elapsed;
    }

    private static double BudgetOf(TestServer server, int owner)
    {
        var budget = 0.0;
        server.Running.Edit(owner, player => budget = player.Get<TransferRules.TransferPassword>().Budget);
        return budget;
    }

    private static int Find(TestClient device, string code) => device.Call<UserGetTakeoverCodeOther>(api =>
        (api.post_data.takeover_type, api.post_data.takeover_code, api.post_data.password) = ((int)TakeoverType.TakeoverCode, code, "lantern42"))
        .response_data.takeover_status.status;

    private static int Move(TestClient device, string code) => device.Call<UserInputTakeoverCode>(api =>
    {
        (api.post_data.takeover_type, api.post_data.takeover_code) = ((int)TakeoverType.TakeoverCode, code);
        (api.post_data.password, api.post_data.term_id) = ("lantern42", device.TermId);
    }).response_data.takeover_user.id;

    /// <summary>A connection that has sent the whole request at once, unless the server closed it first.</summary>
    private static TcpClient WholeRequest(int port, Base api)
    {
        var client = new TcpClient("127.0.0.1", port);
        var body = Crypt.TripleDES.Encrypt(Crypt.Passphrases.Api, api.PostToJson());
        try
        {
            client.GetStream().Write([.. Encoding.ASCII.GetBytes($"POST /api/{api.ApiPath} HTTP/1.1\r\nHost: x\r\nContent-Length: {body.Length}\r\n\r\n"), .. body]);
        }
        catch (IOException)
        {
            // Closed as it opened.
        }

        return client;
    }

    private static bool IsClosed(TcpClient client) => client.Client.Poll(0, SelectMode.SelectRead) && client.Client.Available == 0;

    /// <summary>Runs the abuse on each of so many threads, again and again, and measures the bystander's plain request meanwhile.</summary>
    private static void AssertNotHeldUp(TestClient bystander, int threads, Action<int> abuse)
    {
        // The first of each loads what the server and the test have not needed yet.
        abuse(0);
        var before = Alone.Measure(() => bystander.Call<UserShare>());
        using var abusers = Floods.Start(threads, abuse);

        Thread.Sleep(300);
        var waits = new List<double>();
        for (var i = 0; i < Samples; i++)
        {
            var clock = Stopwatch.StartNew();
            bystander.Call<UserShare>();
            waits.Add(clock.Elapsed.TotalMilliseconds);
            Thread.Sleep(20);
        }

        var during = Alone.Turnless(bystander.Server);
        abusers.Stop();
        var allowed = Alone.Allowed(TimeSpan.FromMilliseconds(MostMilliseconds), before, Alone.Measure(() => bystander.Call<UserShare>()), during).TotalMilliseconds;
        var median = waits.Order().ElementAt(waits.Count / 2);
        Assert.True(median < allowed, $"A plain request waited {median:0} ms, of {allowed:0} allowed (median of {string.Join(", ", waits.Select(wait => $"{wait:0}"))}).");
    }
}
