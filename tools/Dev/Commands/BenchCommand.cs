namespace Hexmoor.Dev;

/// <summary>Runs the methods marked <see cref="BenchmarkAttribute"/>.</summary>
internal sealed class BenchCommand : ICommand
{
    public string Name => "bench";

    public string Summary => "Measures speed and allocation.";

    public string Usage =>
        "[NAME...]\n\n" + string.Join('\n', All.Select(benchmark => $"  {benchmark.Mark.Name,-18} {benchmark.Mark.Summary}"));

    private static List<(BenchmarkAttribute Mark, Action<Bench> Call)> All =>
        [.. Discovery.Methods<BenchmarkAttribute, Action<Bench>>().OrderBy(benchmark => benchmark.Mark.Name)];

    public int Run(CommandLine line)
    {
        var names = line.Rest();
        if (names.Except(All.Select(benchmark => benchmark.Mark.Name)).FirstOrDefault() is { } unknown)
        {
            throw new LaunchException($"There is no benchmark \"{unknown}\"; --help lists them.");
        }

        using var scratch = new ScratchFolder();
        using var game = new GameHost(new LaunchOptions { DataPath = scratch.Path, WithServer = false });
        var bench = new Bench();
        foreach (var (mark, call) in All.Where(benchmark => names.Count == 0 || names.Contains(benchmark.Mark.Name)))
        {
            Console.WriteLine($"{mark.Name}: {mark.Summary}");
            call(bench);
            FrameLoop.Reset();
        }

        return bench.IsOverBudget ? 1 : 0;
    }
}
