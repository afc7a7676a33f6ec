namespace Hexmoor.Server;

/// <summary>
/// The open sessions, each with its latest answers, kept for resends. What is kept is bounded by count, by bytes and by age, the oldest
/// going first, so that no client can fill the disk with them. Each session remembers the highest counter whose answer it let go: a
/// resend of any counter up to it that finds no answer is refused, and never runs a second time.
/// </summary>
/// <param name="mostKnown">
/// How many sessions are known to be open at most: beyond so many, the one whose last request came longest ago is forgotten, and is
/// known again at its next request that finds it open. A client that opens sessions without end so forgets only the sessions that
/// have been quiet longest, and not those of the players who are asking, whose requests would take the turns of their paths meanwhile.
/// </param>
internal sealed class SessionStore(Database database, KeptAnswerBounds bounds, int mostKnown = 100_000)
{
    // The ids of the sessions known to be open, with their players' and their places in the order of their last requests, which any
    // thread may ask about.
    private readonly Dictionary<string, (int Player, LinkedListNode<string> Place)> known = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> knownOf = [];
    private readonly LinkedList<string> lastAsked = [];
    private readonly Lock knownGate = new();

    private long keptSinceWeighed = long.MaxValue;
    private DateTimeOffset weighedAt = DateTimeOffset.MinValue;

    /// <summary>Ends the player's earlier session and returns the id of the new one.</summary>
    public string Open(int player, string masterVersion)
    {
        var id = Secrets.NewToken();
        Close(player);
        database.Execute("INSERT INTO sessions (hash, player, master_version) VALUES ($1, $2, $3)", Secrets.Digest(id), player, masterVersion);
        Know(id, player);
        return id;
    }

    public void Close(int player)
    {
        database.Execute("DELETE FROM sessions WHERE player = $1", player);
        lock (knownGate)
        {
            if (knownOf.Remove(player, out var id))
            {
                Unknow(id);
            }
        }
    }

    public void CloseAll()
    {
        database.Execute("DELETE FROM sessions");
        lock (knownGate)
        {
            known.Clear();
            knownOf.Clear();
            lastAsked.Clear();
        }
    }

    public OpenSession? Find(string id, int player)
    {
        var found = database.Row(
            "SELECT hash, master_version FROM sessions WHERE hash = $1 AND player = $2",
            row => new OpenSession(row.GetString(0), row.GetString(1)),
            Secrets.Digest(id),
            player);
        if (found is not null)
        {
            Know(id, player);
        }

        return found;
    }

    /// <summary>
    /// Whether this server has found the session open, and not closed since: a session that a request makes up never is. Any thread may
    /// ask. An open session is also not known, until its next request, after a restart or after very many others were opened.
    /// </summary>
    public bool IsKnown(string id)
    {
        lock (knownGate)
        {
            return known.ContainsKey(id);
        }
    }

    private void Know(string id, int player)
    {
        lock (knownGate)
        {
            if (knownOf.Remove(player, out var earlier))
            {
                Unknow(earlier);
            }

            if (known.Count >= mostKnown && lastAsked.First is { } quietest)
            {
                knownOf.Remove(known[quietest.Value].Player);
                Unknow(quietest.Value);
            }

            known[id] = (player, lastAsked.AddLast(id));
            knownOf[player] = id;
        }
    }

    /// <summary>Only while the gate is held.</summary>
    private void Unknow(string id)
    {
        if (known.Remove(id, out var session))
        {
            lastAsked.Remove(session.Place);
        }
    }

    public StoredAnswer? FindAnswer(OpenSession session, int counter) => database.Row(
        "SELECT path, body FROM answers WHERE session = $1 AND counter = $2",
        row => new StoredAnswer(row.GetString(0), row.GetFieldValue<byte[]>(1)),
        session.Hash,
        counter);

    /// <summary>Whether the counter is so old that its answer, if there was one, is no longer kept.</summary>
    public bool IsForgotten(OpenSession session, int counter) =>
        counter <= database.Number("SELECT forgotten FROM sessions WHERE hash = $1", session.Hash);

    /// <summary>Keeps the answer, and lets go of the oldest ones beyond the bounds.</summary>
    public void StoreAnswer(OpenSession session, int counter, StoredAnswer answer, DateTimeOffset now)
    {
        database.Execute(
            "INSERT INTO answers (session, counter, path, body, kept_at) VALUES ($1, $2, $3, $4, $5)",
            session.Hash,
            counter,
            answer.Path,
            answer.Body,
            now.ToUnixTimeSeconds());

        // The newest answer is always kept, however large: it is the one that a resend most likely asks for.
        var (count, bytes, oldest) = (0, 0L, (int?)null);
        foreach (var (kept, size) in database.Rows(
            "SELECT counter, length(body) FROM answers WHERE session = $1 ORDER BY counter DESC",
            row => (row.GetInt32(0), row.GetInt64(1)),
            session.Hash))
        {
            (count, bytes) = (count + 1, bytes + size);
            if (count > 1 && (count > bounds.Count || bytes > bounds.SessionBytes))
            {
                oldest = kept;
                break;
            }
        }

        if (oldest is { } last)
        {
            Forget(session.Hash, last);
            database.Execute("DELETE FROM answers WHERE session = $1 AND counter <= $2", session.Hash, last);
        }

        keptSinceWeighed = keptSinceWeighed > long.MaxValue - answer.Body.Length ? long.MaxValue : keptSinceWeighed + answer.Body.Length;
        if (keptSinceWeighed >= bounds.WeighAfterBytes || now - weighedAt >= bounds.WeighAfter || now < weighedAt)
        {
            Weigh(now);
        }
    }

    /// <summary>
    /// A database from before kept no time with its answers, nor what each session let go: they are taken as kept now, and each session
    /// as having let go of what the count alone let go of then.
    /// </summary>
    public void KeepAnswersBounded(DateTimeOffset now)
    {
        if (database.AddColumn("sessions", "forgotten", "INTEGER NOT NULL DEFAULT 0"))
        {
            database.Execute(
                "UPDATE sessions SET forgotten = MAX(0, IFNULL((SELECT MAX(counter) FROM answers WHERE session = hash), 0) - $1)",
                KeptAnswerBounds.Default.Count);
        }

        if (database.AddColumn("answers", "kept_at", "INTEGER NOT NULL DEFAULT 0"))
        {
            database.Execute("UPDATE answers SET kept_at = $1", now.ToUnixTimeSeconds());
        }

        database.Execute("CREATE INDEX IF NOT EXISTS answers_by_age ON answers (kept_at)");
    }

    /// <summary>Lets go of the answers kept for too long, and then of the oldest while all that is kept weighs more than its bound.</summary>
    private void Weigh(DateTimeOffset now)
    {
        (keptSinceWeighed, weighedAt) = (0, now);
        var excess = (database.Long("SELECT SUM(length(body)) FROM answers") ?? 0) - bounds.AllBytes;
        var tooOld = (now - bounds.Age).ToUnixTimeSeconds();
        var gone = new List<(long Row, string Session, int Counter)>();
        if (excess > 0)
        {
            foreach (var (row, session, counter, size, keptAt) in database.Rows(
                "SELECT rowid, session, counter, length(body), kept_at FROM answers ORDER BY kept_at, rowid",
                row => (row.GetInt64(0), row.GetString(1), row.GetInt32(2), row.GetInt64(3), row.GetInt64(4))))
            {
                if (excess <= 0 && keptAt >= tooOld)
                {
                    break;
                }

                gone.Add((row, session, counter));
                excess -= size;
            }
        }
        else
        {
            gone = database.Rows(
                "SELECT rowid, session, counter FROM answers WHERE kept_at < $1",
                row => (row.GetInt64(0), row.GetString(1), row.GetInt32(2)),
                tooOld);
        }

        foreach (var forgotten in gone.GroupBy(answer => answer.Session, StringComparer.Ordinal))
        {
            Forget(forgotten.Key, forgotten.Max(answer => answer.Counter));
        }

        foreach (var answer in gone)
        {
            database.Execute("DELETE FROM answers WHERE rowid = $1", answer.Row);
        }
    }

    private void Forget(string session, int counter) =>
        database.Execute("UPDATE sessions SET forgotten = MAX(forgotten, $2) WHERE hash = $1", session, counter);

    /// <param name="Hash">The digest of the session's id.</param>
    /// <param name="MasterVersion">The version that was current at sign-in.</param>
    public sealed record OpenSession(string Hash, string MasterVersion);

    /// <param name="Body">The answer's JSON, as UTF-8.</param>
    public sealed record StoredAnswer(string Path, byte[] Body);
}
