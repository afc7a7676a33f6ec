using System.Diagnostics;

namespace Hexmoor.Server.Tests;

/// <summary>
/// How long a request may wait while others load the server. A busy machine slows every request, so each wait is held to what it may be
/// on a quiet machine plus a few times what the same request took alone, just before the load and just after, or what as many requests
/// that wait for no turn take during the load, when the threads of the load and of the machine's other work take the processors: a
/// request held up by the load waits for it many times over, and a slow machine alone does not fail the test.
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

    /// <summary>
    /// The median time of requests that the server refuses before they wait for a turn (a body that cannot be decrypted), times so many
    /// round trips: what the machine alone makes a request wait now.
    /// </summary>
    public static TimeSpan Turnless(TestServer server, int roundTrips = 1)
    {
        var stranger = new TestClient(server);
        return Measure(() => stranger.SendRaw("user/share", [1, 2, 3])) * roundTrips;
    }

    /// <summary>What a wait under load may be: <paramref name="quiet"/>, and a few times the longest of the times it took alone.</summary>
    public static TimeSpan Allowed(TimeSpan quiet, params TimeSpan[] alone) => quiet + (alone.Max() * Times);
}
