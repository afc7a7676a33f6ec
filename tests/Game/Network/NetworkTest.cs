/*
 * Connects the network manager to a ScriptedServer and takes the places of its presenter and of
 * the crash reporter, so a test can see dialogs, root scene loads and breadcrumbs. The constructor
 * installs these and resets the shared state; Dispose puts the real ones back. Tests line up
 * answers on Server, send requests, and drive frames through Until, on which Call, UntilIdle and
 * ExpectDialog are built.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Hexmoor.Platform;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Game.Tests.Network;

/// <summary>The network manager between a scripted server and a player who presses buttons when the test says so.</summary>
public abstract class NetworkTest : EngineTest, INetworkPresenter, ICrashReporter
{
    /// <summary>
    /// Measured in real time by a Stopwatch, so a condition that never comes true fails the test
    /// even while game time stands still.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the real presenter and not
    /// the test itself.
    /// </summary>
    private readonly INetworkPresenter realPresenter = NetworkManager.Presenter;
    private readonly ICrashReporter realReporter = PhoneServices.CrashReporter;

    protected NetworkTest()
    {
        NetworkManager.Presenter = this;
        PhoneServices.CrashReporter = this;
        ServerConfig.SetApiUrl(Server.Address + "api");
        ServerConfig.SetCdnApiUrl(Server.Address + "content");
        ResponseCache.Reset();
        NetworkManager.Reset();
        NetworkManager.StartRoutineByInstance(MIRLAK.Util.Ad.Event.Manager.RootInit());
    }

    public bool IsOverlayShown { get; set; }

    private protected ScriptedServer Server { get; } = new();

    /// <summary>
    /// Set by Ask and cleared by PressButton; null means that no dialog is open, and it is what
    /// ends the wait in Ask.
    /// </summary>
    protected NetworkDialog? OpenDialog { get; private set; }

    protected int RootLoads { get; private set; }

    protected ConcurrentQueue<string> CrashTrail { get; } = new();

    public override void Dispose()
    {
        NetworkManager.Presenter = realPresenter;
        PhoneServices.CrashReporter = realReporter;
        // A test may have gone offline, and this static setting would carry over into the next
        // one.
        Application.IsOnline = true;

        // Ends the transfers that the server never answered, before the engine waits for its background work.
        Server.Dispose();
        base.Dispose();
    }

    IEnumerator INetworkPresenter.Ask(NetworkDialog dialog)
    {
        OpenDialog = dialog;
        yield return new WaitUntil(() => OpenDialog is null);
    }

    void INetworkPresenter.LoadRootScene() => RootLoads++;

    void ICrashReporter.Start(Action<string?> done) => done(null);

    void ICrashReporter.AddBreadcrumb(string message) => CrashTrail.Enqueue(message);

    void ICrashReporter.SetKey(string key, string value) => CrashTrail.Enqueue($"{key}={value}");

    void ICrashReporter.SetUserId(string id) => CrashTrail.Enqueue($"user={id}");

    void ICrashReporter.Record(Exception exception) => CrashTrail.Enqueue(exception.Message);

    /// <summary>Steps frames. Time stands still while a transfer is open, so only a test can make one stall.</summary>
    protected static void Until(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < Patience, "Still waiting:\n" + string.Join('\n', Routine.Waiting));
            // A frame advances a quarter of a second once the clock is free, and zero seconds
            // while it is still held.
            FrameLoop.Step(Clock.WaitUntilFree(TimeSpan.FromMilliseconds(1)) ? 0.25f : 0);
        }
    }

    protected static void UntilIdle() => Until(() => !NetworkManager.IsConnecting);

    /// <summary>
    /// Waits for the whole manager to go idle, not just for this request, so earlier requests are
    /// finished too when it returns.
    /// </summary>
    protected static T Call<T>(T api) where T : Base
    {
        api.Send(false);
        UntilIdle();
        return api;
    }

    protected void ExpectDialog(NetworkDialog dialog)
    {
        Until(() => OpenDialog is not null);
        Assert.Equal(dialog, OpenDialog);
    }

    protected void PressButton() => OpenDialog = null;

    /// <summary>
    /// Uses up the next answer in line and adds one entry to Server.Calls, which tests that count
    /// calls must include.
    /// </summary>
    protected void SignIn()
    {
        Server.Answer(ScriptedServer.Verdict(1, ""","login":{"id":42},"session":{"id":"s3ssion"}"""));
        Call(new UserLogin());
    }

    /// <summary>An endpoint at any path, which can also fail to write its request.</summary>
    protected sealed class Probe(string path) : Endpoint<Base.PostBase, ApiResponseBase>(path)
    {
        public bool IsBroken { get; init; }

        public override string RequestMethod => IsCdn ? "GET" : "POST";

        public override string GetQuery() => "?page=2";

        /// <summary>
        /// Throws while the body is being written, before anything can reach the server.
        /// </summary>
        public override string PostToJson() => IsBroken ? throw new InvalidOperationException("broken") : base.PostToJson();
    }
}
