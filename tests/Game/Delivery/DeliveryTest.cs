using System.Collections.Concurrent;
using AssetBundles;
using EngineUtil;
using Hexmoor.ContentBuilder;
using Hexmoor.Game.Tests.Network;
using Hexmoor.Server;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Game.Tests.Delivery;

/// <summary>The real client against the real server, which serves what the real builder makes of a few sources.</summary>
public abstract class DeliveryTest : NetworkTest
{
    private readonly ConcurrentQueue<string> requests = new();
    private readonly string world;
    private GameServer? server;

    // In the constructor's body, not a field's initialiser: those run before the base class has given this test its data folder.
    protected DeliveryTest() => world = Path.Combine(Application.DataPath, "world");

    protected GameServer RealServer => server ?? throw new InvalidOperationException("Publish first.");

    protected string Built => Path.Combine(world, "built");

    public override void Dispose()
    {
        server?.Dispose();
        ForgetStatics();
        base.Dispose();
    }

    protected static T Run<T>(T routine) where T : IEnumerator
    {
        var running = NetworkManager.StartRoutineByInstance(routine);
        Until(() => running is null or { IsDone: true });
        return routine;
    }

    /// <summary>The files of a cache folder, without their folders.</summary>
    protected static string[] FilesIn(string folder) => Directory.Exists(folder)
        ? [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(file => Path.GetFileName(file)).Order(StringComparer.Ordinal)]
        : [];

    protected void WriteSource(string name, string text) => AtomicFile.WriteText(Path.Combine(world, "sources", name), text);

    /// <summary>Builds the sources and has the server hand them out.</summary>
    protected void Publish()
    {
        WriteSource("account.master", "[sample_account] name = Robin\nkind | level\nNew | 1\n[master_player_lv]\nlv | need_exp | max_ap\n1 | -1 | 20");
        var options = new BuildOptions(Path.Combine(world, "sources"), Built) { CacheFolder = Path.Combine(world, "cache"), Log = TextWriter.Null };
        var errors = ContentBuild.Run(options).Errors;
        Assert.True(errors.Count == 0, string.Join('\n', errors));
        if (server is null)
        {
            server = GameServer.Start(new ServerOptions { ContentFolder = Built });
            server.Requested += requests.Enqueue;
        }

        server.Faults.PublishMasterVersion();
    }

    /// <summary>Starts the app afresh: only its files remain.</summary>
    protected virtual void Launch()
    {
        Until(() => !Clock.IsHeld);
        FrameLoop.Reset();
        ForgetStatics();
        NetworkManager.Reset();
        ServerConfig.SetApiUrl(RealServer.ApiUrl);
        Assert.Equal(Status.Success, Call(new SystemGetUrl()).Status);
        requests.Clear();
    }

    /// <summary>What the server was asked since the last look, without the leading folder and the query.</summary>
    protected string[] TakeRequests()
    {
        string[] taken = [.. requests.Select(Describe)];
        requests.Clear();
        return taken;

        static string Describe(string address) =>
            address.Split('?')[0].Split('/', 3)[2].Replace(Utility.GetPlatformName(), "OS") + (address.Contains("&hash=") ? " (pages)" : "");
    }

    private static void ForgetStatics()
    {
        AssetList.Instance.datas = [];
        LocalizeManager.Unload();
        MetaDataManager.Reset();
        ResponseCache.Reset();
        ServerSettingManager.Reset();
    }
}
