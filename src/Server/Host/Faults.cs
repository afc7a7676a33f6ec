namespace Hexmoor.Server;

/// <summary>Switches that make the server misbehave, for tests and tools. No request can reach them.</summary>
public sealed class Faults
{
    // The verdict that the request being served on this thread took, until its answer goes out or is dropped.
    [ThreadStatic]
    private static (string? Path, AppStatus Verdict)? verdictBeingAnswered;

    private readonly List<(string? Path, AppStatus Verdict)> verdicts = [];
    private readonly List<string?> drops = [];
    private int cutDownload;
    private int expireSessions;
    private int newMasterVersion;
    private int dropPeriod;
    private int answersSinceDrop;

    /// <summary>While set, every request but the one for the addresses gets the maintenance verdict.</summary>
    public bool Maintenance { get; set; }

    /// <summary>The same for the verdict that the app must be updated.</summary>
    public bool AppUpdate { get; set; }

    /// <summary>While set, the game server cuts every connection without serving it, as one that has stopped.</summary>
    public bool ServerDown { get; set; }

    /// <summary>While set, the asset server answers every request with an error.</summary>
    public bool AssetsDown { get; set; }

    /// <summary>While set, the asset server answers as if no asset whose name holds this text existed.</summary>
    public string? WithheldAsset { get; set; }

    /// <summary>While set, the asset server reports success but sends every file back to front.</summary>
    public bool AssetsGarbled { get; set; }

    /// <summary>
    /// Answers the next request, or the next one of that path, with the verdict instead of serving it. An answer that is dropped leaves
    /// the verdict for the request sent again, as a server that had decided would answer it again.
    /// </summary>
    public void AnswerNext(AppStatus verdict, string? path = null)
    {
        lock (verdicts)
        {
            verdicts.Add((path, verdict));
        }
    }

    /// <summary>Serves the next requests, or the next ones of that path, but cuts the connection before the answer.</summary>
    public void DropAnswers(int count = 1, string? path = null)
    {
        lock (drops)
        {
            drops.AddRange(Enumerable.Repeat(path, count));
        }
    }

    /// <summary>From now on serves every answer but cuts the connection before one in each <paramref name="period"/>; 0 stops it.</summary>
    public void DropOneIn(int period)
    {
        lock (drops)
        {
            (dropPeriod, answersSinceDrop) = (period, 0);
        }
    }

    /// <summary>Breaks the next download from the asset server off in the middle.</summary>
    public void CutDownload() => Volatile.Write(ref cutDownload, 1);

    public void ExpireSessions() => Volatile.Write(ref expireSessions, 1);

    /// <summary>Announces a later master version, so that clients that are signed in load the master data again.</summary>
    public void PublishMasterVersion() => Volatile.Write(ref newMasterVersion, 1);

    internal bool TakeCutDownload() => Interlocked.Exchange(ref cutDownload, 0) == 1;

    internal bool TakeSessionExpiry() => Interlocked.Exchange(ref expireSessions, 0) == 1;

    internal bool TakeMasterVersion() => Interlocked.Exchange(ref newMasterVersion, 0) == 1;

    internal bool TakeDrop(string path)
    {
        var answered = verdictBeingAnswered;
        verdictBeingAnswered = null;
        var dropped = false;
        lock (drops)
        {
            if (drops.Remove(path) || drops.Remove(null))
            {
                dropped = true;
            }
            else if (dropPeriod > 0 && ++answersSinceDrop >= dropPeriod)
            {
                answersSinceDrop = 0;
                dropped = true;
            }
        }

        if (dropped && answered is { } verdict && (verdict.Path ?? path) == path)
        {
            lock (verdicts)
            {
                verdicts.Insert(0, verdict);
            }
        }

        return dropped;
    }

    internal AppStatus? TakeVerdict(string path)
    {
        // The title can only show these two dialogs once it has the addresses.
        if ((Maintenance || AppUpdate) && path != "system/getUrl")
        {
            return Maintenance ? AppStatus.Maintenance : AppStatus.AppUpdate;
        }

        lock (verdicts)
        {
            var next = verdicts.Find(entry => (entry.Path ?? path) == path);
            if (!verdicts.Remove(next))
            {
                return null;
            }

            verdictBeingAnswered = next;
            return next.Verdict;
        }
    }
}
