using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Hexmoor.Server.Tests;

/// <summary>
/// Plans every statement that a database of the server prepares while the tests run, once each, and fails the test whose server ends
/// after one that reads a whole table, or a part of one that no key bounds, so that no player's request grows slower with the rows that
/// other clients have made. A search is bounded when it names a whole unique key, or one owner's rows by a foreign key, such as one
/// player's states; one that names only the first columns of a key (every player's aliases of a kind) or an open range is not.
/// </summary>
public static partial class StatementPlans
{
    /// <summary>The statements that read a whole table, or an open range of one, on purpose, and why that is bounded.</summary>
    public static readonly IReadOnlyDictionary<string, string> WholeTables = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["SELECT SUM(length(body)) FROM answers"] = "the weighing of what is kept, after each megabyte kept or a minute, of 64 MB at most",
        ["SELECT rowid, session, counter, length(body), kept_at FROM answers ORDER BY kept_at, rowid"] = "the oldest first, until the excess is gone",
        ["DELETE FROM sessions"] = "a fault switch for tests",
        ["SELECT COUNT(*) FROM devices"] = "a test's count of the devices kept",
        ["SELECT rowid, body FROM answers"] = "turning a database from before into JSON, once",
        ["UPDATE answers SET kept_at = $1"] = "a database from before, once",
        ["UPDATE sessions SET forgotten = MAX(0, IFNULL((SELECT MAX(counter) FROM answers WHERE session = hash), 0) - $1)"] = "a database from before, once",
        ["DELETE FROM players WHERE delete_at <= $1"] = "the accounts whose days of grace are over, each deleted once",
        ["SELECT rowid, session, counter FROM answers WHERE kept_at < $1"] = "the answers kept for over a day, each let go once, of 64 MB at most",
    };

    private static readonly ConcurrentDictionary<string, byte> Prepared = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Planned = new(StringComparer.Ordinal);
    private static readonly Lock Planning = new();

    /// <summary>Every statement prepared so far, by any database of the server in this process.</summary>
    public static IReadOnlyCollection<string> Seen => [.. Prepared.Keys];

    [ModuleInitializer]
    internal static void Record() => Database.Preparing = sql => Prepared.TryAdd(sql, 0);

    /// <summary>Plans each statement prepared since the last time, and fails on any that reads a whole table.</summary>
    public static void Check()
    {
        string[] fresh;
        lock (Planning)
        {
            fresh = [.. Seen.Where(Planned.Add)];
        }

        var scans = Scans(fresh);
        if (scans.Count > 0)
        {
            throw new Xunit.Sdk.XunitException("A statement reads a whole table:\n" + string.Join("\n", scans));
        }
    }

    /// <summary>
    /// Each whole table, or part of one that no key bounds, that the statements read, the listed ones aside, after the statement that
    /// reads it.
    /// </summary>
    public static List<string> Scans(IEnumerable<string> statements)
    {
        var queries = statements.Select(sql => sql.Trim()).Where(sql => Query().IsMatch(sql) && !WholeTables.ContainsKey(sql)).ToArray();
        if (queries.Length == 0)
        {
            return [];
        }

        // Planned on a database of their own, made as a server makes its own, so that no statement runs where it was met.
        using var database = new Database(null);
        new Store(database, KeptAnswerBounds.Default).Upgrade(DateTimeOffset.UnixEpoch);
        var tables = database.Rows("SELECT name FROM sqlite_master WHERE type = 'table'", row => row.GetString(0)).ToHashSet(StringComparer.Ordinal);
        return [.. queries.SelectMany(sql => Plan(database, sql)
            .Where(step => step.Split(' ') is ["SCAN", var table, ..] ? tables.Contains(table) : IsUnbounded(database, step))
            .Select(step => $"{sql}: {step}"))];
    }

    /// <summary>Whether a search of a table reads rows that neither a whole unique key nor one owner's foreign key bounds.</summary>
    private static bool IsUnbounded(Database database, string step)
    {
        if (Search().Match(step) is not { Success: true } search)
        {
            return false;
        }

        var table = search.Groups["table"].Value;
        var constraints = search.Groups["constraints"].Value.Split(" AND ");
        var equal = constraints.Where(constraint => constraint.EndsWith("=?", StringComparison.Ordinal) && !constraint.EndsWith("<=?", StringComparison.Ordinal)
            && !constraint.EndsWith(">=?", StringComparison.Ordinal)).Select(constraint => constraint[..^2]).ToHashSet(StringComparer.Ordinal);
        var owners = database.Rows($"SELECT \"from\" FROM pragma_foreign_key_list('{table}')", row => row.GetString(0));
        if (owners.Exists(equal.Contains))
        {
            return false;
        }

        if (equal.Count < constraints.Length)
        {
            return true;
        }

        if (!search.Groups["index"].Success)
        {
            return !equal.Contains("rowid");
        }

        var index = search.Groups["index"].Value;
        var isUnique = database.Rows($"SELECT \"unique\" FROM pragma_index_list('{table}') WHERE name = '{index}'", row => row.GetInt32(0)).SingleOrDefault() == 1;
        var columns = database.Rows($"SELECT name FROM pragma_index_info('{index}')", row => row.GetString(0));
        return !isUnique || !columns.TrueForAll(equal.Contains);
    }

    private static List<string> Plan(Database database, string sql)
    {
        var arguments = Parameter().Matches(sql).Select(match => int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).DefaultIfEmpty(0).Max();
        return database.Rows("EXPLAIN QUERY PLAN " + sql, row => row.GetString(row.FieldCount - 1), [.. Enumerable.Repeat<object?>(1, arguments)]);
    }

    [GeneratedRegex(@"^(?:SELECT|INSERT|UPDATE|DELETE|REPLACE|WITH)\b", RegexOptions.IgnoreCase)]
    private static partial Regex Query();

    [GeneratedRegex(@"\$(\d+)")]
    private static partial Regex Parameter();

    [GeneratedRegex(@"^SEARCH (?<table>\S+) USING (?:COVERING )?(?:INDEX (?<index>\S+)|INTEGER PRIMARY KEY|PRIMARY KEY) \((?<constraints>[^)]*)\)")]
    private static partial Regex Search();
}
