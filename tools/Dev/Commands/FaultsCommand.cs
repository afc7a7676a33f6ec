using System.Diagnostics;

namespace Hexmoor.Dev;

/// <summary>
/// Plays the roads on which a player earns, pays or is granted something through the faults a player meets: the process killed, answers
/// lost, files cut short. Each run is compared with one that nothing disturbed.
/// </summary>
internal sealed class FaultsCommand : ICommand
{
    private const string Again = "faults/_again";
    private const int DropPeriod = 5;
    private const string LoginBonusKind = "LoginBonuses";
    private const string ItemsKind = "Items";
    private static readonly TimeSpan longestRun = TimeSpan.FromMinutes(5);

    /// <summary>Each road, by the journey that plays it. Both openings begin with no account at all.</summary>
    private static readonly (string Name, string Journey)[] roads =
    [
        ("main-road", "main-road"),
        ("prologue-101", "prologue/long"),
        ("prologue-201", "prologue/short"),
        ("paid-draw", "gacha/paid-draw"),
        ("gem-purchase", "shop/packs/buy-pack"),
        ("trade", "exchange/trade"),
        ("karma-present", "roomdate/presents/present-cart"),
    ];

    /// <summary>The kinds of record that say only which story is being read and how far.</summary>
    private static readonly HashSet<string> storyReading = ["PartInPlay", "Stories"];

    private readonly object printing = new();
    private int failures;
    private int runs;

    public string Name => "faults";

    public string Summary => "Kills the game, drops answers and cuts its files short on the roads that earn, pay and grant, and checks that nothing is lost.";

    public string Usage => $"""
        [--kills 50] [--seed 1] [--no-drops | --drops NAME...] [--truncations kinds|formats|all|none] [--road NAME...] [--jobs N] [--keep DIR]

          --kills N        kill the game at N moments of each road, chosen by the seed, and at its very start, before it has made its
                           data folder; and start it again each time
          --no-drops       skip the runs in which one answer in five is lost
          --drops NAME     lose answers only on this road, which may be given more than once
          --truncations    cut one file of each kind that a road is the first to leave (the default); the same, but those of one
                           format all at once (formats); every file in turn (all); or none. Each time the game starts again on them
          --road NAME      play only this road, which may be given more than once: {string.Join(", ", roads.Select(road => road.Name))}
          --jobs N         play this many runs of a road at once (half the cores)
          --keep DIR       keep the data folders in DIR
        """;

    public int Run(CommandLine line)
    {
        var kills = (int)(line.Number("--kills", 0, 1000) ?? 50);
        var seed = (int)(line.Number("--seed", 0, int.MaxValue) ?? 1);
        var noDrops = line.Flag("--no-drops");
        var dropped = line.Values("--drops");
        var truncations = line.Value("--truncations") ?? "kinds";
        var jobs = (int)(line.Number("--jobs", 1, 64) ?? Math.Max(1, Environment.ProcessorCount / 2));
        var keep = line.Value("--keep");
        var chosen = line.Values("--road");
        if (truncations is not ("kinds" or "formats" or "all" or "none"))
        {
            throw new LaunchException("--truncations takes kinds, formats, all or none.");
        }

        if (noDrops && dropped.Count > 0)
        {
            throw new LaunchException("--no-drops and --drops exclude each other.");
        }

        if (chosen.Concat(dropped).FirstOrDefault(name => roads.All(road => road.Name != name)) is { } unknown)
        {
            throw new LaunchException($"There is no road \"{unknown}\": {string.Join(", ", roads.Select(road => road.Name))}.");
        }

        GameHost.BuildContent();
        using var scratch = keep == null ? new ScratchFolder() : null;
        var root = keep ?? scratch!.Path;
        Directory.CreateDirectory(root);

        var cutKinds = new HashSet<(string?, string)>();
        foreach (var (name, journey) in roads.Where(road => chosen.Count == 0 || chosen.Contains(road.Name)))
        {
            var road = new Road(name, JourneyScript.Find(journey), AgainScript(root, name, journey));
            var drops = !noDrops && (dropped.Count == 0 || dropped.Contains(name));
            Play(road, Path.Combine(root, name), kills, seed, drops, truncations, jobs, cutKinds);
        }

        Console.WriteLine($"Faults: {runs - failures} passed, {failures} failed");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>A journey, and the one that starts the game again on what a fault left of it, as the same kind of player.</summary>
    private sealed record Road(string Name, string Journey, string Again);

    /// <summary>The road's own start line, then whatever starting again asks.</summary>
    private static string AgainScript(string root, string road, string journey)
    {
        var file = Path.Combine(root, $"again-{road}{JourneyScript.Extension}");
        File.WriteAllLines(file, [new JourneyScript(JourneyScript.Find(journey)).Lines[0].Source, $"include {Again}"]);
        return file;
    }

    private void Play(Road road, string root, int kills, int seed, bool drops, string truncations, int jobs, HashSet<(string?, string)> cutKinds)
    {
        var reference = Path.Combine(root, "undisturbed");
        var log = Path.Combine(root, "totals.log");
        Directory.CreateDirectory(root);
        var started = Stopwatch.StartNew();
        if (!Play(road.Journey, new JourneyOptions { DataPath = reference, TotalsLog = log }, out var output))
        {
            Judge(road, "undisturbed", output + "The undisturbed road fails; nothing can be compared with it.");
            return;
        }

        var roadTime = started.Elapsed;
        var (totals, save, passed) = (ServerTotals.Read(reference), ClientSave.Read(reference), FaultRun.ReadLog(log));
        var states = passed.ToHashSet();
        Console.WriteLine($"{road.Name}: the undisturbed road took {roadTime.TotalSeconds:0} s and passed through {states.Count} states of the server.");

        // Started again at its end, the road may go on a little, to the home's arrival: a kill just before the end may do the same.
        var restarted = Path.Combine(root, "restarted");
        CopyFolder(reference, restarted);
        if (!Play(road.Again, new JourneyOptions { DataPath = restarted }, out output))
        {
            Judge(road, "started again at its end", "It does not start again:\n" + output);
        }

        var arrived = ServerTotals.Read(restarted);
        states.Add(arrived);

        // The road's claims of the day's login bonus, and that of its start again at its end: what each left of the bonuses, and gave.
        var claims = passed.Zip(passed.Skip(1), (before, after) => (Before: before, After: after)).Append((Before: totals, After: arrived))
            .Where(step => Records(step.Before, LoginBonusKind) != Records(step.After, LoginBonusKind) && IsArrivalClaim(step.Before, step.After))
            .Select(step => (Bonuses: Records(step.After, LoginBonusKind), Gains: ItemGains(step.Before, step.After)))
            .ToList();

        if (drops)
        {
            Dropping(road, Path.Combine(root, "dropping"), totals, save);
        }

        // Besides the moments that the seed picks, one at the very start: the game has not yet made its data folder, and leaves none.
        var random = new Random(seed);
        var moments = Enumerable.Range(0, kills).Select(_ => roadTime * random.NextDouble()).ToList();
        if (kills > 0)
        {
            moments.Add(TimeSpan.Zero);
        }

        if (moments.Count > 0)
        {
            List<Kill> killed;
            try
            {
                killed = Killed(road, root, moments);
            }
            catch (IOException exception)
            {
                moments.ForEach(moment => Judge(road, KillName(moment), $"It could not be judged: {exception.Message}"));
                killed = [];
            }

            Parallel.ForEach(killed, new ParallelOptions { MaxDegreeOfParallelism = jobs },
                kill => Guarded(road, KillName(kill.Moment), () => Killing(road, kill, states, claims)));
        }

        if (truncations != "none")
        {
            var cuts = FilesToCut(reference, truncations, cutKinds);
            Parallel.ForEach(cuts.Select((files, index) => (files, index)), new ParallelOptions { MaxDegreeOfParallelism = jobs },
                cut => Guarded(road, string.Join(", ", cut.files), () => Truncating(road, reference, Path.Combine(root, $"cut-{cut.index + 1}"), cut.files, totals)));
        }
    }

    private static string KillName(TimeSpan moment) => moment == TimeSpan.Zero ? "killed at its start" : $"killed after {moment.TotalSeconds:0.0} s";

    /// <summary>A run that could not even be judged counts as failed, and the others go on.</summary>
    private void Guarded(Road road, string what, Action run)
    {
        try
        {
            run();
        }
        catch (Exception exception) when (exception is IOException or System.Data.Common.DbException or UnauthorizedAccessException)
        {
            Judge(road, what, $"It could not be judged: {exception.Message}");
        }
    }

    /// <summary>A run is played as a journey of <c>--all</c> is: it visits a few scenes, so no worker works out every template ahead.</summary>
    private static ProcessStartInfo Command(string journey, JourneyOptions options)
    {
        var command = JourneyOptions.SparingTheCompiler((options with { PreparesTemplates = false }).ForChild(JourneyScript.Find(journey)));
        command.RedirectStandardOutput = command.RedirectStandardError = true;
        return command;
    }

    /// <summary>Plays a journey in a process of its own, within the time limit.</summary>
    private static bool Play(string journey, JourneyOptions options, out string output) =>
        Play(journey, options, longestRun, out output) == true;

    /// <summary>True if the journey passed, false if it failed, null if it was still running at the end of the time and was killed.</summary>
    private static bool? Play(string journey, JourneyOptions options, TimeSpan time, out string output)
    {
        using var process = Process.Start(Command(journey, options))!;
        var reading = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        var ended = process.WaitForExit(time);
        if (!ended)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        output = string.Concat(reading.Result);
        return ended ? process.ExitCode == 0 : null;
    }

    private void Dropping(Road road, string folder, string totals, string save)
    {
        var passed = Play(road.Journey, new JourneyOptions { DataPath = folder, DropsOneIn = DropPeriod }, out var output);
        var (expected, found) = ChanceDailies.LeftOut(totals, ServerTotals.Read(folder));
        Judge(road, $"one answer in {DropPeriod} lost", passed ? null : output,
            ("the server's totals", expected, found), ("the client's save", save, ClientSave.Read(folder)));
    }

    /// <summary>What a kill at a moment left: its data folder, and how the road had gone until then.</summary>
    /// <param name="Ran">True if the road had ended and passed, false if it had failed, null if it was still running.</param>
    private sealed record Kill(TimeSpan Moment, string Folder, bool? Ran, string Output);

    /// <summary>
    /// Plays the road once for all the moments, as the road goes the same way up to each: at every moment but the last, the game and
    /// what it started are stopped while their data folder is copied, which leaves the copy as a kill then would, and go on; at the last
    /// they are killed. The time they stood still does not count towards the next moment.
    /// </summary>
    private static List<Kill> Killed(Road road, string root, List<TimeSpan> moments)
    {
        var order = moments.Select((moment, index) => (Moment: moment, Folder: Path.Combine(root, $"kill-{index + 1}"))).OrderBy(kill => kill.Moment).ToList();
        var folder = order[^1].Folder;
        using var process = Process.Start(Command(road.Journey, new JourneyOptions { DataPath = folder }))!;
        var reading = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        var clock = Stopwatch.StartNew();
        var stood = TimeSpan.Zero;
        var copied = new HashSet<string>();
        try
        {
            foreach (var kill in order.SkipLast(1))
            {
                if (process.WaitForExit(Until(kill.Moment)))
                {
                    break;
                }

                var stopping = Stopwatch.StartNew();
                var stopped = ProcessTree.Stop(process.Id);
                try
                {
                    CopyHeld(folder, kill.Folder);
                    copied.Add(kill.Folder);
                }
                finally
                {
                    ProcessTree.Continue(stopped);
                    stood += stopping.Elapsed;
                }
            }
        }
        catch
        {
            // A moment that could not be copied ends the road there: the game must not play on unwatched into the next run.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw;
        }

        var ended = process.WaitForExit(Until(order[^1].Moment));
        if (!ended)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        // The moments after the road had ended find what it left at its end.
        bool? ran = ended ? process.ExitCode == 0 : null;
        var output = string.Concat(reading.Result);
        foreach (var kill in order.SkipLast(1).Where(kill => !copied.Contains(kill.Folder)))
        {
            CopyFolder(folder, kill.Folder);
        }

        return [.. moments.Select((moment, index) => Path.Combine(root, $"kill-{index + 1}"))
            .Select((path, index) => new Kill(moments[index], path, copied.Contains(path) ? null : ran, output))];

        TimeSpan Until(TimeSpan moment) => TimeSpan.FromTicks(Math.Max(0, (moment + stood - clock.Elapsed).Ticks));
    }

    private void Killing(Road road, Kill kill, HashSet<string> states, List<(string Bonuses, List<(string Item, long Gain)> Gains)> claims)
    {
        var (what, folder, ran) = (KillName(kill.Moment), kill.Folder, kill.Ran);
        if (ran == false)
        {
            Judge(road, what, "The road failed before it was killed:\n" + kill.Output);
            return;
        }

        // Whatever the moment, the server must hold what it held after one of the undisturbed road's requests: never half of one.
        var left = ServerTotals.Read(folder);
        if (!states.Contains(left))
        {
            Judge(road, what, "The server holds what the undisturbed road never held:\n" + Closest(states, left));
            return;
        }

        // Starting again may write a record that was not there yet, with nothing in it, and must change none that was; unless it goes on
        // along the road, as an opening that is picked up at its step does, to a state that the undisturbed road passed through too. A
        // step picked up again plays its story again, which only says how far the reading has come.
        var startedAgain = Play(road.Again, new JourneyOptions { DataPath = folder }, out var output);
        var now = ServerTotals.Read(folder);
        var kinds = left.Split('\n').Select(KindOf).ToHashSet();
        var after = states.Contains(now) ? left : string.Join('\n', now.Split('\n').Where(record => kinds.Contains(KindOf(record))));
        var replayed = after != left && Changed(left, after).All(record => storyReading.Contains(KindOf(record).Split(' ')[1]));

        // An arrival from the title may claim the day's login bonus sooner than the road did: its lock screen shows the bonus before a
        // guide of the home that the road came back to without it. It must be one of the road's own claims: the same claim, the same items.
        var claimed = after != left && !replayed && IsArrivalClaim(left, after)
            && claims.Any(claim => claim.Bonuses == Records(after, LoginBonusKind) && claim.Gains.SequenceEqual(ItemGains(left, after)));
        Judge(road, what + (ran == true ? " (it had ended)" : "") + (replayed ? " (its story is played again)" : claimed ? " (the arrival claims the day's bonus)" : ""),
            startedAgain ? null : "It does not start again:\n" + output,
            ("the server's totals after starting again", left.TrimEnd('\n'), replayed || claimed ? left.TrimEnd('\n') : after.TrimEnd('\n')));
    }

    private static bool IsArrivalClaim(string before, string after) =>
        Changed(before, after).Select(record => KindOf(record).Split(' ')[1]).All(kind => kind is LoginBonusKind or ItemsKind);

    private static string Records(string totals, string kind) =>
        string.Join('\n', totals.Split('\n').Where(record => record.Split(' ', 3) is [_, var recordKind, _] && recordKind == kind));

    /// <summary>How much of each item every player holds more in the second totals than in the first, in the order of the items.</summary>
    private static List<(string Item, long Gain)> ItemGains(string before, string after)
    {
        Dictionary<string, long> Counts(string totals) => Records(totals, ItemsKind).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .SelectMany(record => (System.Text.Json.Nodes.JsonNode.Parse(record.Split(' ', 3)[2])?["Held"]?.AsObject() ?? [])
                .Select(held => ($"{record.Split(' ')[0]}/{held.Key}", (held.Value?["Free"]?.GetValue<long>() ?? 0) + (held.Value?["Paid"]?.GetValue<long>() ?? 0))))
            .ToDictionary(count => count.Item1, count => count.Item2);
        var (was, now) = (Counts(before), Counts(after));
        return [.. now.Keys.Union(was.Keys).Order(StringComparer.Ordinal)
            .Select(item => (item, now.GetValueOrDefault(item) - was.GetValueOrDefault(item))).Where(gain => gain.Item2 != 0)];
    }

    /// <summary>The records of two totals that one has and the other has not.</summary>
    private static IEnumerable<string> Changed(string before, string after)
    {
        var (was, now) = (before.Split('\n', StringSplitOptions.RemoveEmptyEntries), after.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        return was.Except(now).Concat(now.Except(was));
    }

    private static string KindOf(string record) => string.Join(' ', record.Split(' ', 3).Take(2));

    /// <summary>Cuts each file to half and starts again on the folder.</summary>
    private void Truncating(Road road, string reference, string folder, List<string> files, string totals)
    {
        CopyFolder(reference, folder);
        var damaged = new List<(string Path, byte[] Bytes)>();
        var sizes = new List<string>();
        foreach (var file in files)
        {
            var cut = Path.Combine(folder, file);
            var bytes = File.ReadAllBytes(cut);
            File.WriteAllBytes(cut, bytes[..(bytes.Length / 2)]);
            damaged.Add((cut, File.ReadAllBytes(cut)));
            sizes.Add($"{file} cut to {bytes.Length / 2:#,0} of {bytes.Length:#,0} bytes");
        }

        var what = string.Join(", ", sizes);
        if (Play(road.Again, new JourneyOptions { DataPath = folder }, out var output))
        {
            Judge(road, what, null, ("the server's totals", totals, ServerTotals.Read(folder)));
            return;
        }

        // A game that cannot go on must say why in words, and leave the damaged files for whoever can mend them.
        var kept = damaged.All(cut => File.Exists(cut.Path) && File.ReadAllBytes(cut.Path).AsSpan().SequenceEqual(cut.Bytes));
        var refusal = Refusal(output);
        if (refusal != null && kept && files.Count > 1)
        {
            // One file's refusal would hide what the others do: each is cut again on its own.
            foreach (var (file, index) in files.Select((file, index) => (file, index)))
            {
                Truncating(road, reference, $"{folder}-{index + 1}", [file], totals);
            }

            return;
        }

        Judge(road, refusal != null && kept ? $"{what}: \"{refusal}\"" : what,
            refusal == null ? "It fails without saying why:\n" + output : kept ? null : "It replaced a damaged file:\n" + output);
    }

    /// <summary>The launcher's message, when the game refused to start with one rather than failing on its way.</summary>
    private static string? Refusal(string output)
    {
        var lines = output.Split('\n');
        return lines.Length > 1 && lines[0].Contains(": start ", StringComparison.Ordinal) && !lines[1].Contains("Exception", StringComparison.Ordinal)
            ? lines[1].Trim()
            : null;
    }

    private void Judge(Road road, string what, string? failure, params (string What, string? Expected, string? Actual)[] checks)
    {
        var differences = checks.Where(check => check.Expected != check.Actual)
            .Select(check => $"  {check.What} differ:\n{ServerTotals.Difference(check.Expected, check.Actual)}");
        var problem = failure ?? (differences.Any() ? string.Join('\n', differences) : null);
        lock (printing)
        {
            Console.WriteLine($"{(problem == null ? "ok  " : "FAIL")} {road.Name}: {what}");
            runs++;
            if (problem != null)
            {
                Console.WriteLine(Indent(problem));
                failures++;
            }
        }
    }

    private static string Indent(string text) => string.Join('\n', text.TrimEnd().Split('\n').Select(line => "    " + line));

    private static string Closest(HashSet<string> states, string found) =>
        ServerTotals.Difference(states.MinBy(state => ServerTotals.Difference(state, found).Length), found);

    /// <summary>
    /// The files to cut together, run by run: every file that the road left, each alone; or the first one of each kind that no road before
    /// it left (the same folder and extension), each alone or, by formats, all those of one format at once: the same extension in the same
    /// store, the first folder under the data folder's own, as a cache keeps its files in folders by what they are for.
    /// </summary>
    private static List<List<string>> FilesToCut(string folder, string truncations, HashSet<(string?, string)> cutKinds)
    {
        var files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Where(file => file != "lock" && new FileInfo(Path.Combine(folder, file)).Length > 1)
            .Order(StringComparer.Ordinal)
            .ToList();
        if (truncations == "all")
        {
            return [.. files.Select(file => new List<string> { file })];
        }

        var firsts = files.GroupBy(file => (Path.GetDirectoryName(file), Path.GetExtension(file)))
            .Where(kind => cutKinds.Add(kind.Key)).Select(kind => kind.First());
        return truncations == "formats"
            ? [.. firsts.GroupBy(FormatOf).Select(format => format.ToList())]
            : [.. firsts.Select(file => new List<string> { file })];
    }

    private static (string Store, string Extension) FormatOf(string file) =>
        (string.Join('/', file.Split('/')[..^1].Take(2)), Path.GetExtension(file));

    /// <summary>
    /// Copies the data folder of a stopped game as it stands. It is copied without asking for the files, as the game holds some of them
    /// to itself, such as its claim on the folder, which the system lets go of when a process is killed. A game stopped in its first
    /// moments may not have made its folder yet: a kill then leaves none, and the next start begins afresh.
    /// </summary>
    private static void CopyHeld(string from, string to)
    {
        if (!Directory.Exists(from))
        {
            return;
        }

        var copy = new ProcessStartInfo("cp") { ArgumentList = { "-R", "--", from, to }, RedirectStandardError = true };
        using var process = Process.Start(copy)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new IOException($"{from} could not be copied: {errors.Trim()}");
        }
    }

    private static void CopyFolder(string from, string to)
    {
        if (!Directory.Exists(from))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
