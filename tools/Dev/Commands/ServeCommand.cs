using Hexmoor.Server;

namespace Hexmoor.Dev;

/// <summary>Runs the local server by itself.</summary>
internal sealed class ServeCommand : ICommand
{
    private const int DefaultPort = 8091;

    public string Name => "serve";

    public string Summary => "Runs the local server alone, until Ctrl+C.";

    public string Usage => $"""
        [options]

          --port N        the loopback port ({DefaultPort}); 0 takes a free one
          --data DIR      where its state is kept; without it, in memory
          --player KIND   the account that a first sign-in creates: new, returning or veteran
        """;

    public int Run(CommandLine line)
    {
        var port = (int)(line.Number("--port", 0, ushort.MaxValue) ?? DefaultPort);
        var account = LaunchOptions.ParsePlayer(line.Value("--player"));
        var dataPath = line.Value("--data");
        line.RefuseRest();

        using var folder = dataPath == null ? null : new DataFolder(dataPath);
        GameHost.BuildContent();
        using var interruption = new Interruption();
        var options = new ServerOptions
        {
            Port = port,
            Account = account,
            DataFolder = folder?.ServerPath,
            SignInKey = SignInKeys.For(folder?.ServerPath),
            Log = Console.Out,
        };
        using var server = GameHost.StartServer(options);
        Console.WriteLine($"Listening. Play with: ./play --server {server.ApiUrl}");
        interruption.Wait();
        return 0;
    }
}
