namespace Hexmoor.Server;

/// <summary>The players, their state documents, and the aliases (friend codes, transfer codes) that they are found by.</summary>
internal sealed class PlayerStore(Database database)
{
    public int Create() => database.Number("INSERT INTO players DEFAULT VALUES RETURNING id")!.Value;

    /// <summary>The id of the newest player; players made later have higher ones.</summary>
    public int Newest() => database.Number("SELECT MAX(id) FROM players") ?? 0;

    public bool Exists(int player) => database.Number("SELECT id FROM players WHERE id = $1", player) is not null;

    public string? ReadState(int player, string kind) => database.Text("SELECT json FROM states WHERE player = $1 AND kind = $2", player, kind);

    public void WriteState(int player, string kind, string json) =>
        database.Execute("INSERT OR REPLACE INTO states VALUES ($1, $2, $3)", player, kind, json);

    public int? FindByAlias(string kind, string alias) =>
        database.Number("SELECT player FROM aliases WHERE kind = $1 AND alias = $2", kind, alias);

    public string? AliasOf(int player, string kind) => database.Text("SELECT alias FROM aliases WHERE kind = $1 AND player = $2", kind, player);

    /// <summary>Gives the player this alias of its kind, taking it from whoever had it. An empty one leaves the player with none.</summary>
    public void SetAlias(int player, string kind, string alias)
    {
        database.Execute("DELETE FROM aliases WHERE kind = $1 AND player = $2", kind, player);
        if (alias.Length > 0)
        {
            database.Execute("INSERT OR REPLACE INTO aliases VALUES ($1, $2, $3)", kind, alias, player);
        }
    }

    /// <summary>Gives the player a random code that nobody else has.</summary>
    public string IssueCode(int player, string kind, int length)
    {
        string code;
        do
        {
            code = Secrets.NewCode(length);
        }
        while (FindByAlias(kind, code) is not null);

        SetAlias(player, kind, code);
        return code;
    }

    /// <summary>Null calls a deletion off.</summary>
    public void ScheduleDeletion(int player, DateTimeOffset? time) =>
        database.Execute("UPDATE players SET delete_at = $2 WHERE id = $1", player, time?.ToUnixTimeSeconds());

    /// <summary>Whether the player is waiting to be deleted.</summary>
    public bool IsLeaving(int player) => database.Number("SELECT id FROM players WHERE id = $1 AND delete_at IS NOT NULL", player) is not null;

    public void DeleteDue(DateTimeOffset now) => database.Execute("DELETE FROM players WHERE delete_at <= $1", now.ToUnixTimeSeconds());
}
