using System.Text.RegularExpressions;
using Hexmoor.Engine;
using Microsoft.Data.Sqlite;

namespace Hexmoor.Server.Tests;

/// <summary>
/// Every statement that the server's code writes out finds its rows by an index, as does every deletion that a foreign key follows,
/// so that no player's request grows slower with the rows that other clients have made: devices, accounts, sessions and codes.
/// </summary>
public sealed partial class StatementPlanTests
{
    /// <summary>The statements that read a whole table on purpose, and why that is bounded.</summary>
    private static readonly Dictionary<string, string> WholeTables = new(StringComparer.Ordinal)
    {
        ["SELECT SUM(length(body)) FROM answers"] = "the weighing of what is kept, after each megabyte kept or a minute, of 64 MB at most",
        ["SELECT rowid, session, counter, length(body), kept_at FROM answers ORDER BY kept_at, rowid"] = "the oldest first, until the excess is gone",
        ["DELETE FROM sessions"] = "a fault switch for tests",
        ["SELECT rowid, body FROM answers"] = "turning a database from before into JSON, once",
        ["UPDATE answers SET kept_at = $1"] = "a database from before, once",
        ["UPDATE sessions SET forgotten = MAX(0, IFNULL((SELECT MAX(counter) FROM answers WHERE session = hash), 0) - $1)"] = "a database from before, once",
    };

    [Fact]
    public void EveryStatementFindsItsRowsByAnIndex()
    {
        using var folder = new ScratchFolder();
        using (var server = new TestServer(dataFolder: folder.Path))
        {
            server.SignIn();
        }

        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder.Path, "hexmoor.db"), Pooling = false }.ToString());
        connection.Open();
        var statements = ServerStatements().ToArray();
        Assert.Contains("SELECT player FROM devices WHERE term_hash = $1", statements);

        var tables = Query(connection, "SELECT name FROM sqlite_master WHERE type = 'table'").Select(row => row[0]).ToHashSet(StringComparer.Ordinal);
        bool IsWholeTable(string step) => step.Split(' ') is ["SCAN", var table, ..] && tables.Contains(table);
        var scans = statements.Where(sql => !WholeTables.ContainsKey(sql))
            .SelectMany(sql => Plan(connection, sql).Where(IsWholeTable).Select(step => $"{sql}: {step}"))
            .ToArray();

        Assert.True(scans.Length == 0, string.Join("\n", scans));
    }

    [Fact]
    public void EveryForeignKeyHasAnIndex()
    {
        using var folder = new ScratchFolder();
        using (new TestServer(dataFolder: folder.Path))
        {
        }

        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder.Path, "hexmoor.db"), Pooling = false }.ToString());
        connection.Open();
        var unindexed = Query(connection, "SELECT m.name, f.\"from\" FROM sqlite_master m, pragma_foreign_key_list(m.name) f WHERE m.type = 'table'")
            .Where(key => !Query(connection, $"SELECT i.name FROM pragma_index_list('{key[0]}') i")
                .Any(index => Query(connection, $"SELECT name FROM pragma_index_info('{index[0]}') WHERE seqno = 0").Any(column => column[0] == key[1])))
            .Select(key => $"{key[0]}.{key[1]}")
            .ToArray();

        Assert.Empty(unindexed);
    }

    /// <summary>Every statement written out whole in the server's code.</summary>
    private static IEnumerable<string> ServerStatements() =>
        Directory.EnumerateFiles(Path.Combine(Application.InstallPath, "src", "Server"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Statement().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))
            .Distinct(StringComparer.Ordinal);


    private static IEnumerable<string> Plan(SqliteConnection connection, string sql) =>
        Query(connection, "EXPLAIN QUERY PLAN " + sql).Select(row => row[^1]);

    private static List<string[]> Query(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (Match parameter in Parameter().Matches(sql))
        {
            if (!command.Parameters.Contains(parameter.Value))
            {
                command.Parameters.AddWithValue(parameter.Value, 1);
            }
        }

        using var reader = command.ExecuteReader();
        var rows = new List<string[]>();
        while (reader.Read())
        {
            rows.Add([.. Enumerable.Range(0, reader.FieldCount).Select(i => Convert.ToString(reader.GetValue(i), System.Globalization.CultureInfo.InvariantCulture) ?? "")]);
        }

        return rows;
    }

    [GeneratedRegex("(?<![$@])\"((?:SELECT|INSERT|UPDATE|DELETE) [^\"{}]*)\"")]
    private static partial Regex Statement();

    [GeneratedRegex(@"\$\d+")]
    private static partial Regex Parameter();
}
