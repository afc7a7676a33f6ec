namespace Hexmoor.Dev;

/// <summary>
/// What the process's threads spent on a core, by kind: the driver's drawing threads, the helpers that fill the figures, and the
/// rest. Unlike the wall, it does not stretch on a busy machine, so it tells what a frame costs the threads that a player's frame waits
/// for, beside the game thread's own time.
/// </summary>
internal static class ThreadCpu
{
    private static readonly (string Prefix, string Name)[] Kinds = [("llvmpipe", "the driver's threads"), ("Figure fill", "the figure fills")];

    /// <summary>Each thread's name and nanoseconds on a core so far, by its id; empty where the system does not tell.</summary>
    public static Dictionary<string, (string Name, long OnCore)> Now()
    {
        var threads = new Dictionary<string, (string Name, long OnCore)>();
        if (!Directory.Exists("/proc/self/task"))
        {
            return threads;
        }

        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                var name = File.ReadAllText(Path.Combine(task, "comm")).TrimEnd();
                var onCore = File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ')[0];
                threads[Path.GetFileName(task)] = (name, long.Parse(onCore, System.Globalization.CultureInfo.InvariantCulture));
            }
            catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
            {
                // A thread that ended meanwhile.
            }
        }

        return threads;
    }

    /// <summary>
    /// What each kind spent a frame since <paramref name="before"/>, for the kinds that spent anything. A thread that ended meanwhile
    /// takes what it spent along.
    /// </summary>
    public static string PerFrame(Dictionary<string, (string Name, long OnCore)> before, int frames)
    {
        var after = Now();
        if (before.Count == 0 || frames == 0)
        {
            return "";
        }

        var spent = new long[Kinds.Length + 1];
        foreach (var (id, (name, onCore)) in after)
        {
            var kind = Array.FindIndex(Kinds, candidate => name.StartsWith(candidate.Prefix, StringComparison.Ordinal));
            spent[kind < 0 ? Kinds.Length : kind] += onCore - (before.TryGetValue(id, out var earlier) ? earlier.OnCore : 0);
        }

        var parts = new List<string>();
        for (var i = 0; i < spent.Length; i++)
        {
            var each = spent[i] / 1e6 / frames;
            if (each >= 0.05)
            {
                parts.Add($"{(i < Kinds.Length ? Kinds[i].Name : "the other threads, the game's among them")} {each:0.0}");
            }
        }

        return parts.Count == 0 ? "" : $"; on the cores a frame: {string.Join(", ", parts)} ms";
    }
}
