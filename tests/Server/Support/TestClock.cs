namespace Hexmoor.Server.Tests;

/// <summary>A clock that stands still until a test moves it. It starts at noon on the tenth day of a season.</summary>
public sealed class TestClock : TimeProvider
{
    private readonly Lock gate = new();
    private DateTimeOffset now = new(2026, 12, 9, 12, 0, 0, GameTime.Zone);

    /// <summary>Read and moved under a lock, so that a test may move it while other threads send requests.</summary>
    public DateTimeOffset Now
    {
        get
        {
            lock (gate)
            {
                return now;
            }
        }

        set
        {
            lock (gate)
            {
                now = value;
            }
        }
    }

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
}
