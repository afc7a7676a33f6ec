using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hexmoor.Dev;

/// <summary>How a journey is played, and where a process that takes it over goes on.</summary>
internal sealed record JourneyOptions
{
    private const string HandOverOption = "--handed-over";
    private const string HotCallsVariable = "DOTNET_TC_CallCountThreshold";
    private const string CountingDelayVariable = "DOTNET_TC_CallCountingDelayMs";
    private const string DynamicCodeSwitch = "System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported";

    private static readonly Lazy<string> configurationWithoutDynamicCode = new(ConfigurationWithoutDynamicCode);

    public string? ShotFolder { get; init; }

    public bool MakesSheet { get; init; }

    public string? Language { get; init; }

    public string? Size { get; init; }

    public bool InWindow { get; init; }

    public string? DataPath { get; init; }

    public bool Verbose { get; init; }

    /// <summary>A file to which the server's totals are added each time they change.</summary>
    public string? TotalsLog { get; init; }

    /// <summary>The server cuts the connection before one answer in this many.</summary>
    public int? DropsOneIn { get; init; }

    /// <summary>
    /// Whether the game works out on a worker how every template unfolds while the title plays, as it does for a player. A journey of a
    /// run visits a few scenes of hundreds, and that work was a sixth of what its process spent on the cores; one played by name keeps
    /// it, as the bench does.
    /// </summary>
    public bool PreparesTemplates { get; init; } = true;

    /// <summary>Another process has built the content and started this one.</summary>
    public bool IsChild { get; init; }

    /// <summary>Set after a restart.</summary>
    public JourneyProgress? Progress { get; init; }

    public static JourneyOptions Parse(CommandLine line) => line.Value(HandOverOption) is { } json
        ? JsonSerializer.Deserialize<JourneyOptions>(json)!
        : new JourneyOptions
        {
            ShotFolder = line.Value("--shots"),
            MakesSheet = line.Flag("--sheet"),
            Language = LaunchOptions.ParseLanguage(line.Value("--lang")),
            Size = line.Size("--size") is var (width, height) ? $"{width}x{height}" : null,
            InWindow = line.Flag("--window"),
            DataPath = line.Value("--data"),
            Verbose = line.Flag("--verbose"),
        };

    /// <summary>
    /// Has the runtime recompile a method for speed only once it has run 4,096 times, not thirty, and start counting the calls only
    /// once a quarter of a second has passed in which no new method was first compiled, where the game starts at once. A journey's
    /// process lives for seconds and runs most of its code a few times, nearly all of it while it starts and loads scenes: recompiling
    /// all that soon was a fifth of what a run of them spent on the cores, and counting it from the start another eighth. The bench's
    /// processes keep the game's own settings, so that their frames are those that a player's reach; so does a setting of the
    /// developer's own. The runtime reads these numbers as hexadecimal.
    /// <para>
    /// Nor does it make code as it runs: the serialiser reads and writes each type through reflection, and the painter's look prints
    /// are interpreted, where each would otherwise have code made and compiled for it, some 900 methods a journey, most of them used a
    /// few times. What they do is the same either way. A process started with these settings starts its own restarts so.
    /// </para>
    /// </summary>
    public static ProcessStartInfo SparingTheCompiler(ProcessStartInfo command)
    {
        command.Environment.TryAdd(HotCallsVariable, "0x1000");
        command.Environment.TryAdd(CountingDelayVariable, "0x100");
        return WithoutDynamicCode(command);
    }

    public static string DefaultFolder(string journeyName) => Path.Combine(Application.InstallPath, "artifacts", "journeys", journeyName);

    /// <summary>The command that plays a journey with these options in a new process, run under another program if one is given.</summary>
    public ProcessStartInfo ForChild(string file, params string[] wrapper)
    {
        var host = Environment.ProcessPath!;
        string[] self = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [host, typeof(JourneyOptions).Assembly.Location] : [host];
        string[] command = [.. wrapper, .. self, "journey", file, HandOverOption, JsonSerializer.Serialize(this with { IsChild = true })];
        var start = new ProcessStartInfo(command[0], command[1..]);
        return RuntimeFeature.IsDynamicCodeSupported ? start : WithoutDynamicCode(start);
    }

    /// <summary>
    /// Runs the program under a runtime configuration that is its own but for dynamic code, which is switched off. Only a configuration
    /// file sets that, so one is kept beside the program's own, written afresh whenever that one has changed. A program started by its
    /// own launcher rather than by <c>dotnet</c> keeps its own configuration.
    /// </summary>
    private static ProcessStartInfo WithoutDynamicCode(ProcessStartInfo command)
    {
        var at = command.ArgumentList.IndexOf(typeof(JourneyOptions).Assembly.Location);
        if (at < 0 || command.ArgumentList.Take(at).Contains("--runtimeconfig"))
        {
            return command;
        }

        command.ArgumentList.Insert(at, "exec");
        command.ArgumentList.Insert(at + 1, "--runtimeconfig");
        command.ArgumentList.Insert(at + 2, configurationWithoutDynamicCode.Value);
        return command;
    }

    private static string ConfigurationWithoutDynamicCode()
    {
        var program = typeof(JourneyOptions).Assembly.Location;
        var own = Path.ChangeExtension(program, ".runtimeconfig.json");
        var sparing = Path.ChangeExtension(program, ".journeys.runtimeconfig.json");
        var configuration = JsonNode.Parse(File.ReadAllText(own))!;
        var runtime = configuration["runtimeOptions"]!.AsObject();
        if (runtime["configProperties"] is not JsonObject properties)
        {
            runtime["configProperties"] = properties = [];
        }

        properties[DynamicCodeSwitch] = false;
        var text = configuration.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        if (!File.Exists(sparing) || File.ReadAllText(sparing) != text)
        {
            // Runs started side by side may write it at once: each writes a file of its own and moves it into place whole.
            var written = $"{sparing}.{Path.GetRandomFileName()}";
            File.WriteAllText(written, text);
            File.Move(written, sparing, overwrite: true);
        }

        return sparing;
    }
}
