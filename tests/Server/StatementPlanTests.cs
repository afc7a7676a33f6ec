using System.Text.RegularExpressions;
using Hexmoor.Engine;
using Microsoft.Data.Sqlite;

namespace Hexmoor.Server.Tests;

/// <summary>
/// Every statement of the server finds its rows by an index, as does every deletion that a foreign key follows, so that no player's
/// request grows slower with the rows that other clients have made: devices, accounts, sessions and codes. Each statement that a test
/// makes the server prepare is planned as its server ends (<see cref="StatementPlans"/>); here, also those that the code writes out
/// whole and no test reaches.
/// </summary>
public sealed partial class StatementPlanTests
{
    [Fact]
    public void EveryStatementFindsItsRowsByAnIndex()
    {
        using (var server = new TestServer())
        {
            server.SignIn();
        }

        var written = WrittenStatements().ToArray();
        Assert.Contains("SELECT player FROM devices WHERE term_hash = $1", written);
        Assert.Contains("SELECT player FROM devices WHERE term_hash = $1", StatementPlans.Seen);

        var scans = StatementPlans.Scans(written.Concat(StatementPlans.Seen).Distinct(StringComparer.Ordinal));
        Assert.True(scans.Count == 0, string.Join("\n", scans));
    }

    /// <summary>What a server prepares is recorded as it stands, however its literal was written or put together.</summary>
    [Fact]
    public void EveryStatementPreparedIsRecorded()
    {
        const string Statement = """
            SELECT player FROM aliases
            WHERE kind = $1 AND alias = $2
            """;
        using var database = new Database(null);
        database.Rows(Statement, row => row.GetValue(0), "1", "2");

        Assert.Contains(Statement, StatementPlans.Seen);
    }

    [Theory]
    [InlineData("SELECT COUNT(*) FROM devices WHERE auth_code = $1", "SCAN devices")]
    [InlineData("\n    SELECT player FROM aliases\n    WHERE alias = $1\n", "SCAN aliases")]
    [InlineData("DELETE FROM answers WHERE path = $1", "SCAN answers")]
    [InlineData("SELECT alias FROM aliases WHERE kind = $1", "SEARCH aliases")]
    [InlineData("SELECT player FROM devices WHERE term_hash > $1", "SEARCH devices")]
    [InlineData("SELECT id FROM players WHERE id > $1 AND id < $2", "SEARCH players")]
    [InlineData("SELECT player FROM aliases WHERE kind = $1 AND alias = $2", null)]
    [InlineData("SELECT id FROM players WHERE id = $1", null)]
    [InlineData("SELECT kind FROM states WHERE player = $1", null)]
    [InlineData("SELECT counter FROM answers WHERE session = $1 AND counter < $2", null)]
    [InlineData("SELECT SUM(length(body)) FROM answers", null)]
    public void AStatementThatReadsAWholeTableOrAnUnboundedPartIsFound(string sql, string? read)
    {
        var scans = StatementPlans.Scans([sql]);
        if (read is null)
        {
            Assert.Empty(scans);
        }
        else
        {
            Assert.Contains(scans, found => $"{found} ".Contains($": {read} ", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData("var a = \"SELECT 1 FROM t\";", "SELECT 1 FROM t")]
    [InlineData("var a = @\"SELECT \"\"x\"\" FROM t\";", "SELECT \"x\" FROM t")]
    [InlineData("var a = \"\"\"\n        SELECT x\n        FROM t\n        \"\"\";", "SELECT x\n        FROM t")]
    [InlineData("var a = $\"SELECT {x} FROM t\";", null)]
    public void StatementsAreReadFromEveryStyleOfLiteral(string source, string? statement)
    {
        var found = Statements(source).ToArray();
        if (statement is null)
        {
            Assert.Empty(found);
        }
        else
        {
            Assert.Equal([statement], found);
        }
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

    /// <summary>Every statement written out whole in the server's code: in a plain, a verbatim or a raw literal.</summary>
    private static IEnumerable<string> WrittenStatements() =>
        Directory.EnumerateFiles(Path.Combine(Application.InstallPath, "src", "Server"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Statements(File.ReadAllText(file)))
            .Distinct(StringComparer.Ordinal);

    private static IEnumerable<string> Statements(string source) =>
        Literal().Matches(source).Select(match => match.Groups switch
        {
            var groups when groups["plain"].Success => groups["plain"].Value,
            var groups when groups["verbatim"].Success => groups["verbatim"].Value.Replace("\"\"", "\"", StringComparison.Ordinal),
            var groups => groups["raw"].Value.Trim(),
        }).Where(sql => Keyword().IsMatch(sql));

    private static List<string[]> Query(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string[]>();
        while (reader.Read())
        {
            rows.Add([.. Enumerable.Range(0, reader.FieldCount).Select(i => Convert.ToString(reader.GetValue(i), System.Globalization.CultureInfo.InvariantCulture) ?? "")]);
        }

        return rows;
    }

    // An interpolated literal is put together as the server runs, so it is planned only as a server prepares it.
    [GeneratedRegex("(?<![$@\"])\"\"\"[ \\t]*\\r?\\n(?<raw>[\\s\\S]*?)\\r?\\n[ \\t]*\"\"\"|(?<![$\"])@\"(?<verbatim>(?:[^\"]|\"\")*)\"|(?<![$@\"])\"(?<plain>[^\"\\\\\\n]*(?:\\\\.[^\"\\\\\\n]*)*)\"")]
    private static partial Regex Literal();

    [GeneratedRegex(@"^\s*(?:SELECT|INSERT|UPDATE|DELETE|REPLACE|WITH) ")]
    private static partial Regex Keyword();
}
