using System.Diagnostics;

namespace Hexmoor.Server.Tests;

public sealed class LimitedLogTests
{
    /// <summary>
    /// Lines without end are written so many at once and then so many a second; what is left out is said with the next line written.
    /// </summary>
    [Fact]
    public void AFloodOfLinesIsCutToSoManyASecond()
    {
        var ticks = 0L;
        var written = new StringWriter();
        var log = new LimitedLog(written.WriteLine, () => ticks);

        for (var i = 0; i < 5000; i++)
        {
            log.WriteLine($"refused {i}");
        }

        ticks += Stopwatch.Frequency;
        for (var i = 0; i < 5000; i++)
        {
            log.WriteLine($"later {i}");
        }

        var lines = written.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(LimitedLog.Burst + 1 + LimitedLog.ASecond, lines.Length);
        Assert.Equal("refused 999", lines[LimitedLog.Burst - 1]);
        Assert.Equal(["(4000 lines left out)", "later 0"], lines[LimitedLog.Burst..(LimitedLog.Burst + 2)]);
    }

    /// <summary>A client that asks for paths without a rule without end raises no more problems than the log writes lines.</summary>
    [Fact]
    public void PathsWithoutARuleAskedForWithoutEndRaiseSoManyProblems()
    {
        using var server = new TestServer();
        var problems = 0;
        server.Running.Problem += _ => Interlocked.Increment(ref problems);
        var (client, clock) = (new TestClient(server), Stopwatch.StartNew());
        for (var i = 0; i < 3 * LimitedLog.Burst; i++)
        {
            client.SendRaw($"no/rule{i}", [1, 2, 3]);
        }

        // Each that is let through after some were left out comes with a word of how many.
        Assert.InRange(problems, LimitedLog.Burst, LimitedLog.Burst + (2 * LimitedLog.ASecond * (int)Math.Ceiling(clock.Elapsed.TotalSeconds)));
    }
}
