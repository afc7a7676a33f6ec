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
        var log = new LimitedLog(written, () => ticks);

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
}
