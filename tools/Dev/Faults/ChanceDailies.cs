using System.Text.Json.Nodes;
using Hexmoor.ContentBuilder;

namespace Hexmoor.Dev;

/// <summary>
/// A room plays one of its dailies chosen by chance each time the player comes in, so a run whose answers come late, and whose frames
/// draw other numbers, may meet another daily than the undisturbed one did. A daily that only one of two totals has met is left out of
/// both, with its story; one that both have met must agree. The memories are then told by their order alone, since a daily met in
/// between moves the numbers of those after it.
/// </summary>
internal static class ChanceDailies
{
    private const string DatesKind = "RoomDates";
    private const string StoriesKind = "Stories";

    public static (string Expected, string Actual) LeftOut(string expected, string actual)
    {
        var dailies = Dailies();
        var (was, now) = (Met(expected, dailies), Met(actual, dailies));
        var byChance = was.Union(now).Except(was.Intersect(now)).ToHashSet();
        return (Without(expected, byChance, dailies), Without(actual, byChance, dailies));
    }

    /// <summary>Each daily room date of the master data, with its story.</summary>
    private static Dictionary<int, int> Dailies()
    {
        var master = Path.Combine(BuildOptions.ForThisCheckout().OutputFolder, "server", "English", "master.json");
        return (JsonNode.Parse(File.ReadAllText(master))?["master_room_date"]?["list"]?.AsArray() ?? [])
            .Where(row => row?["is_daily"]?.GetValue<int>() == 1)
            .ToDictionary(row => row!["room_date_id"]!.GetValue<int>(), row => row!["scenario_id"]!.GetValue<int>());
    }

    private static HashSet<(string Player, int Date)> Met(string totals, Dictionary<int, int> dailies) =>
    [
        .. Records(totals, DatesKind).SelectMany(record => Memories(record.Json)
            .Select(memory => memory?["RoomDateId"]?.GetValue<int>() ?? 0).Where(dailies.ContainsKey).Select(date => (record.Player, date))),
    ];

    private static string Without(string totals, HashSet<(string Player, int Date)> byChance, Dictionary<int, int> dailies) =>
        string.Join('\n', totals.Split('\n').Select(line => line.Split(' ', 3) switch
        {
            [var player, DatesKind, var json] => $"{player} {DatesKind} {DatesWithout(json, player, byChance)}",
            [var player, StoriesKind, var json] => $"{player} {StoriesKind} {StoriesWithout(json, player, byChance, dailies)}",
            _ => line,
        }));

    private static string DatesWithout(string json, string player, HashSet<(string Player, int Date)> byChance)
    {
        var record = JsonNode.Parse(json)!.AsObject();
        var memories = Memories(record);
        foreach (var memory in memories.ToList())
        {
            if (byChance.Contains((player, memory?["RoomDateId"]?.GetValue<int>() ?? 0)))
            {
                memories.Remove(memory);
            }
            else
            {
                memory?.AsObject().Remove("No");
            }
        }

        return record.ToJsonString();
    }

    private static string StoriesWithout(string json, string player, HashSet<(string Player, int Date)> byChance, Dictionary<int, int> dailies)
    {
        var record = JsonNode.Parse(json)!.AsObject();
        if (record["Saves"] is JsonObject saves)
        {
            foreach (var (_, date) in byChance.Where(daily => daily.Player == player))
            {
                saves.Remove(dailies[date].ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        return record.ToJsonString();
    }

    private static IEnumerable<(string Player, JsonNode Json)> Records(string totals, string kind) =>
        totals.Split('\n').Select(line => line.Split(' ', 3)).Where(parts => parts.Length == 3 && parts[1] == kind)
            .Select(parts => (parts[0], JsonNode.Parse(parts[2])!));

    private static JsonArray Memories(JsonNode record) => record["Memories"] as JsonArray ?? [];
}
