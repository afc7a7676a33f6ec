using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Hexmoor.Dev;

/// <summary>
/// What the server holds for each player, as one text: everything that can be earned, spent or reached. Times are left out, since a
/// run that waits for a resend ends later than one that does not, and so are the notes that only say what has been shown.
/// </summary>
internal static partial class ServerTotals
{
    private const string TutorialKind = "TutorialProgress";
    private const string StartupSteps = "Startup";
    private const int ReadOnlyError = 8;

    private static readonly HashSet<string> untallied =
        ["Profile", "SeenOnArrival", "SeenBanners", "DismissedPopups", "Notices", "OpenedNews", "TransferPassword", "UserSettings"];

    public static string DatabaseOf(string dataFolder) => Path.Combine(dataFolder, "server", "hexmoor.db");

    /// <summary>Empty when the folder has no database yet.</summary>
    public static string Read(string dataFolder)
    {
        var file = DatabaseOf(dataFolder);
        if (!File.Exists(file))
        {
            return "";
        }

        try
        {
            return ReadDatabase(file, SqliteOpenMode.ReadOnly);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode == ReadOnlyError)
        {
            // A server killed in the middle of a write leaves a journal that only a writer can roll back, as the server will when it
            // starts again: the totals are those of a copy rolled back, which leaves the folder as the kill left it.
            using var scratch = new ScratchFolder();
            var copy = Path.Combine(scratch.Path, Path.GetFileName(file));
            foreach (var part in Directory.EnumerateFiles(Path.GetDirectoryName(file)!, Path.GetFileName(file) + "*"))
            {
                File.Copy(part, Path.Combine(scratch.Path, Path.GetFileName(part)));
            }

            return ReadDatabase(copy, SqliteOpenMode.ReadWrite);
        }
    }

    private static string ReadDatabase(string file, SqliteOpenMode mode)
    {
        var text = new StringBuilder();
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = mode,
            Pooling = false,
        }.ToString());
        connection.Open();

        // A server killed as it made the file may not have written its tables yet.
        using var hasStates = new SqliteCommand("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'states'", connection);
        if ((long)hasStates.ExecuteScalar()! == 0)
        {
            return "";
        }

        using var command = new SqliteCommand("SELECT player, kind, json FROM states ORDER BY player, kind", connection);
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var kind = reader.GetString(1);
            if (!untallied.Contains(kind))
            {
                text.Append(reader.GetInt32(0)).Append(' ').Append(kind).Append(' ').AppendLine(Tally(reader.GetString(2), kind));
            }
        }

        return text.ToString();
    }

    /// <summary>The lines of two totals that differ, for a report.</summary>
    public static string Difference(string? expected, string? actual)
    {
        var (before, after) = ((expected ?? "").Split('\n'), (actual ?? "").Split('\n'));
        return string.Join('\n', before.Except(after).Select(line => $"    expected {line}")
            .Concat(after.Except(before).Select(line => $"    found    {line}")));
    }

    public static string Tally(string json, string? kind = null)
    {
        try
        {
            var node = Strip(JsonNode.Parse(json));

            // The title notes each launch's touch among the startup's steps until the name is given: a launch, not progress.
            if (kind == TutorialKind && node?["Steps"] is JsonObject steps)
            {
                steps.Remove(StartupSteps);
            }

            return node?.ToJsonString() ?? "null";
        }
        catch (System.Text.Json.JsonException)
        {
            return "\"unreadable\"";
        }
    }

    private static JsonNode? Strip(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject record:
                foreach (var (key, value) in record.ToList())
                {
                    if (value is JsonValue leaf && leaf.TryGetValue<string>(out var text) && IsTime().IsMatch(text))
                    {
                        record.Remove(key);
                    }
                    else
                    {
                        Strip(value);
                    }
                }

                break;
            case JsonArray list:
                foreach (var item in list)
                {
                    Strip(item);
                }

                break;
        }

        return node;
    }

    [GeneratedRegex(@"^\d{4}-\d\d-\d\d[T ]\d\d:\d\d")]
    private static partial Regex IsTime();
}
