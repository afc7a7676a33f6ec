namespace Hexmoor.Dev;

/// <summary>Ends the process when frames stop coming, since a journey's own waits count only frames.</summary>
internal sealed class Watchdog : IDisposable
{
    private static readonly TimeSpan longestFrame = TimeSpan.FromSeconds(90);

    private readonly Timer timer;
    private int lastFrame = -1;
    private int reported;

    public Watchdog(Func<string> report) => timer = new Timer(_ => Check(report), null, longestFrame, longestFrame);

    public void Dispose() => timer.Dispose();

    private void Check(Func<string> report)
    {
        // A machine short of memory may take longer than a period to end the process: the report is made once.
        if (lastFrame == Time.FrameCount && Interlocked.Exchange(ref reported, 1) == 0)
        {
            Console.WriteLine(report());
            Environment.Exit(1);
        }

        lastFrame = Time.FrameCount;
    }
}
