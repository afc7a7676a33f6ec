/*
 * Runs the chosen benchmarks one after another in this process and sums them up in one table and
 * an exit code. Run checks the names, sets up a scratch folder and a game host without a server,
 * and hands each benchmark the same Bench, which gathers the rows. Rows that other processes leave
 * in a file are taken in after each call, with targets filled in on the way. Only when the loop
 * has ended can CompareChartWithFloor set the rhythm chart against the floor, as the two figures
 * come from different rows.
 */
namespace Hexmoor.Dev;

/// <summary>Runs the methods marked <see cref="BenchmarkAttribute"/>.</summary>
internal sealed class BenchCommand : ICommand
{
    public string Name => "bench";

    public string Summary => "Measures speed and allocation.";

    public string Usage =>
        "[--window] [NAME...]\n\n"
        + "  --window           Only the frames that a player sees, by the wall clock in a real window, of every animated screen:\n"
        + "                     those of the benchmarks marked *. It uses $DISPLAY, or else a virtual screen of its own.\n\n"
        + string.Join('\n', All.Select(benchmark => $"  {benchmark.Mark.Name,-18} {(benchmark.Mark.InRealWindow ? "* " : "")}{benchmark.Mark.Summary}"));

    // The rhythm benchmark names its budgets in its own code.
    private static string TargetOf(string what) =>
        what.StartsWith("median frame", StringComparison.Ordinal) ? "under 4 KB a frame, no full collection"
        : what.StartsWith("clock behind", StringComparison.Ordinal) ? "within 2 ms"
        : "";

    /// <summary>The densest chart's slowest frames against the floor that the screens measured, when both ran.</summary>
    private static void CompareChartWithFloor(Bench bench)
    {
        // Rows marked as measured on screen are left out, so that both sides of the comparison
        // were measured in the same way.
        var offscreen = bench.Rows.Where(row => !row.What.EndsWith(Bench.OnScreenMark, StringComparison.Ordinal)).ToList();
        var floor = offscreen.FirstOrDefault(row => row.What.StartsWith("the floor", StringComparison.Ordinal));
        var chart = offscreen.FirstOrDefault(row => row.Group == "rhythm" && row.What.StartsWith("99% of frames", StringComparison.Ordinal));
        if (floor == null || chart == null)
        {
            return;
        }

        var (floorTime, chartTime) = (Milliseconds(floor.Figure), Milliseconds(chart.Figure));
        bench.Group = "rhythm";
        // With a floor of 0.5 ms and a chart of 3 ms this shows 6.0 x against a limit of 4.000 ms,
        // and the last argument is false. The comparison is negated rather than turned into >, so
        // that a NaN from Milliseconds gives true.
        bench.Add(new Bench.Row("rhythm", "a frame of the densest chart (99th percentile)", chart.Figure, $"{chartTime / floorTime:0.0} x the floor; {chart.Detail}",
            $"at most 8 x the floor, {8 * floorTime:0.000} ms", !(chartTime <= 8 * floorTime)));
    }

    /// <summary>
    /// Takes the text before the first space, so "1.25 ms" gives 1.25; a figure that does not begin
    /// with a number gives NaN.
    /// </summary>
    private static double Milliseconds(string figure) =>
        double.TryParse(figure.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : double.NaN;

    private static List<(BenchmarkAttribute Mark, Action<Bench> Call)> All =>
        [.. Discovery.Methods<BenchmarkAttribute, Action<Bench>>().OrderBy(benchmark => benchmark.Mark.Name)];

    public int Run(CommandLine line)
    {
        var inWindowOnly = line.Flag("--window");
        var names = line.Rest();
        if (names.Except(All.Select(benchmark => benchmark.Mark.Name)).FirstOrDefault() is { } unknown)
        {
            throw new LaunchException($"There is no benchmark \"{unknown}\"; --help lists them.");
        }

        var started = System.Diagnostics.Stopwatch.StartNew();
        using var scratch = new ScratchFolder();
        using var game = new GameHost(new LaunchOptions { DataPath = Path.Combine(scratch.Path, "game"), WithServer = false });
        var bench = new Bench { InRealWindowOnly = inWindowOnly };

        // The benchmarks that need a process of their own leave their figures here.
        var rows = Path.Combine(scratch.Path, "rows.tsv");
        // Processes started from here on inherit the variable, so it must be set before the first
        // benchmark is called.
        Environment.SetEnvironmentVariable(Bench.ForwardingVariable, rows);
        // Without names, those marked OnlyWhenNamed are skipped; --window narrows the choice even
        // among named ones.
        var chosen = All.Where(benchmark => (names.Count == 0 ? !benchmark.Mark.OnlyWhenNamed : names.Contains(benchmark.Mark.Name)) && (!inWindowOnly || benchmark.Mark.InRealWindow));
        foreach (var (mark, call) in chosen)
        {
            Console.WriteLine($"{mark.Name}: {mark.Summary}");
            bench.Group = mark.Name;
            call(bench);
            // NoTarget is tested first, so a row can refuse the default; a target of its own comes
            // next, and only an empty one is looked up by TargetOf.
            bench.Receive(rows, row => row with { Target = row.Target == Bench.NoTarget ? "" : row.Target.Length > 0 ? row.Target : TargetOf(row.What) });
            FrameLoop.Reset();
        }

        CompareChartWithFloor(bench);
        bench.PrintTable($"Measured on a machine that others were using (load {Bench.LoadAverage} on {Environment.ProcessorCount} cores); "
            + "every figure is from this run, and may be slower than on a quiet machine.");
        Console.WriteLine($"The bench took {started.Elapsed.TotalMinutes:0.0} minutes.");
        return bench.IsOverBudget ? 1 : 0;
    }
}
