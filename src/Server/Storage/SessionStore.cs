namespace Hexmoor.Server;

/// <summary>The open sessions, each with its latest answers, kept for resends.</summary>
internal sealed class SessionStore(Database database)
{
    /// <summary>Far more than a client's queues can overtake a request by.</summary>
    private const int KeptAnswers = 256;

    /// <summary>Ends the player's earlier session and returns the id of the new one.</summary>
    public string Open(int player, string masterVersion)
    {
        var id = Secrets.NewToken();
        Close(player);
        database.Execute("INSERT INTO sessions VALUES ($1, $2, $3)", Secrets.Digest(id), player, masterVersion);
        return id;
    }

    public void Close(int player) => database.Execute("DELETE FROM sessions WHERE player = $1", player);

    public void CloseAll() => database.Execute("DELETE FROM sessions");

    public OpenSession? Find(string id, int player) => database.Row(
        "SELECT hash, master_version FROM sessions WHERE hash = $1 AND player = $2",
        row => new OpenSession(row.GetString(0), row.GetString(1)),
        Secrets.Digest(id),
        player);

    public StoredAnswer? FindAnswer(OpenSession session, int counter) => database.Row(
        "SELECT path, body FROM answers WHERE session = $1 AND counter = $2",
        row => new StoredAnswer(row.GetString(0), row.GetFieldValue<byte[]>(1)),
        session.Hash,
        counter);

    /// <summary>Whether the counter is so old that its answer, if there was one, is no longer kept.</summary>
    public bool IsForgotten(OpenSession session, int counter) =>
        counter <= database.Number("SELECT MAX(counter) FROM answers WHERE session = $1", session.Hash) - KeptAnswers;

    public void StoreAnswer(OpenSession session, int counter, StoredAnswer answer)
    {
        database.Execute("INSERT INTO answers VALUES ($1, $2, $3, $4)", session.Hash, counter, answer.Path, answer.Body);
        database.Execute("DELETE FROM answers WHERE session = $1 AND counter <= $2", session.Hash, counter - KeptAnswers);
    }

    /// <param name="Hash">The digest of the session's id.</param>
    /// <param name="MasterVersion">The version that was current at sign-in.</param>
    public sealed record OpenSession(string Hash, string MasterVersion);

    /// <param name="Body">The answer's JSON, as UTF-8.</param>
    public sealed record StoredAnswer(string Path, byte[] Body);
}
