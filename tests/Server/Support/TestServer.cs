using Microsoft.Data.Sqlite;

namespace Hexmoor.Server.Tests;

/// <summary>A real server in the test's process, on a clock that the test drives.</summary>
public sealed class TestServer : IDisposable
{
    /// <summary>The key that the test setup gives the server and its practice social network.</summary>
    public const string SignInKey = "test-sign-in-key";

    private ServerOptions options;

    public TestServer(AccountSeed? account = null, string? content = null, string? dataFolder = null, string? signInKey = SignInKey, KeptAnswerBounds? keptAnswers = null, Random? chances = null)
    {
        options = new ServerOptions
        {
            Account = account ?? new AccountSeed(AccountKind.Returning),
            ContentFolder = content ?? TestWorld.Small,
            DataFolder = dataFolder,
            Time = Clock,
            RandomSeed = 1,
            Chances = chances,
            SignInKey = signInKey,
            Log = Log,
            KeptAnswers = keptAnswers ?? KeptAnswerBounds.Default,
        };
        Running = GameServer.Start(options);
    }

    /// <summary>A source of chances under which every chance comes true: each draw is the lowest it can be.</summary>
    public static Random EveryChanceHits => new Lowest();

    public GameServer Running { get; private set; }

    public TestClock Clock { get; } = new();

    public StringWriter Log { get; } = new();

    /// <summary>A new device, signed in.</summary>
    public TestClient SignIn() => new TestClient(this).SignIn();

    /// <summary>Goes on, at the same address, from what another data folder holds.</summary>
    public void Restart(string dataFolder)
    {
        options = options with { DataFolder = dataFolder, Port = new Uri(Running.ApiUrl).Port };
        Running.Dispose();
        Running = GameServer.Start(options);
    }

    /// <summary>What the database holds of one of a player's states, or null for no row; the server needs a data folder.</summary>
    public string? StoredState(int player, string kind)
    {
        using var connection = ReadDatabase();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT json FROM states WHERE player = $player AND kind = $kind";
        command.Parameters.AddWithValue("$player", player);
        command.Parameters.AddWithValue("$kind", kind);
        return command.ExecuteScalar() as string;
    }

    /// <summary>How many answers the database keeps for resends, and their bytes: all of them, or one player's.</summary>
    public (long Count, long Bytes) StoredAnswers(int? player = null)
    {
        using var connection = ReadDatabase();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*), IFNULL(SUM(length(body)), 0) FROM answers JOIN sessions ON hash = session WHERE $player IS NULL OR player = $player";
        command.Parameters.AddWithValue("$player", (object?)player ?? DBNull.Value);
        using var row = command.ExecuteReader();
        row.Read();
        return (row.GetInt64(0), row.GetInt64(1));
    }

    /// <summary>Ends the server, and fails if a statement that it or another server prepared first reads a whole table.</summary>
    public void Dispose()
    {
        Running.Dispose();
        StatementPlans.Check();
    }

    private SqliteConnection ReadDatabase()
    {
        var file = Path.Combine(options.DataFolder ?? throw new InvalidOperationException("The server keeps no files."), "hexmoor.db");
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private sealed class Lowest : Random
    {
        public override int Next() => 0;

        public override int Next(int maxValue) => 0;

        public override int Next(int minValue, int maxValue) => minValue;

        public override double NextDouble() => 0;

        protected override double Sample() => 0;
    }
}
