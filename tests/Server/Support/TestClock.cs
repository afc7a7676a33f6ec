namespace Hexmoor.Server.Tests;

/// <summary>A clock that stands still until a test moves it. It starts at noon on the tenth day of a season.</summary>
public sealed class TestClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 12, 9, 12, 0, 0, GameTime.Zone);

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
}
