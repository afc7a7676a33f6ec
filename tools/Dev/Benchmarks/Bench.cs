using System.Diagnostics;

namespace Hexmoor.Dev;

/// <summary>Times a piece of work and prints the result.</summary>
internal sealed class Bench
{
    private const int FewestRuns = 5;
    private const int MostRuns = 5000;

    private static readonly TimeSpan warmUp = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan measuring = TimeSpan.FromSeconds(1);

    public bool IsOverBudget { get; set; }

    /// <summary>Prints the median time and the mean allocation of one run, and whether they keep to their budgets.</summary>
    public void Measure(string what, Action work, double budgetMilliseconds = double.PositiveInfinity, long budgetBytes = long.MaxValue)
    {
        var (times, bytes) = Sample(work);
        var median = times[times.Count / 2];
        Print(what, median, $"{bytes:#,0} B", median > budgetMilliseconds || bytes > budgetBytes);
    }

    /// <summary>Prints the time that 99 runs in 100 stay under.</summary>
    public void MeasureSlowest(string what, Action work, double budgetMilliseconds = double.PositiveInfinity)
    {
        var (times, _) = Sample(work);
        var slow = times[times.Count * 99 / 100];
        Print(what, slow, $"for 99%, median {times[times.Count / 2]:0.000} ms", slow > budgetMilliseconds);
    }

    /// <summary>For work that is too slow, or too changed by its first run, to be repeated.</summary>
    public void MeasureOnce(string what, Action work, double budgetMilliseconds = double.PositiveInfinity)
    {
        var time = Time(work);
        Print(what, time, "", time > budgetMilliseconds);
    }

    private static double Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The sorted times of many runs after a warm-up, and the mean allocation of one.</summary>
    private static (List<double> Times, long Bytes) Sample(Action work)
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
            times.Add(Time(work));
        }

        var bytes = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / times.Count;
        times.Sort();
        return (times, bytes);
    }

    public void Print(string what, double milliseconds, string detail, bool isOver)
    {
        IsOverBudget |= isOver;
        Console.WriteLine($"  {what,-44} {milliseconds,9:0.000} ms {detail,12}{(isOver ? "  OVER BUDGET" : "")}");
    }
}
