/*
 * Sums up the player's items and cards from the server's database and boils them down to a short
 * digest, so that two journeys can be compared by one word. Read turns the stored JSON into lines
 * of text in a fixed order, and Totals hashes that text, prints the digest and compares it with
 * the one given. The text is therefore a format: changing its wording, order or fields changes
 * every digest that journeys already hold.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Hexmoor.Dev;

/// <summary>What the player holds, as the server keeps it: for a journey that plays a road another way and must end with the same.</summary>
internal static class TotalsVerbs
{
    /// <summary>
    /// Hex digits kept of the 64 that SHA-256 gives. A digest given to the verb must have exactly
    /// this length and be in lower case, as the comparison is exact.
    /// </summary>
    private const int DigestLength = 12;

    [Verb("totals [digest=HEX]",
        "Prints what the server holds for the player, each item's count and each card with its levels, and a digest of it; fails unless the digest is the one given, as the same road played plainly ends with.")]
    public static void Totals(Journey journey, JourneyLine line)
    {
        journey.Step();
        var held = Read(ServerTotals.DatabaseOf(journey.Options.DataPath!));
        var digest = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(held.Text)))[..DigestLength].ToLowerInvariant();
        Console.WriteLine($"Totals: {held.Gems} gems, {held.Items} items of {held.Kinds} kinds, {held.Cards} cards; digest={digest}");
        if (line.Option("digest") is { } asked && asked != digest)
        {
            throw new JourneyFailure($"What the player holds differs from the road played plainly (digest {asked}, here {digest}):\n{held.Text}");
        }
    }

    private static (string Text, long Gems, long Items, int Kinds, int Cards) Read(string file)
    {
        // Read-only mode keeps this from changing or creating the database, and without pooling
        // the file is let go when the connection is disposed.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        // Without the explicit order SQLite may return the rows in another sequence, and equal
        // holdings could give different digests.
        using var command = new SqliteCommand("SELECT kind, json FROM states WHERE kind IN ('Items', 'Cards') ORDER BY player, kind", connection);
        using var reader = command.ExecuteReader();
        var text = new StringBuilder();
        var (gems, items, kinds, cards) = (0L, 0L, 0, 0);
        while (reader.Read())
        {
            var node = JsonNode.Parse(reader.GetString(1));
            if (reader.GetString(0) == "Items" && node?["Held"] is JsonObject heldItems)
            {
                // Ids are sorted as numbers, so 2 comes before 10 whatever order the JSON has; ids
                // that are not numbers come last.
                foreach (var (id, item) in heldItems.OrderBy(entry => int.TryParse(entry.Key, out var number) ? number : int.MaxValue))
                {
                    // Free and paid pieces are added, a missing one counting as 0: 3 free and 2
                    // paid give 5, the same digest as 5 free.
                    var count = (item?["Free"]?.GetValue<long>() ?? 0) + (item?["Paid"]?.GetValue<long>() ?? 0);
                    // An item with a count of 0 still gets its line and so affects the digest,
                    // though it is not counted among the kinds.
                    text.Append("item ").Append(id).Append(' ').Append(count).Append('\n');
                    (gems, items, kinds) = (id == "1" ? count : gems, items + count, kinds + (count > 0 ? 1 : 0));
                }
            }
            else if (node?["Owned"] is JsonObject owned)
            {
                foreach (var (id, card) in owned.OrderBy(entry => int.TryParse(entry.Key, out var number) ? number : int.MaxValue))
                {
                    text.Append("card ").Append(id);
                    foreach (var field in new[] { "Level", "Rank", "SkillLevel", "StageSkillLevel", "Exceeded" })
                    {
                        // A missing or null field becomes a dash, so each card's line keeps the
                        // same number of columns.
                        text.Append(' ').Append(card?[field]?.ToJsonString() ?? "-");
                    }

                    text.Append('\n');
                    cards++;
                }
            }
        }

        return (text.ToString(), gems, items, kinds, cards);
    }
}
