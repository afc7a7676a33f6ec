using System.Diagnostics;

namespace Hexmoor.Dev;

/// <summary>Plays several journeys side by side. The game's stores are static, so each needs a process of its own.</summary>
internal static class JourneyBatch
{
    private static readonly TimeSpan longestRun = TimeSpan.FromMinutes(10);

    // The lines after which a journey goes on in a new process.
    private static readonly HashSet<string> restarts = ["restart", "other-device"];

    public static bool Run(IReadOnlyList<string> files, JourneyOptions options, int jobs, bool keepsShots)
    {
        var failed = 0;
        Parallel.ForEachAsync(LongestFirst(files), new ParallelOptions { MaxDegreeOfParallelism = jobs }, async (file, _) =>
        {
            var name = JourneyScript.NameOf(file);

            // Held here rather than by the journey's process, so that it goes also when that process is killed.
            using var scratch = options.DataPath == null ? ScratchFolder.InMemoryIfRoom() : null;
            var own = options with
            {
                ShotFolder = options.ShotFolder != null
                    ? Path.Combine(options.ShotFolder, name)
                    : keepsShots ? JourneyOptions.DefaultFolder(name) : null,
                DataPath = scratch?.Path ?? Path.Combine(options.DataPath!, name),
                PreparesTemplates = false,
            };
            if (!await Play(name, JourneyOptions.SparingTheCompiler(own.ForChild(file))))
            {
                Interlocked.Increment(ref failed);
            }
        }).Wait();

        Console.WriteLine($"Journeys: {files.Count - failed} passed, {failed} failed");
        return failed == 0;
    }

    /// <summary>
    /// The journeys that start the most processes go first, and of those the longest, so that those still running at the end are short
    /// and no core waits long for them. A monkey's line is as long as its actions: counted as one, the longest of all went last, and
    /// the cores waited the length of a monkey for it. A script that cannot be read goes last, to fail in its own process as it would
    /// alone.
    /// </summary>
    private static IEnumerable<string> LongestFirst(IReadOnlyList<string> files) => files.OrderByDescending(file =>
    {
        try
        {
            var lines = new JourneyScript(file).Lines;
            return (lines.Count(line => restarts.Contains(line.Verb)), lines.Sum(line => line.Verb == "monkey" ? MonkeyVerbs.Actions(line) : 1));
        }
        catch (Exception unreadable) when (unreadable is LaunchException or JourneyFailure)
        {
            return (-1, 0);
        }
    });

    private static async Task<bool> Play(string name, ProcessStartInfo command)
    {
        command.RedirectStandardOutput = command.RedirectStandardError = true;
        using var process = Process.Start(command)!;
        using var limit = new CancellationTokenSource(longestRun);
        using var watchdog = limit.Token.Register(() => process.Kill(entireProcessTree: true));
        var output = await Task.WhenAll(process.StandardError.ReadToEndAsync(), process.StandardOutput.ReadToEndAsync());
        await process.WaitForExitAsync();

        var ending = limit.IsCancellationRequested ? $"FAIL {name}: still running after {longestRun.TotalMinutes} minutes.\n"
            : process.ExitCode > 1 ? $"FAIL {name}: ended with exit code {process.ExitCode}.\n"
            : "";
        Console.Write(string.Concat(output) + ending);
        return process.ExitCode == 0;
    }
}
