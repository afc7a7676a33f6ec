using Microsoft.Data.Sqlite;

namespace Hexmoor.Server;

/// <summary>The one SQLite connection. Statements name their arguments $1, $2 and so on. Not for several threads at once.</summary>
internal sealed class Database : IDisposable
{
    // Every row that a request looks for is found by an index, so that no player's request takes longer for the rows that others
    // have made; the foreign keys' too, which a deletion follows.
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA wal_autocheckpoint = 0;
        PRAGMA journal_size_limit = 4194304;
        PRAGMA busy_timeout = 10000;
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
            hash TEXT PRIMARY KEY, player INTEGER NOT NULL REFERENCES players ON DELETE CASCADE, master_version TEXT NOT NULL,
            forgotten INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS answers (
            session TEXT NOT NULL REFERENCES sessions ON DELETE CASCADE, counter INTEGER NOT NULL, path TEXT NOT NULL, body BLOB NOT NULL,
            kept_at INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (session, counter));
        CREATE INDEX IF NOT EXISTS players_by_deletion ON players (delete_at);
        CREATE INDEX IF NOT EXISTS aliases_by_player ON aliases (player, kind);
        CREATE INDEX IF NOT EXISTS devices_by_player ON devices (player);
        CREATE INDEX IF NOT EXISTS sessions_by_player ON sessions (player);
        """;

    // The log of changes is folded into the file by a worker of its own, so that no request waits for that, and its writes to disk.
    private static readonly TimeSpan CheckpointEvery = TimeSpan.FromSeconds(0.5);

    private readonly SqliteConnection connection;
    private readonly Checkpointer? checkpointer;

    // Each statement is prepared once and used again, rather than parsed anew by every request.
    private readonly Dictionary<string, SqliteCommand> commands = new(StringComparer.Ordinal);
    private SqliteTransaction? transaction;

    /// <summary>Told of each statement as a database first prepares it; the tests plan every one of them.</summary>
    internal static Action<string>? Preparing { get; set; }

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
            checkpointer = folder is null ? null : new Checkpointer(connection.ConnectionString, file);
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

    public void Execute(string sql, params object?[] arguments) => Command(sql, arguments).ExecuteNonQuery();

    /// <summary>The first row of the result, or the default when there is none.</summary>
    public T? Row<T>(string sql, Func<SqliteDataReader, T> read, params object?[] arguments)
    {
        using var reader = Command(sql, arguments).ExecuteReader();
        return reader.Read() ? read(reader) : default;
    }

    public List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params object?[] arguments)
    {
        using var reader = Command(sql, arguments).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    public string? Text(string sql, params object?[] arguments) => Row(sql, row => row.GetString(0), arguments);

    public int? Number(string sql, params object?[] arguments) => Row<int?>(sql, row => row.IsDBNull(0) ? null : row.GetInt32(0), arguments);

    public long? Long(string sql, params object?[] arguments) => Row<long?>(sql, row => row.IsDBNull(0) ? null : row.GetInt64(0), arguments);

    /// <summary>Adds the column to a table made by a server from before, and tells whether it was missing.</summary>
    /// <param name="type">The column's type and constraints, as the table's definition gives them.</param>
    public bool AddColumn(string table, string column, string type)
    {
        if (Rows($"SELECT name FROM pragma_table_info('{table}')", row => row.GetString(0)).Contains(column, StringComparer.Ordinal))
        {
            return false;
        }

        Execute($"ALTER TABLE {table} ADD COLUMN {column} {type}");
        return true;
    }

    public void Dispose()
    {
        checkpointer?.Dispose();
        foreach (var command in commands.Values)
        {
            command.Dispose();
        }

        commands.Clear();
        connection.Dispose();
    }

    private static IOException Damaged(string file, string? why) =>
        new($"its database {file} is damaged and has been left as it is; move it away to begin again with a new one ({why})");

    private SqliteCommand Command(string sql, object?[] arguments)
    {
        if (!commands.TryGetValue(sql, out var command))
        {
            Preparing?.Invoke(sql);
            commands[sql] = command = new SqliteCommand(sql, connection);
        }

        command.Transaction = transaction;
        command.Parameters.Clear();
        for (var i = 0; i < arguments.Length; i++)
        {
            command.Parameters.AddWithValue($"${i + 1}", arguments[i] ?? DBNull.Value);
        }

        return command;
    }

    /// <summary>
    /// Folds the log into the database file now and then, on a connection of its own, without holding up its writers. A log that has
    /// grown past a few megabytes is then cut back to nothing: that waits for the request in hand to end, and holds the next one up only
    /// while the last changes, those made since the fold, go into the file. Without it the log would only ever grow while requests come
    /// one after another, since a log is begun again from its start only by a write that finds it wholly folded in, and it would keep
    /// that size after they stop.
    /// </summary>
    private sealed class Checkpointer : IDisposable
    {
        private const long CutBackAbove = 4 * 1024 * 1024;

        private readonly SqliteConnection connection;
        private readonly FileInfo log;
        private readonly Timer timer;
        private readonly Lock running = new();
        private bool isDisposed;

        public Checkpointer(string connectionString, string file)
        {
            connection = new SqliteConnection(connectionString);
            connection.Open();
            using (var command = connection.CreateCommand())
            {
                // Long enough for any request to end; a cut that still finds the log in use is tried again the next time.
                command.CommandText = "PRAGMA busy_timeout = 2000";
                command.ExecuteNonQuery();
            }

            log = new FileInfo(file + "-wal");
            timer = new Timer(_ => Run(), null, CheckpointEvery, CheckpointEvery);
        }

        public void Dispose()
        {
            timer.Dispose();
            lock (running)
            {
                isDisposed = true;
                connection.Dispose();
            }
        }

        private void Run()
        {
            if (!running.TryEnter())
            {
                return;
            }

            try
            {
                if (!isDisposed)
                {
                    Checkpoint("PASSIVE");
                    log.Refresh();
                    if (log.Exists && log.Length > CutBackAbove)
                    {
                        Checkpoint("TRUNCATE");
                    }
                }
            }
            catch (SqliteException)
            {
                // What is not folded in now stays in the log, where it is just as safe, until the next time.
            }
            finally
            {
                running.Exit();
            }
        }

        private void Checkpoint(string mode)
        {
            using var command = connection.CreateCommand();
            command.CommandText = $"PRAGMA wal_checkpoint({mode})";
            command.ExecuteNonQuery();
        }
    }
}
