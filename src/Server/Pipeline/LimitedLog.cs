using System.Diagnostics;

namespace Hexmoor.Server;

/// <summary>
/// The server's lines, so many at once and then so many a second, so that a client that sends refused requests without end cannot fill
/// the disk or the log's own bound with them, and push out what the log is for. What is left out is counted, and said in the next line
/// that is written. Any thread may write.
/// </summary>
/// <param name="write">Writes one line; called by one thread at a time only if it was given so.</param>
/// <param name="ticks">The clock, in <see cref="Stopwatch"/> ticks.</param>
internal sealed class LimitedLog(Action<string> write, Func<long>? ticks = null)
{
    public const int Burst = 1000;
    public const int ASecond = 10;

    private readonly Lock gate = new();
    private readonly Func<long> now = ticks ?? Stopwatch.GetTimestamp;
    private double allowed = Burst;
    private long filledAt = (ticks ?? Stopwatch.GetTimestamp)();
    private long leftOut;

    public void WriteLine(string line)
    {
        long before;
        lock (gate)
        {
            var at = now();
            allowed = Math.Min(Burst, allowed + ((at - filledAt) * (double)ASecond / Stopwatch.Frequency));
            filledAt = at;
            if (allowed < 1)
            {
                leftOut++;
                return;
            }

            allowed--;
            (before, leftOut) = (leftOut, 0);
        }

        if (before > 0)
        {
            write($"({before} lines left out)");
        }

        write(line);
    }
}
