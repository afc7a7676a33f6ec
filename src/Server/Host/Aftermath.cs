namespace Hexmoor.Server;

/// <summary>
/// Gives back the memory that abuse left behind. Many connections at once and large bodies, which a game never sends, leave the process
/// holding the memory that they took until a full collection, which a quiet server never brings about. Once such load has ended and
/// the server has been quiet a while, one full collection gives that memory back to the system; a game's own requests never ask for one.
/// </summary>
internal sealed class Aftermath : IDisposable
{
    /// <summary>Far more connections than a game opens, and a body far larger than any of its requests.</summary>
    public const int ManyConnections = 256;

    public const int LargeBody = 256 * 1024;

    private static readonly TimeSpan QuietFor = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(1);

    private readonly Timer timer;
    private readonly Func<int> openConnections;
    private long lastActivity = Environment.TickCount64;
    private int loaded;

    /// <param name="openConnections">How many connections are open now.</param>
    public Aftermath(Func<int> openConnections)
    {
        this.openConnections = openConnections;
        timer = new Timer(_ => Look(), null, LookEvery, LookEvery);
    }

    /// <summary>Notes load that leaves memory behind.</summary>
    public void Loaded() => Volatile.Write(ref loaded, 1);

    /// <summary>Notes a request's start or end.</summary>
    public void Active() => Volatile.Write(ref lastActivity, Environment.TickCount64);

    public void Dispose() => timer.Dispose();

    private void Look()
    {
        var isQuiet = Environment.TickCount64 - Volatile.Read(ref lastActivity) >= QuietFor.TotalMilliseconds && openConnections() < ManyConnections;
        if (isQuiet && Interlocked.Exchange(ref loaded, 0) == 1)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }
}
