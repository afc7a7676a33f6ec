using System.Diagnostics;

namespace Hexmoor.Engine.Desktop;

/// <summary>Sleeps until the next frame is due at the game's target rate.</summary>
public sealed class FramePacer
{
    private const int UncappedRate = 60;

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private TimeSpan due;
    private TimeSpan lastFrame;

    /// <summary>Returns the seconds since the previous frame began.</summary>
    public float WaitForNextFrame()
    {
        var period = TimeSpan.FromSeconds(1.0 / (Time.TargetFrameRate > 0 ? Time.TargetFrameRate : UncappedRate));
        var now = watch.Elapsed;

        // After a stall, start afresh instead of racing to catch up.
        due = now - due > 2 * period ? now : due + period;
        if (due > now)
        {
            SDL_DelayNS((ulong)(due - now).TotalNanoseconds);
        }

        var previous = lastFrame;
        lastFrame = watch.Elapsed;
        return (float)(lastFrame - previous).TotalSeconds;
    }
}
