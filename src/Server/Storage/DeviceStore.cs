namespace Hexmoor.Server;

/// <summary>The device identities that were issued. The terminal id is the secret; the authentication code is shown to the player.</summary>
internal sealed class DeviceStore(Database database)
{
    private const int AuthCodeLength = 12;

    /// <summary>
    /// How many devices without a player are kept, the newest: those issued and never signed in with, and those whose player moved or
    /// left. One that is let go is not known at its next sign-in, and is given a new identity, as any device that the server does not
    /// know is; so a client that asks for identities without end cannot fill the disk with them.
    /// </summary>
    public const int MostUnbound = 10_000;

    // The oldest beyond the bound are let go after so many more have been issued.
    private const int TrimEvery = 256;

    private int issued;

    public (string TermId, string AuthCode) Issue()
    {
        var (termId, authCode) = (Secrets.NewToken(), Secrets.NewCode(AuthCodeLength));
        database.Execute("INSERT INTO devices VALUES ($1, $2, NULL)", Secrets.Digest(termId), authCode);
        if (++issued % TrimEvery == 0)
        {
            database.Execute(
                "DELETE FROM devices WHERE player IS NULL AND rowid <= (SELECT rowid FROM devices WHERE player IS NULL ORDER BY rowid DESC LIMIT 1 OFFSET $1)",
                MostUnbound);
        }

        return (termId, authCode);
    }

    public string? AuthCodeOf(string termId) => database.Text("SELECT auth_code FROM devices WHERE term_hash = $1", Secrets.Digest(termId));

    public int? PlayerOf(string termId) => database.Number("SELECT player FROM devices WHERE term_hash = $1", Secrets.Digest(termId));

    /// <summary>Makes this the player's only device.</summary>
    public void Bind(string termId, int player)
    {
        Release(player);
        database.Execute("UPDATE devices SET player = $2 WHERE term_hash = $1", Secrets.Digest(termId), player);
    }

    public void Release(int player) => database.Execute("UPDATE devices SET player = NULL WHERE player = $1", player);
}
