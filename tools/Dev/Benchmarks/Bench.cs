using System.Diagnostics;

namespace Hexmoor.Dev;

/// <summary>Times a piece of work and prints the result.</summary>
internal sealed class Bench
{
    private const int FewestRuns = 5;
    private const int MostRuns = 5000;

    private static readonly TimeSpan warmUp = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan measuring = TimeSpan.FromSeconds(1);

    public bool IsOverBudget { get; private set; }

    /// <summary>Prints the median time and the mean allocation of one run, and whether they keep to their budgets.</summary>
    public void Measure(string what, Action work, double budgetMilliseconds = double.PositiveInfinity, long budgetBytes = long.MaxValue)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < warmUp;)
        {
            work();
        }

        var times = new List<double>(MostRuns);
        var total = Stopwatch.StartNew();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        while (times.Count < FewestRuns || (times.Count < MostRuns && total.Elapsed < measuring))
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        var bytes = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / times.Count;
        times.Sort();
        var median = times[times.Count / 2];
        var isOver = median > budgetMilliseconds || bytes > budgetBytes;
        IsOverBudget |= isOver;
        Console.WriteLine($"  {what,-44} {median,9:0.000} ms {bytes,10:#,0} B{(isOver ? "  OVER BUDGET" : "")}");
    }
}
