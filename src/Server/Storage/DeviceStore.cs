namespace Hexmoor.Server;

/// <summary>The device identities that were issued. The terminal id is the secret; the authentication code is shown to the player.</summary>
internal sealed class DeviceStore(Database database)
{
    private const int AuthCodeLength = 12;

    public (string TermId, string AuthCode) Issue()
    {
        var (termId, authCode) = (Secrets.NewToken(), Secrets.NewCode(AuthCodeLength));
        database.Execute("INSERT INTO devices VALUES ($1, $2, NULL)", Secrets.Digest(termId), authCode);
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
