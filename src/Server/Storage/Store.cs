using System.Globalization;

namespace Hexmoor.Server;

/// <summary>Everything that the server keeps.</summary>
internal sealed class Store(Database database, KeptAnswerBounds kept)
{
    private const string AnswerFormFact = "answer_form";
    private const string AnswersAsJson = "json";

    public PlayerStore Players { get; } = new(database);

    public DeviceStore Devices { get; } = new(database);

    public SessionStore Sessions { get; } = new(database, kept);

    /// <summary>The version of the master data with this digest: the last one issued if nothing changed, else a later one.</summary>
    public string MasterVersion(string digest, bool forceNew)
    {
        var last = Fact("master_version") ?? "0";
        if (!forceNew && Fact("master_digest") == digest)
        {
            return last;
        }

        // Taken from the real clock, so that it is also later than what a device has cached from a database that is gone.
        // Clients compare versions as text, hence the fixed width.
        var next = Math.Max(long.Parse(last, CultureInfo.InvariantCulture) + 1, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        var version = next.ToString("D14", CultureInfo.InvariantCulture);
        database.Execute("INSERT OR REPLACE INTO facts VALUES ('master_version', $1), ('master_digest', $2)", version, digest);
        return version;
    }

    /// <summary>Brings what a server from before kept to the form of this one, indexes and all, before any request is served.</summary>
    public void Upgrade(DateTimeOffset now) => database.InTransaction(() =>
    {
        KeepAnswersAsJson();
        Sessions.KeepAnswersBounded(now);
        return 0;
    });

    /// <summary>
    /// Answers kept for resends were once kept as they were sent, encrypted; now they are kept as their JSON, and encrypted as they go,
    /// outside the request's turn. Those of a database from before are turned into JSON once.
    /// </summary>
    private void KeepAnswersAsJson()
    {
        if (Fact(AnswerFormFact) == AnswersAsJson)
        {
            return;
        }

        var kept = database.Rows("SELECT rowid, body FROM answers", row => (Id: row.GetInt64(0), Body: row.GetFieldValue<byte[]>(1)));
        foreach (var (id, body) in kept)
        {
            database.Execute("UPDATE answers SET body = $2 WHERE rowid = $1", id, Crypt.TripleDES.Decrypt(Crypt.Passphrases.Api, body));
        }

        database.Execute("INSERT OR REPLACE INTO facts VALUES ($1, $2)", AnswerFormFact, AnswersAsJson);
    }

    private string? Fact(string name) => database.Text("SELECT value FROM facts WHERE name = $1", name);
}
