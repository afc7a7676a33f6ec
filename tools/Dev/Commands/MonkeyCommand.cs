namespace Hexmoor.Dev;

/// <summary>Lets the monkey loose on a returning player's home, or in one of the phone's apps.</summary>
internal sealed class MonkeyCommand : ICommand
{
    public string Name => "monkey";

    public string Summary => "Taps, drags and presses back at random, until something breaks.";

    public string Usage => $"""
        [--seed N] [--taps N] [--app NAME] [--seeds N] [--player returning|veteran] [--jobs N] [options of a journey]

          --app NAME      start in this app rather than on the home: {string.Join(", ", MonkeyVerbs.Apps.Keys)}
          --seeds N       play N seeds from --seed on, each in the next app (from --app on), side by side
        """;

    public int Run(CommandLine line)
    {
        var seed = (int)(line.Number("--seed", 0, int.MaxValue) ?? 1);
        var taps = (int)(line.Number("--taps", 1, int.MaxValue) ?? 2000);
        var seeds = (int)(line.Number("--seeds", 1, 1000) ?? 1);
        var jobs = (int)(line.Number("--jobs", 1, 64) ?? Math.Max(1, Environment.ProcessorCount / 2));
        var app = line.Value("--app") ?? "home";
        var player = line.Value("--player") ?? "returning";
        var options = JourneyOptions.Parse(line);
        var apps = MonkeyVerbs.Apps.Keys.ToList();
        if (!apps.Contains(app))
        {
            throw new LaunchException($"--app takes one of {string.Join(", ", apps)}.");
        }

        if ((long)seed + seeds - 1 > int.MaxValue)
        {
            throw new LaunchException($"--seed {seed} with --seeds {seeds} would pass the largest seed, {int.MaxValue}.");
        }

        var scripts = Enumerable.Range(0, seeds)
            .Select(index => Script(seed + index, taps, apps[(apps.IndexOf(app) + index) % apps.Count], player))
            .ToList();
        GameHost.BuildContent();
        var passed = scripts.Count == 1 ? JourneyRunner.Run(scripts[0], options) : JourneyBatch.Run(scripts, options, jobs, keepsShots: false);
        return passed ? 0 : 1;
    }

    private static string Script(int seed, int taps, string app, string player)
    {
        var script = Path.Combine(Application.InstallPath, "artifacts", "monkey", $"{app}-seed-{seed}{JourneyScript.Extension}");
        Directory.CreateDirectory(Path.GetDirectoryName(script)!);
        File.WriteAllLines(script, [$"start player={player}", "include _home", $"monkey seed={seed} taps={taps} app={app}"]);
        return script;
    }
}
