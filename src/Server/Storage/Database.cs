using Microsoft.Data.Sqlite;

namespace Hexmoor.Server;

/// <summary>The one SQLite connection. Statements name their arguments $1, $2 and so on. Not for several threads at once.</summary>
internal sealed class Database : IDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA foreign_keys = ON;
        CREATE TABLE IF NOT EXISTS facts (name TEXT PRIMARY KEY, value TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS players (id INTEGER PRIMARY KEY AUTOINCREMENT, delete_at INTEGER);
        CREATE TABLE IF NOT EXISTS states (
            player INTEGER NOT NULL REFERENCES players ON DELETE CASCADE, kind TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (player, kind));
        CREATE TABLE IF NOT EXISTS aliases (
            kind TEXT NOT NULL, alias TEXT NOT NULL, player INTEGER NOT NULL REFERENCES players ON DELETE CASCADE, PRIMARY KEY (kind, alias));
        CREATE TABLE IF NOT EXISTS devices (
            term_hash TEXT PRIMARY KEY, auth_code TEXT NOT NULL, player INTEGER REFERENCES players ON DELETE SET NULL);
        CREATE TABLE IF NOT EXISTS sessions (
            hash TEXT PRIMARY KEY, player INTEGER NOT NULL REFERENCES players ON DELETE CASCADE, master_version TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS answers (
            session TEXT NOT NULL REFERENCES sessions ON DELETE CASCADE, counter INTEGER NOT NULL, path TEXT NOT NULL, body BLOB NOT NULL,
            PRIMARY KEY (session, counter));
        """;

    private readonly SqliteConnection connection;
    private SqliteTransaction? transaction;

    // SQLite's codes for a file that is damaged, or that is no database at all.
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    /// <param name="folder">Null for a database in memory.</param>
    /// <exception cref="IOException">The file is damaged. It is left as it is, players and all, for whoever can mend it.</exception>
    public Database(string? folder)
    {
        var file = folder is null ? ":memory:" : Path.Combine(Directory.CreateDirectory(folder).FullName, "hexmoor.db");
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        try
        {
            connection.Open();

            // A file cut short can still open, and fail only at the page that is missing, in the middle of someone's request.
            var check = Text("PRAGMA quick_check(1)");
            if (check != "ok")
            {
                throw Damaged(file, check);
            }

            Execute(Schema);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is Corrupt or NotADatabase)
        {
            connection.Dispose();
            throw Damaged(file, exception.Message);
        }
        catch (IOException)
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Keeps all that the work writes, or, if it throws, none of it.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        using var running = transaction = connection.BeginTransaction();
        try
        {
            var result = work();
            running.Commit();
            return result;
        }
        finally
        {
            transaction = null;
        }
    }

    public void Execute(string sql, params object?[] arguments)
    {
        using var command = Command(sql, arguments);
        command.ExecuteNonQuery();
    }

    /// <summary>The first row of the result, or the default when there is none.</summary>
    public T? Row<T>(string sql, Func<SqliteDataReader, T> read, params object?[] arguments)
    {
        using var command = Command(sql, arguments);
        using var reader = command.ExecuteReader();
        return reader.Read() ? read(reader) : default;
    }

    public string? Text(string sql, params object?[] arguments) => Row(sql, row => row.GetString(0), arguments);

    public int? Number(string sql, params object?[] arguments) => Row<int?>(sql, row => row.IsDBNull(0) ? null : row.GetInt32(0), arguments);

    public void Dispose() => connection.Dispose();

    private static IOException Damaged(string file, string? why) =>
        new($"its database {file} is damaged and has been left as it is; move it away to begin again with a new one ({why})");

    private SqliteCommand Command(string sql, object?[] arguments)
    {
        var command = new SqliteCommand(sql, connection, transaction);
        for (var i = 0; i < arguments.Length; i++)
        {
            command.Parameters.AddWithValue($"${i + 1}", arguments[i] ?? DBNull.Value);
        }

        return command;
    }
}
