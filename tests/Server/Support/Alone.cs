using System.Diagnostics;

namespace Hexmoor.Server.Tests;

/// <summary>
/// How long a request may wait while others load the server. A busy machine slows every request, so each wait is held to what it may be
/// on a quiet machine plus a few times what the same request took alone, just before the load and just after: a request held up by the
/// load waits for it many times over, and a slow machine alone does not fail the test.
/// </summary>
public static class Alone
{
    private const int Samples = 5;
    private const int Times = 3;

    /// <summary>The median of a few runs of the request, one after another, with nothing else asked of the server.</summary>
    public static TimeSpan Measure(Action request)
    {
        var waits = new List<TimeSpan>();
        for (var i = 0; i < Samples; i++)
        {
            var clock = Stopwatch.StartNew();
            request();
            waits.Add(clock.Elapsed);
        }

        return waits.Order().ElementAt(Samples / 2);
    }

    /// <summary>What a wait under load may be: <paramref name="quiet"/>, and a few times the longer of the times it took alone.</summary>
    public static TimeSpan Allowed(TimeSpan quiet, TimeSpan before, TimeSpan after) => quiet + ((before > after ? before : after) * Times);
}
